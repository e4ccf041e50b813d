/*
 * Turns interface events into callbacks chosen by kind. Each handler passes its data with a fixed
 * kind to Execute, which searches the one shared list and invokes the matching entries in list
 * order. The kinds without a handler here, such as Drag, Drop and Scroll, reach their entries only
 * through a direct call to Execute.
 */
namespace Ostrevan;

public enum UiEventKind
{
    PointerEnter,
    PointerExit,
    PointerDown,
    PointerUp,
    PointerClick,
    Drag,
    Drop,
    Scroll,
    UpdateSelected,
    Select,
    Deselect,
    Move,
    InitializePotentialDrag,
    BeginDrag,
    EndDrag,
    Submit,
    Cancel,
}

/// <summary>
/// Fires wires on interface events, but leaves drags and scrolls to whatever is around it, such as a list.
/// </summary>
public sealed class EventTriggerCut : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler,
    IPointerUpHandler, IClickHandler, IBeginDragHandler, IEndDragHandler, ISelectHandler, IDeselectHandler,
    IMoveHandler, ISubmitHandler, ICancelHandler
{
    [Serialized] private List<Entry> m_Delegates = [];

    /// <summary>
    /// Reads and replaces the same list as delegates, so a list assigned through either name is
    /// seen through both.
    /// </summary>
    public List<Entry> triggers { get => m_Delegates; set => m_Delegates = value; }

    public List<Entry> delegates { get => m_Delegates; set => m_Delegates = value; }

    public void WhenPointerEntered(PointerData pointer) => Execute(UiEventKind.PointerEnter, pointer);

    public void WhenPointerExited(PointerData pointer) => Execute(UiEventKind.PointerExit, pointer);

    public void WhenPointerDown(PointerData pointer) => Execute(UiEventKind.PointerDown, pointer);

    public void WhenPointerUp(PointerData pointer) => Execute(UiEventKind.PointerUp, pointer);

    public void WhenClicked(PointerData pointer) => Execute(UiEventKind.PointerClick, pointer);

    public void WhenDragBegan(PointerData pointer) => Execute(UiEventKind.BeginDrag, pointer);

    public void WhenDragEnded(PointerData pointer) => Execute(UiEventKind.EndDrag, pointer);

    public void WhenSelected(UiEventData data) => Execute(UiEventKind.Select, data);

    public void WhenDeselected(UiEventData data) => Execute(UiEventKind.Deselect, data);

    public void WhenMoved(MoveData move) => Execute(UiEventKind.Move, move);

    public void WhenSubmitted(UiEventData data) => Execute(UiEventKind.Submit, data);

    public void WhenCancelled(UiEventData data) => Execute(UiEventKind.Cancel, data);

    /// <summary>Runs the entries of any kind, also of those that the event system never sends here.</summary>
    public void Execute(UiEventKind kind, UiEventData data)
    {
        // An index, unlike a foreach, lets a callback change the list without an exception; an
        // entry appended meanwhile is reached in the same pass if its kind matches.
        for (int i = 0; i < m_Delegates.Count; i++)
        {
            if (m_Delegates[i].eventID == kind)
                m_Delegates[i].callback.Invoke(data);
        }
    }

    [Serializable]
    public sealed class Entry
    {
        /// <summary>
        /// A new entry answers clicks until another kind is chosen.
        /// </summary>
        public UiEventKind eventID = UiEventKind.PointerClick;
        public HostEvent<UiEventData> callback = new();
    }
}
