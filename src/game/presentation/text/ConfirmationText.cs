/*
 * Refresh rebuilds the whole text from its terms, adding the warning only while a Game instance
 * exists. It runs at creation, on language changes through the base class, and after a level or
 * the map has loaded.
 */
namespace Ostrevan;

/// <summary>The question before quitting, with a warning while a run would be lost.</summary>
public sealed class ConfirmationText : LanguageListener, IChecked
{
    [Serialized] private string _confirmationTerm = "";
    [Serialized] private bool _confirmationUpperCase = true;
    [Serialized] private string _progressLostTerm = "";
    [Serialized] private string _separator = "\n";

    private readonly LinePresenter _presenter = new();

    void IChecked.Check(ContentCheck check)
    {
        check.CheckTerm(nameof(_confirmationTerm), _confirmationTerm);
        check.CheckTerm(nameof(_progressLostTerm), _progressLostTerm);
    }

    protected override void WhenCreated()
    {
        Refresh();
        base.WhenCreated();
        // A load can change whether a Game exists, which no language change would report.
        AppSettings.Instance.LevelController.LevelLoaded += Refresh;
        AppSettings.Instance.LevelController.MapLoaded += Refresh;
    }

    protected override void WhenDestroyed()
    {
        // Undoes the subscriptions made at creation, so the controller does not call a destroyed
        // component.
        base.WhenDestroyed();
        AppSettings.Instance.LevelController.LevelLoaded -= Refresh;
        AppSettings.Instance.LevelController.MapLoaded -= Refresh;
    }

    protected override void Refresh()
    {
        // Only the question is upper-cased; the warning keeps the case of its translation.
        string text = _confirmationUpperCase ? Line(_confirmationTerm).ToUpperInvariant() : Line(_confirmationTerm);
        Entity.Require<IText>().Text = Game.Instance.Exists() ? text + _separator + Line(_progressLostTerm) : text;
    }

    /// <summary>
    /// A missing translation gives an empty line rather than the raw term.
    /// </summary>
    private string Line(string term) =>
        Localization.TryTranslate(term, out string? text) ? _presenter.Prepare(text) : "";
}
