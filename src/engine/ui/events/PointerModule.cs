/*
 * Keeps one PointerData for each touch or mouse button control, so that press, drag and hover
 * state lasts between frames. ProcessTouches and ProcessMouse hit-test a position, let Track
 * refresh the pointer, and then call Hover before ProcessButton, so an entity is entered before it
 * is pressed. Drop ends a pointer when its finger lifts, its device is disconnected or the module
 * is deactivated; mouse pointers otherwise stay tracked.
 */
namespace Ostrevan.Engine;

/// <summary>A module that turns fingers and the mouse into hovers, clicks, drags, drops and scrolls.</summary>
public abstract partial class PointerModule : InputModule
{
    private readonly List<PointerData> _pointers = [];

    /// <summary>Every pointer lets go and leaves what it hovers, and nothing stays selected.</summary>
    public override void DeactivateModule()
    {
        // Drop removes from the list, so the loop runs over a copy.
        foreach (var pointer in _pointers.ToArray())
            Drop(pointer);
        EventSystem.Select(null);
    }

    /// <summary>Called after a pointer was pressed or released.</summary>
    protected virtual void WhenPressChanged(PointerData pointer)
    {
    }

    /// <returns>Whether there was any touch.</returns>
    protected bool ProcessTouches()
    {
        // An unplugged touchscreen reports no lifting.
        while (_pointers.Find(static pointer => !pointer.Device.IsConnected) is { } lost)
            Drop(lost);

        foreach (var touch in Inputs.Touches)
        {
            if (touch.IsIndirect)
                continue;

            var pointer = Track(touch.Press, MouseButton.Left, touch.Position, HitTest(touch.Position));
            Hover(pointer, pointer.Target);
            ProcessButton(pointer);
            if (!touch.Press.IsPressed)
                Drop(pointer);
        }

        // Indirect touches count here although the loop skips them, so a caller that turns to the
        // mouse only without touches leaves it alone then.
        return Inputs.Touches.Length > 0;
    }

    /// <returns>The entity under the mouse.</returns>
    protected Entity? ProcessMouse()
    {
        var mouse = Inputs.Mouse;
        var target = HitTest(mouse.Position);
        // Of the mouse's pointers, the left button's alone hovers and scrolls, so an entity is
        // entered once and not once for each button.
        var left = Track(mouse[MouseButton.Left], MouseButton.Left, mouse.Position, target);
        left.ScrollDelta = mouse.ScrollDelta;
        Hover(left, target);
        ProcessButton(left);
        for (var button = MouseButton.Right; button <= MouseButton.Middle; button++)
            ProcessButton(Track(mouse[button], button, mouse.Position, target));

        if (left.ScrollDelta != default)
            UiEvents.Bubble(target, left, static (IScrollHandler h, PointerData p) => h.WhenScrolled(p));
        return target;
    }

    private static Entity? HitTest(Vector2 pixel) =>
        Gui.Covers(pixel) ? null : Canvas.HitTest(pixel) ?? ColliderTarget.HitTest(pixel);

    /// <summary>Leaves what the pointer is no longer over, innermost first, and enters what it is over now.</summary>
    private static void Hover(PointerData pointer, Entity? target)
    {
        var hovered = pointer.Hovered;
        for (int i = 0; i < hovered.Count; i++)
        {
            var entity = hovered[i];
            if (target.Exists() && target.Transform.IsWithin(entity.Transform))
                continue;

            hovered.RemoveAt(i--);
            UiEvents.Send(entity, pointer, static (IPointerExitHandler h, PointerData p) => h.WhenPointerExited(p));
        }

        int depth = 0;
        for (var step = target.OrNull()?.Transform; step is not null; step = step.Parent)
        {
            var entity = step.Entity;
            if (hovered.Contains(entity))
                continue;

            // The list runs from the innermost entity outwards, and new ones go in front of the
            // ancestors that stay: moving from A to B in one panel turns [A, Panel] into [Panel]
            // and then [B, Panel].
            hovered.Insert(Math.Min(depth++, hovered.Count), entity);
            UiEvents.Send(entity, pointer, static (IPointerEnterHandler h, PointerData p) => h.WhenPointerEntered(p));
        }
    }

    private PointerData Track(InputControl press, MouseButton button, Vector2 position, Entity? target)
    {
        PointerData? pointer = null;
        foreach (var known in _pointers)
        {
            if (known.Press == press)
                pointer = known;
        }

        // A new pointer starts at its present position, so its first delta is zero.
        if (pointer is null)
            _pointers.Add(pointer = new PointerData(EventSystem, press) { Button = button, Position = position });

        (pointer.Delta, pointer.Position) = (position - pointer.Position, position);
        (pointer.Target, pointer.IsUsed) = (target, false);
        return pointer;
    }

    private void Drop(PointerData pointer)
    {
        _pointers.Remove(pointer);
        Abandon(pointer);
        Hover(pointer, null);
    }
}
