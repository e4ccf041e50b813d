/*
 * Names a text's place in its box, its weight and its style; styles are flags, so 3 is italic
 * upper case.
 */
namespace Ostrevan.Engine;

/// <summary>Where a text sits in its box.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public enum FontWeight
{
    Regular,
    Heavy,
}

[Flags]
public enum FontStyle
{
    Normal = 0,
    Italic = 1,
    UpperCase = 2,
}
