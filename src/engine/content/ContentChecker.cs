namespace Ostrevan.Engine;

/// <summary>Adds a component's, asset's or record's own findings to the content check.</summary>
public interface IChecked
{
    /// <summary>
    /// Runs once all references are filled. No lifecycle step has run, of this object or of any other.
    /// </summary>
    void Check(ContentCheck check);
}

/// <summary>Where an <see cref="IChecked"/> object reports.</summary>
public readonly struct ContentCheck(DataNode description)
{
    public void Report(string message) => ContentProblems.Report(description.Source, message);

    /// <summary>Blames the line of a stored field, or the object's own if the field is not written.</summary>
    public void Report(string field, string message) =>
        ContentProblems.Report(((description as DataMap)?[field] ?? description).Source, message);

    /// <summary>
    /// Reports a key that names no scene: at the key's file when there is one, since the mistake is there, and
    /// otherwise at the field.
    /// </summary>
    public void ReportUnlessScene(string key, string? field = null)
    {
        switch (ContentLibrary.ExplainNoScene(key))
        {
            case ({ } source, var message):
                ContentProblems.Report(source, message);
                break;
            case (null, var message) when field is null:
                Report(message);
                break;
            case (null, var message):
                Report(field, message);
                break;
        }
    }
}

/// <summary>
/// Loads every content file without running anything; the findings are in <see cref="ContentProblems"/>.
/// </summary>
public static class ContentChecker
{
    private static readonly Queue<(IChecked Subject, DataNode Description)> Waiting = new();

    /// <summary>While true, assets are loaded without their enable step.</summary>
    public static bool IsChecking { get; private set; }

    /// <summary>
    /// Returns the number of files. Assets stay disabled afterwards, so the engine cannot go on to play.
    /// </summary>
    public static int CheckAll()
    {
        IsChecking = true;
        string[] all = [.. ContentFiles.List("")];
        foreach (string path in all)
        {
            if ((ContentFiles.WhyUnreadable(path) ?? FaultOfShipped(path)) is { } reason)
                ContentProblems.Report(new SourceLine(path, 1), reason);
        }

        string[] files = [.. all.Where(path => path.EndsWith(ContentLibrary.Extension))];

        // Without the project file every layer and tag is unknown: its own mistake is the one worth reading.
        if (ContentFiles.Exists(ProjectSettings.Key + ContentLibrary.Extension)
            && ContentLibrary.Describe(ProjectSettings.Key) is null)
            return files.Length;

        foreach (string key in files.SelectMany(ContentLibrary.KeysIn))
        {
            if (ContentLibrary.TypeOf(key) == typeof(Scene))
                ContentLibrary.BuildScene(key);
            else
                ContentLibrary.Load(key);

            while (Waiting.TryDequeue(out var next))
                Callbacks.Run(next.Subject, new ContentCheck(next.Description), static (s, check) => s.Check(check));
        }

        return files.Length;
    }

    /// <summary>Fonts and sounds are opened only when first needed in play, so the check opens every one.</summary>
    private static string? FaultOfShipped(string path) => Path.GetExtension(path) switch
    {
        ".ttf" or ".otf" => Font.FaultOfFile(path),
        ".ogg" => AudioClip.FaultOfFile(path),
        _ => null,
    };

    internal static void Enlist(IChecked subject, DataNode description)
    {
        if (IsChecking)
            Waiting.Enqueue((subject, description));
    }
}
