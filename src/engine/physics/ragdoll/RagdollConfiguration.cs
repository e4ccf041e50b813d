namespace Ostrevan.Engine;

/// <summary>How easily a <see cref="Ragdoll"/> is knocked over, and how it tumbles.</summary>
public sealed class RagdollConfiguration : DataAsset
{
    /// <summary>What can knock the figure over. Ground underfoot never does.</summary>
    public LayerMask KnockedOverBy;

    /// <summary>Units a second at which a blow must land to do so.</summary>
    [Unit("units a second")]
    public float KnockOverSpeed = 12f;

    /// <summary>Torque for each kilogram with which a living figure holds the pose in which it fell.</summary>
    public float MuscleTone = 0.5f;

    /// <summary>Torque for each kilogram with which the joints of a dead figure resist turning.</summary>
    public float JointFriction = 0.03f;

    /// <summary>The share of its speed that the figure takes into the fall.</summary>
    [Unit("share")]
    public float Momentum = 0.8f;

    /// <summary>Radians a second at which a figure that falls in full run pitches forward.</summary>
    [Unit("radians a second")]
    public float Tumble = 7f;

    /// <summary>Units a second that a figure in full run is thrown upward at most: room to tumble.</summary>
    [Unit("units a second")]
    public float Lift = 8f;

    /// <summary>Times the world's gravity; more than 1 keeps a fall from looking like slow motion.</summary>
    public float GravityScale = 2f;

    /// <summary>The share of its velocity that a limb loses in a second.</summary>
    [Unit("share a second")]
    public float Drag = 0.3f;

    /// <summary>The share of its spin that a limb loses in a second.</summary>
    [Unit("share a second")]
    public float AngularDrag = 1.5f;
}
