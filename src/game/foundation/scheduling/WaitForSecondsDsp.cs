namespace Ostrevan;

/// <summary>Waits on the audio clock, counted from the first poll. It can be used again once it has ended.</summary>
public sealed class WaitForSecondsDsp(double seconds) : CustomWait
{
    private double _waitUntilTime = -1;

    /// <summary>Seconds.</summary>
    public double WaitTime { get; set; } = seconds;

    public override bool KeepWaiting
    {
        get
        {
            if (_waitUntilTime < 0)
                _waitUntilTime = Clock.AudioTime + WaitTime;

            bool keepWaiting = Clock.AudioTime < _waitUntilTime;
            if (!keepWaiting)
                _waitUntilTime = -1;
            return keepWaiting;
        }
    }
}
