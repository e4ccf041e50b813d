namespace Ostrevan;

/// <summary>
/// A city object that reacts to runners. Its hierarchy is always the same (a body, a LOD group, colliders), and its
/// meshes come from a model that it picks from a group, so that copies of one template look different.
/// </summary>
public sealed partial class GeoObject : AppInstanceReadyBehaviour
{
    [Serialized] private GeoObjectsGroup? _group;
    [Serialized] private GeoObjectGenerationMode _generate = GeoObjectGenerationMode.Shuffle;

    /// <summary>Whether content gives the template and the meshes, so that nothing is picked at the start.</summary>
    [Serialized] private bool _isGeneratedInEditMode;

    /// <summary>The model's place in the group, from 1; 0 is none.</summary>
    [Serialized] private int _modelNumber;

    [Serialized] private Entity? _modelTemplate;
    [Serialized] private GeoObjectShadowSource _shadowSource;

    /// <summary>Whether its reactions may kill or pin runners.</summary>
    [Serialized] private bool _runnerDieEnabled = true;

    [Serialized] private GeoObjectBody? _geoObjectBody;
    [Serialized] private LodGroup? _lodGroup;

    /// <summary>The first renderer of each level of detail in use.</summary>
    [Serialized] private Renderer[] _renderers = [];

    [Serialized] private Renderer?[] _shadows = [];

    /// <summary>Comes after every generation.</summary>
    [Serialized] private QuickEvent<float> _modelNumberFloatOut = new();

    [Serialized] private GeoObjectColliderPanel[] _colliderPanels = [];

    private LoadHandle<Entity> _modelHandle;

    /// <summary>Setting another number shows that model, whatever the mode.</summary>
    public int ModelNumber
    {
        get => _modelNumber;
        set
        {
            if (_modelNumber == value)
                return;

            _modelNumber = value;
            Generate(forceByIndex: true);
        }
    }

    /// <summary>Setting it shows nothing new until the next generation.</summary>
    public float modelNumberFloat { get => _modelNumber; set => _modelNumber = Scalar.ToInt(value); }

    public int MinModelNumber => _group is null ? 0 : 1;

    public int MaxModelNumber => _group?.Count ?? 0;

    public bool RunnerDieEnabled { get => _runnerDieEnabled; set => _runnerDieEnabled = value; }

    public IReadOnlyList<GeoObjectColliderPanel> ColliderPanels => _colliderPanels;

    public GeoObjectBody? GeoObjectBody => _geoObjectBody;

    public ReadOnlySpan<Renderer> Renderers => _renderers;

    public void Generate() => Generate(forceByIndex: false);

    public void Generate(bool forceByIndex)
    {
        UpdateCurrentModel(forceByIndex);
        if (MissingPart() is { } complaint)
            Dbg.AbsErrorPath(this, complaint);
        else
            Wear(_modelTemplate!, _lodGroup!);
        GetModelNumberFloat();
    }

    public void Prev()
    {
        _modelNumber = _modelNumber > MinModelNumber ? _modelNumber - 1 : MaxModelNumber;
        Generate();
    }

    public void Next()
    {
        _modelNumber = _modelNumber < MaxModelNumber ? _modelNumber + 1 : MinModelNumber;
        Generate();
    }

    public void SetGenerationModeByIndex() => _generate = GeoObjectGenerationMode.ByIndex;

    public void SetGenerationModeRandom() => _generate = GeoObjectGenerationMode.Random;

    public void SetGenerationModeShuffle() => _generate = GeoObjectGenerationMode.Shuffle;

    /// <summary>Takes effect at the next generation.</summary>
    public void SetGroup(GeoObjectsGroup? group)
    {
        if (group.Exists())
            (_modelTemplate, _group) = (null, group);
    }

    public void SetGroupById(string? id)
    {
        if (!string.IsNullOrEmpty(id))
            SetGroup(AppSettings.Instance.GeoObjects[id]);
    }

    public void GetModelNumberFloat() => _modelNumberFloatOut.Invoke(_modelNumber);

    protected override void AwakeOnAppInstanceReady()
    {
        if ((_generate != GeoObjectGenerationMode.ByIndex && !_isGeneratedInEditMode) || _modelTemplate is null)
            Generate();
        _geoObjectBody?.Initialize(this);
    }

    protected override void OnDestroyOnAppInstanceReady() => ReleaseModel();

    private string? MissingPart() =>
        _modelTemplate is null ? "Can't get new model for"
        : _group is null ? "No model group selected"
        : _geoObjectBody is null ? "GeoObjectBody is not set in"
        : _lodGroup is null ? "LOD Group is not set"
        : null;

    private void UpdateCurrentModel(bool forceByIndex)
    {
        if (_group is not { Count: > 0 })
        {
            (_modelTemplate, _modelNumber) = (null, 0);
            return;
        }

        int? number = (forceByIndex ? GeoObjectGenerationMode.ByIndex : _generate) switch
        {
            GeoObjectGenerationMode.ByIndex => Scalar.Clamp(_modelNumber, 1, _group.Count),
            GeoObjectGenerationMode.Random => _group.RandomModelIndex + 1,
            GeoObjectGenerationMode.Shuffle => _group.ShuffleModelIndex + 1,
            _ => null,
        };
        if (number is null)
        {
            Dbg.AbsErrorPath(this, "{0} = {1}", nameof(_generate), _generate);
            return;
        }

        _modelNumber = number.Value;
        ReleaseModel();
        _modelTemplate = SyncCatalogs.LoadAsset(_group[_modelNumber - 1].Key, out _modelHandle);
    }

    private void ReleaseModel()
    {
        if (_modelHandle.IsValid)
            _modelHandle.Release();
    }
}
