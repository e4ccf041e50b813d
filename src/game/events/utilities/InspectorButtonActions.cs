namespace Ostrevan;

/// <summary>Named sets of wires, fired by name, by index or at random. Unknown ones are ignored.</summary>
public sealed class InspectorButtonActions : Behaviour
{
    /// <summary>An authoring note on what to fire when the entity is first placed; the game does not read it.</summary>
    [Serialized] private AddMode _addMode;

    [Serialized] private ButtonAction[] _actions = [];

    /// <summary>An authoring note on whether that has happened.</summary>
    [Serialized] private Flags _flags;

    public enum AddMode
    {
        None,
        ExecuteRandom,
    }

    [Flags]
    public enum Flags
    {
        AddedOnScene = 1,
    }

    public void ExecuteByIndex(int index) => _actions.ElementAtOrDefault(index)?.Event.Invoke();

    public void ExecuteByName(string name) => Array.Find(_actions, action => action.Name == name)?.Event.Invoke();

    public void ExecuteRandom() => ExecuteByIndex(RandomSource.Game.Range(0, _actions.Length));

    [Serializable]
    public sealed class ButtonAction
    {
        public string Name = "Execute";
        public AdvancedEvent Event = new();
    }
}
