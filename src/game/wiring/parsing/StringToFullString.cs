using Vorn.Wiring;

namespace Ostrevan;

/// <summary>
/// Keeps a list of fields, of which a text such as "5//7" replaces those that it does not leave empty.
/// </summary>
public sealed class StringToFullString : NodeBase
{
    private const char Separator = '/';

    /// <summary>The fields to begin with.</summary>
    [Serialized] private string? _initialString = "0/0/0/0/0/0/0/0";

    [Serialized, Outlet] private StringEvent _output = new(), _elementOutput = new();
    [Serialized, Outlet] private Vector3Event _vectorOutput = new();

    private List<string>? _tokens;

    /// <summary>Setting it forgets every input so far.</summary>
    [Inlet]
    public string? InitialString
    {
        get => _initialString;
        set
        {
            if (Enabled)
                (_initialString, _tokens) = (value, null);
        }
    }

    private List<string> Tokens =>
        _tokens ??= string.IsNullOrEmpty(_initialString) ? [] : [.. _initialString.Split(Separator)];

    /// <summary>Sends the whole list as it is afterwards.</summary>
    [Inlet]
    public void Input(string? text)
    {
        foreach (var (index, field) in (text ?? "").Split(Separator).Index())
        {
            if (index >= Tokens.Count)
                Tokens.Add(field);
            else if (field != "")
                Tokens[index] = field;
        }

        _output.Invoke(string.Join(Separator, Tokens));
    }

    [Inlet]
    public void GetElement(float index) =>
        _elementOutput.Invoke(Tokens.ElementAtOrDefault(Scalar.RoundToInt(index)) ?? "");

    /// <summary>Sends each field as the x of a vector; one that is no number counts as 0.</summary>
    [Inlet]
    public void PenetrateAllElements()
    {
        for (int i = 0; i < Tokens.Count; i++)
            _vectorOutput.Invoke(new Vector3(StringParserBase.ParseNumber(Tokens[i]) ?? 0f, 0f, 0f));
    }
}
