using System.Diagnostics;

namespace Ostrevan;

#pragma warning disable RS0030 // It measures how long code takes, which no game clock can tell.

/// <summary>Runs a stopwatch for the length of a <c>using</c> block. Pass your own to read it afterwards.</summary>
public sealed class StopwatchScope : IDisposable
{
    private readonly DateTime _startTime = DateTime.Now;
    private string? _name;
    private Stopwatch? _sw;

    public StopwatchScope(string? name = null, Stopwatch? stopwatch = null)
    {
        _name = name;
        _sw = stopwatch ?? new Stopwatch();
        _sw.Restart();
    }

    /// <summary>What the timed code produced.</summary>
    public object? Result { get; set; }

    public void Dispose()
    {
        if (_sw is null)
            return;

        _sw.Stop();
        (_name, _sw, Result) = (null, null, null);
    }
}
