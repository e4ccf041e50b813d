/*
 * Queues button moves by the frame they are due, counted in calls to Advance, which hands the due
 * ones to the device before counting on.
 */
namespace Ostrevan.Playtest;

/// <summary>Presses and releases a device's buttons at frames to come.</summary>
internal sealed class Fingers<TButton>(ButtonDevice<TButton> device) where TButton : struct, Enum
{
    /// <summary>
    /// Order settles ties, since the queue alone does not keep moves of the same frame in the order
    /// they were set.
    /// </summary>
    private readonly PriorityQueue<(TButton Button, bool IsDown), (int Frame, int Order)> _moves = new();
    private int _frame;
    private int _order;

    public void Set(TButton button, bool isDown, int inFrames = 0) =>
        _moves.Enqueue((button, isDown), (_frame + inFrames, _order++));

    public void Hold(TButton button, int frames, int inFrames = 0)
    {
        Set(button, true, inFrames);
        Set(button, false, inFrames + frames);
    }

    public void Advance()
    {
        for (; _moves.TryPeek(out var move, out var due) && due.Frame <= _frame; _moves.Dequeue())
            device.Set(move.Button, move.IsDown);
        _frame++;
    }
}
