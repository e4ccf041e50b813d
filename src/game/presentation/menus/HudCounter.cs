namespace Ostrevan;

/// <summary>Shows a count and its goal, such as "3/10". A counter without a goal hides.</summary>
public sealed class HudCounter : Behaviour
{
    [Serialized] private Label _label = null!;

    /// <summary>Whether a boss level shows the count alone: the goal there is to beat the boss, not a number.</summary>
    [Serialized] private bool _countOnlyOnBossLevels;

    /// <summary>Not for the first count that it is given.</summary>
    [Serialized] private QuickEvent _changed = new();

    private string? _count;

    public void Show(string count)
    {
        if (_count is not null && count != _count)
            _changed.Invoke();
        _count = count;
        var levels = AppSettings.Instance.LevelController;
        bool isCountOnly = _countOnlyOnBossLevels && levels.PlayingLevel >= 0
            && levels.IsBossLevel(levels.PlayingLevel);
        _label.Text = isCountOnly && count.IndexOf('/') is > 0 and var end ? count[..end]
            : count.Replace("/", "<size=60%> / ");
        Entity.Active = !count.EndsWith("/0", StringComparison.Ordinal);
    }
}
