/*
 * Refresh translates the terms in array order and joins them into one text, at creation and again
 * on each language change.
 */
namespace Ostrevan;

/// <summary>Shows several terms, one after another, on its entity's label.</summary>
public sealed class CombineText : LanguageListener, IChecked
{
    [Serialized] private string[] _terms = [];
    [Serialized] private string _separator = "\n";

    private readonly LinePresenter _presenter = new();

    /// <summary>They show from the next language change on.</summary>
    public void SetNewTerms(string[] terms) => _terms = terms;

    void IChecked.Check(ContentCheck check)
    {
        foreach (string term in _terms)
            check.CheckTerm(nameof(_terms), term);
    }

    protected override void WhenCreated()
    {
        // The base only subscribes to later changes, so the first text must be set here.
        Refresh();
        base.WhenCreated();
    }

    protected override void Refresh()
    {
        string combined = "";
        for (int i = 0; i < _terms.Length; i++)
        {
            // A term without a translation adds neither text nor separator: with the middle one of
            // three missing, the first and third stand one separator apart.
            if (Localization.TryTranslate(_terms[i], out string? text))
                combined += _presenter.Prepare(text) + (i < _terms.Length - 1 ? _separator : "");
        }

        Entity.Require<IText>().Text = combined;
    }
}
