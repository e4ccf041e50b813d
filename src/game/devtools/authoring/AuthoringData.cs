namespace Ostrevan;

// Data for authoring tools. The running game does not read it.

/// <summary>Bookmarks of a scene's objects.</summary>
public sealed class FavoriteSceneObjects : Behaviour
{
    public Group[] ObjectGroups = [];

    [Serializable]
    public sealed class Group
    {
        public string Name = "";
        public EngineObject[] Objects = [];
    }
}

/// <summary>Names what its entity follows while a scene is edited.</summary>
public sealed class EditorFollower : Behaviour
{
    [Serialized] private Transform? _target;
}

/// <summary>Marks a mesh as a tool's own.</summary>
public sealed class EditorMeshComponent : Behaviour;

/// <summary>Values for trying a tool's changes on.</summary>
public sealed class TestNoUndoComponent : Behaviour
{
    public string Text = "";
    public EngineObject? Reference;
    public Entity? ObjectToChange;
    public Entity? ObjectToAddTo;
}

public sealed class TestRotation : Behaviour
{
    public Transform? RotationTarget;
}

/// <summary>Marks an entity that is there to try compression settings on.</summary>
public sealed class TestCompression : Behaviour;

/// <summary>Marks an entity that stands in for a track's input while the track is drafted.</summary>
public sealed class TempPelvoInputController : Behaviour;
