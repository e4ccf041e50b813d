namespace Ostrevan;

/// <summary>Offers a cart's speed and place as properties, for wires and animations to drive.</summary>
public sealed class HardcodedFieldsOverrider : Behaviour
{
    public VistrelDollyCartExtended? Cart;

    public float Cart_Speed
    {
        get => Cart?.Speed ?? 0f;
        set => Cart.OrNull()?.Speed = value;
    }

    public float Cart_Position
    {
        get => Cart?.Position ?? 0f;
        set => Cart.OrNull()?.SetCartPosition(value, checkEvents: false);
    }
}
