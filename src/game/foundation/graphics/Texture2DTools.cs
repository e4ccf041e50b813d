namespace Ostrevan;

public static class Texture2DTools
{
    public static Texture ColorTexture(int width, int height, Color color)
    {
        var texture = new Texture(width, height);
        texture.Colors.Fill(color);
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Copies the bytes over the start of the raw pixels. They show after <see cref="Texture.Apply"/>.
    /// </summary>
    /// <exception cref="ArgumentException">They do not fit; the texture is unchanged.</exception>
    public static void CopyDataFromNativeArray(this Texture texture, ReadOnlySpan<byte> buffer) =>
        buffer.CopyTo(texture.Pixels);
}
