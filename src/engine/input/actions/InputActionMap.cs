namespace Ostrevan.Engine;

/// <summary>Actions that are switched on and off together.</summary>
[Serializable]
public sealed class InputActionMap
{
    public string Name = "";

    public InputAction[] Actions = [];

    /// <summary>Whether any of its actions is enabled.</summary>
    public bool IsEnabled => Array.Exists(Actions, static action => action.IsEnabled);

    public void Enable() => Array.ForEach(Actions, static action => action.Enable());

    public void Disable() => Array.ForEach(Actions, static action => action.Disable());
}
