namespace Ostrevan;

/// <summary>Turns its entity about its own up axis as the player drags sideways.</summary>
public sealed class RotateYByInput : Behaviour, IGameEventListener<Vector2>
{
    [Serialized] private GameVector2Event? _dragged;

    /// <summary>Degrees for each unit dragged.</summary>
    [Unit("degrees a unit")]
    [Serialized] private float _factor = 1f;

    public void OnEventRaised(Vector2 drag) => Transform.Rotate(Vector3.UnitY, drag.X * _factor);

    protected override void WhenEnabled() => _dragged?.RegisterListener(this);

    protected override void WhenDisabled() => _dragged?.UnregisterListener(this);
}
