namespace Ostrevan.InspectorProperties;

/// <summary>A component with properties that are kept in the preferences instead of in content.</summary>
public abstract class InspectorPropertiesBehaviour : Behaviour
{
    /// <summary>Asks an authoring tool to show new values. The running game has none to ask.</summary>
    public static void NotifyRepaintEditor(EngineObject? target) { }

    /// <inheritdoc cref="NotifyRepaintEditor(EngineObject)"/>
    public void NotifyRepaintEditor() => NotifyRepaintEditor(this);

    /// <summary>Reads those properties. The subclass calls it itself.</summary>
    public virtual void InitializePersistentProperties() { }
}

/// <summary>An asset with properties that are kept in the preferences instead of in content.</summary>
public abstract class InspectorPropertiesScriptable : DataAsset
{
    /// <inheritdoc cref="InspectorPropertiesBehaviour.NotifyRepaintEditor(EngineObject)"/>
    public static void NotifyRepaintEditor(EngineObject? target) =>
        InspectorPropertiesBehaviour.NotifyRepaintEditor(target);

    /// <inheritdoc cref="InspectorPropertiesBehaviour.NotifyRepaintEditor(EngineObject)"/>
    public void NotifyRepaintEditor() => NotifyRepaintEditor(this);

    /// <inheritdoc cref="InspectorPropertiesBehaviour.InitializePersistentProperties"/>
    protected virtual void InitializePersistentPropertiesInternal() { }
}

/// <summary>Asks an authoring tool to show a property beside the stored fields.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class InspectorPropertyAttribute : Attribute
{
    private float _space;

    public bool ReadOnly { get; set; }
    public bool AddSpace { get; set; }
    public bool DisableInPlayMode { get; set; }
    public bool DisableInEditMode { get; set; }

    /// <summary>Pixels left free above it.</summary>
    public float Space
    {
        get => _space;
        set => (_space, AddSpace) = (value, true);
    }
}

[AttributeUsage(AttributeTargets.Method)]
public sealed class InitializePersistentPropertiesMethodAttribute : Attribute;

[AttributeUsage(AttributeTargets.Event | AttributeTargets.Field)]
public sealed class RepaintEditorEventAttribute : Attribute;
