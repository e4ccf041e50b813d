/*
 * Binds the persistent event base to four value types, each class pairing the preference getter
 * and setter of its type. The base decides when they run: both are called only for a persistent
 * event whose storage is ready and has given a key, so neither repeats those checks. The fallback
 * passed to Read is the event's default initial value, which comes back when nothing is stored.
 */
namespace Ostrevan;

public sealed class GameBoolEvent : GameEventPersistent<bool>
{
    protected override bool Read(IPrefsProvider prefs, string key, bool fallback) => prefs.GetBool(key, fallback);

    protected override void Write(IPrefsProvider prefs, string key, bool value) => prefs.SetBool(key, value);
}

public sealed class GameIntEvent : GameEventPersistent<int>
{
    protected override int Read(IPrefsProvider prefs, string key, int fallback) => prefs.GetInt(key, fallback);

    protected override void Write(IPrefsProvider prefs, string key, int value) => prefs.SetInt(key, value);
}

/// <summary>
/// The inherited Value satisfies IFloatValue, which lets a CurveTween external parameter take this
/// event as a target, reading its value at the start and writing it at each step.
/// </summary>
public sealed class GameFloatEvent : GameEventPersistent<float>, IFloatValue
{
    protected override float Read(IPrefsProvider prefs, string key, float fallback) => prefs.GetFloat(key, fallback);

    protected override void Write(IPrefsProvider prefs, string key, float value) => prefs.SetFloat(key, value);
}

public sealed class GameStringEvent : GameEventPersistent<string>
{
    /// <summary>A stored value of another kind leaves the event at its default.</summary>
    protected override string Read(IPrefsProvider prefs, string key, string fallback) =>
        prefs.GetString(key, fallback) ?? fallback;

    protected override void Write(IPrefsProvider prefs, string key, string value) => prefs.SetString(key, value);
}
