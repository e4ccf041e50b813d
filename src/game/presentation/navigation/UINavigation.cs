namespace Ostrevan.Navigation;

/// <summary>Gives its entity's widget a list of preferred neighbours for each direction.</summary>
public sealed class UINavigation : Behaviour
{
    [Serialized] private DirectionSettings _left = new();
    [Serialized] private DirectionSettings _right = new();
    [Serialized] private DirectionSettings _up = new();
    [Serialized] private DirectionSettings _down = new();

    private Selectable _mySelectable = null!;
    private bool _hasSelectable;

    [StartUp(StartUpStage.BeforeFirstScene)]
    public static void InstallEventSystemMoveHandler() => UiEvents.MoveDispatch = ExecuteEventSystemMoveHandler;

    public static void ExecuteEventSystemMoveHandler(IMoveHandler handler, MoveData eventData)
    {
        if (handler is Selectable widget && widget.Entity.Get<UINavigation>() is { _hasSelectable: true } navigation)
            navigation.Move(eventData);
        else
            UiEvents.DefaultMoveDispatch(handler, eventData);
    }

    protected override void WhenCreated()
    {
        _mySelectable = Entity.Get<Selectable>()!;
        _hasSelectable = _mySelectable is not null;
    }

    private void Move(MoveData move)
    {
        var settings = move.Direction switch
        {
            MoveDirection.Left => _left,
            MoveDirection.Up => _up,
            MoveDirection.Right => _right,
            MoveDirection.Down => _down,
            _ => null,
        };
        if (settings is null or { Auto: true })
            UiEvents.DefaultMoveDispatch(_mySelectable, move);
        if (settings is null)
            return;

        if (Array.Find(settings.Selectables, static widget => widget is { IsReachable: true }) is { } preferred)
            move.Selected = preferred.Entity;
        else if (settings.AutoOnMissing)
            UiEvents.DefaultMoveDispatch(_mySelectable, move);
    }

    [Serializable]
    public sealed class DirectionSettings
    {
        /// <summary>Whether the widget's own handling of the move runs first.</summary>
        public bool Auto = true;

        /// <summary>The first of these that can be reached is selected.</summary>
        public Selectable?[] Selectables = [];

        /// <summary>Whether the widget's own handling runs when none of them can.</summary>
        public bool AutoOnMissing;
    }
}
