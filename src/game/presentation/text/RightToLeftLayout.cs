namespace Ostrevan;

/// <summary>Flips the whole interface, left for right, while the language reads from right to left.</summary>
/// <remarks>One in a scene that stays loaded is enough: the switch holds for every screen.</remarks>
public sealed class RightToLeftLayout : Behaviour
{
    protected override void WhenEnabled()
    {
        Localization.LanguageChanged += Apply;
        Apply();
    }

    protected override void WhenDisabled() => Localization.LanguageChanged -= Apply;

    private static void Apply() => UiRect.RightToLeft = Localization.IsRightToLeft;
}
