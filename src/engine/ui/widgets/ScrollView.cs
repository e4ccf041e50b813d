namespace Ostrevan.Engine;

/// <summary>
/// Slides a larger rectangle behind its own, by wheel and drag, and keeps the selection in view. Give the entity a
/// <see cref="ClipMask"/>, and a graphic to catch the pointer between the entries.
/// </summary>
public sealed class ScrollView : UiBehaviour, ILateStep, IScrollHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Real seconds in which a glide is about two thirds done.</summary>
    private const float GlideTime = 0.08f;

    /// <summary>The child that slides. It scrolls along each axis on which it is larger than the view.</summary>
    public UiRect? Content;

    /// <summary>Spans the part of its parent's height that stands for the part in view, and can be dragged.</summary>
    public UiRect? Thumb;

    /// <summary>Canvas units for one notch of the wheel.</summary>
    [Unit("canvas units")]
    public float WheelStep = 120f;

    /// <summary>Canvas units kept in view around the selection.</summary>
    [Unit("canvas units")]
    public float Margin = 40f;

    // How far the content still has to slide.
    private Vector2 _glide;
    private bool _isDragging;
    private bool _isHoldingThumb;
    private Entity? _followed;

    public void WhenScrolled(PointerData pointer) => _glide -= pointer.ScrollDelta * WheelStep;

    public void WhenDragBegan(PointerData pointer)
    {
        _isDragging = pointer.Button == MouseButton.Left;
        _isHoldingThumb = Thumb is not null && Thumb.ScreenArea.Contains(pointer.PressPosition);
    }

    public void WhenDragged(PointerData pointer)
    {
        if (!_isDragging || Content is null)
            return;

        var step = UiRect.FromScreen(pointer.Position) - UiRect.FromScreen(pointer.Position - pointer.Delta);
        if (_isHoldingThumb)
            step *= new Vector2(0f, -Content.Area.Height / UiRect.Area.Height);
        Content.Position += Limit(Content, step);

        // What a release right now would coast on for.
        _glide = !_isHoldingThumb && Clock.UnscaledDelta > 0f ? step * GlideTime / Clock.UnscaledDelta : default;
    }

    public void WhenDragEnded(PointerData pointer) => _isDragging = false;

    public void LateStep()
    {
        if (Content is null)
            return;

        FollowSelection(Content);
        _glide = Limit(Content, _glide);
        var step = _glide.Length() < 0.5f ? _glide : _glide * (1f - MathF.Exp(-Clock.UnscaledDelta / GlideTime));
        _glide -= step;
        if (!_isDragging)
            Content.Position += step;
        PlaceThumb(AreaOf(Content));
    }

    protected override void WhenDisabled() => (_glide, _isDragging, _followed) = (default, false, null);

    private void FollowSelection(UiRect content)
    {
        var selected = EventSystem.Current?.Selected;
        if (selected == _followed)
            return;

        _followed = selected;
        if (selected?.Get<UiRect>() is not { } rect || !rect.Transform.IsWithin(content.Transform))
            return;

        // A popup that one of the entries opened is no part of the list.
        if (selected.GetInParents<Canvas>() != Entity.GetInParents<Canvas>())
            return;

        UiLayout.Settle();
        var (area, view, margin) = (AreaOf(rect), UiRect.Area, new Vector2(Margin));
        _glide = Vector2.Max(default, view.Min - area.Min + margin)
            + Vector2.Min(default, view.Max - area.Max - margin);
    }

    /// <summary>As much of a slide as leaves no gap at the content's ends.</summary>
    private Vector2 Limit(UiRect content, Vector2 slide)
    {
        var (area, view) = (AreaOf(content), UiRect.Area);
        var (least, most) = (view.Max - area.Max, view.Min - area.Min);
        return new Vector2(
            least.X < most.X ? Scalar.Clamp(slide.X, least.X, most.X) : most.X,
            least.Y < most.Y ? Scalar.Clamp(slide.Y, least.Y, most.Y) : least.Y);
    }

    private Rect AreaOf(UiRect inner)
    {
        var toView = Matrix3x2.Identity;
        for (var step = inner.Transform; step is not null && step != Transform; step = step.Parent)
            toView *= UiRect.ToParent(step);
        return UiRect.Enclose(inner.Area, toView);
    }

    private void PlaceThumb(Rect area)
    {
        if (Thumb is null)
            return;

        var view = UiRect.Area;
        Thumb.Entity.Active = area.Height > view.Height + 0.5f;
        Thumb.AnchorMin = Thumb.AnchorMin with { Y = Scalar.InverseLerp(area.Min.Y, area.Max.Y, view.Min.Y) };
        Thumb.AnchorMax = Thumb.AnchorMax with { Y = Scalar.InverseLerp(area.Min.Y, area.Max.Y, view.Max.Y) };
    }
}
