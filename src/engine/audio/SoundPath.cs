/*
 * Wraps the text of a sound path so that it converts to and from a plain string. A default value
 * holds null, which the conversion to string turns into "", so an unset path and an empty one act
 * alike.
 */
namespace Ostrevan.Engine;

/// <summary>The path of an event, snapshot or bus: a text that the content check verifies.</summary>
[Serializable]
public struct SoundPath(string text) : IReadFromContent, IChecked
{
    [Serialized] private string? _text = text;

    public readonly bool IsEmpty => string.IsNullOrEmpty(_text);

    public static implicit operator string(SoundPath path) => path._text ?? "";

    public static implicit operator SoundPath(string text) => new(text);

    /// <summary>
    /// Goes through the conversion to string above, so it does not call itself.
    /// </summary>
    public override readonly string ToString() => this;

    void IReadFromContent.Read(DataNode node, ContentReader reader) => _text = reader.Read<string>(node);

    readonly void IChecked.Check(ContentCheck check)
    {
        var known = SoundProject.Load().Paths;
        if (!IsEmpty && !known.Contains(_text))
            check.Report($"there is no sound '{this}'{Spelling.Hint(this, known)}");
    }
}
