/*
 * Saves numbered screenshots into a folder and, on disposal, tiles their thumbnails into one
 * sheet. An exclusively opened marker file claims the folder from construction to disposal;
 * without that claim, old pictures stay and each capture returns at once. The thumbnails kept in
 * memory supply both the next file number and the sheet's contents.
 */
using System.Text.RegularExpressions;
using Ostrevan.Desktop;
using SkiaSharp;

namespace Ostrevan.Playtest;

/// <summary>
/// Pictures of a run from the real renderer, and a sheet with all of them small. The folder holds one run's pictures:
/// those of an earlier run go, and a run that starts while another is taking pictures there takes none.
/// </summary>
internal sealed partial class Shots : IDisposable
{
    private const int ThumbnailSide = 480;
    private const int Gap = 6;
    private const string ClaimName = ".taking-pictures";

    private readonly string _folder;
    private readonly OffscreenRenderer _renderer;
    private readonly FileStream? _claim;
    private readonly List<SKBitmap> _thumbnails = [];

    public Shots(string folder, OffscreenRenderer renderer)
    {
        (_folder, _renderer) = (Directory.CreateDirectory(folder).FullName, renderer);
        try
        {
            // FileShare.None makes a second open fail with an IOException while this handle lives,
            // and DeleteOnClose removes the marker with it.
            _claim = new FileStream(
                Path.Combine(_folder, ClaimName), FileMode.Create, FileAccess.Write, FileShare.None, 1,
                FileOptions.DeleteOnClose);
        }
        catch (IOException)
        {
            Log.Error($"Another run is taking pictures in {_folder}; this one takes none.");
            return;
        }

        // Runs only once the claim is held, and deletes only names that match the pattern, so
        // other files in the folder stay.
        foreach (string file in Directory.GetFiles(_folder).Where(file => Picture().IsMatch(Path.GetFileName(file))))
            File.Delete(file);
    }

    /// <summary>Saves what the screen shows now. The files are numbered in the order they were taken.</summary>
    public void Take(string name, int quality)
    {
        if (_claim is null)
            return;

        (int gameQuality, Quality.Level) = (Quality.Level, quality);
        // Captured at the requested quality; the game's own level is put back straight after.
        byte[] png = _renderer.Capture().EncodePng();
        Quality.Level = gameQuality;
        File.WriteAllBytes(Path.Combine(_folder, $"{_thumbnails.Count + 1:00}-{name}.png"), png);

        using var picture = SKBitmap.Decode(png);
        // The longer side becomes 480: 1280x720 scales by 0.375 to 480x270.
        float scale = (float)ThumbnailSide / Math.Max(picture.Width, picture.Height);
        var size = new SKSizeI(Scalar.CeilToInt(picture.Width * scale), Scalar.CeilToInt(picture.Height * scale));
        _thumbnails.Add(picture.Resize(size, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)));
    }

    public void Dispose()
    {
        // The sheet needs the thumbnails alive, and the claim goes last so that the folder stays
        // held while the sheet is written.
        if (_thumbnails.Count > 0)
            WriteSheet();
        _thumbnails.ForEach(thumbnail => thumbnail.Dispose());
        _claim?.Dispose();
    }

    [GeneratedRegex(@"^(\d{2,}-.+|sheet)\.png$")]
    private static partial Regex Picture();

    private void WriteSheet()
    {
        // A near-square grid: five pictures give three columns and (5 + 2) / 3 = 2 rows.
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
