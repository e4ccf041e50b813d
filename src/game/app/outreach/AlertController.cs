using System.Collections;

namespace Ostrevan;

/// <summary>
/// Puts at most one request to the player at a time: for consent, for notifications, or for a review.
/// </summary>
public sealed class AlertController : Behaviour
{
    /// <summary>Not raised for a review, which the store shows by itself.</summary>
    [Serialized] private QuickEvent _showStarted = new();

    [Serialized] private QuickEvent _showEnded = new();

    private bool _isShowing;

    private static bool IsReviewDue => AppSettings.Instance.LevelController.Progress > 1
        && (Application.Version != AppSettings.LastReviewBundleVersion || AppConfig.Instance.AlwaysAllowLimitedCalls);

    public void ShowAlert()
    {
        if (_isShowing)
            return;

        _isShowing = true;
        if (FindRequest() is { } request)
        {
            _showStarted.Invoke();
            request(OnShowEnded);
            return;
        }

        if (IsReviewDue)
        {
            StartRoutine(GooglePlayReviewFlow());
            AppSettings.LastReviewBundleVersion = Application.Version;
        }

        OnShowEnded();
    }

    public void OnShowEnded()
    {
        _showEnded.Invoke();
        _isShowing = false;
    }

    /// <summary>Asks the store for its prompt and, unless it refuses, shows it.</summary>
    public IEnumerator GooglePlayReviewFlow()
    {
        ReviewFlow? flow = null;
        Application.Host.RequestReviewFlow(answer => flow = answer);
        yield return Wait.While(() => flow is null);
        if (flow!.Error is not null)
            yield break;

        bool isClosed = false;
        Application.Host.LaunchReviewFlow(flow, () => isClosed = true);
        yield return Wait.While(() => !isClosed);
    }

    private static Action<Action>? FindRequest() => MainScene.ActiveInstance switch
    {
        { AnalyticsManager: { CanRequestAnalytics: true } analytics } => analytics.RequestAnalytics,
        { LocalNotificationScheduler: { } reminders } when reminders.CanRequestAuthorization() =>
            reminders.RequestAuthorization,
        _ => null,
    };
}
