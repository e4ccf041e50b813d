/// <summary>Holds its entity at an offset from where it was when enabled, and puts it back when disabled.</summary>
public sealed class TransformAdd : Behaviour, ILateStep
{
    /// <summary>Units, in the parent's space.</summary>
    [Unit("units")]
    public float _xPosition, _yPosition, _zPosition;

    private Vector3 _originalPosition;
    private Quaternion _originalRotation;
    private Vector3 _originalScale;

    public void LateStep() =>
        Transform.LocalPosition = _originalPosition + new Vector3(_xPosition, _yPosition, _zPosition);

    protected override void WhenEnabled() => (_originalPosition, _originalRotation, _originalScale) =
        (Transform.LocalPosition, Transform.LocalRotation, Transform.LocalScale);

    protected override void WhenDisabled()
    {
        Transform.SetLocalPose(_originalPosition, _originalRotation);
        Transform.LocalScale = _originalScale;
    }
}

/// <summary>Offers its entity's local pose as seven numbers, for wires and animations to set one by one.</summary>
public sealed class UniformScale : Behaviour, ILateStep
{
    /// <summary>Units.</summary>
    [Unit("units")]
    public float _xPosition, _yPosition, _zPosition;

    /// <summary>Degrees.</summary>
    [Unit("degrees")]
    public float _xRotation, _yRotation, _zRotation;

    public float _scale = 1f;

    public void LateStep()
    {
        Transform.LocalPosition = new Vector3(_xPosition, _yPosition, _zPosition);
        Transform.LocalEulerAngles = new Vector3(_xRotation, _yRotation, _zRotation);
        Transform.LocalScale = new Vector3(_scale);
    }
}
