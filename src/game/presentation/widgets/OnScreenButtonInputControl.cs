namespace Ostrevan;

/// <summary>
/// An area that is pressed while the pointer over it is down, so a finger can slide from one to the next.
/// </summary>
public sealed class OnScreenButtonInputControl : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    private const int NoPointer = 0;

    /// <summary>The action that tells of every pointer's presses and releases.</summary>
    [Serialized] private InputAction? _clickActionReference;

    [Serialized] private QuickEvent<bool> _out = new();

    /// <summary>With the press itself, for wires that want an action's callback.</summary>
    [Serialized] private HostEvent<InputContext> _pressed = new();

    private readonly HashSet<int> _clickPointerIds = [];
    private InputContext _lastPress;
    private int _areaPointerId;
    private bool _isPressed;

    public void WhenPointerEntered(PointerData pointer) =>
        Hover(MakePointerIdForTouch(pointer.Device.Id, pointer.TouchId));

    public void WhenPointerExited(PointerData pointer) => Hover(NoPointer);

    protected override void WhenEnabled()
    {
        _clickActionReference?.Performed += OnClick;
        _clickActionReference?.Cancelled += OnClick;
    }

    protected override void WhenDisabled()
    {
        _clickActionReference?.Performed -= OnClick;
        _clickActionReference?.Cancelled -= OnClick;
        _clickPointerIds.Clear();
        Hover(NoPointer);
    }

    private static int MakePointerIdForTouch(int deviceId, int touchId) =>
        touchId == 0 ? deviceId : touchId + (deviceId << 24);

    private void OnClick(InputContext context)
    {
        int id = MakePointerIdForTouch(context.Device.Id, context.Control.TouchId);
        if (context.IsPressed)
        {
            _clickPointerIds.Add(id);
            _lastPress = context;
        }
        else
        {
            _clickPointerIds.Remove(id);
        }

        Hover(_areaPointerId);
    }

    private void Hover(int pointerId)
    {
        _areaPointerId = pointerId;
        bool isPressed = pointerId != NoPointer && _clickPointerIds.Contains(pointerId);
        if (isPressed == _isPressed)
            return;

        _out.Invoke(_isPressed = isPressed);
        if (isPressed)
            _pressed.Invoke(_lastPress);
    }
}
