namespace Ostrevan;

/// <summary>A running note about a camera path. Setting either property adds to the text.</summary>
public sealed class NoteComponent : Behaviour
{
    /// <summary>All that was noted so far.</summary>
    [Serialized] private string _text = "";

    /// <summary>The camera path that the note is about.</summary>
    [Serialized] private SmoothPath? _path;

    public string Text
    {
        get => _text;
        set => _text += value + "\n";
    }

    public SmoothPath? Path
    {
        get => _path;
        set
        {
            _path = value;
            Text = $"\npath = {GetPathName(value)}";
        }
    }

    public static string GetPathName(SmoothPath? path) => path.OrNull()?.Name ?? "null";
}
