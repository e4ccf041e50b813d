using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ostrevan.Engine;

/// <summary>
/// Typed values that stay on this device, in one file. Reading a key as another type gives the fallback. Any thread may
/// use them: the game saves them from another thread when it must end while the main thread is busy.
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

    private static readonly Lock Gate = new();

    private static bool _isChanged;

    /// <summary>Set when a damaged file could not be moved aside: saving would destroy it.</summary>
    private static bool _isUnwritable;

    /// <summary>Bytes; a real file holds a few hundred. A longer one counts as damaged and is not read.</summary>
    internal static long MaxFileLength { get; set; } = 1 << 20;

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    private static string FilePath => Path.Combine(Application.DataFolder, FileName);

    private static Dictionary<string, Entry> Entries => field ??= Read();

    public static bool Has(string key)
    {
        lock (Gate)
            return Entries.ContainsKey(key);
    }

    public static int GetInt(string key, int fallback = 0) => Find(key).Int ?? fallback;

    public static float GetFloat(string key, float fallback = 0f) => Find(key).Float ?? fallback;

    public static string GetString(string key, string fallback = "") => Find(key).Text ?? fallback;

    public static void SetInt(string key, int value) => Set(key, new Entry { Int = value });

    public static void SetFloat(string key, float value) => Set(key, new Entry { Float = value });

    public static void SetString(string key, string? value) => Set(key, new Entry { Text = value ?? "" });

    public static void Delete(string key)
    {
        lock (Gate)
            _isChanged |= Entries.Remove(key);
    }

    public static void DeleteAll()
    {
        lock (Gate)
        {
            Entries.Clear();
            _isChanged = true;
        }
    }

    /// <summary>
    /// Writes the changes; the engine does so at quit too. A failure is logged and the old file stays.
    /// </summary>
    public static void Save()
    {
        lock (Gate)
        {
            if (!_isChanged || _isUnwritable)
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
    }

    private static Entry Find(string key)
    {
        lock (Gate)
            return Entries.GetValueOrDefault(key);
    }

    private static void Set(string key, Entry entry)
    {
        lock (Gate)
        {
            _isChanged |= Entries.GetValueOrDefault(key) != entry;
            Entries[key] = entry;
        }
    }

    private static Dictionary<string, Entry> Read()
    {
        try
        {
            switch (SafeFile.TryReadPlain(FilePath, MaxFileLength, out byte[] bytes))
            {
                case FileFound.Missing:
                    return [];
                case FileFound.Plain when Parse(bytes) is { } entries:
                    return entries;
            }
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Log.Error($"The preferences could not be read: {exception.Message}");
            if (Directory.Exists(FilePath))
                return [];
        }

        KeepDamagedFile();
        return [];
    }

    private static Dictionary<string, Entry>? Parse(byte[] bytes)
    {
        try
        {
            // Editors may begin a UTF-8 text with its byte order mark.
            var text = bytes.AsSpan();
            if (text.StartsWith(ByteOrderMark))
                text = text[ByteOrderMark.Length..];
            return JsonSerializer.Deserialize<Dictionary<string, Entry>>(text, Format);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Moves the file aside, beside the copies of earlier damage. Should that fail, the file is never overwritten.
    /// </summary>
    private static void KeepDamagedFile()
    {
        try
        {
            string copy = Path.GetFileName(SafeFile.MoveAside(FilePath));
            Log.Warning($"The preferences file is damaged. It is kept as {copy}, and defaults are used.");
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            _isUnwritable = true;
            Log.Error($"The damaged preferences file could not be kept aside, so it is left as it is: "
                + exception.Message);
        }
    }

    private readonly record struct Entry(int? Int, float? Float, string? Text);
}
