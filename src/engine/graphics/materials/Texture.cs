using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ostrevan.Engine;

public enum TextureFormat
{
    /// <summary>Four bytes a pixel: sRGB with straight alpha.</summary>
    Rgba,

    /// <summary>One byte a pixel, drawn as white with that alpha. Distance fields use it.</summary>
    Alpha,
}

/// <summary>A picture. Its rows run from the top down, as in an image file.</summary>
public sealed class Texture : DataAsset
{
    private byte[] _pixels = [];
    private int[] _rowVersions = [];

    public Texture(int width, int height, TextureFormat format = TextureFormat.Rgba)
    {
        Format = format;
        Resize(width, height);
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public TextureFormat Format { get; }

    /// <summary>Whether smaller copies are kept, so that it stays smooth when it is drawn much smaller.</summary>
    public bool HasMipmaps { get; init; }

    public int BytesPerPixel => Format == TextureFormat.Rgba ? 4 : 1;

    /// <summary>The raw bytes. Call <see cref="Apply"/> after writing to them.</summary>
    public Span<byte> Pixels => _pixels;

    /// <summary>The pixels of an <see cref="TextureFormat.Rgba"/> texture.</summary>
    public Span<Color32> Colors => MemoryMarshal.Cast<byte, Color32>(Pixels);

    /// <summary>Changes whenever the picture does: a key for caches.</summary>
    public int Version { get; private set; }

    /// <summary>Changes the size. Pixels keep their place from the top left, and new ones are zero.</summary>
    public void Resize(int width, int height)
    {
        var (old, oldStride, oldHeight) = (_pixels, Width * BytesPerPixel, Height);
        (Width, Height) = (width, height);
        int stride = width * BytesPerPixel;
        _pixels = new byte[stride * height];
        _rowVersions = new int[height];
        for (int row = 0; row < Math.Min(height, oldHeight); row++)
            old.AsSpan(row * oldStride, Math.Min(stride, oldStride)).CopyTo(Pixels[(row * stride)..]);
        Apply();
    }

    /// <summary>Shows what was written to <see cref="Pixels"/>.</summary>
    public void Apply() => Array.Fill(_rowVersions, ++Version);

    /// <summary>Replaces a rectangle with tightly packed rows. Only those rows go to the graphics card again.</summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
    {
        int stride = width * BytesPerPixel;
        for (int row = 0; row < height; row++)
            pixels.Slice(row * stride, stride).CopyTo(Pixels[(((y + row) * Width + x) * BytesPerPixel)..]);
        Array.Fill(_rowVersions, ++Version, y, height);
    }

    /// <summary>The band of rows that changed after an earlier <see cref="Version"/>.</summary>
    public (int First, int Count) RowsChangedSince(int version)
    {
        int first = _rowVersions.AsSpan().IndexOfAnyExceptInRange(0, version);
        return first < 0 ? (0, 0) : (first, _rowVersions.AsSpan().LastIndexOfAnyExceptInRange(0, version) - first + 1);
    }

    public byte[] EncodePng()
    {
        var colorType = Format == TextureFormat.Rgba ? SKColorType.Rgba8888 : SKColorType.Gray8;
        using var image = SKImage.FromPixelCopy(
            new SKImageInfo(Width, Height, colorType, SKAlphaType.Unpremul), _pixels);
        using var encoded = image.Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }
}
