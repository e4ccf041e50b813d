using System.ComponentModel;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;

namespace Ostrevan;

/// <summary>
/// The run's configuration: stored fields read from AppConfig.json. The player's copy, once there is one, replaces the
/// shipped copy whole. A subclass's setter stores its field, calls <see cref="UpdateJsonFile"/> and then
/// <see cref="OnPropertyChanged"/>.
/// </summary>
public abstract partial class AppJsonConfig : DataAsset, INotifyPropertyChanged
{
    public const string AppConfigFileName = "AppConfig.json";

    private Dictionary<string, Func<bool>> _boolGetters = [];

    /// <summary>The player's copy did not read: it is kept aside before the configuration is first saved.</summary>
    private bool _mustKeepUserCopy;

    public event PropertyChangedEventHandler? PropertyChanged;

    /// <summary>The shipped copy, as a path within the content folder.</summary>
    public string SystemConfigPath { get; protected set; } = AppConfigFileName;

    /// <summary>The player's copy. Empty without a data folder: a preference then holds the text.</summary>
    public string UserConfigPath { get; protected set; } = "";

    protected static AppJsonConfig? TheInstance { get; private set; }

    /// <summary>Bytes; a real copy holds a few hundred. A longer one counts as damaged and is not read.</summary>
    internal static long MaxFileLength { get; set; } = 1 << 20;

    /// <summary>The value of the public bool property of that name.</summary>
    public bool GetBool(string propName, bool defaultValue = false) =>
        _boolGetters.TryGetValue(propName, out var getter) ? getter() : defaultValue;

    /// <summary>Sets the fields that the text names and saves, without raising <see cref="PropertyChanged"/>.</summary>
    /// <exception cref="JsonException">The text does not fit; nothing has changed.</exception>
    public void ApplyJson(string json)
    {
        StoredJson.Overlay(json, this);
        UpdateJsonFile();
    }

    protected override void WhenEnabled()
    {
        if (TheInstance.Exists() && TheInstance != this)
        {
            string type = GetType().Name;
            Log.Error($"{type}: Instance already exist {TheInstance.InstanceId} but new one wanted to be created "
                + $"{InstanceId}. Try to change script execution order to let {type} to re-initialize faster than "
                + "its dependencies during editor domain reload.");
            Lifetime.DestroyNow(this);
            return;
        }

        TheInstance = this;
        if (UserConfigPath == "" && Application.DataFolder != "")
            UserConfigPath = $"{Application.DataFolder}/{AppConfigFileName}";
        if (!TryApplyUserCopy() && ReadShippedCopy() is { Length: > 0 } shipped)
            StoredJson.Overlay(shipped, this);

        _boolGetters = GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.PropertyType == typeof(bool) && property.GetIndexParameters() is [])
            .Where(property => property.GetGetMethod() is not null)
            .ToDictionary(property => property.Name, property => property.GetMethod!.CreateDelegate<Func<bool>>(this));
        PostInitialize();
    }

    protected override void WhenDisabled()
    {
        if (TheInstance == this)
            TheInstance = null;
    }

    /// <summary>Runs once the fields are loaded.</summary>
    protected virtual void PostInitialize()
    {
    }

    /// <summary>
    /// Saves every field. A failure is logged and the old file stays; the fields keep their new values. A player's
    /// copy that could not be read is first kept aside, and is never overwritten.
    /// </summary>
    protected void UpdateJsonFile()
    {
        string json = StoredJson.ToJson(this, indented: true);
        if (UserConfigPath == "")
        {
            if (_mustKeepUserCopy)
            {
                string damaged = Preferences.GetString(AppConfigFileName);
                Preferences.SetString(AppConfigFileName + SafeFile.DamagedSuffix, damaged);
            }

            _mustKeepUserCopy = false;
            Preferences.SetString(AppConfigFileName, json);
            return;
        }

        try
        {
            if (_mustKeepUserCopy && SafeFile.IsTaken(UserConfigPath))
            {
                string copy = Path.GetFileName(SafeFile.MoveAside(UserConfigPath));
                Log.Warning($"The player's {AppConfigFileName}, which could not be read, is kept as {copy}.");
            }

            _mustKeepUserCopy = false;
            SafeFile.WriteText(UserConfigPath, json);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Log.Error($"The configuration could not be saved to {AppConfigFileName}: {exception.Message}");
        }
    }

    protected void OnPropertyChanged([CallerMemberName] string? propertyName = null) =>
        PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(propertyName));

    /// <summary>Stores and announces a changed value, and tells whether it was one. It does not save.</summary>
    protected bool SetField<T>(ref T field, T value, [CallerMemberName] string? propertyName = null)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;

        field = value;
        OnPropertyChanged(propertyName);
        return true;
    }

    private bool TryApplyUserCopy()
    {
        if (UserConfigPath == "" ? !Preferences.Has(AppConfigFileName) : !SafeFile.IsTaken(UserConfigPath))
            return false;

        try
        {
            StoredJson.Overlay(UserConfigPath == "" ? Preferences.GetString(AppConfigFileName) : ReadUserCopy(), this);
            return true;
        }
        catch (Exception exception) when (exception is JsonException || SafeFile.IsFileError(exception))
        {
            _mustKeepUserCopy = true;
            Log.Warning($"The player's {AppConfigFileName} is unreadable and is ignored: {exception.Message}");
            return false;
        }
    }

    /// <exception cref="IOException">It is no plain file, or longer than any real copy.</exception>
    private string ReadUserCopy() => SafeFile.TryReadPlain(UserConfigPath, MaxFileLength, out byte[] bytes) switch
    {
        FileFound.Plain => new UTF8Encoding(false).GetString(bytes).TrimStart('\uFEFF'),
        FileFound.TooLarge => throw new IOException($"It is longer than {MaxFileLength} bytes."),
        _ => throw new IOException("It is not a plain file."),
    };

    private string ReadShippedCopy()
    {
        try
        {
            return ContentFiles.Exists(SystemConfigPath) ? ContentFiles.ReadText(SystemConfigPath) : "";
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            return "";
        }
    }
}

/// <summary>Typed access to the one configuration, which is made and loaded on first use.</summary>
public abstract class AppJsonConfig<T> : AppJsonConfig where T : AppJsonConfig<T>
{
    /// <summary>A program has one configuration class; asked through any other, this is null.</summary>
    public static T Instance
    {
        get
        {
            Touch();
            return (TheInstance as T)!;
        }
    }

    public static bool InstanceExists => TheInstance.Exists();

    public static bool Touch() => InstanceExists || Create<T>() == TheInstance;
}
