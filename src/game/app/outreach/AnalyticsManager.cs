namespace Ostrevan.Analytics;

/// <summary>Keeps the player's consent to analytics in the preferences, in step with a toggle.</summary>
public sealed class AnalyticsManager : Behaviour
{
    public const string PersistenceKey = "AnalyticsManager.AnalyticsEnabled";

    private const string Question = "Hello! We at OSTREVAN would like to use your gameplay information to improve "
        + "Mirthal Run. Don't worry — this information is anonymous, and we can't collect or use your personal data. "
        + "Is this OK?";

    [Serialized] private LayoutElement? _separatingLayoutElement;
    [Serialized] private ToggleButton _toggle = null!;

    /// <summary>Its on and off events must lead to <see cref="ToggleOnValueChanged"/>.</summary>
    [Serialized] private ToggleEvents _toggleEvents = null!;

    private Action? _requestAnalyticsCompleted;

    /// <summary>Never: where there is no native alert, its stand-in would consent for the player.</summary>
    public bool CanRequestAnalytics => false;

    public void RequestAnalytics(Action completed)
    {
        _requestAnalyticsCompleted = completed;
        OstrevanNative.ShowAlert("", Question, "Yes", RequestAnalyticsAlertOnYes, "No", RequestAnalyticsAlertOnNo);
    }

    public void RequestAnalyticsAlertOnYes() => Answer(true);

    public void RequestAnalyticsAlertOnNo() => Answer(false);

    public void ToggleOnValueChanged(bool newValue)
    {
        Persistence.Player.SetBool(PersistenceKey, newValue);
        var completed = _requestAnalyticsCompleted;
        _requestAnalyticsCompleted = null;
        completed?.Invoke();
    }

    private void Answer(bool consents)
    {
        if (_toggle.IsOn == consents)
            ToggleOnValueChanged(consents);
        else
            _toggleEvents.SetIsOn(consents);
    }
}
