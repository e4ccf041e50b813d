namespace Ostrevan;

/// <summary>Records a template's variants as named sets of wires. The game does not fire them.</summary>
public sealed class ActionsPresets : Behaviour
{
    /// <summary>Whether a placed copy is meant to get a random variant rather than the default.</summary>
    public bool Randomize = true;

    /// <summary>An index into <see cref="Presets"/>.</summary>
    public int DefaultPreset;

    public Preset[] Presets = [];

    /// <summary>Whether a variant has been applied.</summary>
    public bool Generated;

    [Serializable]
    public sealed class Preset
    {
        public string Id = "";
        public HostEvent Actions = new();
    }
}

/// <summary>Records a template's tunable floats and what they drive. The game does not fire them.</summary>
public sealed class InspectorFloatEvents : Behaviour
{
    [Serialized] private FloatEvent[] _events = [];

    [Serializable]
    public sealed class FloatEvent
    {
        public string Name = "Float Event";
        public AdvancedEvent<float> Event = new();

        /// <summary>The least and the greatest sensible value.</summary>
        public Vector2 Range = new(0f, 1f);

        public float Value;
    }
}
