namespace Ostrevan.Engine;

/// <summary>Redoes the layouts that changed, once a frame: all widths from the top down, then all heights.</summary>
public static class UiLayout
{
    // A layout can resize something that asks for another. A few rounds settle that, and a loop cannot hang a frame.
    private const int MostRounds = 4;

    private static readonly LiveList<UiRect> Stale = new();
    private static UiRect? _arranging;

    /// <summary>Has the layout that the rectangle takes part in redone before the next picture.</summary>
    public static void Invalidate(UiRect rect)
    {
        while (rect.Transform.Parent?.Entity.Get<LayoutGroup>() is { IsLive: true } group)
            rect = group.UiRect;
        if (rect != _arranging)
            Stale.Add(rect);
    }

    /// <summary>Brings every layout up to date now.</summary>
    public static void Settle()
    {
        for (int round = 0; round < MostRounds && Stale.Count > 0 && _arranging is null; round++)
        {
            foreach (var rect in Stale)
            {
                Stale.Remove(rect);
                _arranging = rect;
                Callbacks.Run(rect, static root => Arrange(root, axis: 0));
                Callbacks.Run(rect, static root => Arrange(root, axis: 1));
                _arranging = null;
            }
        }
    }

    /// <summary>What the entity's elements ask for together. No part is negative.</summary>
    public static LayoutSize Measure(Entity entity, int axis)
    {
        (int, float) min = (int.MinValue, 0f), preferred = min, flexible = min;
        for (int i = 0; i < entity.Components.Length; i++)
        {
            if (entity.Components[i] is not (ILayoutElement element and Component { IsLive: true }))
                continue;

            var size = element.Measure(axis);
            Offer(ref min, element.LayoutPriority, size.Min);
            Offer(ref preferred, element.LayoutPriority, size.Preferred);
            Offer(ref flexible, element.LayoutPriority, size.Flexible);
        }

        return new LayoutSize(min.Item2, MathF.Max(min.Item2, preferred.Item2), flexible.Item2);

        static void Offer(ref (int, float) best, int priority, float value)
        {
            if (value >= 0f && (priority, value).CompareTo(best) > 0)
                best = (priority, value);
        }
    }

    private static void Arrange(UiRect rect, int axis)
    {
        if (!rect.IsLive)
            return;

        if (rect.Entity.Get<SizeFitter>() is { IsLive: true } fitter)
            fitter.Fit(axis);
        if (rect.Entity.Get<LayoutGroup>() is not { IsLive: true } group)
            return;

        group.Arrange(axis);
        for (int i = 0; i < rect.Transform.ChildCount; i++)
        {
            if (rect.Transform.Children[i].Entity.Get<UiRect>() is { } child)
                Arrange(child, axis);
        }
    }
}
