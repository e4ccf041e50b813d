namespace Ostrevan;

/// <summary>A ground sensor: counts the colliders that touch a body, and reports the first and the last.</summary>
public sealed class CollisionEnter : Behaviour, ICollisionBegin, ICollisionEnd
{
    /// <summary>The layers that count as ground.</summary>
    public LayerMask LayerMask;

    /// <summary>Ground is a tube when its name, or an ancestor's, contains this. Needs <see cref="TubeTag"/>.</summary>
    public string TubeHierarchyName = "";

    /// <summary>Ground is also a tube when it or an ancestor has this tag. Needs the name to be set too.</summary>
    public string TubeTag = "";

    // By collider id, with whether it was counted as a tube: its layer, tag or parent may change before it lets go.
    private readonly Dictionary<int, bool> _enteredColliderIds = [];
    private int _collisionCount;
    private int _tubeCollisionCount;
    private string? _collisionTag;

    // The collider whose contact is beginning, while its handlers run.
    private int? _beginningId;

    /// <summary>The first contact, with what was touched.</summary>
    public event Action<Entity>? OnEnterCollision;

    /// <summary>The end of the last contact; true when that is because the sensor was disabled.</summary>
    public event Action<bool>? OnExitCollision;

    /// <summary>A new contact whose tag differs from the one before.</summary>
    public event Action<string>? OnTagChanged;

    /// <summary>The first contact with a tube.</summary>
    public event Action? OnGroundToTube;

    public bool IsTubeGrounded => _tubeCollisionCount > 0;

    /// <summary>
    /// Forgets every contact without telling anyone. From a handler of a beginning contact it keeps that one, which
    /// still touches: the rest of its beginning counts it, and its end is heard.
    /// </summary>
    public void ResetCollisionCount()
    {
        bool keepsTube = _beginningId is int kept && _enteredColliderIds.GetValueOrDefault(kept);
        _enteredColliderIds.Clear();
        _collisionCount = 0;
        _tubeCollisionCount = keepsTube ? 1 : 0;
        if (_beginningId is int beginning)
            _enteredColliderIds[beginning] = keepsTube;
    }

    public void WhenCollisionBegins(in Collision collision)
    {
        var (ground, id) = (collision.Entity, collision.Collider.InstanceId);
        if (!LayerMask.Contains(ground.Layer) || !_enteredColliderIds.TryAdd(id, false))
            return;

        int? outer = _beginningId;
        _beginningId = id;
        try
        {
            Begin(ground, id);
        }
        finally
        {
            _beginningId = outer;
        }
    }

    // Neither the mask nor the tube is judged again here: ground whose layer, tag or parent changed while it touched
    // would otherwise stay counted for good.
    public void WhenCollisionEnds(in Collision collision)
    {
        if (!_enteredColliderIds.Remove(collision.Collider.InstanceId, out bool isTube))
            return;

        if (isTube)
            _tubeCollisionCount--;
        _collisionCount = _enteredColliderIds.Count;
        if (_collisionCount == 0)
            OnExitCollision?.Invoke(false);
    }

    protected override void WhenDisabled()
    {
        // A disabled sensor keeps nothing, not even a contact that is just beginning.
        bool wasTouching = _collisionCount > 0;
        _beginningId = null;
        ResetCollisionCount();
        if (wasTouching)
            OnExitCollision?.Invoke(true);
    }

    private void Begin(Entity ground, int id)
    {
        if (ground.Tag != _collisionTag)
        {
            _collisionTag = ground.Tag;
            OnTagChanged?.Invoke(ground.Tag);
        }

        // Each handler may disable the sensor, after which this contact must not be counted.
        if (IsLive && IsTube(ground.Transform))
        {
            if (_tubeCollisionCount == 0)
                OnGroundToTube?.Invoke();
            if (_beginningId == id)
            {
                _enteredColliderIds[id] = true;
                _tubeCollisionCount++;
            }
        }

        if (IsLive && _collisionCount == 0)
            OnEnterCollision?.Invoke(ground);
        _collisionCount = _enteredColliderIds.Count;
    }

    private bool IsTube(Transform ground)
    {
        if (string.IsNullOrEmpty(TubeHierarchyName) || string.IsNullOrEmpty(TubeTag))
            return false;

        for (var step = ground; step is not null; step = step.Parent)
        {
            if (step.Name.Contains(TubeHierarchyName) || step.Entity.Tag == TubeTag)
                return true;
        }

        return false;
    }
}
