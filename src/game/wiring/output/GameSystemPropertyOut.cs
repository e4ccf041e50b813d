using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Its time scale is the time controller's, so that the physics step keeps pace and a pause holds.</summary>
public sealed class SystemPropertyOut : SystemPropertyOutBase
{
    /// <summary>Whose ambient occlusion it fades; without one, those two inlets do nothing.</summary>
    [Serialized] private Camera? _camera;

    private OcclusionEffect? _aoEfect;

    [Inlet]
    public float timeScale { set => Set(value, static v => App.Instance.OrNull()?.TimeController.TimeScale = v); }

    /// <summary>Seconds of one physics step.</summary>
    [Inlet]
    public float fixedTimeStamp { set => Set(value, static v => Clock.PhysicsDelta = v); }

    [Inlet]
    public float ambientFadeStart { set => Occlusion?.FadeStart = value; }

    [Inlet]
    public float ambientFadeLength { set => Occlusion?.FadeLength = value; }

    private OcclusionEffect? Occlusion => Enabled ? _aoEfect.OrNull() : null;

    protected override void WhenCreated() => _aoEfect = _camera.OrNull()?.Entity.Get<OcclusionEffect>();
}
