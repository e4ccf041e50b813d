namespace Ostrevan;

/// <summary>Shows and hides the console with a key, if its recorder allows a console at all.</summary>
public sealed class TerminalManager : Behaviour
{
    public LogHandler? LogHandler;

    /// <summary>The key's name as bindings write it; F12 when empty.</summary>
    public string ToggleKeyName = "";

    [Serialized] private Terminal _terminal = null!;

    private InputAction? _toggle;

    protected override void WhenCreated() => Lifetime.KeepAcrossScenes(Entity);

    protected override void WhenStarted()
    {
        if (LogHandler is not { IsEnabled: true })
        {
            Lifetime.Destroy(this);
            return;
        }

        if (string.IsNullOrEmpty(ToggleKeyName))
            ToggleKeyName = "f12";
        _toggle = InputAction.Button("Toggle Terminal", $"keyboard/{ToggleKeyName}");
        _toggle.Performed += _ => _terminal.Enabled = !_terminal.Enabled;
        _toggle.Enable();
    }

    protected override void WhenDestroyed() => _toggle?.Disable();
}
