namespace Vorn.Wiring;

/// <summary>Drives a transform's local pose, and puts it back when the node is disabled.</summary>
public sealed class TransformOut : NodeBase
{
    [Serialized] private Transform? _targetTransform;

    /// <summary>Whether inputs are added to the pose that it had when the node was enabled.</summary>
    [Serialized] private bool _addToOriginal = true;

    private Vector3 _originalPosition;
    private Quaternion _originalRotation = Quaternion.Identity;
    private Vector3 _originalScale;

    [Inlet]
    public Vector3 position { set => Driven?.LocalPosition = _addToOriginal ? _originalPosition + value : value; }

    [Inlet]
    public Quaternion rotation { set => Driven?.LocalRotation = _addToOriginal ? _originalRotation * value : value; }

    [Inlet]
    public Vector3 scale { set => Driven?.LocalScale = _addToOriginal ? _originalScale + value : value; }

    [Inlet]
    public float uniformScale { set => scale = new Vector3(value); }

    private Transform? Driven => Enabled ? _targetTransform.OrNull() : null;

    protected override void WhenEnabled()
    {
        if (_targetTransform.OrNull() is not { } target)
            return;

        _originalPosition = target.LocalPosition;
        _originalRotation = target.LocalRotation;
        _originalScale = target.LocalScale;
    }

    protected override void WhenDisabled()
    {
        if (_targetTransform.OrNull() is not { } target)
            return;

        target.SetLocalPose(_originalPosition, _originalRotation);
        target.LocalScale = _originalScale;
    }
}
