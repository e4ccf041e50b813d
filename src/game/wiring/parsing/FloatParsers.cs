/*
 * Fans a text such as "gate/2/0.5" out to outlets, with one class for each shape of text. The
 * classes only list their outlets; the inherited Input cuts the text and pairs fields with outlets
 * by position. The order within an array is therefore the order of the fields, with texts before
 * numbers.
 */
using Vorn.Wiring;

namespace Ostrevan;

public sealed class StringToFloat : StringParserBase
{
    [Serialized, Outlet] private FloatEvent _float = new();

    protected override BoundEvent<float>[] FloatOutlets => [_float];
}

public sealed class StringTo5Floats : StringParserBase
{
    [Serialized, Outlet]
    private FloatEvent
        _float1 = new(), _float2 = new(), _float3 = new(), _float4 = new(), _float5 = new();

    /// <summary>
    /// The fifth field keeps the rest, so "1/2/3/4/5/6" fires only four outlets: "5/6" is no
    /// number.
    /// </summary>
    protected override BoundEvent<float>[] FloatOutlets => [_float1, _float2, _float3, _float4, _float5];
}

/// <summary>Reads up to ten numbers from a text, each to its own outlet; open for the node that sends the text too.</summary>
public class StringTo10Floats : StringParserBase
{
    [Serialized, Outlet]
    private FloatEvent
        _float1 = new(), _float2 = new(), _float3 = new(), _float4 = new(), _float5 = new(),
        _float6 = new(), _float7 = new(), _float8 = new(), _float9 = new(), _float10 = new();

    protected sealed override BoundEvent<float>[] FloatOutlets =>
        [_float1, _float2, _float3, _float4, _float5, _float6, _float7, _float8, _float9, _float10];
}

public sealed class StringToString4Floats : StringParserBase
{
    [Serialized, Outlet] private StringEvent _string = new();
    [Serialized, Outlet] private FloatEvent _float1 = new(), _float2 = new(), _float3 = new(), _float4 = new();

    protected override StringEvent[] TextOutlets => [_string];

    protected override BoundEvent<float>[] FloatOutlets => [_float1, _float2, _float3, _float4];
}

public sealed class StringToString10Floats : StringTo10Floats
{
    [Serialized, Outlet] private StringEvent _string = new();

    /// <summary>
    /// Raises the field count from 10 to 11 and moves the numbers one field on.
    /// </summary>
    protected override StringEvent[] TextOutlets => [_string];
}

public sealed class StringToString10QuickFloats : StringParserBase
{
    [Serialized, Outlet] private StringEvent _string = new();

    /// <summary>Up to ten; fields beyond the list are ignored.</summary>
    [Serialized, Outlet] private QuickEvent<float>?[] _floats = [];

    protected override StringEvent[] TextOutlets => [_string];

    protected override BoundEvent<float>?[] FloatOutlets => _floats;

    /// <summary>
    /// Fixed at one text and ten numbers, whatever the list's length. With two outlets, "a/1/2/3"
    /// sends 1 and 2 and drops 3; a count of three would leave "2/3" as the last field, which is no
    /// number.
    /// </summary>
    protected override int FieldCount => 11;
}
