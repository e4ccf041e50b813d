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
        if (MissingFile(FontWeight.Regular) is { } regular)
            check.Report(nameof(Regular), regular);
        if (MissingFile(FontWeight.Heavy) is { } heavy)
            check.Report(nameof(Heavy), heavy);
    }

    /// <summary>As <c>file:line: what is wrong</c>, for a weight whose file is named and does not read.</summary>
    internal string? FaultAt(FontWeight weight)
    {
        string field = weight == FontWeight.Heavy ? nameof(Heavy) : nameof(Regular);
        return Fault(weight) is { } fault ? $"{ContentLibrary.Describe(CatalogKey)?[field]?.Source}: {fault}" : null;
    }

    /// <summary>Why a font file that content ships does not read; null when it does.</summary>
    internal static string? FaultOfFile(string path) => Open(path) is null ? "this does not read as a font file" : null;

    private string? Fault(FontWeight weight)
    {
        string path = weight == FontWeight.Heavy ? Heavy : Regular;
        if (path == "" || Face(weight) is not null)
            return null;
        return ContentFiles.Exists(path) ? $"'{path}' does not read as a font file" : $"there is no font file '{path}'";
    }

    /// <summary>A file that is there but does not read is reported at the file, by the check of every file.</summary>
    private string? MissingFile(FontWeight weight) =>
        Fault(weight) is { } fault && !ContentFiles.Exists(weight == FontWeight.Heavy ? Heavy : Regular) ? fault : null;

    private static FontFace? Open(string path)
    {
        if (!ContentFiles.Exists(path))
            return null;

        try
        {
            using var file = ContentFiles.Open(path);
            using var data = SKData.Create(file);
            return data is not null && SKTypeface.FromData(data) is { } typeface ? new FontFace(typeface) : null;
        }
        catch (IOException)
        {
            // Not a plain file inside the content folder: it reads as no font, which the check reports.
            return null;
        }
    }

    private Icon? IconNamed(string name) =>
        Array.Find(Icons, icon => icon.Name.Equals(name, StringComparison.OrdinalIgnoreCase));
}
