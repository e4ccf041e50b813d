using System.Runtime.CompilerServices;
using Vorn.Wiring;

namespace Ostrevan;

public enum CutScenesMode
{
    /// <summary>Each cut scene plays once in a save slot.</summary>
    Normal,
    Skip,
    AlwaysPlay,
}

/// <summary>The fields of "AppConfig.json". A change through a property is written to the file and announced.</summary>
public sealed class AppConfig : AppJsonConfig<AppConfig>
{
    [Serialized] private bool _verboseLog;
    [Serialized] private bool _vornLog;
    [Serialized] private bool _loadTimingLog;
    [Serialized] private bool _saveParadigmLog;
    [Serialized] private bool _gauge;
    [Serialized] private bool _runtimeInspector;
    [Serialized] private bool _forceIntroContinueButton;
    [Serialized] private bool _keepDebugInputActions;
    [Serialized] private bool _alwaysAllowLimitedCalls;
    [Serialized] private CutScenesMode _cutScenesMode;
    [Serialized] private int _startupMinimalProgress;
    [Serialized] private string[] _startupTemplates = [];

    public bool VerboseLog { get => _verboseLog; set => Change(ref _verboseLog, value); }

    public bool VornLog
    {
        get => _vornLog;
        set
        {
            if (value != _vornLog)
                NodeBase.VerboseLog = value;
            Change(ref _vornLog, value);
        }
    }

    public bool LoadTimingLog { get => _loadTimingLog; set => Change(ref _loadTimingLog, value); }

    public bool SaveParadigmLog { get => _saveParadigmLog; set => Change(ref _saveParadigmLog, value); }

    public bool Gauge { get => _gauge; set => Change(ref _gauge, value); }

    public bool RuntimeInspector { get => _runtimeInspector; set => Change(ref _runtimeInspector, value); }

    /// <summary>The intro shows the device's particulars and waits for a button.</summary>
    public bool ForceIntroContinueButton
    {
        get => _forceIntroContinueButton;
        set => Change(ref _forceIntroContinueButton, value);
    }

    /// <summary>Leaves the input actions named "Debug: …" working.</summary>
    public bool KeepDebugInputActions
    {
        get => _keepDebugInputActions;
        set => Change(ref _keepDebugInputActions, value);
    }

    public bool AlwaysAllowLimitedCalls
    {
        get => _alwaysAllowLimitedCalls;
        set => Change(ref _alwaysAllowLimitedCalls, value);
    }

    public CutScenesMode CutScenesMode { get => _cutScenesMode; set => Change(ref _cutScenesMode, value); }

    /// <summary>Progress is raised to this at every start; a negative number sets it back to 0.</summary>
    public int StartupMinimalProgress
    {
        get => _startupMinimalProgress;
        set => Change(ref _startupMinimalProgress, value);
    }

    /// <summary>Catalog keys that are instantiated when the application object starts.</summary>
    public string[] StartupTemplates
    {
        get => _startupTemplates;
        set
        {
            if (!_startupTemplates.ElementsEqual(value))
                Change(ref _startupTemplates, value);
        }
    }

    private void Change<T>(ref T stored, T value, [CallerMemberName] string? propertyName = null)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;

        stored = value;
        UpdateJsonFile();
        OnPropertyChanged(propertyName);
    }
}
