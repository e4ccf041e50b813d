using Ostrevan.InspectorProperties;
using Ostrevan.LinkXML;

namespace Ostrevan;

/// <summary>
/// The root settings asset: code reaches every other settings asset and application event through it.
/// </summary>
public sealed partial class AppSettings : InspectorPropertiesScriptable
{
    public CrowdSettings Crowd = null!;
    public BoidSettings Boid = null!;
    public RunnerSettings Runner = null!;
    public GameSettings Game = null!;
    public EndlessModeSettings EndlessMode = null!;
    public CharacterManager CharacterManager = null!;
    public SceneObjectSettings SceneObjects = null!;

    public ScoreSettings Score = null!;

    public LevelController LevelController = null!;

    public SoundEvents SoundEvents = null!;

    public VistrelDollyCartExtendedSettings DollyCart = null!;

    public GeoObjectsSettings GeoObjects = null!;

    public TrafficSettings Traffic = null!;

    public UserSettings User = null!;
    public Shop Shop = null!;
    public CrossPromo CrossPromo = null!;
    public GameTextSettings GameText = null!;
    public TextStyleSettings TextStyle = null!;
    public QtxHelperSettings QtxHelper = null!;

    public GraphicsSettings Graphics = null!;

    public MapSettings Map = null!;

    public MapCrowdSettings MapCrowd = null!;

    public LoggerAsset LoggerAsset = null!;

    /// <summary>Samples per segment of every closest-point search along a path.</summary>
    public int VistrelStepsPerSegment = 1;

    public SaveLinkXMLTool? SaveLinkXMLTool;

    /// <summary>Raising it quits the game.</summary>
    public GameEvent Quit = null!;

    /// <summary>Raising it reloads everything from the current save slot.</summary>
    public GameEvent TestRestart = null!;

    /// <summary>Commands for a save slot; the value is the slot's index.</summary>
    public GameFloatEvent? SlotLoad, SlotNew, SlotRemove, SlotFakeServerUpdate;

    /// <summary>Raised when the player has to choose a save slot.</summary>
    public GameEvent SlotShow = null!;

    /// <summary>Null until the application's template has loaded.</summary>
    public static AppSettings Instance { get; private set; } = null!;

    public static bool HasInstance => Instance.Exists();

    /// <summary>The save slots. Every read and write goes to the current one.</summary>
    public static CloudStore Cloud { get; private set; } = null!;

    public static void InitializeCloud()
    {
        if (Cloud.Exists())
            return;

        Cloud = Create<CloudStore>();
        Cloud.Initialize();
    }

    protected override void WhenEnabled()
    {
        if (CatalogsExt.IsAssetDatabaseInstanceInPackedPlayMode(this) || HasInstance)
            return;

        Instance = this;
        InitializePersistentPropertiesInternal();
        InitializeCloud();
        LevelController.Initialize();
    }

    protected override void InitializePersistentPropertiesInternal() => InitializePersistentProperties();
}
