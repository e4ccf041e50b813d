namespace Ostrevan.Engine;

/// <summary>Lets at most one of the toggles below its entity be on.</summary>
public sealed class ToggleGroup : Behaviour
{
    /// <summary>Whether the player can turn the one that is on off again. Code always can.</summary>
    public bool AllowsNone;

    /// <summary>Its toggles in hierarchy order, inactive ones too.</summary>
    public ToggleButton[] Toggles =>
        Array.FindAll(Entity.GetAllInChildren<ToggleButton>(includeInactive: true), toggle => toggle.Group == this);

    public void TurnAllOff() => TurnOffAllBut(null);

    internal void TurnOffAllBut(ToggleButton? kept)
    {
        foreach (var toggle in Toggles)
        {
            if (toggle != kept)
                toggle.IsOn = false;
        }
    }
}
