namespace Vorn.Wiring;

/// <summary>Draws a number at each bang.</summary>
public sealed class RandomValue : NodeBase
{
    /// <summary>Both ends can be drawn.</summary>
    [Serialized] private float _minimum, _maximum = 1f;

    /// <summary>Whether it draws once at its start.</summary>
    [Serialized] private bool _sendOnStartUp;

    [Serialized, Outlet] private FloatEvent _outputEvent = new();

    [Inlet]
    public void Bang()
    {
        if (Enabled)
            _outputEvent.Invoke(RandomSource.Game.Range(_minimum, _maximum));
    }

    protected override void WhenStarted()
    {
        if (_sendOnStartUp)
            Bang();
    }
}
