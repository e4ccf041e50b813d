namespace Ostrevan;

public sealed partial class VistrelDollyCartExtended
{
    private const float NotPlaced = -1f;

    private float _actualSpeed;

    /// <summary>From the start position.</summary>
    private float _position;

    /// <summary>Where on the path the target was last placed.</summary>
    private float _positionPlusStart = NotPlaced;

    private float _crowdPathPosition;
    private Vector3 _updatedPositionOffset;
    private Quaternion _updatedRotationOffset;

    private bool HaveOffsetsChanged => Vector3.DistanceSquared(_positionOffset, _updatedPositionOffset) >= 1e-10f
        || Quaternion.Dot(_rotationOffset, _updatedRotationOffset) <= 0.999999f;

    /// <summary>From the start position.</summary>
    public float Position => _position;

    public void ManagedAnyUpdate() => SetCartPosition(_position + GetSpeed());

    /// <summary>How far the cart moves in this update.</summary>
    public float GetSpeed()
    {
        float speed = _moveMode == MoveMode.Speed ? _speed : 0f;
        if (_moveMode == MoveMode.CrowdFollow && Game.Instance.Exists() && _crowdFollow.Exists())
        {
            _crowdPathPosition = _crowdFollow.GetCrowdPathPosition(_positionUnits);
            float abreast = _crowdPathPosition + _crowdFollowOffset - _startPosition;
            if (abreast > 0f && _useCrowdSpeed)
                return abreast - _position;
            if (abreast > 0f)
                speed = _speed;
        }

        _actualSpeed = Scalar.Lerp(_actualSpeed, speed, _speedLerp);
        float seconds = ManagedUpdateDispatcher.GetDeltaTime(UpdateType, ignoreTimeScale: false);
        return SpeedMultiplier * seconds * _actualSpeed;
    }

    /// <param name="position">From the start position.</param>
    public void SetCartPosition(float position, bool checkEvents = true)
    {
        if (!_path.Exists())
            return;

        float place = _path.Standardize(_startPosition + position, _positionUnits);
        float travelled = position - _position;

        // Also when the step is too small to show: a slow cart gets on by adding such steps up.
        _position = place - _startPosition;
        if (!MathTools.AreFuzzyEqual(place, _positionPlusStart) || HaveOffsetsChanged)
        {
            float previous = _positionPlusStart;
            Place(_path, place);
            if (checkEvents && previous != NotPlaced)
                CheckPositionEvents(previous, place, travelled, _path);
        }

        if (checkEvents)
            CheckCrowdEvents();
    }

    private void Place(SmoothPath path, float place)
    {
        var frame = path.OrientationAt(place, _positionUnits);
        var rotation = frame * Quaternion.Inverse(_rotationOffset);
        if (_rotationBlendMode == RotationBlendMode.BlendX)
        {
            var angles = rotation.EulerAngles;
            // Blended as a signed angle: halving 350 degrees as it stands would tip a gentle climb nearly upside down.
            float pitch = Scalar.DeltaAngle(0f, angles.X) * Scalar.Clamp01(_rotationXBlend);
            rotation = Quaternion.Euler(angles with { X = pitch });
        }

        var target = _target.OrNull() ?? Transform;
        target.SetPose(path.PositionAt(place, _positionUnits) + frame * _positionOffset, rotation);
        _positionPlusStart = place;
        (_updatedPositionOffset, _updatedRotationOffset) = (_positionOffset, _rotationOffset);
    }
}
