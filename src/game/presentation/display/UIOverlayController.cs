namespace Ostrevan;

/// <summary>Tells code when the interface's overlay, and so the window, changes size.</summary>
public sealed class UIOverlayController : UiBehaviour, IRectResized
{
    public delegate void NotifyAction(UIOverlayController controller);

    public event NotifyAction? RectTransformDimensionsChange;

    public void WhenRectResized() => RectTransformDimensionsChange?.Invoke(this);
}
