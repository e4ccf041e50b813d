namespace Ostrevan;

/// <summary>
/// A screen that is seen, and takes the player's input, while it is the last one opened. It always has a selection,
/// and gives the earlier one back when it closes. Its entity is inactive while it is closed.
/// </summary>
public sealed class Menu : Behaviour, IFrameStep
{
    private static readonly List<Menu> Stack = [];
    private static int _visibleCount;
    private static long _changeFrame = -1;

    /// <summary>Selected on opening; by default the first widget.</summary>
    [Serialized] private Selectable? _first;

    /// <summary>True while any menu is on the screen, also one that is still fading.</summary>
    [Serialized] private GameBoolEvent _covered = null!;

    [Serialized] private QuickEvent _opened = new();

    /// <summary>The player moved the selection.</summary>
    [Serialized] private QuickEvent _moved = new();

    /// <summary>What going back does.</summary>
    [Serialized] private QuickEvent _back = new();

    private Entity? _selectedBefore;
    private Selectable? _selection;

    /// <summary>The one that takes input, if any is open.</summary>
    public static Menu? Top => Stack.Count > 0 ? Stack[^1] : null;

    /// <summary>
    /// False for the rest of a frame in which a menu opened or closed, so that one press does one thing.
    /// </summary>
    public static bool IsSettled => _changeFrame != Clock.Frame;

    public bool CanGoBack { get; set; } = true;

    private CanvasGroup Group => field ??= Entity.GetOrAdd<CanvasGroup>();

    private Reveal Reveal => field ??= Entity.Require<Reveal>();

    public void Open()
    {
        if (Stack.Contains(this))
            return;

        (_selectedBefore, _selection) = (EventSystem.Current?.Selected, _first);
        Reveal.Show();
        if (!IsLive)
            return;

        Stack.Add(this);
        HandOver();
        EventSystem.Current?.Entity.Get<OstrevanInputModule>()?.HoldOffHeldKeys();
        _opened.Invoke();
        KeepSelection();
    }

    public void Close()
    {
        bool wasTop = Top == this;
        if (!Stack.Remove(this))
            return;

        Group.Interactable = false;
        Reveal.Hide();
        HandOver();
        if (wasTop)
            EventSystem.Current?.Select(_selectedBefore.OrNull());
    }

    public void GoBack()
    {
        if (CanGoBack && Top == this)
            _back.Invoke();
    }

    public void FrameStep()
    {
        if (Top != this)
            return;

        KeepSelection();
        if (IsSettled && Inputs.ButtonWentDown("Cancel"))
            GoBack();
    }

    protected override void WhenEnabled() => _covered.Value = ++_visibleCount > 0;

    protected override void WhenDisabled()
    {
        if (Stack.Remove(this))
            HandOver();
        _covered.Value = --_visibleCount > 0;
    }

    private static void HandOver()
    {
        _changeFrame = Clock.Frame;
        foreach (var menu in Stack)
            (menu.Group.Interactable, menu.Reveal.IsVeiled) = (menu == Top, menu != Top);
    }

    private void KeepSelection()
    {
        var selected = EventSystem.Current?.Selected?.Get<Selectable>();
        if (selected is { IsReachable: true } && selected.Transform.IsWithin(Transform))
        {
            if (selected != _selection && IsSettled)
                _moved.Invoke();
            _selection = selected;
            return;
        }

        if (_selection is not { IsReachable: true })
            _selection = Array.Find(Entity.GetAllInChildren<Selectable>(), static widget => widget.IsReachable);
        _selection?.Select();
    }
}
