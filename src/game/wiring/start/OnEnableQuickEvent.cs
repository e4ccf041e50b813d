using System.Collections;
using Ostrevan;

namespace Vorn.Wiring;

/// <summary>Fires one frame after each enabling, which counts from when the application is ready.</summary>
public sealed class OnEnableQuickEvent : NodeBase, IExecutable
{
    [Serialized, Outlet] private QuickEvent _event = new();

    /// <summary>The application's instance-ready gate. Without one, these nodes do not wait for it.</summary>
    public static IScheduler? OnEnableScheduler { get; set; }

    public bool IsValid => IsLive;

    public void Execute() => StartRoutine(BangNextFrame());

    [Inlet]
    public void Bang() => _event.Invoke();

    protected override void WhenEnabled()
    {
        if (OnEnableScheduler is not null)
            OnEnableScheduler.Schedule(this);
        else
            Execute();
    }

    private IEnumerator BangNextFrame()
    {
        yield return null;
        Bang();
    }
}
