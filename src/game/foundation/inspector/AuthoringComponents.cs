namespace Ostrevan;

// These only carry data for designers and their tools. The running game does not read it.

public sealed class Comment : Behaviour
{
    /// <summary>A note for other designers.</summary>
    [Serialized] private string _comment = "";
}

/// <summary>Marks the entity at the top of a scene's hierarchy.</summary>
public sealed class TopLevelRootEntity : Behaviour;

public sealed class ExposeInspector : Behaviour
{
    /// <summary>Other objects whose fields are shown here, each under a heading.</summary>
    [Serialized] private TargetReference[] _targets = [];

    [Serializable]
    public sealed class TargetReference
    {
        public string Name = "";
        public EngineObject? Target;
    }
}

public sealed class TheInspector : Behaviour
{
    /// <summary>Tells this component's saved layout from that of others.</summary>
    [Serialized] private string _guid = "";

    public bool MyBool;

    /// <summary>The objects that are shown together.</summary>
    public EngineObject[] Inspectors = [];
}

public sealed class TemplatePreviewSceneEvents : Behaviour
{
    /// <summary>Whether a preview opened while the game plays fires the events too.</summary>
    [Serialized] private bool _executeInPlayMode = true;

    /// <summary>For when a preview of the template opens.</summary>
    [Serialized] private QuickEvent _awake = new();

    /// <summary>For when the preview closes.</summary>
    [Serialized] private QuickEvent _onDestroy = new();
}
