namespace Ostrevan.Engine;

/// <summary>
/// A widget that can be selected, navigated from, hovered and pressed, and that shows it. One widget looks picked at a
/// time, led by the device used last: after the mouse, the one it points at; after a key, the selection.
/// </summary>
public partial class Selectable : UiBehaviour, IFrameStep, ISelectHandler, IDeselectHandler,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Real seconds in which a change of look is about two thirds done.</summary>
    private const float EaseTime = 0.045f;

    /// <summary>Real seconds for which a submit looks like a press.</summary>
    private const float FlashTime = 0.1f;

    /// <summary>The graphic that takes the state's colour; by default the entity's own.</summary>
    public Graphic? Target;

    public StateColors Colors = new();

    /// <summary>A graphic that shows only while it is selected, such as an outline.</summary>
    public Graphic? Ring;

    /// <summary>The fraction by which it grows when selected and shrinks when pressed.</summary>
    public float Swell = 0.04f;

    // The widget that a pointer entered last and has not left.
    private static Selectable? _pointed;

    private int _hoveringPointers;
    private bool _isHeld;
    private bool _looksSelected;
    private float _flashEnd;

    /// <summary>Its own switch; see also <see cref="IsInteractable"/>.</summary>
    [Serialized]
    public bool Interactable { get; set; } = true;

    /// <summary>Whether both its own switch and the groups around it let it be worked.</summary>
    public bool IsInteractable => Interactable && !CanvasGroup.Locks(Transform);

    /// <summary>Makes it the current selection.</summary>
    public void Select() => EventSystem.Current?.Select(Entity);

    public void FrameStep() => Show(1f - MathF.Exp(-Clock.UnscaledDelta / EaseTime));

    /// <summary>Leaves the selected look without changing the selection.</summary>
    public void LookDeselected() => _looksSelected = false;

    public virtual void WhenSelected(UiEventData data) => _looksSelected = true;

    public virtual void WhenDeselected(UiEventData data) => LookDeselected();

    public void WhenPointerEntered(PointerData pointer)
    {
        _hoveringPointers++;
        _pointed = this;
    }

    public void WhenPointerExited(PointerData pointer)
    {
        _hoveringPointers = Math.Max(0, _hoveringPointers - 1);
        if (_hoveringPointers == 0 && _pointed == this)
            _pointed = null;
    }

    public virtual void WhenPointerDown(PointerData pointer) => _isHeld |= pointer.Button == MouseButton.Left;

    public void WhenPointerUp(PointerData pointer) => _isHeld &= pointer.Button != MouseButton.Left;

    protected override void WhenEnabled()
    {
        All.Add(this);
        Target ??= Entity.Get<Graphic>();
        _looksSelected = EventSystem.Current?.Selected == Entity;
        Show(1f);
    }

    protected override void WhenDisabled()
    {
        All.Remove(this);
        (_hoveringPointers, _isHeld, _looksSelected, _flashEnd) = (0, false, false, 0f);
        if (_pointed == this)
            _pointed = null;
        Show(1f);
    }

    /// <summary>Moves the look this fraction of the way to that of the present state.</summary>
    protected virtual void Show(float blend)
    {
        bool isUsable = IsInteractable;
        bool isPressed = isUsable && (_isHeld || Clock.UnscaledTime < _flashEnd);
        bool isMouseLed = Inputs.LastUsed == Inputs.Mouse;
        bool isSelected = isUsable && _looksSelected && !(isMouseLed && _pointed is { IsInteractable: true } pointed
            && pointed != this && pointed.IsLive);
        var color = !isUsable ? Colors.Disabled
            : isPressed ? Colors.Pressed
            : isSelected ? Colors.Selected
            : _hoveringPointers > 0 && (isMouseLed || EventSystem.Current?.Selected is null) ? Colors.Highlighted
            : Colors.Normal;

        if (Target is not null)
            Target.Tint = Color.Lerp(Target.Tint, color, blend);
        Fade(Ring, isSelected, blend);
        UiRect.Swell = Ease(UiRect.Swell, 1f + (isPressed ? -Swell / 2f : isSelected ? Swell : 0f), blend);
    }

    private protected static void Fade(Graphic? graphic, bool isShown, float blend) =>
        graphic?.Tint = graphic.Tint with { A = Ease(graphic.Tint.A, isShown ? 1f : 0f, blend) };

    private protected static float Ease(float from, float to, float blend) =>
        MathF.Abs(to - from) < 1e-3f ? to : Scalar.Lerp(from, to, blend);

    private protected bool Accepts(PointerData pointer) => pointer.Button == MouseButton.Left && IsInteractable;

    private protected void Flash() => _flashEnd = Clock.UnscaledTime + FlashTime;
}
