namespace Ostrevan;

/// <summary>
/// Remembers the resolution and full screen that the player chose, and restores them at the next launch.
/// </summary>
public sealed class DisplayPreferences : Behaviour
{
    private const string SizeKey = "Display.Size";
    private const string FullScreenKey = "Display.FullScreen";

    [Serialized] private ScreenResolution _resolution = null!;

    /// <summary>Put in front of a size's name, it gives the term for that size.</summary>
    [Serialized] private string _termPrefix = "";

    /// <summary>With the term of the size in force.</summary>
    [Serialized] private QuickEvent<string> _sizeChanged = new();

    /// <summary>Native when the stored one is unknown, or too large for this display.</summary>
    public ScreenSize Size
    {
        get => (ScreenSize)Persistence.Player.GetInt(SizeKey) is var size
            && Enum.IsDefined(size) && ScreenResolution.CheckScreenSize(size, Screen.DisplaySize)
                ? size : ScreenSize.Native;
        set
        {
            Persistence.Player.SetInt(SizeKey, (int)value);
            Apply();
        }
    }

    public bool FullScreen
    {
        get => Persistence.Player.GetBool(FullScreenKey, Screen.FullScreen);
        set
        {
            Persistence.Player.SetBool(FullScreenKey, value);
            Apply();
        }
    }

    protected override void WhenStarted() => Apply();

    private void Apply()
    {
        _resolution.SetFullScreen(FullScreen);
        _resolution.SetSize(Size);
        _sizeChanged.Invoke(_termPrefix + Size);
    }
}

/// <summary>One resolution of a group: switching it off changes nothing.</summary>
public sealed class ResolutionToggle : ToggleBase
{
    [Serialized] private DisplayPreferences _preferences = null!;
    [Serialized] private ScreenSize _size;

    public override bool IsOn
    {
        get => _preferences.Size == _size;
        set
        {
            if (value)
                _preferences.Size = _size;
        }
    }
}
