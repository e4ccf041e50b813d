namespace Ostrevan.TestCode;

public static class TestForVariablesDump
{
    public static readonly Version[,] Grid = { { new(1, 0), new(2, 0) } };
}
