namespace Ostrevan;

/// <summary>What the player can do on the map: step along the road, pick a node, and play it if it is open.</summary>
public sealed class MapNavigator : Behaviour, IFrameStep
{
    [Serialized] private Map _map = null!;

    /// <summary>The widget that keys and gamepad come back to when no other has the selection.</summary>
    [Serialized] private Selectable _home = null!;

    /// <summary>The map has selected its first node.</summary>
    [Serialized] private QuickEvent _arrived = new();

    /// <summary>A node was selected whose level can be played, or one whose level cannot.</summary>
    [Serialized] private QuickEvent _openSelected = new(), _lockedSelected = new();

    /// <summary>The player tried to play a locked level.</summary>
    [Serialized] private QuickEvent _denied = new();

    /// <summary>The arrows that step along the road, each shown only where there is a node to step to.</summary>
    [Serialized] private Selectable? _previous, _next;

    private MapLevel? _shown;

    /// <summary>While the map plays what the last run changed, the player has to watch.</summary>
    public bool IsWatching { get; set; }

    private bool CanAct => _map.SelectedMapLevel is not null && !IsWatching && !_map.IsLevelSelected;

    private bool IsLocked => _map.SelectedMapLevel!.LevelNumber > AppSettings.Instance.LevelController.Progress;

    /// <summary>Selects the node that many levels further; nothing happens at the ends of the road.</summary>
    public void Step(int levels)
    {
        if (CanAct)
            Pick(_map.SelectedMapLevel!.LevelNumber + levels);
    }

    public void Pick(int levelNumber)
    {
        if (CanAct)
            _map.SetSelectedMapLevel(_map.FindMapLevel(levelNumber), withEvent: true, withSound: true);
    }

    public void Play()
    {
        if (!CanAct)
            return;

        if (IsLocked)
            _denied.Invoke();
        else
            _map.PlaySelectedLevel();
    }

    public void FrameStep()
    {
        if (EventSystem.Current is { Selected: null or { ActiveInHierarchy: false } } && _home.IsReachable)
            _home.Select();
        if (_map.SelectedMapLevel == _shown)
            return;

        if (_shown is null)
            _arrived.Invoke();
        _shown = _map.SelectedMapLevel;
        (IsLocked ? _lockedSelected : _openSelected).Invoke();
        ShowWay(_previous, -1);
        ShowWay(_next, 1);
    }

    private void ShowWay(Selectable? arrow, int levels)
    {
        if (_shown is not null)
            arrow?.Entity.Active = _map.FindMapLevel(_shown.LevelNumber + levels) is not null;
    }
}
