/*
 * Walks a time-sorted list of events with one index, which points at the next event to fire. The
 * player's start signal enables the component and places the index. Each frame then fires what has
 * come due, and the first frame without playback resets the state and disables the component
 * again.
 */
namespace Ostrevan;

/// <summary>Fires events at set times of a video, on every pass. It is enabled only while the video plays.</summary>
public sealed class VideoPlayerEvents : Behaviour, IFrameStep, IPauseChanged
{
    public VideoPlayer? Player;
    public TimeEvent[] Events = [];

    private int _currentEventIndex;
    private double _lastPlayerTime;
    private bool _needPlayVideoAfterPause;

    private bool IsPlaying => Player.Exists() && Player.IsPlaying;

    public void FrameStep()
    {
        if (!IsPlaying)
        {
            (_currentEventIndex, _lastPlayerTime) = (0, 0.0);
            Enabled = false;
            return;
        }

        double time = Player!.Time;
        // Time that runs backwards is taken as a new pass: if it goes from 4.9 to 0.2, an event at
        // 5 still fires, then the index returns to 0 for those up to 0.2.
        if (time < _lastPlayerTime)
        {
            FireUpTo(double.PositiveInfinity);
            _currentEventIndex = 0;
        }

        FireUpTo(time);
        _lastPlayerTime = time;
    }

    public void WhenPauseChanged(bool isPaused)
    {
        if (isPaused)
        {
            _needPlayVideoAfterPause = IsPlaying;
        }
        else if (_needPlayVideoAfterPause && Player.Exists())
        {
            Player.Pause();
            Player.Play();
        }
    }

    protected override void WhenCreated()
    {
        Player?.Started += OnPlayerStarted;
        // Drops null entries, and sorts because FireUpTo stops at the first event not yet due.
        Events = [.. Events.OfType<TimeEvent>().OrderBy(timed => timed.Time)];
    }

    protected override void WhenEnabled() => Enabled = IsPlaying;

    protected override void WhenDestroyed() => Player?.Started -= OnPlayerStarted;

    private void OnPlayerStarted(VideoPlayer player)
    {
        Enabled = true;
        // Earlier events count as past: with times 1, 3 and 5, a start at 3 gives index 1, so the
        // event at 3 still fires.
        _currentEventIndex = Events.Count(timed => timed.Time < player.Time);
    }

    private void FireUpTo(double time)
    {
        while (_currentEventIndex < Events.Length && Events[_currentEventIndex].Time <= time)
            Events[_currentEventIndex++].Event.Invoke();
    }

    [Serializable]
    public sealed class TimeEvent
    {
        /// <summary>Seconds from the video's start.</summary>
        public double Time;

        public QuickEvent Event = new();
    }
}
