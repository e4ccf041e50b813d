namespace Ostrevan;

/// <summary>Stands for reminders, which this platform does not offer: it hides their part of the settings.</summary>
public sealed class LocalNotificationScheduler : Behaviour
{
    public const string PersistenceKey = "LocalNotificationScheduler.NotificationEnabled";

    [Serialized] private Entity? _separatingLayoutElement;
    [Serialized] private Entity? _toggleGroup;
    [Serialized] private ToggleEvents? _toggleEvents;
    [Serialized] private ToggleButton? _toggle;

    // Kept for an answer that this platform never gives.
    private Action? _authorizationCompleted;

    /// <summary>What a reminder shows for each level.</summary>
    public static IReadOnlyList<string> Emojis { get; } =
        ["", "🥑", "🥒", "🥦", "⭐️", "👑", "🍓", "🍏", "⭐️", "🧄", "⭐️", "🎃", "🍩👑", "🍌", "🍅", "🥕", "🍐", "🍍", "🍆", "🍋", "🍔👑"];

    public bool CanRequestAuthorization() => false;

    /// <summary>Never answers here, so ask <see cref="CanRequestAuthorization"/> first.</summary>
    public void RequestAuthorization(Action completed) => _authorizationCompleted = completed;

    protected override void WhenCreated()
    {
        _separatingLayoutElement?.Active = false;
        _toggleGroup?.Active = false;
    }
}
