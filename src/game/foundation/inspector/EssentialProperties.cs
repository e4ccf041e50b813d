namespace Ostrevan;

/// <summary>Lists the values that an authoring tool keeps when they are tuned during play.</summary>
public sealed class EssentialProperties : Behaviour
{
    /// <summary>The key under which the values are kept.</summary>
    [Serialized] private SerializableGuid _myGuid;

    /// <summary>Whether they are kept when play ends.</summary>
    [Serialized] private bool _saveOnPlay = true;

    /// <summary>Whether they are kept each time this component is destroyed.</summary>
    [Serialized] private bool _saveOnEveryDestroy = true;

    /// <summary>Whether references to other objects are left out.</summary>
    [Serialized] private bool _ignoreRefs = true;

    /// <summary>The values, each an object and the path of one of its fields.</summary>
    [Serialized] private List<Property> _properties = [];

    [Serializable]
    public sealed class Property
    {
        public bool IsSaving = true;
        public EngineObject? Target;
        public string Path = "";
        public bool IsSeparator;
    }
}

/// <summary>A value of each kind, to try <see cref="EssentialProperties"/> on.</summary>
[Serializable]
public sealed class SampleValues
{
    public bool Switch;
    public int Count;
    public float Amount;
    public string Text = "";
    public TimeUnits Choice;
    public Vector3 Point;
    public Color Tint;
    public Curve Curve = new();
    public float[] Amounts = [];
    public EngineObject? Reference;
}

public sealed class TestEssentialProperties : Behaviour
{
    public SampleValues Values = new();
}

public sealed class TestEssentialPropertiesScriptable : DataAsset
{
    public SampleValues Values = new();
}
