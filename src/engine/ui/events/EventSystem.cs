namespace Ostrevan.Engine;

/// <summary>Holds the selection, and each frame lets one of its entity's input modules send events.</summary>
public sealed class EventSystem : Behaviour, IFrameStep
{
    private static readonly List<EventSystem> Live = [];

    /// <summary>Selected when a module takes over and nothing is selected yet.</summary>
    public Entity? FirstSelected;

    /// <summary>Whether move, submit and cancel are sent.</summary>
    public bool SendsNavigation = true;

    /// <summary>Pixels that a pressed pointer travels before it drags.</summary>
    [Unit("pixels")]
    public float DragThreshold = 10f;

    private readonly List<InputModule> _modules = [];
    private readonly UiEventData _selection;
    private Entity? _selected;

    public EventSystem() => _selection = new UiEventData(this);

    /// <summary>The one in charge: of those that are live, the first enabled.</summary>
    public static EventSystem? Current => Live.Count > 0 ? Live[0] : null;

    public Entity? Selected => _selected.OrNull();

    /// <summary>The module that sends events; none before the first frame.</summary>
    public InputModule? ActiveModule { get; private set; }

    /// <summary>Tells the old selection and then the new one. Null selects nothing.</summary>
    public void Select(Entity? entity)
    {
        var old = Selected;
        if (entity == old)
            return;

        _selected = entity;
        UiEvents.Send(old, _selection, static (IDeselectHandler h, UiEventData d) => h.WhenDeselected(d));

        // A handler of the old selection may have chosen yet another.
        if (_selected == entity)
            UiEvents.Send(entity, _selection, static (ISelectHandler h, UiEventData d) => h.WhenSelected(d));
    }

    public void FrameStep()
    {
        if (Current != this)
            return;

        Entity.GetAll(_modules);
        _modules.RemoveAll(static module => !module.IsLive);
        foreach (var module in _modules)
            module.UpdateModule();

        var wanted = _modules.Find(static module => module.IsModuleSupported() && module.ShouldActivateModule())
            ?? (ActiveModule is { IsLive: true } ? ActiveModule : _modules.Find(static m => m.IsModuleSupported()));
        if (wanted != ActiveModule)
            HandOver(wanted);
        ActiveModule?.Process();
    }

    protected override void WhenEnabled() => Live.Add(this);

    protected override void WhenDisabled()
    {
        HandOver(null);
        Live.Remove(this);
    }

    private void HandOver(InputModule? module)
    {
        ActiveModule?.DeactivateModule();
        ActiveModule = module;
        module?.ActivateModule();
    }
}
