namespace Ostrevan.TrackTools;

// Data for tools that make tracks. The running game does not read it.

public enum TrackLocation
{
    Start,
    Middle,
    Finish,
}

/// <summary>How camera and crowd tracks are derived from a level's meshes.</summary>
public sealed class DollyTrackFromMesh : Behaviour
{
    /// <summary>The root of the generated level.</summary>
    public Entity? LevelEditor;

    public FuzzyMeshCriteria MeshCriteria =
        new() { NameLookup = FuzzyChildLookup.WildcardCaseInsensitive, Name = "pelvo*" };

    public int Resolution = 1;
    public float InactiveTrackColorAlpha = 0.27f;
    public float DefaultTrackWidth = 5f;
    public bool Looped;
    public bool AutoGenerate = true;
    public bool ReverseWayDirection;
    public string CenterName = "", TubeName = "", CameraName = "", ObstacleName = "";
}

/// <summary>Which meshes count.</summary>
[Serializable]
public sealed class FuzzyMeshCriteria : FuzzyChildCriteria
{
    public bool HasMaterial;
    public Material? Material;
}

/// <summary>What a template's references become when tracks are rebuilt.</summary>
public sealed class TemplateReferenceMapper : Behaviour
{
    [Serialized] private TemplateReferenceMapperBinding[] _bindings = [];
}

[Serializable]
public sealed class TemplateReferenceMapperBinding
{
    public EngineObject? Source;
    public EngineObject? Target;
}

[Serializable]
public sealed class StartFinishPair
{
    public Entity? Start;
    public Entity? Finish;
}
