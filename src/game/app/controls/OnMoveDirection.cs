namespace Ostrevan;

/// <summary>
/// Turns the interface's move events, while its entity is selected, into one event for each direction.
/// </summary>
public sealed class OnMoveDirection : Behaviour, IMoveHandler
{
    [Serialized] private QuickEvent _moveUp = new();
    [Serialized] private QuickEvent _moveRight = new();
    [Serialized] private QuickEvent _moveDown = new();
    [Serialized] private QuickEvent _moveLeft = new();

    public void WhenMoved(MoveData move) => (move.Direction switch
    {
        MoveDirection.Up => _moveUp,
        MoveDirection.Right => _moveRight,
        MoveDirection.Down => _moveDown,
        MoveDirection.Left => _moveLeft,
        _ => null,
    })?.Invoke();
}
