namespace Ostrevan;

/// <summary>Shows a term over several labels, in the words and icons of the current control scheme.</summary>
public sealed class GameText : Behaviour, IExecutable, IChecked
{
    /// <summary>When it has no translation of its own, its variant for the control scheme is shown.</summary>
    [Serialized] private string _term = "";

    [Serialized] private bool _upperCase = true;

    /// <summary>One label for each line of the translation.</summary>
    [Serialized] private IText[] _lines = [];

    private readonly LinePresenter _presenter = new();
    private Controls _controls = null!;
    private bool _isInitialized;

    bool IExecutable.IsValid => this.Exists();

    /// <summary>Without a translation, or before the application is ready, the labels keep their texts.</summary>
    public void Localize()
    {
        if (!_isInitialized)
            return;

        var settings = AppSettings.Instance.GameText;
        var scheme = _controls.ControlScheme;
        if (!Localization.TryTranslate(_term, out string? text)
            && (settings.VariantOf(_term, scheme) is not { } variant || !Localization.TryTranslate(variant, out text)))
            return;

        _presenter.Show(settings.WithIcons(_upperCase ? text.ToUpperInvariant() : text, scheme), _lines);
    }

    void IExecutable.Execute()
    {
        _controls = App.Instance.Controls;
        _isInitialized = true;
        Localize();
        Localization.LanguageChanged += Localize;
        _controls.OnControlSchemeChanged += FollowScheme;
    }

    void IChecked.Check(ContentCheck check)
    {
        if (!Localization.HasVariants(_term))
            check.CheckTerm(nameof(_term), _term);
    }

    protected override void WhenCreated() => App.InstanceReadyScheduler.Schedule(this);

    protected override void WhenDestroyed()
    {
        if (!_isInitialized)
            return;

        Localization.LanguageChanged -= Localize;
        _controls.OrNull()?.OnControlSchemeChanged -= FollowScheme;
        _isInitialized = false;
    }

    private void FollowScheme(ControlScheme scheme) => Localize();
}
