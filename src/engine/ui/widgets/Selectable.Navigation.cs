namespace Ostrevan.Engine;

public enum NavigationMode
{
    /// <summary>Moves go to the nearest widget that way, unless a neighbour is named.</summary>
    Automatic,

    /// <summary>Moves go only to the named neighbours.</summary>
    Explicit,

    /// <summary>Moves neither come to it nor leave it.</summary>
    None,
}

public partial class Selectable : IMoveHandler
{
    /// <summary>How much more a widget's distance to the side counts than its distance ahead.</summary>
    private const float SidewaysCost = 4f;

    private static readonly List<Selectable> All = [];

    public NavigationMode Navigation;

    /// <summary>Where a move that way goes.</summary>
    public Selectable? Left, Right, Up, Down;

    /// <summary>Whether a move may end on it.</summary>
    public bool IsReachable => IsLive && IsInteractable && Navigation != NavigationMode.None;

    public virtual void WhenMoved(MoveData move)
    {
        if (Navigation == NavigationMode.None || move.Direction == MoveDirection.None)
            return;

        var next = move.Direction switch
        {
            MoveDirection.Left => Left,
            MoveDirection.Right => Right,
            MoveDirection.Up => Up,
            _ => Down,
        };
        if (next is not { IsReachable: true })
            next = Navigation == NavigationMode.Automatic ? FindNearest(move.Step) : null;
        if (next is not null)
            move.Selected = next.Entity;
    }

    private Selectable? FindNearest(Vector2 step)
    {
        // Within a list the next entry comes first, also when it is scrolled further away than something outside.
        var list = Entity.GetInParents<ScrollView>();
        return (list is null ? null : FindNearest(step, list.Transform)) ?? FindNearest(step, within: null);
    }

    private Selectable? FindNearest(Vector2 step, Transform? within)
    {
        var (along, across) = step.X != 0f ? (0, 1) : (1, 0);
        var from = UiRect.ScreenArea;
        (Selectable? Widget, float Cost) best = (null, float.MaxValue);
        foreach (var other in All)
        {
            if (other == this || !other.IsReachable || other.Entity.GetInParents<Canvas>() is not { IsShown: true })
                continue;

            var to = other.UiRect.ScreenArea;
            if (within is null ? other.IsScrolledAway(to) : !other.Transform.IsWithin(within))
                continue;

            var offset = to.Center - from.Center;
            var gap = Vector2.Abs(offset) - (to.Size + from.Size) / 2f;
            bool isAhead = Vector2.Dot(offset, step) > 0f && gap[along] > -Vector2.Min(to.Size, from.Size)[along] / 2f;

            // Among widgets that are equally near, the best centred wins.
            float cost = gap[along] + SidewaysCost * MathF.Max(0f, gap[across]) + 0.01f * MathF.Abs(offset[across]);
            if (isAhead && cost < best.Cost)
                best = (other, cost);
        }

        return best.Widget;
    }

    private bool IsScrolledAway(Rect area) =>
        Entity.GetInParents<ScrollView>() is { } list && !list.UiRect.ScreenArea.Contains(area.Center);
}
