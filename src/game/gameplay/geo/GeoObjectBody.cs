namespace Ostrevan;

/// <summary>Hears the contacts of a city object's body, and hands those of runners to the touched collider.</summary>
public sealed class GeoObjectBody : Behaviour, ICollisionBegin, ICollisionEnd
{
    private Dictionary<int, GeoObjectCollider> _colliderToGeoObjectCollider = [];

    // The key under which runners count their contacts with this body.
    private int _myInstanceId;

    public Rigidbody MyRigidbody => field ??= Entity.Require<Rigidbody>();

    /// <summary>Those that were active at the start; a later model does not change them.</summary>
    public GeoObjectCollider[] MyGeoObjectColliders { get; private set; } = [];

    private static bool IsLevelPlaying =>
        AppSettings.HasInstance && AppSettings.Instance.LevelController.PlayingLevel >= 0;

    public void Initialize(GeoObject geoObject)
    {
        MyGeoObjectColliders =
            [.. geoObject.ColliderPanels.Where(panel => panel.IsActive).Select(panel => panel.GeoObjectCollider!)];
        _colliderToGeoObjectCollider = MyGeoObjectColliders.ToDictionary(each => each.Collider!.InstanceId);
        foreach (var collider in MyGeoObjectColliders)
            collider.Initialize(geoObject);
    }

    protected override void WhenCreated() => _myInstanceId = InstanceId;

    public void WhenCollisionBegins(in Collision collision)
    {
        if (!IsLevelPlaying || !RunnerExt.TryFindRunnerFromLimb(collision.Transform, out var runner))
            return;

        bool isFirst = runner.RetainObject(_myInstanceId);
        if (_colliderToGeoObjectCollider.TryGetValue(collision.Contact.OwnCollider.InstanceId, out var collider))
            collider.ExecuteCollisionEnter(this, runner, collision, isFirst);
    }

    public void WhenCollisionEnds(in Collision collision)
    {
        if (IsLevelPlaying && RunnerExt.TryFindRunnerFromLimb(collision.Transform, out var runner))
            runner.ReleaseObject(_myInstanceId);
    }
}
