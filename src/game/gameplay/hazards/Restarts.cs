namespace Ostrevan;

public static class Restarts
{
    /// <summary>Comes after a restart from a game over and from the pause menu alike.</summary>
    public static event Action Either
    {
        add
        {
            Game.DidRestart += value;
            Game.DidRestartFromPause += value;
        }
        remove
        {
            Game.DidRestart -= value;
            Game.DidRestartFromPause -= value;
        }
    }
}
