namespace Ostrevan.Benchmark;

/// <summary>An upright bar that follows the pointer across the screen and snaps to the middle.</summary>
public sealed class DraggableScreenSplitter : Behaviour, IDragHandler
{
    /// <summary>As a share of the screen's width; also the reach of the snap.</summary>
    private const float HalfWidth = 0.01f;

    public UiRect MyTransform = null!;

    /// <summary>The areas on its two sides. To move with the bar, they must hang in it.</summary>
    public UiRect? ControlsTransform, OutputTransform;

    public void WhenDragged(PointerData pointer)
    {
        float x = pointer.Position.X / Screen.Width;
        if (x is >= 0.5f - HalfWidth and <= 0.5f + HalfWidth)
            x = 0.5f;
        MyTransform.Anchor = Anchoring.Across(x - HalfWidth, 0f, x + HalfWidth, 1f);
    }
}
