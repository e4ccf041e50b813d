namespace Ostrevan;

/// <summary>
/// Hides level geometry from the eye and from the runners, by moving it to layers that nothing meets.
/// </summary>
public sealed class ChangeLayer : Behaviour
{
    /// <summary>The index of the layer of what runners bump into.</summary>
    public int collision_layer = 13;

    /// <summary>The index of the layer of what runners stand on.</summary>
    public int ground_layer = 12;

    /// <summary>The index of the layer that stands in for the collision layer while hidden.</summary>
    public int hidden_collision_layer = 7;

    /// <summary>The index of the layer that stands in for the ground layer while hidden.</summary>
    public int hidden_ground_layer = 6;

    private readonly List<Entity> _allEntities = [];
    private readonly List<MeshRenderer> _allMeshRenderers = [];
    private bool _isInitialized;

    /// <summary>Records, once, what is active on its entity and below.</summary>
    public void Initialize()
    {
        if (_isInitialized)
            return;

        _isInitialized = true;
        Globals.TransformList.Clear();
        Entity.GetAllInChildren(Globals.TransformList);
        _allEntities.AddRange(Globals.TransformList.Select(transform => transform.Entity));
        _allMeshRenderers.AddRange(_allEntities.SelectMany(entity => entity.GetAll<MeshRenderer>()));
        Globals.TransformList.Clear();
    }

    public void Show() => Switch(true, (hidden_collision_layer, collision_layer), (hidden_ground_layer, ground_layer));

    public void Hide() => Switch(false, (collision_layer, hidden_collision_layer), (ground_layer, hidden_ground_layer));

    protected override void WhenCreated() => Initialize();

    private void Switch(bool shown, (int From, int To) collision, (int From, int To) ground)
    {
        Initialize();
        _allEntities.RemoveAll(static entity => !entity.Exists());
        _allMeshRenderers.RemoveAll(static renderer => !renderer.Exists());
        foreach (var entity in _allEntities)
        {
            if (entity.Layer == collision.From)
                entity.Layer = collision.To;
            else if (entity.Layer == ground.From)
                entity.Layer = ground.To;
        }

        foreach (var renderer in _allMeshRenderers)
            renderer.Enabled = shown;
    }
}
