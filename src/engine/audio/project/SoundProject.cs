namespace Ostrevan.Engine;

/// <summary>All the buses, global parameters and sound events of the game.</summary>
public sealed class SoundProject : DataAsset
{
    public const string Key = "audio/project";

    /// <summary>Paths such as "bus:/Music/Boss", which feeds "bus:/Music". The master bus is always there.</summary>
    public string[] Buses = [];

    public SoundParameter[] Parameters = [];

    /// <summary>The files that hold the events.</summary>
    public SoundBank?[] Banks = [];

    internal IEnumerable<SoundEvent> Events => Banks.SelectMany(bank => bank?.Events ?? []);

    internal IEnumerable<string> Paths => Events.Select(sound => sound.Path).Concat(Buses).Append(AudioBus.MasterPath);

    public static SoundProject Load() => ContentLibrary.Load<SoundProject>(Key) ?? Create<SoundProject>();

    /// <summary>Reports a name that is neither empty, nor a global parameter, nor one of the given event's.</summary>
    public static void CheckParameter(ContentCheck check, string name, string eventPath = "")
    {
        var project = Load();
        var known = project.Events.Where(sound => sound.Path == eventPath).SelectMany(sound => sound.Parameters)
            .Concat(project.Parameters.Select(parameter => parameter.Name));
        if (name.Length > 0 && !known.Contains(name))
            check.Report($"there is no sound parameter '{name}'{Spelling.Hint(name, known)}");
    }
}
