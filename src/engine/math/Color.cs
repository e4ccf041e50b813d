/*
 * Holds four float channels and does its arithmetic through Vector4, so blending works on the sRGB
 * values as stored. Linear light is computed only on request. The two HSV conversions share a hue
 * circle of six sectors, and the hex parser fills the channels one by one.
 */
using System.Globalization;

namespace Ostrevan.Engine;

/// <summary>An sRGB colour with straight alpha; channels are 0..1, and above 1 for a glow.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color Clear => default;
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 0.92f, 0.016f);
    public static Color Cyan => new(0f, 1f, 1f);
    public static Color Magenta => new(1f, 0f, 1f);

    public Color(Vector4 channels) : this(channels.X, channels.Y, channels.Z, channels.W)
    {
    }

    /// <summary>The colour in linear light, for shading. Alpha is unchanged.</summary>
    public readonly Vector4 Linear => new(ToLinear(R), ToLinear(G), ToLinear(B), A);

    public readonly Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>
    /// The arithmetic includes alpha and clamps nothing: Red + Green is (1, 1, 0, 2).
    /// </summary>
    public static Color operator +(Color a, Color b) => new(a.ToVector4() + b.ToVector4());

    public static Color operator -(Color a, Color b) => new(a.ToVector4() - b.ToVector4());

    public static Color operator *(Color a, Color b) => new(a.ToVector4() * b.ToVector4());

    /// <summary>Scales all four channels.</summary>
    public static Color operator *(Color color, float factor) => new(color.ToVector4() * factor);

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Scalar.Clamp01(t));

    public static Color LerpUnclamped(Color from, Color to, float t) => from + (to - from) * t;

    /// <summary>From hue, saturation and value, each 0..1.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        return new Color(Channel(5f), Channel(3f), Channel(1f));

        float Channel(float offset)
        {
            // The offset turns the hue circle for each channel. At hue 0, red gets sector 5, where
            // the clamp gives 0 and leaves full value; green at 3 and blue at 1 get 1, which
            // leaves value * (1 - saturation).
            float sector = Scalar.Repeat(offset + hue * 6f, 6f);
            return value * (1f - saturation * Scalar.Clamp01(MathF.Min(sector, 4f - sector)));
        }
    }

    public readonly (float Hue, float Saturation, float Value) ToHsv()
    {
        float max = MathF.Max(R, MathF.Max(G, B));
        float range = max - MathF.Min(R, MathF.Min(G, B));
        // Greys have no hue, and leaving here also avoids dividing by a zero range or, for black,
        // a zero max.
        if (range <= 0f)
            return (0f, 0f, max);

        // The largest channel picks the third of the circle. Magenta gives sector -1, which wraps
        // to hue 5/6.
        float sector = max == R ? (G - B) / range : max == G ? 2f + (B - R) / range : 4f + (R - G) / range;
        return (Scalar.Repeat(sector / 6f, 1f), range / max, max);
    }

    /// <summary>Reads RGB, RGBA, RRGGBB or RRGGBBAA, with or without a leading '#'.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        text = text.TrimStart('#');
        if (text.Length is not (3 or 4 or 6 or 8))
            return false;

        int digits = text.Length < 6 ? 1 : 2;
        // Starting from one keeps alpha opaque when the text has only three channels.
        var channels = Vector4.One;
        for (int i = 0; i < text.Length / digits; i++)
        {
            if (!byte.TryParse(text.Slice(i * digits, digits), NumberStyles.AllowHexSpecifier, null, out byte value))
                return false;
            // A single digit is scaled by 15, so "F80" reads as 1, 0.533 and 0.
            channels[i] = value / (digits == 1 ? 15f : 255f);
        }

        color = new Color(channels);
        return true;
    }

    /// <summary>
    /// The sRGB transfer curve: 0.5 becomes about 0.214. Negative channels take the straight
    /// branch, so Pow does not get a negative base.
    /// </summary>
    private static float ToLinear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
