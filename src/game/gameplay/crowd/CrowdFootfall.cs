namespace Ostrevan;

/// <summary>The sound of the crowd's feet: a patter while it runs, a rustle when it rolls.</summary>
public sealed class CrowdFootfall : Behaviour, IFrameStep
{
    /// <summary>Units a second below which the crowd is standing.</summary>
    private const float SlowestRun = 2f;

    [Serialized] private Crowd _crowd = null!;

    /// <summary>A loop.</summary>
    [Serialized] private SoundEmitter _patter = null!;

    [Serialized] private SoundEmitter _roll = null!;

    private bool _wasRunning;
    private bool _wasRolling;

    public void FrameStep()
    {
        var action = _crowd.GetCrowdAction();
        bool isRolling = action == CrowdAction.Roll;
        if (isRolling && !_wasRolling)
            _roll.Play();

        bool isRunning = action == CrowdAction.Ground && _crowd.RealSpeed > SlowestRun
            && _crowd.SlidingRunnersCount == 0;
        if (isRunning && !_wasRunning)
            _patter.Play();
        else if (_wasRunning && !isRunning)
            _patter.Stop();
        (_wasRunning, _wasRolling) = (isRunning, isRolling);
    }
}
