/*
 * Formats colours as hexadecimal text and swaps their alpha; the RGBA form appends alpha to the
 * RGB form.
 */
namespace Ostrevan;

public static class ColorTools
{
    /// <summary>"#RRGGBBAA", each channel rounded down.</summary>
    public static string ToRGBAHex(this Color c) => $"{c.ToRGBHex()}{ToByte(c.A):X2}";

    /// <summary>"#RRGGBB", each channel rounded down.</summary>
    public static string ToRGBHex(this Color c) => $"#{ToByte(c.R):X2}{ToByte(c.G):X2}{ToByte(c.B):X2}";

    public static Color SetAlpha(this Color c, float alpha) => c with { A = alpha };

    /// <summary>
    /// Clamping first keeps the cast within 0 to 255; 0.5 gives 127.5, cut to 127, or 7F.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Scalar.Clamp01(channel) * 255f);
}
