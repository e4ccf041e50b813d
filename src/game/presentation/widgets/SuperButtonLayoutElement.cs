/*
 * Keeps a button the size of a rectangle found among its children and reports that size to layouts
 * as its preferred one. The child's SuperButtonSizeDriver raises SizeChanged, which runs Refresh
 * on the button; a changed setting or a new parent leads there too. Refresh copies the size where
 * it differs, then invalidates the layout.
 */
using System.Collections;

namespace Ostrevan;

/// <summary>Marks the rectangle whose size a <see cref="SuperButtonLayoutElement"/> above it takes.</summary>
public sealed class SuperButtonSizeDriver : UiBehaviour, IRectResized
{
    public event Action? SizeChanged;

    public void WhenRectResized() => SizeChanged?.Invoke();
}

/// <summary>Makes a button as large as a rectangle inside it, and has layouts leave that much room.</summary>
public sealed class SuperButtonLayoutElement : UiBehaviour, ILayoutElement, ILayoutIgnorer, IParentChanged
{
    [Serialized] private bool _ignoreLayout;

    /// <summary>Among an entity's layout elements the highest counts.</summary>
    [Serialized] private int _layoutPriority = -1;

    private SuperButtonSizeDriver? _sizeDriver;

    public bool IgnoreLayout { get => _ignoreLayout; set => Change(ref _ignoreLayout, value); }

    public int LayoutPriority { get => _layoutPriority; set => Change(ref _layoutPriority, value); }

    /// <summary>
    /// The first driver found is kept, while a failed search is repeated at the next use.
    /// </summary>
    private SuperButtonSizeDriver? Driver =>
        _sizeDriver ??= Entity.GetInChildren<SuperButtonSizeDriver>(includeInactive: true);

    public LayoutSize Measure(int axis) => new(Preferred: Driver?.UiRect.Area.Size[axis] ?? -1f);

    public void WhenParentChanged() => Refresh();

    protected override void WhenEnabled()
    {
        Driver?.SizeChanged += Refresh;
        Refresh();
        StartRoutine(RefreshOnceSized());
    }

    protected override void WhenDisabled()
    {
        // The field, not the searching property, so the handler leaves the driver it was added to.
        _sizeDriver?.SizeChanged -= Refresh;
        InvalidateLayout();
    }

    private IEnumerator RefreshOnceSized()
    {
        // Refresh has to run again once the button's own area exceeds 0.1 units both ways.
        yield return Wait.While(() => !UILayoutRebuilder.HasSize(UiRect));
        Refresh();
    }

    private void Change<T>(ref T stored, T value) where T : IEquatable<T>
    {
        if (stored.Equals(value))
            return;

        stored = value;
        Refresh();
    }

    private void Refresh()
    {
        if (!IsLive)
            return;

        // Sizes less than 0.00001 units apart count as equal, since 1e-10 is that distance
        // squared.
        if (Driver?.UiRect.Area.Size is { } size && Vector2.DistanceSquared(size, UiRect.Area.Size) >= 1e-10f)
            UiRect.Size = size;
        InvalidateLayout();
    }
}
