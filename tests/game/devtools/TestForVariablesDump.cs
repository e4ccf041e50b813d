/*
 * Supplies the dump test with static arrays of three shapes: two-dimensional, with lower bounds
 * other than zero, and plain.
 */
namespace Ostrevan.TestCode;

public static class TestForVariablesDump
{
    public static readonly Version[,] Grid = { { new(1, 0), new(2, 0) } };

    /// <summary>Two by two, from [1, 3] to [2, 4].</summary>
    public static readonly Array Shifted = Shift(new(3, 0), new(4, 0), new(5, 0), new(6, 0));

    public static readonly Version[] Row = [new(7, 0)];

    private static Array Shift(params Version[] items)
    {
        var shifted = Array.CreateInstance(typeof(Version), [2, 2], [1, 3]);
        // Fills row by row: i = 2 gives [1 + 1, 3 + 0], the start of the second row.
        for (int i = 0; i < items.Length; i++)
            shifted.SetValue(items[i], 1 + (i / 2), 3 + (i % 2));
        return shifted;
    }
}
