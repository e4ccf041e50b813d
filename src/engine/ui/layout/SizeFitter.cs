namespace Ostrevan.Engine;

/// <summary>Sizes its rectangle to what its entity's label or layout group prefers.</summary>
public sealed class SizeFitter : UiBehaviour
{
    /// <summary>Whether the width follows the contents.</summary>
    [Serialized]
    private bool Width { get; set; }

    /// <summary>Whether the height follows the contents.</summary>
    [Serialized]
    private bool Height { get; set; }

    internal void Fit(int axis)
    {
        if (axis == 0 ? Width : Height)
            UiRect.SetLength(axis, UiLayout.Measure(Entity, axis).Preferred);
    }

    protected override void WhenEnabled() => InvalidateLayout();
}
