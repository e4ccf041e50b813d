using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Tells whether the playing level is a hardcore replay.</summary>
public sealed class HardcoreFilter : NodeBase
{
    [Serialized, Outlet] private QuickEvent _yesEvent = new(), _noEvent = new();

    /// <summary>Answers as soon as the application is ready.</summary>
    [Inlet]
    public void Bang() => App.InstanceReadyScheduler.Schedule(Answer);

    [Inlet]
    public void BangNormal() => _noEvent.Invoke();

    [Inlet]
    public void BangHardcore() => _yesEvent.Invoke();

    private void Answer() => (AppSettings.Instance.LevelController.IsHardcoreLevel ? _yesEvent : _noEvent).Invoke();
}
