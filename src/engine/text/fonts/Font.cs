using SkiaSharp;

namespace Ostrevan.Engine;

/// <summary>Letters in two weights, icons, or both. A file is opened when its first character is needed.</summary>
public sealed class Font : DataAsset, IChecked
{
    /// <summary>Where the font tag looks for its name.</summary>
    private const string Folder = "fonts/";

    /// <summary>The content path of the regular weight's file.</summary>
    public string Regular = "";

    /// <summary>The content path of the heavy weight's file.</summary>
    public string Heavy = "";

    public Icon[] Icons = [];

    private FontFace? _regular;
    private FontFace? _heavy;

    internal static Font? Find(string name) => ContentLibrary.Load<Font>(Folder + name);

    internal static Icon? FindIcon(string name, Font? preferred) =>
        preferred?.IconNamed(name) ?? ContentLibrary.Load<Font>(LanguageList.Current.Icons)?.IconNamed(name);

    /// <summary>Null for a font without letters.</summary>
    internal FontFace? Face(FontWeight weight) =>
        weight == FontWeight.Heavy ? _heavy ??= Open(Heavy) : _regular ??= Open(Regular);

    void IChecked.Check(ContentCheck check)
    {
        if (Regular != "" && Face(FontWeight.Regular) is null)
            check.Report(nameof(Regular), $"'{Regular}' is no font file");
        if (Heavy != "" && Face(FontWeight.Heavy) is null)
            check.Report(nameof(Heavy), $"'{Heavy}' is no font file");
    }

    private static FontFace? Open(string path)
    {
        if (!ContentFiles.Exists(path))
            return null;

        using var file = ContentFiles.Open(path);
        using var data = SKData.Create(file);
        return SKTypeface.FromData(data) is { } typeface ? new FontFace(typeface) : null;
    }

    private Icon? IconNamed(string name) =>
        Array.Find(Icons, icon => icon.Name.Equals(name, StringComparison.OrdinalIgnoreCase));
}
