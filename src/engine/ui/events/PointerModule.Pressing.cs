/*
 * Carries one pointer through press, drag and release. ProcessButton expects the frame's position,
 * delta and target to be set already; it runs Press or Drag and then Release if the button went
 * up, so a tap within one frame still clicks. Pressed and Dragged are both chosen at the press
 * from what lies under the pointer, and may differ, as with a button inside a list. Abandon is the
 * ending shared with dropped pointers.
 */
namespace Ostrevan.Engine;

public abstract partial class PointerModule
{
    /// <summary>Seconds within which another press on the same entity counts on.</summary>
    private const float DoubleClickTime = 0.3f;

    // A finger's data end when it lifts, so the taps of a double tap are counted here.
    private (Entity? Entity, MouseButton Button, float Time, int Count) _lastPress;

    /// <summary>Ends a pointer's press and drag without a click or a drop.</summary>
    protected static void Abandon(PointerData pointer)
    {
        LetGo(pointer);
        if (pointer.IsDragging)
            UiEvents.Send(pointer.Dragged, pointer, static (IEndDragHandler h, PointerData p) => h.WhenDragEnded(p));
        (pointer.IsDragging, pointer.Dragged) = (false, null);
    }

    private static void LetGo(PointerData pointer)
    {
        UiEvents.Send(pointer.Pressed, pointer, static (IPointerUpHandler h, PointerData p) => h.WhenPointerUp(p));
        pointer.Pressed = null;
    }

    private void ProcessButton(PointerData pointer)
    {
        if (pointer.Press.WentDown)
            Press(pointer);
        else
            Drag(pointer);
        if (pointer.Press.WentUp)
            Release(pointer);
    }

    private void Press(PointerData pointer)
    {
        (pointer.PressPosition, pointer.Delta, pointer.UsesDragThreshold) = (pointer.Position, default, true);
        pointer.IsDragging = false;
        var target = pointer.Target;
        var pressed =
            UiEvents.Bubble(target, pointer, static (IPointerDownHandler h, PointerData p) => h.WhenPointerDown(p))
            ?? UiEvents.HandlerOf<IClickHandler>(target);

        // Each press is timed from the one before it, not from the first: presses on one entity at
        // 0, 0.2 and 0.4 seconds count 1, 2 and 3, and another at 0.8 starts again at 1.
        bool countsOn = pressed == _lastPress.Entity && pointer.Button == _lastPress.Button
            && Clock.UnscaledTime - _lastPress.Time < DoubleClickTime;
        _lastPress = (pressed, pointer.Button, Clock.UnscaledTime, countsOn ? _lastPress.Count + 1 : 1);
        (pointer.Pressed, pointer.ClickCount) = (pressed, _lastPress.Count);

        pointer.Dragged = UiEvents.HandlerOf<IDragHandler>(target);
        UiEvents.Send(pointer.Dragged, pointer, static (IPrepareDragHandler h, PointerData p) => h.WhenDragPrepared(p));
        WhenPressChanged(pointer);
    }

    private void Drag(PointerData pointer)
    {
        if (pointer.Delta == default || !pointer.Dragged.Exists())
            return;

        if (!pointer.IsDragging)
        {
            // Measured from the press, so small moves add up: with a threshold of 10 pixels, 6 and
            // then 5 the same way start the drag in the second frame.
            float travel = Vector2.Distance(pointer.PressPosition, pointer.Position);
            if (pointer.UsesDragThreshold && travel < EventSystem.DragThreshold)
                return;

            pointer.IsDragging = true;
            UiEvents.Send(pointer.Dragged, pointer, static (IBeginDragHandler h, PointerData p) => h.WhenDragBegan(p));

            // Dragging a list by one of its buttons does not click that button.
            if (pointer.Pressed != pointer.Dragged)
                LetGo(pointer);
        }

        UiEvents.Send(pointer.Dragged, pointer, static (IDragHandler h, PointerData p) => h.WhenDragged(p));
    }

    private void Release(PointerData pointer)
    {
        // LetGo clears Pressed, so it is kept here for the click test; the up event comes before
        // the click.
        var pressed = pointer.Pressed;
        LetGo(pointer);
        if (pressed is not null && pressed == UiEvents.HandlerOf<IClickHandler>(pointer.Target))
            UiEvents.Send(pressed, pointer, static (IClickHandler h, PointerData p) => h.WhenClicked(p));
        else if (pointer.IsDragging)
            UiEvents.Bubble(pointer.Target, pointer, static (IDropHandler h, PointerData p) => h.WhenDropped(p));

        // Pressed is null by now, so no second up event goes out; this ends the drag, after any
        // drop was sent.
        Abandon(pointer);
        WhenPressChanged(pointer);
    }
}
