using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ostrevan.Engine;

/// <summary>
/// Typed values that stay on this device, in one file. Reading a key as another type gives the fallback.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private static bool _isChanged;

    private static string FilePath => Path.Combine(Application.DataFolder, FileName);

    private static Dictionary<string, Entry> Entries => field ??= Read();

    public static bool Has(string key) => Entries.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Entries.GetValueOrDefault(key).Int ?? fallback;

    public static float GetFloat(string key, float fallback = 0f) => Entries.GetValueOrDefault(key).Float ?? fallback;

    public static string GetString(string key, string fallback = "") => Entries.GetValueOrDefault(key).Text ?? fallback;

    public static void SetInt(string key, int value) => Set(key, new Entry { Int = value });

    public static void SetFloat(string key, float value) => Set(key, new Entry { Float = value });

    public static void SetString(string key, string? value) => Set(key, new Entry { Text = value ?? "" });

    public static void Delete(string key) => _isChanged |= Entries.Remove(key);

    public static void DeleteAll()
    {
        Entries.Clear();
        _isChanged = true;
    }

    /// <summary>
    /// Writes the changes; the engine does so at quit too. A failure is logged and the old file stays.
    /// </summary>
    public static void Save()
    {
        if (!_isChanged)
            return;

        try
        {
            SafeFile.WriteText(FilePath, JsonSerializer.Serialize(Entries, Format));
            _isChanged = false;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Log.Error($"The preferences could not be saved: {exception.Message}");
        }
    }

    private static void Set(string key, Entry entry)
    {
        _isChanged |= Entries.GetValueOrDefault(key) != entry;
        Entries[key] = entry;
    }

    private static Dictionary<string, Entry> Read()
    {
        try
        {
            return File.Exists(FilePath) ? Parse(File.ReadAllBytes(FilePath)) : [];
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Log.Error($"The preferences could not be read: {exception.Message}");
            return [];
        }
    }

    private static Dictionary<string, Entry> Parse(byte[] bytes)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, Entry>>(bytes, Format) ?? throw new JsonException();
        }
        catch (JsonException)
        {
            Log.Warning($"The preferences file is damaged. It is kept as {FileName}.damaged, and defaults are used.");
            File.Move(FilePath, FilePath + ".damaged", overwrite: true);
            return [];
        }
    }

    private readonly record struct Entry(int? Int, float? Float, string? Text);
}
