namespace Ostrevan;

/// <summary>Numbers as a player reads them.</summary>
public static class NumberText
{
    /// <summary>In the device's locale. A negative number that rounds to zero gets no minus sign.</summary>
    public static string ToDisplay(this float value, string? format = null)
    {
        string text = value.ToString(format);
        return float.IsNegative(value) && text == float.NegativeZero.ToString(format) ? 0f.ToString(format) : text;
    }
}
