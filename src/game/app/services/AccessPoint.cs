/*
 * Links scene events to the native game-services button. Creation leads to one availability event
 * and start to a report of the sign-in state, both held back until the application instance that
 * Manager reads is ready. RequestSetActiveStatus only raises an event, while SetActiveStatus makes
 * the native call, so a request changes the button only through what is wired to that event.
 */
namespace Ostrevan;

/// <summary>Tells a scene whether the platform's game-services button can be shown, and works that button.</summary>
public sealed class AccessPoint : Behaviour
{
    [Serialized] private GameBoolEvent _socialAuthenticated = null!;
    [Serialized] private QuickEvent _accessPointAvailable = new();
    [Serialized] private QuickEvent _accessPointUnavailable = new();

    /// <summary>The platform has no game services at all.</summary>
    [Serialized] private QuickEvent _accessPointNotApplicable = new();

    [Serialized] private QuickEvent _setActiveStatusOn = new();
    [Serialized] private QuickEvent _setActiveStatusOff = new();

    private static AchievementManager Manager => App.Instance.AchievementManager;

    public void SetShowHighlights(bool show) => OstrevanNative.GameCenterSetAccessPointShowHighlights(show);

    public void SetActiveStatus(bool active) => OstrevanNative.GameCenterSetAccessPointActive(active);

    public void OpenAchievements() => OstrevanNative.GameCenterTriggerAccessPointAchievements();

    /// <summary>
    /// Turning on needs a signed-in player: asking for true while signed out raises the off event,
    /// just as false does.
    /// </summary>
    public void RequestSetActiveStatus(bool active) =>
        (active && Manager.IsAuthenticated ? _setActiveStatusOn : _setActiveStatusOff).Invoke();

    protected override void WhenCreated() => App.InstanceReadyScheduler.Schedule(ReportAvailability);

    protected override void WhenStarted() => App.InstanceReadyScheduler.Schedule(ReportSignIn);

    /// <summary>
    /// IsDummy is tested first, so the native query is skipped when no real service is behind the
    /// manager.
    /// </summary>
    private void ReportAvailability() => (Manager.IsDummy ? _accessPointNotApplicable
        : OstrevanNative.GameCenterIsAccessPointAvailable() ? _accessPointAvailable
        : _accessPointUnavailable).Invoke();

    private void ReportSignIn() => _socialAuthenticated.Raise(Manager.IsAuthenticated);
}
