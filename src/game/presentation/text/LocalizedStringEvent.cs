/*
 * Translates one term when Raise is called, readies it for right-to-left languages and sends it
 * through the wired game event; without a translation or an event, nothing is raised.
 */
namespace Ostrevan;

/// <summary>Raises a game event with a translated text.</summary>
public sealed class LocalizedStringEvent : Behaviour, IChecked
{
    [Serialized] private GameStringEvent? _stringEvent;
    [Serialized] private string _term = "";

    private readonly LinePresenter _presenter = new();

    public void Raise()
    {
        if (Localization.TryTranslate(_term, out string? text) && _stringEvent.Exists())
            _stringEvent.Raise(_presenter.Prepare(text));
    }

    void IChecked.Check(ContentCheck check) => check.CheckTerm(nameof(_term), _term);
}
