namespace Ostrevan.Wiring;

/// <summary>Builds a text piece by piece, and sends it after each change.</summary>
public sealed class StringCombiner : Behaviour
{
    /// <summary>The numeric format of added numbers.</summary>
    [Serialized] private string _deciamal = "N0";

    [Serialized] private QuickEvent<string> _textOut = new();

    private string _text = "";

    public void Clean() => Change("");

    public void AddString(string? text) => Change(_text + text);

    public void AddFloat(float value) => AddString(value.ToDisplay(_deciamal));

    public void AddStringBefore(string? text) => Change(text + _text);

    public void UpdateText() => _textOut.Invoke(_text);

    private void Change(string text)
    {
        _text = text;
        UpdateText();
    }
}
