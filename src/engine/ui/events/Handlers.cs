namespace Ostrevan.Engine;

// A live component gets the events whose interfaces it implements. Press, click, drag, drop and scroll go to the
// nearest entity at or above the hit that has a handler; enter and exit go to the hit and all its ancestors.

public interface IPointerEnterHandler
{
    void WhenPointerEntered(PointerData pointer);
}

public interface IPointerExitHandler
{
    void WhenPointerExited(PointerData pointer);
}

public interface IPointerDownHandler
{
    void WhenPointerDown(PointerData pointer);
}

public interface IPointerUpHandler
{
    void WhenPointerUp(PointerData pointer);
}

public interface IClickHandler
{
    void WhenClicked(PointerData pointer);
}

/// <summary>Told at the press that a drag would come to it.</summary>
public interface IPrepareDragHandler
{
    void WhenDragPrepared(PointerData pointer);
}

public interface IBeginDragHandler
{
    void WhenDragBegan(PointerData pointer);
}

/// <summary>Only an entity with this handler gets the other drag events.</summary>
public interface IDragHandler
{
    void WhenDragged(PointerData pointer);
}

public interface IEndDragHandler
{
    void WhenDragEnded(PointerData pointer);
}

public interface IDropHandler
{
    void WhenDropped(PointerData pointer);
}

public interface IScrollHandler
{
    void WhenScrolled(PointerData pointer);
}

// These go to the selected entity only.

public interface ISelectHandler
{
    void WhenSelected(UiEventData data);
}

public interface IDeselectHandler
{
    void WhenDeselected(UiEventData data);
}

/// <summary>Called every frame while selected, before navigation. Using the event holds navigation off.</summary>
public interface ISelectedStepHandler
{
    void SelectedStep(UiEventData data);
}

public interface IMoveHandler
{
    void WhenMoved(MoveData move);
}

public interface ISubmitHandler
{
    void WhenSubmitted(UiEventData data);
}

public interface ICancelHandler
{
    void WhenCancelled(UiEventData data);
}
