namespace Ostrevan.Engine;

/// <summary>A sound file. In content it is written as its name: "coin" is audio/clips/coin.ogg.</summary>
[Serializable]
public sealed class AudioClip : IReadFromContent, IChecked
{
    private static readonly Dictionary<string, ClipData?> Opened = [];

    [Serialized] private string _name = "";

    /// <summary>Null if the clip is empty or its file cannot be used.</summary>
    internal ClipData? Data
    {
        get => field ??= _name.Length > 0 ? Open(File) : null;
        init;
    }

    private string File => $"audio/clips/{_name}.ogg";

    void IReadFromContent.Read(DataNode node, ContentReader reader) => _name = reader.Read<string>(node) ?? "";

    void IChecked.Check(ContentCheck check)
    {
        if (_name.Length > 0 && !ContentFiles.Exists(File))
            check.Report($"there is no clip {File}");
    }

    /// <summary>
    /// Why a sound file that content ships does not play; null when it does. Its ends and its first samples are read,
    /// which finds what is no sound at all without decoding every file to its end.
    /// </summary>
    internal static string? FaultOfFile(string path)
    {
        try
        {
            _ = new ClipData(() => ContentFiles.Open(path));
            using var stream = new ClipStream(() => ContentFiles.Open(path));
            _ = stream[0];
            return null;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // The decoder has no one kind of exception for a damaged file.
            return $"this does not play as a sound: {exception.Message.TrimEnd('.')}";
        }
    }

    private static ClipData? Open(string file)
    {
        if (Opened.TryGetValue(file, out var known))
            return known;

        try
        {
            return Opened[file] = new ClipData(() => ContentFiles.Open(file));
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            Log.Error($"Cannot play {file}: {exception.Message}");
            return Opened[file] = null;
        }
    }
}
