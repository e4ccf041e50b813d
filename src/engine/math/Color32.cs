namespace Ostrevan.Engine;

/// <summary>A colour in four bytes, as vertices and pixels store it.</summary>
public record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static implicit operator Color32(Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static implicit operator Color(Color32 color) => new(new Vector4(color.R, color.G, color.B, color.A) / 255f);

    private static byte ToByte(float channel) => (byte)MathF.Round(Scalar.Clamp01(channel) * 255f);
}
