namespace Ostrevan;

/// <summary>Fires on every language change.</summary>
public sealed class OnLocalize : LanguageListener
{
    [Serialized] private HostEvent _onLocalize = new();

    protected override void Refresh() => _onLocalize.Invoke();
}
