/*
 * Turns interface events into short texts such as "A submit" and keeps them in one static list
 * shared by all recorders. The order across entities is therefore kept, and a test can compare a
 * whole sequence as one string. Take empties the list, so entries that are not taken turn up in
 * the next call.
 */
namespace Ostrevan.Tests.Ui;

/// <summary>Writes down the interface events that reach its entity.</summary>
public sealed class EventRecorder : Behaviour, IMoveHandler, ISubmitHandler, ICancelHandler, IPointerEnterHandler,
    IPointerExitHandler, IClickHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    private static readonly List<string> Heard = [];

    /// <summary>What all recorders heard since the last call.</summary>
    public static string Take()
    {
        string heard = string.Join(", ", Heard);
        Heard.Clear();
        return heard;
    }

    /// <summary>
    /// Public because scene text calls it too, as in Canvas/B.Note(on), which adds "B on".
    /// </summary>
    public void Note(string what) => Heard.Add($"{Name} {what}");

    public void WhenMoved(MoveData move) => Note($"{move.Direction}");

    public void WhenSubmitted(UiEventData data) => Note("submit");

    public void WhenCancelled(UiEventData data) => Note("cancel");

    public void WhenPointerEntered(PointerData pointer) => Note("enter");

    public void WhenPointerExited(PointerData pointer) => Note("exit");

    public void WhenClicked(PointerData pointer) => Note($"click {pointer.ClickCount}");

    public void WhenDragged(PointerData pointer) => Note("drag");

    public void WhenDragEnded(PointerData pointer) => Note("end drag");

    public void WhenDropped(PointerData pointer) => Note("drop");
}
