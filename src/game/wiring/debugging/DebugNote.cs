namespace Ostrevan.Wiring;

/// <summary>Collects what passes through the wiring in a running text, to be shown on the screen.</summary>
public sealed class DebugNote : Behaviour
{
    [Serialized] private string _text = "";
    [Serialized] private SmoothPath? _path;

    /// <summary>Gets the text, as one line, after each change.</summary>
    [Serialized] private QuickEvent<string> _debugText = new();

    /// <summary>Setting it notes the path's name.</summary>
    public SmoothPath? Path
    {
        get => _path;
        set
        {
            _path = value;
            Change($"{_text} | {GetPathName(value)}");
        }
    }

    private string Line => _text.Replace("\n", "");

    public static string GetPathName(SmoothPath? path) => path.OrNull()?.Name ?? "null";

    public void AddTitle(string? title) => Change($"{_text}\n\n{title}");

    public void AddDebugString(string? text) => Change($"{_text}\n [{Clock.Frame}] {text}");

    public void AddDebugFloat(float value) => AddDebugString(value.ToDisplay());

    public void AddCaption(string? caption) => Change($"{_text} • {caption}");

    public void AddCaptionFloat(float value) => Change($"{_text} | {value.ToDisplay()}");

    public void OneLine() => Change(Line);

    public void Clean() => Change("");

    protected override void WhenStarted() => Clean();

    private void Change(string text)
    {
        _text = text;
        _debugText.Invoke(Line);
    }
}
