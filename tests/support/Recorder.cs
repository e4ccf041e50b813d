using System.Globalization;

namespace Ostrevan.Tests;

/// <summary>A target for wires that writes down what reaches it.</summary>
public sealed class Recorder : Behaviour
{
    private readonly List<string> _notes = [];

    public void Note(string text) => _notes.Add(text);

    public void Number(float value) => Note(value.ToString("0.##", CultureInfo.InvariantCulture));

    /// <summary>The notes since the last call, joined by spaces.</summary>
    public string Take()
    {
        string notes = string.Join(' ', _notes);
        _notes.Clear();
        return notes;
    }
}
