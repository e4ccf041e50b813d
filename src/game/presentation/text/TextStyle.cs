namespace Ostrevan;

/// <summary>Switches its entity's text to the style variant, spacing and direction of the current language.</summary>
public sealed class TextStyle : Behaviour
{
    /// <summary>Whether spacing and direction follow the language too.</summary>
    [Serialized] private bool _fixRtl = true;

    private IText _label = null!;
    private LocalizedText? _localized;
    private float _ownSpacing;

    protected override void WhenCreated() => App.InstanceReadyScheduler.Schedule(Begin);

    protected override void WhenDestroyed()
    {
        _localized?.Localized.RemoveListener(Apply);
        Localization.LanguageChanged -= Apply;
    }

    private void Begin()
    {
        if (IsDestroyed || Entity.Get<DontChangeTextStyle>() is not null)
            return;

        _label = Entity.Require<IText>();
        _ownSpacing = _label.CharacterSpacing;
        _localized = Entity.Get<LocalizedText>();
        if (_localized is null)
            Localization.LanguageChanged += Apply;
        else
            _localized.Localized.AddListener(Apply);
        Apply();
    }

    private void Apply()
    {
        var settings = AppSettings.Instance.TextStyle;
        if (_label.Style is { } style)
            _label.Style = settings.VariantOf(style, Localization.Code);
        if (!_fixRtl)
            return;

        _label.CharacterSpacing = Localization.IsRightToLeft ? settings.ArCharacterSpacing : _ownSpacing;
        _label.RightToLeft = Localization.IsRightToLeft;
    }
}

/// <summary>Keeps a <see cref="TextStyle"/> on the same entity from doing anything.</summary>
public sealed class DontChangeTextStyle : Behaviour;
