namespace Ostrevan;

/// <summary>Hears of every language change from its creation to its destruction, also while it is inactive.</summary>
public abstract class LanguageListener : Behaviour
{
    protected abstract void Refresh();

    /// <summary>An override must call this.</summary>
    protected override void WhenCreated() => Localization.LanguageChanged += Refresh;

    /// <summary>An override must call this.</summary>
    protected override void WhenDestroyed() => Localization.LanguageChanged -= Refresh;
}
