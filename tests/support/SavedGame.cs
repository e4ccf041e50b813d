namespace Ostrevan.Tests;

/// <summary>Slot files for tests to begin from, and to look into.</summary>
public static class SavedGame
{
    /// <summary>Writes a slot whose game has reached a level, with any further values.</summary>
    public static void Write(string dataFolder, int progress, int slot = 0, params (string Key, object Value)[] more)
    {
        var values = more.ToDictionary(entry => entry.Key, entry => entry.Value);
        values[LevelController.ProgressKey] = progress;
        Directory.CreateDirectory(dataFolder);
        File.WriteAllBytes(PathOf(dataFolder, slot), SlotFormat.Save(values));
    }

    /// <summary>Empty for a slot without a file.</summary>
    public static Dictionary<string, object> Read(string dataFolder, int slot = 0)
    {
        var values = new Dictionary<string, object>();
        if (File.Exists(PathOf(dataFolder, slot)))
            SlotFormat.Load(values, new MemoryStream(File.ReadAllBytes(PathOf(dataFolder, slot))));
        return values;
    }

    public static string PathOf(string dataFolder, int slot) => Path.Combine(dataFolder, $"s{slot}.dat");
}
