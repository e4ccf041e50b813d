namespace Ostrevan;

/// <summary>
/// An arrow icon that points along the reading: a right-to-left language turns left into right and right into left,
/// as its screens flip.
/// </summary>
public sealed class ReadingArrow : Behaviour
{
    /// <summary>The icon's name in a left-to-right language: left or right.</summary>
    [Serialized] private string _icon = "right";

    private IText? _label;

    protected override void WhenEnabled()
    {
        _label ??= Entity.Get<IText>();
        Localization.LanguageChanged += Apply;
        Apply();
    }

    protected override void WhenDisabled() => Localization.LanguageChanged -= Apply;

    private void Apply()
    {
        // Not the rectangle's own mirroring: that switch may hear of the new language only after this does.
        bool isFlipped = Localization.IsRightToLeft
            && Entity.GetInParents<KeepsLeftToRight>(includeInactive: true) is null;
        string icon = !isFlipped ? _icon : _icon switch
        {
            "left" => "right",
            "right" => "left",
            _ => _icon,
        };
        _label?.Text = $"<icon={icon}>";
    }
}
