/*
 * Pairs two integer coordinates as a value with record equality, and reserves int.MinValue in
 * either one for "no cell".
 */
namespace Ostrevan;

/// <summary>A cell of a grid.</summary>
[Serializable]
public record struct Index2(int X, int Y)
{
    public int X = X;
    public int Y = Y;

    public static Index2 Zero => default;

    public static Index2 Invalid => new(int.MinValue, int.MinValue);

    public readonly bool IsValid => X != int.MinValue && Y != int.MinValue;

    /// <summary>
    /// Different cells may collide: (4, 0) and (0, 1) both give 4.
    /// </summary>
    public override readonly int GetHashCode() => X ^ (Y << 2);

    public override readonly string ToString() => $"{{{X}; {Y}}}";
}
