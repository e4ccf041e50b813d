namespace Ostrevan.Engine;

/// <summary>A sound as the game asks for it: layers of clips, and rules for how they are played.</summary>
[Serializable]
public sealed class SoundEvent : IChecked
{
    /// <summary>"event:/…", or "snapshot:/…" for one that has only a mix and lasts until stopped.</summary>
    public string Path = "";

    /// <summary>The bus that it plays on; empty for its bank's.</summary>
    public SoundPath Bus;

    /// <summary>Played together, from the same sample.</summary>
    public SoundLayer[] Layers = [];

    /// <summary>A factor.</summary>
    public float Volume = 1f;

    /// <summary>Semitones up.</summary>
    public float Pitch;

    /// <summary>Each play is up to this many semitones higher or lower.</summary>
    public float PitchSpread;

    /// <summary>Semitones for plays in quick succession, one step each; the last step repeats.</summary>
    public float[] Climb = [];

    /// <summary>Seconds.</summary>
    public float FadeIn;

    /// <summary>Seconds, when it is stopped.</summary>
    public float FadeOut;

    /// <summary>Units: full volume up to X, silent from Y. Zero makes a sound without a place.</summary>
    public Vector2 Range;

    /// <summary>How much motion bends the pitch of a placed sound; 1 is as in nature.</summary>
    public float Doppler;

    /// <summary>One more than this stops the oldest.</summary>
    public int MaxInstances = 8;

    /// <summary>Seconds after a start in which further starts are ignored.</summary>
    public float Cooldown;

    /// <summary>The names of the parameters that each instance has for itself. They start at 0.</summary>
    public string[] Parameters = [];

    /// <summary>What parameters do to all layers.</summary>
    public SoundControl[] Controls = [];

    /// <summary>Seconds that the sound takes to follow its controls.</summary>
    public float Glide = 0.1f;

    /// <summary>What it does to buses while it plays.</summary>
    public BusChange[] Mix = [];

    /// <summary>Plays by itself whenever this global parameter is set to this value.</summary>
    public SoundParameterValue PlayedBy = new();

    internal bool IsSnapshot => Layers.Length == 0;

    internal double LastStart { get; set; } = double.NegativeInfinity;

    internal int ClimbStep { get; set; }

    void IChecked.Check(ContentCheck check)
    {
        if (SoundProject.Load().Events.Count(other => other.Path == Path) > 1)
            check.Report($"there is more than one sound '{Path}'");

        var names = Controls.Concat(Layers.SelectMany(layer => layer.Controls)).Select(control => control.Parameter)
            .Concat(Layers.Select(layer => layer.When.Parameter));
        foreach (string name in names.Distinct())
            SoundProject.CheckParameter(check, name, Path);
        SoundProject.CheckParameter(check, PlayedBy.Parameter);
    }
}
