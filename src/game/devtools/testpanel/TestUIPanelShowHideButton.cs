/*
 * Toggles the panel on a click and moves the button on a drag. A drag shifts the button's anchors
 * from where they stood when it began, limited so that the button stays inside the canvas, and its
 * end writes the four anchor values to the player's prefs. WhenCreated reads them back and gives
 * the panel its starting state. The _isDragging flag links the two uses and keeps a click that
 * arrives during a drag from toggling the panel.
 */
namespace Ostrevan.UI.Test;

/// <summary>Opens and closes the test panel. It can be dragged out of the way, and stays there between runs.</summary>
public sealed class TestUIPanelShowHideButton
    : UiBehaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// The keys contain the type's full name, so renaming the class or its namespace loses the
    /// stored position.
    /// </summary>
    private static readonly string KeyPrefix = typeof(TestUIPanelShowHideButton).FullName!;
    private static readonly string AnchorMinXKey = KeyPrefix + ".anchorMin.x";
    private static readonly string AnchorMinYKey = KeyPrefix + ".anchorMin.y";
    private static readonly string AnchorMaxXKey = KeyPrefix + ".anchorMax.x";
    private static readonly string AnchorMaxYKey = KeyPrefix + ".anchorMax.y";

    [Serialized] private Button _button = null!;
    [Serialized] private Graphic _visibleBg = null!;
    [Serialized] private Graphic _hiddenBg = null!;
    [Serialized] private Label _label = null!;
    [Serialized] private Entity _panel = null!;
    [Serialized] private Entity _views = null!;
    [Serialized] private bool _showPanelOnStart;

    private Vector2 _startAnchorMin;
    private Vector2 _startAnchorMax;
    private Vector2 _startDragPos;
    private bool _isDragging;
    private bool _isPanelButtonVisible = true;

    // The canvas above the button, and the anchors as designed.
    private Canvas? _myCanvas;
    private UiRect? _myCanvasTransform;
    private Vector2 _origAnchorMin, _origAnchorMax;

    /// <summary>A hidden button still takes clicks; it only stays out of screenshots.</summary>
    public bool IsPanelButtonVisible
    {
        get => _isPanelButtonVisible;
        set
        {
            _isPanelButtonVisible = _visibleBg.Enabled = _label.Enabled = value;
            _hiddenBg.Enabled = !value;
            _button.Target = value ? _visibleBg : _hiddenBg;
        }
    }

    private static IPrefsProvider Prefs => Persistence.Player;

    public void ShowHidePanel(bool show)
    {
        _panel.Active = _views.Active = show;
        _label.Text = show ? "HIDE" : "SHOW";
        // Closes the open view too, so the panel comes back with none showing.
        if (!show)
            _views.Require<TestUIPanelViews>().ShowView(null);
    }

    /// <summary>
    /// Taken at the press, so that movement before the drag is recognised counts too.
    /// </summary>
    public void WhenPointerDown(PointerData pointer) => _startDragPos = pointer.Position;

    public void WhenDragBegan(PointerData pointer) =>
        (_startAnchorMin, _startAnchorMax, _isDragging) = (UiRect.AnchorMin, UiRect.AnchorMax, true);

    public void WhenDragged(PointerData pointer)
    {
        // Looked up here if WhenCreated found no canvas above the button.
        if (_myCanvasTransform is null)
        {
            _myCanvas = Entity.GetInParents<Canvas>()!;
            _myCanvasTransform = _myCanvas.UiRect;
        }

        var canvasSize = _myCanvasTransform.Area.Size;
        var half = UiRect.Area.Size / 2f / canvasSize;
        var offset = UiRect.Position / canvasSize;
        // Limits of the shift, as fractions of the canvas. A centred button 100 wide on a canvas
        // of 1000, anchored at 0.2 with no offset, may move by -0.15 to 0.75; the latter puts its
        // right edge at 0.95 + 0.05 = 1.
        var least = half - offset - Vector2.Min(_startAnchorMin, _startAnchorMax);
        var most = Vector2.One - half - offset - Vector2.Max(_startAnchorMin, _startAnchorMax);
        var shift = Vector2.Max(least, Vector2.Min(most, (pointer.Position - _startDragPos) / Screen.Size));
        (UiRect.AnchorMin, UiRect.AnchorMax) = (_startAnchorMin + shift, _startAnchorMax + shift);
    }

    public void WhenDragEnded(PointerData pointer)
    {
        WhenDragged(pointer);
        _isDragging = false;
        // Flushed once, after the four values are set.
        Prefs.SetFloat(AnchorMinXKey, UiRect.AnchorMin.X, flush: false);
        Prefs.SetFloat(AnchorMinYKey, UiRect.AnchorMin.Y, flush: false);
        Prefs.SetFloat(AnchorMaxXKey, UiRect.AnchorMax.X, flush: false);
        Prefs.SetFloat(AnchorMaxYKey, UiRect.AnchorMax.Y, flush: false);
        Prefs.Flush();
    }

    protected override void WhenCreated()
    {
        _myCanvas = Entity.GetInParents<Canvas>();
        _myCanvasTransform = _myCanvas?.UiRect;
        _button.Clicked.AddListener(ButtonOnClick);
        (_origAnchorMin, _origAnchorMax) = (UiRect.AnchorMin, UiRect.AnchorMax);
        // With any key missing the designed anchors stay, so half a stored position is not mixed
        // in.
        if (Array.TrueForAll([AnchorMinXKey, AnchorMinYKey, AnchorMaxXKey, AnchorMaxYKey], Prefs.HasKey))
        {
            UiRect.AnchorMin = new Vector2(Prefs.GetFloat(AnchorMinXKey), Prefs.GetFloat(AnchorMinYKey));
            UiRect.AnchorMax = new Vector2(Prefs.GetFloat(AnchorMaxXKey), Prefs.GetFloat(AnchorMaxYKey));
        }

        ShowHidePanel(_showPanelOnStart);
    }

    /// <summary>
    /// Disabling the button in mid-drag could leave the flag set, and clicks would then be ignored.
    /// </summary>
    protected override void WhenEnabled() => _isDragging = false;

    protected override void WhenDestroyed() => _button.Clicked.RemoveListener(ButtonOnClick);

    private void ButtonOnClick()
    {
        if (!_isDragging)
            ShowHidePanel(!_panel.Active);
    }
}
