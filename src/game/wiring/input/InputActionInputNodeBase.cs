/*
 * Ties a node's handlers to an input action for as long as the node is enabled. Enabling runs
 * HookAction and disabling runs UnhookAction, which subscribe and unsubscribe whatever Started,
 * Performed and Canceled returned at the hook. Nodes that switch their action on share one static
 * count per action, so that one node's leaving does not silence the others.
 */
using Vorn.Wiring;

namespace Ostrevan;

/// <summary>A node that hears one input action while it is enabled.</summary>
public abstract class InputActionInputNodeBase : NodeBase
{
    private static readonly Dictionary<InputAction, InputActionState> _inputActionStates = [];

    [Serialized] private InputAction? _inputActionReference;

    /// <summary>Whether an action that is off is switched on for as long as any such node hears it.</summary>
    [Serialized] private bool _autoEnableInputAction;

    /// <summary>
    /// Set even when there is no action, so that assigning one to an enabled node hooks it at once.
    /// </summary>
    private bool _isActionHooked;
    /// <summary>
    /// Kept as subscribed, because an override may choose its handler by a setting that changes
    /// meanwhile, as DirectionInputBase does; unhooking must remove these very delegates.
    /// </summary>
    private Action<InputContext>? _started, _performed, _canceled;

    public InputAction? InputActionReference
    {
        get => _inputActionReference;
        set
        {
            if (_inputActionReference == value)
                return;

            bool wasHooked = _isActionHooked;
            // Must come before the assignment, since unhooking works on the action that the field
            // holds.
            UnhookAction();
            _inputActionReference = value;
            if (wasHooked)
                HookAction();
        }
    }

    protected virtual Action<InputContext>? Started => null;

    protected virtual Action<InputContext>? Performed => null;

    protected virtual Action<InputContext>? Canceled => null;

    protected override void WhenEnabled() => HookAction();

    protected override void WhenDisabled() => UnhookAction();

    protected void HookAction()
    {
        if (_isActionHooked)
            return;

        _isActionHooked = true;
        if (_inputActionReference is not { } action)
            return;

        action.Started += _started = Started;
        action.Performed += _performed = Performed;
        action.Cancelled += _canceled = Canceled;
        if (!_autoEnableInputAction)
            return;

        // The default serves the first node and has to read IsEnabled before Enable runs. For an
        // action that was off, two nodes make the entry (1, true), then (2, true); leaving makes
        // it (1, true), then removes it and disables the action.
        var state = _inputActionStates.GetValueOrDefault(action, new InputActionState(0, !action.IsEnabled));
        _inputActionStates[action] = state with { RefCount = state.RefCount + 1 };
        action.Enable();
    }

    protected void UnhookAction()
    {
        if (!_isActionHooked)
            return;

        _isActionHooked = false;
        if (_inputActionReference is not { } action)
            return;

        action.Cancelled -= _canceled;
        action.Performed -= _performed;
        action.Started -= _started;
        if (!_autoEnableInputAction || !_inputActionStates.Remove(action, out var state))
            return;

        if (state.RefCount > 1)
            _inputActionStates[action] = state with { RefCount = state.RefCount - 1 };
        else if (state.EnabledByMe)
            action.Disable();
    }

    /// <param name="RefCount">How many nodes keep the action on.</param>
    /// <param name="EnabledByMe">Whether it was off before the first of them.</param>
    private readonly record struct InputActionState(int RefCount, bool EnabledByMe);
}
