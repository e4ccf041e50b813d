/*
 * Keeps a listener's registration in step with whether the behaviour is live and allowed to
 * listen, and runs one optional start action. The enable and disable hooks and the
 * CanRegisterListener setter lead to UpdateRegistration, which compares the wanted state with the
 * remembered one and calls the subclass's RegisterListener or UnregisterListener on a difference.
 * Subclasses supply the events, those two steps and the effect of the start action.
 */
namespace Ostrevan;

/// <summary>Answers a game event with wires. It is registered while it is enabled and allowed to be.</summary>
public abstract class GameEventListenerBase : Behaviour, IChecked
{
    /// <summary>A designer's label.</summary>
    [Serialized] private string _title = "";

    /// <summary>A response that does not wait for a raise.</summary>
    [Serialized] private StartAction _startAction;

    /// <summary>When the start action runs.</summary>
    [Serialized] private StartActionPlace _startActionPlace;

    /// <summary>Whether it listens at all.</summary>
    [Serialized] private bool _canRegisterListener = true;

    /// <summary>Lower is called earlier.</summary>
    [Serialized] private int _priority;

    private bool _isListenerRegistered;

    public enum StartAction
    {
        DoNothing,
        Bang,
        BangInitialValue,
    }

    public enum StartActionPlace
    {
        AtStart,
        WhenEnabled,
        AtCreation,
    }

    public int Priority => _priority;

    public bool CanRegisterListener
    {
        get => _canRegisterListener;
        set
        {
            _canRegisterListener = value;
            UpdateRegistration();
        }
    }

    protected abstract IEnumerable<GameEventBase?> Sources { get; }

    void IChecked.Check(ContentCheck check)
    {
        // One null among the sources is enough for a report; an empty sequence passes.
        if (Sources.Contains(null))
            check.Report("a listener needs its event");
    }

    protected override void WhenCreated() => RunStartAction(StartActionPlace.AtCreation);

    protected override void WhenEnabled()
    {
        UpdateRegistration();
        // Comes after the registration, so that a start action run here finds the listener already
        // registered if it may listen.
        RunStartAction(StartActionPlace.WhenEnabled);
    }

    protected override void WhenStarted() => RunStartAction(StartActionPlace.AtStart);

    protected override void WhenDisabled() => UpdateRegistration();

    protected abstract void ExecuteStartAction(StartAction startAction);

    protected abstract void RegisterListener();

    protected abstract void UnregisterListener();

    private void RunStartAction(StartActionPlace place)
    {
        if (_startAction != StartAction.DoNothing && _startActionPlace == place)
            ExecuteStartAction(_startAction);
    }

    private void UpdateRegistration()
    {
        bool shouldListen = IsLive && _canRegisterListener;
        if (shouldListen == _isListenerRegistered)
            return;

        // Stored before the subclass is called, so that a change of CanRegisterListener made from
        // within that call is compared with the new state.
        _isListenerRegistered = shouldListen;
        if (shouldListen)
            RegisterListener();
        else
            UnregisterListener();
    }
}
