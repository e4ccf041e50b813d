/*
 * Binds the weighted draw to four value types, each with an outlet of its own type. The inherited
 * Bang picks an item by weight and hands its value to Invoke, which is not reached when the list
 * is empty or the weights add up to 0.
 */
using Vorn.Wiring;

namespace Ostrevan.Wiring;

public sealed class RandomListColor : RandomListBase<Color>
{
    [Serialized, Outlet] private ColorEvent _out = new();

    protected override void Invoke(Color value) => _out.Invoke(value);
}

public sealed class RandomListFloat : RandomListBase<float>
{
    [Serialized, Outlet] private FloatEvent _out = new();

    protected override void Invoke(float value) => _out.Invoke(value);
}

public sealed class RandomListEntity : RandomListBase<Entity>
{
    [Serialized, Outlet] private HostEntityEvent _out = new();

    protected override void Invoke(Entity value) => _out.Invoke(value);
}

public sealed class RandomListString : RandomListBase<string?>
{
    [Serialized, Outlet] private StringEvent _out = new();

    protected override void Invoke(string? value) => _out.Invoke(value);
}
