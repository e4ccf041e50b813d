namespace Ostrevan.Engine;

/// <summary>A game's action maps and control schemes.</summary>
public sealed class InputActionSet : DataAsset
{
    public InputActionMap[] Maps = [];

    /// <summary>The first is in force until the player uses a device of another.</summary>
    public InputScheme[] Schemes = [];

    public InputActionMap? FindMap(string name) => Array.Find(Maps, map => map.Name == name);

    public InputScheme? FindScheme(string name) => Array.Find(Schemes, scheme => scheme.Name == name);

    public InputAction? FindAction(string name)
    {
        foreach (var map in Maps)
        {
            foreach (var action in map.Actions)
            {
                if (action.Name == name)
                    return action;
            }
        }

        return null;
    }

    /// <summary>The first of the named schemes that exists and has all its devices connected.</summary>
    public InputScheme? BestScheme(IEnumerable<string> candidates) =>
        candidates.Select(FindScheme).FirstOrDefault(scheme => scheme is { IsAvailable: true });

    public void Enable() => Array.ForEach(Maps, static map => map.Enable());

    public void Disable() => Array.ForEach(Maps, static map => map.Disable());
}
