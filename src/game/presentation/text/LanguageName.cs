namespace Ostrevan;

/// <summary>Shows a language's name in that language.</summary>
public sealed class LanguageName : LanguageListener
{
    /// <summary>Empty for the current language.</summary>
    [Serialized] private string _code = "";

    protected override void WhenCreated()
    {
        Refresh();
        base.WhenCreated();
    }

    protected override void Refresh() =>
        Entity.Require<IText>().Text = (Localization.Find(_code) ?? Localization.Current).OwnName;
}
