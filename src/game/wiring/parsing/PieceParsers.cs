/*
 * Takes the settings of course pieces from one text and sends them on, texts first and then
 * numbers. The inherited Input pairs fields with outlets by position, so reordering an array
 * changes what existing texts mean.
 */
using Vorn.Wiring;

namespace Ostrevan;

/// <summary>The look and the placing of a row of obstacles.</summary>
public sealed class UniversalObstacle : StringParserBase
{
    [Serialized, Outlet] private StringEvent _style = new(), _geo = new();

    [Serialized, Outlet]
    private FloatEvent
        _type = new(), _crowdOffset = new(), _interval = new(), _offsetLeft = new(),
        _offsetRight = new(), _count = new(), _speedUp = new(), _height = new();

    protected override StringEvent[] TextOutlets => [_style, _geo];

    /// <summary>
    /// Numbers begin at the third field: "a/b/1//3" sends 1 to _type and 3 to _interval, while
    /// _crowdOffset stays silent.
    /// </summary>
    protected override BoundEvent<float>[] FloatOutlets =>
        [_type, _crowdOffset, _interval, _offsetLeft, _offsetRight, _count, _speedUp, _height];
}

/// <summary>Which piece of the endless course comes next.</summary>
public sealed class CreateNewIsland : StringParserBase
{
    [Serialized, Outlet] private StringEvent _theme = new(), _type = new();
    [Serialized, Outlet] private FloatEvent _pieceNumber = new();

    protected override StringEvent[] TextOutlets => [_theme, _type];

    protected override BoundEvent<float>[] FloatOutlets => [_pieceNumber];
}
