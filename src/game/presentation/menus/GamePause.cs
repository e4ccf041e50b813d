namespace Ostrevan;

/// <summary>
/// Stops a level's time behind the pause menu, and gives it back as it was, slow motion included. A window that is
/// minimised pauses too: a desktop game goes on running out of sight, where a phone's would simply stop.
/// </summary>
public sealed class GamePause : Behaviour, IFrameStep, IPauseChanged
{
    [Serialized] private Menu _menu = null!;

    /// <summary>Pauses, and resumes.</summary>
    [Serialized] private InputAction _action = null!;

    /// <summary>Actions whose controls work the menu too, and must not reach the crowd meanwhile.</summary>
    [Serialized] private InputAction[] _silenced = [];

    [Serialized] private GameBoolEvent _paused = null!;

    private float? _timeScaleBefore;

    private static TimeController Time => App.Instance.TimeController;

    /// <summary>Not while disabled, under another menu, or while the intro holds the time.</summary>
    public void Pause()
    {
        if (!IsLive || Menu.Top is not null || Time.DiscardNewValues)
            return;

        _timeScaleBefore = Time.TimeScale;
        Time.TimeScale = 0f;
        Hold(true);
        _menu.Open();
    }

    public void Resume()
    {
        if (_timeScaleBefore is not { } scale)
            return;

        _timeScaleBefore = null;
        Hold(false);
        Time.TimeScale = scale;
        _menu.Close();
    }

    public void FrameStep()
    {
        if (!_action.WentDown || !Menu.IsSettled)
            return;

        if (Menu.Top == _menu)
            Resume();
        else
            Pause();
    }

    public void WhenPauseChanged(bool isPaused)
    {
        if (isPaused)
            Pause();
    }

    protected override void WhenDisabled()
    {
        if (!Application.IsQuitting)
            Resume();
    }

    private void Hold(bool isHeld)
    {
        Time.DiscardNewValues = isHeld;
        foreach (var action in _silenced)
            action.IsMasked = isHeld;
        _paused.Value = isHeld;
    }
}
