namespace Ostrevan;

public sealed class RunnerSettings : DataAsset
{
    // The names of the animator's parameters.
    public string SpeedParam = "Speed";
    public string SpeedMultiplierParam = "SpeedMultiplier";
    public string IsGroundedParam = "isGrounded";
    public string CycleOffsetParam = "CycleOffset";
    public string JumpTrigger = "Jump";
    public string TubeJumpTrigger = "TubeJump";
    public string RollTrigger = "Roll";
    public string IsFallingParam = "isFalling";
    public string SlideParam = "Slide";

    /// <summary>The least and the most upward speed of a jump, in units a second.</summary>
    [Unit("units a second")]
    public Vector2 JumpForce;

    /// <summary>The same, in a tube.</summary>
    [Unit("units a second")]
    public Vector2 TubeJumpForce;

    /// <summary>Times the world's gravity, on top of it, on the way down.</summary>
    public float FallGravityMultiplier = 6f;

    /// <summary>The same, on the way up while the jump is held.</summary>
    public float HighJumpGravityMultiplier = 3f;

    /// <summary>The same, once it has been let go.</summary>
    public float LowJumpGravityMultiplier = 5f;

    /// <summary>The same, in a drop.</summary>
    public float JumpDownGravityMultiplier = 15f;

    /// <summary>Units a second at which a runner is pulled onto a tube's wall.</summary>
    [Unit("units a second")]
    public float TubeSlopeRunningSpeed = 2f;

    /// <summary>Ground is a tube when its name, or an ancestor's, contains this.</summary>
    public string TubeHierarchyName = "tube";

    /// <summary>Or when it, or an ancestor, has this tag.</summary>
    public string TubeTag = "Tube";

    /// <summary>Touching anything on these layers, from any side, is standing.</summary>
    public LayerMask GroundLayers;

    /// <summary>The tag of ground that moves.</summary>
    public string PlatformTag = "Platform";

    /// <summary>Seconds in the air that make a fall.</summary>
    [Unit("seconds")]
    public float IsFallingDelay = 0.5f;

    /// <summary>Units. A note for designers; the game does not read it.</summary>
    [Unit("units")]
    public float MaxSlideSlopeDistance = 2f;

    /// <summary>Seconds that a slope must last before a slide begins or ends.</summary>
    [Unit("seconds")]
    public float ChangeSlideSlopeTimeout = 0.1f;

    /// <summary>Degrees downhill from which a runner slides.</summary>
    [Unit("degrees")]
    public float EnterSlideSlopeAngle = 20f;

    /// <summary>Degrees downhill below which it runs again.</summary>
    [Unit("degrees")]
    public float ExitSlideSlopeAngle = 10f;

    /// <summary>Degrees of the steepest slope that a runner's feet follow.</summary>
    [Unit("degrees")]
    public float MaxSlopeAngle = 82f;

    public RagdollConfiguration? RagdollConfig;

    /// <summary>Takes its place during a fall.</summary>
    public RagdollConfiguration? RagdollAirborneConfig;

    /// <summary>Seconds in which a runner must get <see cref="StuckMinMove"/> units further to stay alive.</summary>
    [Unit("seconds")]
    public float StuckCheckInterval = 0.5f;

    public float StuckMinMove = 2f;

    /// <summary>The capsule heights of a short and of a tall runner, in units.</summary>
    [Unit("units")]
    public Vector2 Height;

    /// <summary>The pace of a tall and of a short runner's legs, as a factor.</summary>
    public Vector2 Multiplier;

    /// <summary>What a jumping runner must not come down on.</summary>
    public LayerMask HeadJumpLayerMask;

    /// <summary>Units a second squared that hurry a runner down when something of that kind is below it.</summary>
    [Unit("units a second squared")]
    public float HeadJumpGravity = 200f;

    /// <summary>Units a second squared that push what is below it ahead.</summary>
    [Unit("units a second squared")]
    public float HeadJumpForward = 100f;

    /// <summary>Units below its feet that a jumping runner looks.</summary>
    [Unit("units")]
    public float HeadJumpCheckDistance = 15f;

    public float MaxSlopeAngleTan { get; private set; }

    protected override void WhenEnabled() => MaxSlopeAngleTan = MathF.Tan(MaxSlopeAngle * Scalar.DegreesToRadians);
}
