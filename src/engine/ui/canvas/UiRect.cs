namespace Ostrevan.Engine;

/// <summary>Told, while live, that the width or height of its entity's <see cref="UiRect"/> changed.</summary>
public interface IRectResized
{
    void WhenRectResized();
}

/// <summary>
/// A rectangle hung on anchors in the nearest rectangle above it, y up, in canvas units. By default it fills that one.
/// It keeps the transform at its pivot; moving the transform moves it, and it follows the transform's scale and roll.
/// </summary>
public sealed partial class UiRect : Component, IParentChanged
{
    private Rect _area;
    private bool _isResolved;
    private bool _isMirrored;

    // Where this put the transform last. Any difference is a move by someone else, such as a tween.
    private Vector2? _placedAt;

    /// <summary>The anchors and the pivot, usually a preset such as TopLeft or BottomEdge.</summary>
    [Serialized]
    public Anchoring Anchor { get; set => Change(ref field, value); } = Anchoring.Fill;

    /// <summary>From the anchors to the pivot, in canvas units.</summary>
    [Serialized]
    [Unit("canvas units")]
    public Vector2 Position
    {
        get => field + Drift;
        set
        {
            if (value == field && Drift == default)
                return;

            (field, _placedAt) = (value, null);
            Resolve();
        }
    }

    /// <summary>Canvas units added to the span between the anchors: where they meet, simply the size.</summary>
    [Serialized]
    [Unit("canvas units")]
    public Vector2 Size { get; set => Change(ref field, value); }

    /// <summary>The rectangle in its own space, where the pivot is the origin.</summary>
    public Rect Area => _isResolved ? _area : AreaWithin(Parent);

    public UiRect? Parent => Transform.Parent?.Entity.GetInParents<UiRect>(includeInactive: true);

    /// <summary>
    /// Whether rectangles hang left for right, as a right-to-left language reads: anchors, pivots and positions are
    /// taken from the other side, so rows, grids and whole screens flip. A <see cref="KeepsLeftToRight"/> opts out.
    /// </summary>
    public static bool RightToLeft
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Canvas.ResolveAll();
        }
    }

    /// <summary>Whether this one hangs mirrored; see <see cref="RightToLeft"/>.</summary>
    public bool IsMirrored
    {
        get
        {
            if (!RightToLeft)
                return false;

            var keeper = Entity.GetInParents<KeepsLeftToRight>(includeInactive: true);
            return keeper is null
                || (keeper.OnlyInside && keeper.Entity == Entity
                    && Transform.Parent?.Entity.GetInParents<KeepsLeftToRight>(includeInactive: true) is null);
        }
    }

    public Vector2 AnchorMin { get => Anchor.Min; set => Anchor = Anchor with { Min = value }; }

    public Vector2 AnchorMax { get => Anchor.Max; set => Anchor = Anchor with { Max = value }; }

    public Vector2 Pivot { get => Anchor.Pivot; set => Anchor = Anchor with { Pivot = value }; }

    /// <summary>From the lower left anchor to the lower left corner.</summary>
    public Vector2 OffsetMin { get => Position - Size * Pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>From the upper right anchor to the upper right corner.</summary>
    public Vector2 OffsetMax { get => OffsetMin + Size; set => SetOffsets(OffsetMin, value); }

    /// <summary>An outside move, in the unmirrored terms in which the position is kept.</summary>
    private Vector2 Drift => Transform.LocalPosition.AsVector2() - _placedAt is { } drift
        ? drift with { X = _isMirrored ? -drift.X : drift.X }
        : default;

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        Size = max - min;
        Position = min + Size * Pivot;
    }

    /// <summary>Gives it this width (axis 0) or height (axis 1), whatever its anchors span.</summary>
    public void SetLength(int axis, float length)
    {
        float span = (Parent?.Area.Size[axis] ?? 0f) * (AnchorMax - AnchorMin)[axis];
        Size = Size.WithElement(axis, length - span);
    }

    void IParentChanged.WhenParentChanged()
    {
        _placedAt = null;
        Resolve();
    }

    protected override void WhenEnabled()
    {
        Resolve();
        UiLayout.Invalidate(this);
    }

    protected override void WhenDisabled()
    {
        _isResolved = false;
        UiLayout.Invalidate(this);
    }

    /// <summary>Places every rectangle below anew, whether or not its size changed.</summary>
    internal static void ResolveTree(Transform parent)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.Children[i];
            if (child.Entity.Get<UiRect>() is { } rect)
            {
                rect.Resolve();
                UiLayout.Invalidate(rect);
            }

            ResolveTree(child);
        }
    }

    private static void ResolveBelow(Transform parent)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.Children[i];
            if (child.Entity.Get<UiRect>() is { } rect)
                rect.Resolve();
            else
                ResolveBelow(child);
        }
    }

    private void Change<T>(ref T stored, T value) where T : IEquatable<T>
    {
        if (stored.Equals(value))
            return;

        stored = value;
        Resolve();
    }

    private Rect AreaWithin(UiRect? parent)
    {
        var size = (parent?.Area.Size ?? default) * (AnchorMax - AnchorMin) + Size;
        return new Rect(-size * PlacedPivot, size);
    }

    private Vector2 PlacedPivot => _isMirrored ? Pivot with { X = 1f - Pivot.X } : Pivot;

    private void Resolve()
    {
        if (!IsLive)
            return;

        if (Drift != default)
        {
            // Stores the outside move, and comes back here without it.
            Position = Position;
            return;
        }

        var (parent, before) = (Parent, _area);
        _isMirrored = IsMirrored;
        (_area, _isResolved) = (AreaWithin(parent), true);
        if (parent is { Area: var outer })
        {
            var anchor = Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
            var (at, position) = _isMirrored ? (anchor with { X = 1f - anchor.X }, Position with { X = -Position.X })
                : (anchor, Position);
            var place = outer.Min + outer.Size * at + position;
            Transform.LocalPosition = new Vector3(place, Transform.LocalPosition.Z);
            _placedAt = place;
        }

        if (_area == before)
            return;

        ResolveBelow(Transform);
        if (_area.Size == before.Size)
            return;

        UiLayout.Invalidate(this);
        Entity.Notify<IRectResized>(static listener => listener.WhenRectResized());
    }
}
