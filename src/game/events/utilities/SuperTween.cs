namespace Ostrevan;

/// <summary>Moves its entity in a straight line.</summary>
public sealed class SuperTween : Behaviour, IFrameStep
{
    /// <summary>In the parent's axes; read once, and its length does not matter.</summary>
    public Vector3 Direction;

    /// <summary>Units per second.</summary>
    [Unit("units a second")]
    public float Speed;

    private Vector3 _normDirection;

    public void FrameStep() => Transform.LocalPosition += _normDirection * (Clock.Delta * Speed);

    protected override void WhenCreated() => _normDirection = Direction.Normalized;
}
