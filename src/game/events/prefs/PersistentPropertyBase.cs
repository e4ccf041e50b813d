namespace Ostrevan.Persistent;

/// <summary>Keeps one value in the device's preferences. Without a key it works in memory only.</summary>
public abstract class PersistentPropertyBase : Behaviour
{
    /// <summary>When the stored value is handed to the wires.</summary>
    public SetInitValueMode SetInitValue;

    public string Key = "";

    /// <summary>Whether <see cref="KeyGuid"/> is part of the key. If so, there is no key without it.</summary>
    public bool AddGuid = true;

    public SerializableGuid KeyGuid;

    public enum SetInitValueMode
    {
        AtCreation,
        WhenEnabled,
        AtStart,
    }

    public string? FullKey => field ??= (AddGuid, Key) switch
    {
        (true, _) when !KeyGuid.IsValid => null,
        (true, "") => KeyGuid.ToString(),
        (true, _) => $"{Key}-{KeyGuid}",
        (false, "") => null,
        (false, _) => Key,
    };

    protected abstract void InitializeCurrentValue();

    protected override void WhenCreated() => InitializeAt(SetInitValueMode.AtCreation);

    protected override void WhenEnabled() => InitializeAt(SetInitValueMode.WhenEnabled);

    protected override void WhenStarted() => InitializeAt(SetInitValueMode.AtStart);

    private void InitializeAt(SetInitValueMode moment)
    {
        if (SetInitValue == moment)
            InitializeCurrentValue();
    }
}
