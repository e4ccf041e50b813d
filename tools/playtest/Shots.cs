using Ostrevan.Desktop;
using SkiaSharp;

namespace Ostrevan.Playtest;

/// <summary>Pictures of a run from the real renderer, and a sheet with all of them small.</summary>
internal sealed class Shots(string folder, OffscreenRenderer renderer) : IDisposable
{
    private const int ThumbnailSide = 480;
    private const int Gap = 6;

    private readonly string _folder = Directory.CreateDirectory(folder).FullName;
    private readonly List<SKBitmap> _thumbnails = [];

    /// <summary>Saves what the screen shows now. The files are numbered in the order they were taken.</summary>
    public void Take(string name, int quality)
    {
        (int gameQuality, Quality.Level) = (Quality.Level, quality);
        byte[] png = renderer.Capture().EncodePng();
        Quality.Level = gameQuality;
        File.WriteAllBytes(Path.Combine(_folder, $"{_thumbnails.Count + 1:00}-{name}.png"), png);

        using var picture = SKBitmap.Decode(png);
        float scale = (float)ThumbnailSide / Math.Max(picture.Width, picture.Height);
        var size = new SKSizeI(Scalar.CeilToInt(picture.Width * scale), Scalar.CeilToInt(picture.Height * scale));
        _thumbnails.Add(picture.Resize(size, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)));
    }

    public void Dispose()
    {
        if (_thumbnails.Count > 0)
            WriteSheet();
        _thumbnails.ForEach(thumbnail => thumbnail.Dispose());
    }

    private void WriteSheet()
    {
        int columns = (int)Math.Ceiling(Math.Sqrt(_thumbnails.Count));
        int rows = (_thumbnails.Count + columns - 1) / columns;
        var cell = new SKSizeI(ThumbnailSide + Gap, _thumbnails.Max(thumbnail => thumbnail.Height) + Gap);
        using var sheet = new SKBitmap(columns * cell.Width + Gap, rows * cell.Height + Gap);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(32, 34, 44));
        foreach (var (index, thumbnail) in _thumbnails.Index())
            canvas.DrawBitmap(thumbnail, Gap + index % columns * cell.Width, Gap + index / columns * cell.Height);

        using var file = File.Create(Path.Combine(_folder, "sheet.png"));
        sheet.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
