using System.Globalization;

namespace Ostrevan;

/// <summary>Hands a translated text to whatever is wired to it.</summary>
public sealed class LocalizedStringOut : Behaviour, IChecked
{
    private const char NoBreakSpace = '\u00A0';

    /// <summary>Put in front of the term.</summary>
    [Serialized] private string _termCategory = "Endless/";

    [Serialized] private string _term = "";

    /// <summary>Keeps the whole text on one line.</summary>
    [Serialized] private bool _useNonBreakingSpaces;

    [Serialized] private bool _uppercase;

    /// <summary>Whether the replaceable string is replaced. What takes its place stays on one line.</summary>
    [Serialized] private bool _replace;

    [Serialized] private string _replaceableString = "{0}";
    [Serialized] private string _replaceWithString = "";
    [Serialized] private HostEvent<string> _onLocalize = new();

    private readonly LinePresenter _presenter = new();

    public string Term { get => _term; set => _term = value; }

    public string ReplaceWithString { get => _replaceWithString; set => _replaceWithString = value; }

    public void Raise()
    {
        if (!Localization.TryTranslate(_termCategory + _term, out string? text))
            return;

        text = _presenter.Prepare(text);
        if (_uppercase)
            text = text.ToUpper(CultureInfo.CurrentCulture);
        if (_replace)
        {
            _replaceWithString = _replaceWithString.Replace(' ', NoBreakSpace);
            text = text.Replace(_replaceableString, _replaceWithString);
        }

        _onLocalize.Invoke(_useNonBreakingSpaces ? text.Replace(' ', NoBreakSpace) : text);
    }

    void IChecked.Check(ContentCheck check) => check.CheckTerm(nameof(_term), _term == "" ? "" : _termCategory + _term);
}
