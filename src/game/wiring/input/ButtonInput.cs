using Vorn.Wiring;

namespace Ostrevan;

/// <summary>Bangs when a button action is pressed and when it is released.</summary>
public class ButtonInput : InputActionInputNodeBase
{
    [Serialized, Outlet] private VoidEvent _buttonDownEvent = new(), _buttonUpEvent = new();

    protected override Action<InputContext> Performed => _ => BangDown();

    protected override Action<InputContext> Canceled => _ => BangUp();

    [Inlet]
    public void BangDown() => _buttonDownEvent.Invoke();

    [Inlet]
    public void BangUp() => _buttonUpEvent.Invoke();
}
