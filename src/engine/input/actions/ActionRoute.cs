/*
 * Forwards an action's three phases through one handler, so listeners on To tell them apart by the
 * context's phase.
 */
namespace Ostrevan.Engine;

/// <summary>Passes the callbacks of one action on to wires.</summary>
[Serializable]
public sealed class ActionRoute
{
    public InputAction? Action;

    public HostEvent<InputContext> To = new();

    /// <summary>
    /// Pair each call with Disconnect: a second Connect subscribes Pass again, and callbacks arrive
    /// twice.
    /// </summary>
    internal void Connect()
    {
        if (Action is null)
            return;

        Action.Started += Pass;
        Action.Performed += Pass;
        Action.Cancelled += Pass;
    }

    internal void Disconnect()
    {
        if (Action is null)
            return;

        Action.Started -= Pass;
        Action.Performed -= Pass;
        Action.Cancelled -= Pass;
    }

    private void Pass(InputContext context) => To.Invoke(context);
}
