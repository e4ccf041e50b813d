/*
 * Moves a place along a path whether or not a vehicle stands on it. Each Move ends in Pose, which
 * stores the pose and passes it to the vehicle if there is one. The delayed creation reads that
 * stored pose, so a late vehicle appears where its place has got to, not where it began.
 */
namespace Ostrevan;

/// <summary>A place that travels along a path, and the vehicle on it, which may come late or be destroyed.</summary>
public sealed class TrafficAgent(float trackPosition, SmoothPath path, Entity? template)
{
    public const PathUnit Units = PathUnit.Distance;

    private float _trackPosition = trackPosition;
    private readonly Entity? _template = template;
    private Vector3 _position;
    private Quaternion _rotation = Quaternion.Identity;
    private Entity? _entity;
    private ObjectOnDestroy? _onDestroy;

    /// <summary>
    /// Stays false while the vehicle is awaited, and also if the parent or template is gone by
    /// then.
    /// </summary>
    public bool EntityDestroyed { get; private set; }

    /// <param name="timeInterval">Seconds until the vehicle appears.</param>
    public void CreateEntity(float timeInterval, Transform parent)
    {
        EntityDestroyed = false;

        // The application waits, because the traffic itself may be inactive by then.
        App.Instance.WaitAndDo(timeInterval, () =>
        {
            if (!parent.Exists() || !_template.Exists())
                return;

            _entity = Lifetime.Instantiate(_template, _position, _rotation, parent);
            _onDestroy = _entity.Add<ObjectOnDestroy>();
            _onDestroy.ObjectDestroy += EntityOnDestroy;
        });
    }

    public void Move(
        bool looped, float move, Vector3 positionOffset, Quaternion rotationOffset,
        float minPosition, float maxPosition)
    {
        _trackPosition = path.Standardize(_trackPosition + move, Units);
        // A looped place that reaches one limit lands exactly on the other and drops the excess:
        // with limits 0 and 50 on a longer path, 49.9 moved by 0.2 becomes 0, not 0.1.
        if (move > 0f && _trackPosition >= maxPosition)
            _trackPosition = looped ? minPosition : maxPosition;
        else if (move < 0f && _trackPosition <= minPosition)
            _trackPosition = looped ? maxPosition : minPosition;
        Pose(positionOffset, rotationOffset);
    }

    internal void Pose(Vector3 positionOffset, Quaternion rotationOffset)
    {
        var orientation = path.OrientationAt(_trackPosition, Units);
        _position = path.PositionAt(_trackPosition, Units) + orientation * positionOffset;
        _rotation = orientation * Quaternion.Inverse(rotationOffset);
        _entity?.Transform.SetPose(_position, _rotation);
    }

    private void EntityOnDestroy()
    {
        EntityDestroyed = true;
        // With both fields null, Pose goes on moving the place without touching the destroyed
        // vehicle.
        _onDestroy?.ObjectDestroy -= EntityOnDestroy;
        (_entity, _onDestroy) = (null, null);
    }
}
