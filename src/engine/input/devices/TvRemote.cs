/*
 * Gives a remote one button control per enum value, built by the base class.
 */
namespace Ostrevan.Engine;

public enum RemoteButton
{
    Left, Right, Up, Down,
    Select, Menu, Play,
}

public sealed class TvRemote() : ButtonDevice<RemoteButton>(InputKind.Remote);
