namespace Ostrevan;

/// <summary>Pulls the bodies around it, or pushes them away, once a frame for each of their colliders.</summary>
public sealed class Magnet : Behaviour, IFrameStep
{
    public float magnetForce = 15f;

    /// <summary>The magnet's own switch, beside the component's.</summary>
    public bool enabled = true;

    /// <summary>False pushes away.</summary>
    public bool attract = true;

    /// <summary>Units within which there is no force.</summary>
    [Unit("units")]
    public float innerRadius = 2f;

    /// <summary>Units that it reaches.</summary>
    [Unit("units")]
    public float outerRadius = 5f;

    public bool onlyAffectInteractableItems;

    /// <summary>Whether the force grows toward the centre.</summary>
    public bool realismMode;

    // Scratch of one frame: its own position, and the collider and body being handled.
    private Vector3 _myPosition, _colPosition;
    private Rigidbody? _colRigidbody;

    public void FrameStep()
    {
        if (!enabled)
            return;

        _myPosition = Transform.Position;
        using var inReach = ScratchList<Collider>.Rent();
        Physics.OverlapSphere(_myPosition, outerRadius, inReach.Items, LayerMask.All);
        foreach (var collider in inReach.Items)
        {
            _colRigidbody = collider.Body;
            if (_colRigidbody is null)
                continue;

            _colPosition = collider.Transform.Position;
            if (!onlyAffectInteractableItems || collider.Entity.Get<InteractableItem>() is not null)
                Pull(_colRigidbody, _myPosition - _colPosition);
        }

        _colRigidbody = null;
    }

    private void Pull(Rigidbody body, Vector3 toMagnet)
    {
        float distance = toMagnet.Length();
        if (distance <= innerRadius)
            return;

        float share = realismMode ? MathF.Abs(distance - (outerRadius + 2f * innerRadius)) / outerRadius : 1f;
        body.AddForce(toMagnet.Normalized * (share * (attract ? magnetForce : -magnetForce)));
    }
}
