namespace Ostrevan.Engine;

/// <summary>Keeps its entity's label or world text showing a term in the current language.</summary>
public sealed class LocalizedText : Behaviour, IChecked
{
    /// <summary>Raised after each time that it has set the text.</summary>
    public HostEvent Localized = new();

    /// <summary>One without a translation leaves the text as it is.</summary>
    [Serialized]
    public string Term
    {
        get;
        set
        {
            field = value;
            Localize();
        }
    } = "";

    public void Localize()
    {
        if (Term == "" || !Localization.TryTranslate(Term, out string? text) || Entity.Get<IText>() is not { } target)
            return;

        target.Text = Entity.Get<TextParameters>()?.FillIn(text) ?? text;
        Localized.Invoke();
    }

    void IChecked.Check(ContentCheck check)
    {
        check.CheckTerm(nameof(Term), Term);
        if (Entity.Get<IText>() is null)
            check.Report("LocalizedText needs a Label or a WorldText on its entity");
    }

    protected override void WhenEnabled()
    {
        Localization.LanguageChanged += Localize;
        Localize();
    }

    protected override void WhenDisabled() => Localization.LanguageChanged -= Localize;
}
