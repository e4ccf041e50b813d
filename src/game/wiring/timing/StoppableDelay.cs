using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>A delay that can be called off, and whose interval can be random.</summary>
public sealed class StoppableDelay : DelayNodeBase
{
    /// <summary>Whether each play draws its interval between the two.</summary>
    [Serialized] private bool _random;

    /// <summary>In the time unit.</summary>
    [Serialized] private float _interval = 1f, _interval2 = 2f;

    [Serialized, Outlet] private VoidEvent _outputEvent = new();

    public float interval { get => _interval; set => _interval = value; }

    public float interval2 { get => _interval2; set => _interval2 = value; }

    [Inlet]
    public void Play()
    {
        if (IsLive)
            Schedule(GetInterval(_random, _interval, _interval2), _outputEvent);
    }

    [Inlet]
    public void Stop() => ClearQueue();

    internal static float GetInterval(bool isRandom, float first, float second) => isRandom && first != second
        ? RandomSource.Game.Range(MathF.Min(first, second), MathF.Max(first, second))
        : first;
}
