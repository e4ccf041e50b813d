namespace Ostrevan;

public enum GameMode
{
    Story,
    Endless,
}

public sealed class GameSettings : DataAsset
{
    /// <summary>The index of the layer for the areas in which obstacles notice runners.</summary>
    public int AreaLayer = 25;

    /// <summary>Units from the crowd at which bystanders come back after a restart.</summary>
    [Unit("units")]
    public float RunnerPointSpawnDistance = 50f;

    public GameEvent LevelCompleted = null!;
    public GameEvent GameOver = null!;

    /// <summary>The runner counter's text, when the count rose or stayed.</summary>
    public GameStringEvent RunnerAdded = null!;

    /// <summary>The same, when it fell.</summary>
    public GameStringEvent RunnerRemoved = null!;

    /// <summary>Units above the ground at which runners return at a checkpoint.</summary>
    [Unit("units")]
    public float CheckpointGroundUpDistance = 5f;

    public LayerMask CheckpointGroundLayers;

    /// <summary>Whether a checkpoint brings back at least <see cref="MinCheckPointRunnersCount"/> runners.</summary>
    public bool AddMinCheckPointRunners;

    public int MinCheckPointRunnersCount = 5;
}

public sealed class EndlessModeSettings : DataAsset
{
    public GameEvent GameOver = null!;
}
