using Ostrevan;

namespace Vorn.Wiring;

/// <summary>Bangs yes or no, by whether a text matches.</summary>
public sealed class StringFilter : NodeBase
{
    /// <summary>Whether * stands for any run of characters, and ? for one.</summary>
    [Serialized] private bool _wildcard;

    [Serialized] private bool _ignoreCase;
    [Serialized] private string? _testString = "";

    [Serialized, Outlet] private VoidEvent _yes = new(), _no = new();

    public string? TestString { get => _testString; set => _testString = value; }

    [Inlet]
    public void In(string? text) => (Matches(text) ? _yes : _no).Invoke();

    private bool Matches(string? text) => (_wildcard, _ignoreCase) switch
    {
        (true, true) => text.IsWildcardMatchIgnoreCaseInvariant(_testString),
        (true, false) => text.IsWildcardMatch(_testString),
        (false, true) => string.Equals(text, _testString, StringComparison.OrdinalIgnoreCase),
        (false, false) => text == _testString,
    };
}
