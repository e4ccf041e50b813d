/*
 * Raises Clicked when Pressable lets a left click or submit through.
 */
namespace Ostrevan.Engine;

public sealed class Button : Pressable
{
    public HostEvent Clicked = new();

    protected override void Act() => Clicked.Invoke();
}
