namespace Ostrevan;

/// <summary>Keeps the choice of the toggle group on its entity in the device's preferences.</summary>
public sealed class SaveLoadToggleGroup : Behaviour
{
    [Serialized] private string _key = "";

    private ToggleButton[] _toggles = [];

    public void OnValueChanged(bool value)
    {
        if (value)
            Persistence.Player.SetInt(_key, Array.FindIndex(_toggles, toggle => toggle.IsOn));
    }

    protected override void WhenCreated()
    {
        Entity.Require<ToggleGroup>().TurnAllOff();
        _toggles = Entity.GetAllInChildren<ToggleButton>();

        // The stored toggle may have been removed since.
        (_toggles.ElementAtOrDefault(Persistence.Player.GetInt(_key)) ?? _toggles.FirstOrDefault())?.IsOn = true;
        foreach (var toggle in _toggles)
            toggle.Changed.AddListener(OnValueChanged);
    }

    protected override void WhenDestroyed()
    {
        foreach (var toggle in _toggles)
            toggle.Changed.RemoveListener(OnValueChanged);
    }
}
