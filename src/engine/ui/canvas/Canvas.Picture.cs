/*
 * SettleAll rebuilds Picture: it fits the live canvases to the screen, settles layouts, sorts the
 * canvases and has each shown one walk its transform tree. The walk carries an Inherited value
 * downward, holding matrix, clip, opacity and pointer state, and stores a copy beside each
 * graphic. DrawAll reads the list forward and HitTest backward, so both work from the last
 * SettleAll and must recheck whatever may have changed since.
 */
namespace Ostrevan.Engine;

// Once a frame all canvases are flattened into one list, back to front. Drawing and the pointer both use that list,
// so the player always hits what they saw.
public sealed partial class Canvas
{
    private static readonly List<Canvas> Live = [];
    private static readonly List<(Graphic Graphic, Inherited State)> Picture = [];

    static Canvas() => Overlay.Drawing += DrawAll;

    /// <summary>The entity of the frontmost graphic that catches the pointer at a pixel.</summary>
    public static Entity? HitTest(Vector2 pixel)
    {
        for (int i = Picture.Count - 1; i >= 0; i--)
        {
            var (graphic, (toScreen, clip, _, isSolid)) = Picture[i];
            // The graphic may have been switched off since the list was built. A matrix flattened
            // to zero size has no inverse, so nothing is hit through it.
            if (isSolid && graphic is { IsLive: true, CatchesPointer: true } && clip.Contains(pixel)
                && Matrix3x2.Invert(toScreen, out var inverse)
                && graphic.UiRect.Area.Contains(Vector2.Transform(pixel, inverse)))
            {
                return graphic.Entity;
            }
        }

        return null;
    }

    /// <summary>Fits the canvases to the screen, settles their layouts and gathers what shows.</summary>
    internal static void SettleAll()
    {
        MainThread.Guard();
        for (int i = 0; i < Live.Count; i++)
            Live[i].CoverScreen();
        UiLayout.Settle();

        Picture.Clear();
        using var sorted = ScratchList<Canvas>.Rent();
        foreach (var canvas in Live)
        {
            // Insertion sort that steps back only past canvases this one is behind, so unrelated
            // canvases of equal order stay as Live has them. Orders 0, 5, 3 become 0, 3, 5.
            int place = sorted.Items.Count;
            while (place > 0 && canvas.IsBehind(sorted.Items[place - 1]))
                place--;
            sorted.Items.Insert(place, canvas);
        }

        foreach (var canvas in sorted.Items)
        {
            if (canvas.IsShown)
                canvas.Gather();
        }
    }

    private static void DrawAll(Overlay overlay)
    {
        foreach (var (graphic, state) in Picture)
        {
            var tint = graphic.Tint with { A = graphic.Tint.A * state.Alpha };
            var context = new GraphicContext(overlay, state.ToScreen, tint);
            if (!graphic.IsLive || context.Tint.A <= 0f)
                continue;

            overlay.Scissor = state.Clip;
            Callbacks.Run(graphic, context, static (shown, drawing) => shown.Draw(drawing));
        }

        overlay.Scissor = null;
    }

    private static void Gather(Transform transform, Inherited state)
    {
        var entity = transform.Entity;
        state = state.Through(entity);
        if (state.Alpha <= 0f)
            return;

        // State is a copy, so the swelling reaches this entity and its descendants but not its
        // siblings.
        if (entity.Get<UiRect>() is { Swell: not 1f } rect)
            state.ToScreen = Matrix3x2.CreateScale(rect.Swell, rect.Area.Center) * state.ToScreen;
        foreach (var component in entity.Components)
        {
            if (component is Graphic { IsLive: true } graphic)
                Picture.Add((graphic, state));
        }

        // Narrowed only after the entity's own graphics were added, so a mask cuts its children
        // and not itself.
        if (entity.Get<ClipMask>() is { IsLive: true } mask)
            state.Clip = state.Clip.Intersect(UiRect.Enclose(mask.UiRect.Area, state.ToScreen));
        foreach (var child in transform.Children)
        {
            // A nested canvas is left out here because SettleAll gathers it in its own turn.
            if (child.Entity.Active && child.Entity.Get<Canvas>() is null)
                Gather(child, state with { ToScreen = UiRect.ToParent(child) * state.ToScreen });
        }
    }

    private bool IsBehind(Canvas other) =>
        Order == other.Order ? other.Transform.IsWithin(Transform) : Order < other.Order;

    private void Gather()
    {
        var state = new Inherited(UiRect.ToScreen, new Rect(default, Screen.Size), Alpha: 1f, IsSolid: true);
        // Starts at the parent, since the walk applies this entity's own group. Groups of opacity
        // 0.5 above and 0.5 here give 0.25.
        for (var above = Transform.Parent; above is not null; above = above.Parent)
            state = state.Through(above.Entity);
        // Skips a canvas scaled to nothing, such as one following a point behind the camera.
        if (state.ToScreen.GetDeterminant() != 0f)
            Gather(Transform, state);
    }

    private record struct Inherited(Matrix3x2 ToScreen, Rect Clip, float Alpha, bool IsSolid)
    {
        public readonly Inherited Through(Entity entity) => entity.Get<CanvasGroup>() is { IsLive: true } group
            ? this with { Alpha = Alpha * Scalar.Clamp01(group.Alpha), IsSolid = IsSolid && group.CatchesPointer }
            : this;
    }
}
