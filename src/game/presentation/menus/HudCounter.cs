namespace Ostrevan;

/// <summary>Shows a count and its goal, such as "3/10". A counter without a goal hides.</summary>
public sealed class HudCounter : Behaviour
{
    [Serialized] private Label _label = null!;

    /// <summary>Not for the first count that it is given.</summary>
    [Serialized] private QuickEvent _changed = new();

    private string? _count;

    public void Show(string count)
    {
        if (_count is not null && count != _count)
            _changed.Invoke();
        _count = count;
        _label.Text = count.Replace("/", "<size=60%> / ");
        Entity.Active = !count.EndsWith("/0", StringComparison.Ordinal);
    }
}
