using System.Collections;

namespace Ostrevan;

/// <summary>
/// Sets the size at which the game is drawn, and sets it again when the window or the display may have changed.
/// </summary>
public sealed partial class ScreenResolution : Behaviour, IFocusChanged
{
    private const float CompareAspectEpsilon = 0.001f;
    private const float ReferenceAspect = 16f / 9f;
    private const string OverlayName = "UI Overlay";

    /// <summary>Real seconds that the window gets to settle, before and after the size is set again.</summary>
    private const float SettleTime = 0.5f;

    private static bool _isStaticInitialized;
    private static int _initialWidth;
    private static int _initialHeight;
    private static ScreenResolution? _instance;

    /// <summary>Answers <see cref="CheckFullScreen"/>.</summary>
    [Serialized] private QuickEvent<bool> _isFullScreen = new();

    /// <summary>By default the scene's.</summary>
    [Serialized] private UIOverlayController? _uiOverlayController;

    private ScreenSize _screenSize;

    /// <summary>0 while a reference size is in force.</summary>
    private float _scale;

    private Routine? _updateScreen;

    public static ScreenResolution? Instance => _instance;

    public static bool StaticInitialize()
    {
        if (_isStaticInitialized)
            return true;

        _isStaticInitialized = StaticReInitialize();
        if (Screen.FullScreen)
            Screen.SetResolution(_initialWidth, _initialHeight, fullScreen: true);
        return true;
    }

    public static bool StaticReInitialize()
    {
        (_initialWidth, _initialHeight) = Screen.DisplaySize;
        return true;
    }

    /// <summary>Draws at a share of the display's size. More than all of it is refused.</summary>
    public void Scale_Native(float scale)
    {
        StaticInitialize();
        _scale = 0f;
        float share = MathTools.AreFuzzyEqual(scale, 1f, CompareAspectEpsilon) ? 1f : scale;
        if (share <= 1f
            && TryApply(Scalar.RoundToInt(_initialWidth * share), Scalar.RoundToInt(_initialHeight * share)))
            _scale = scale;
    }

    public void CheckFullScreen() => _isFullScreen.Invoke(Screen.FullScreen);

    public void SetFullScreen(bool fullScreen)
    {
        StaticInitialize();
        if (fullScreen != Screen.FullScreen)
            Screen.SetResolution(Screen.Width, Screen.Height, fullScreen);
    }

    public void WhenFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            ScheduleUpdate();
    }

    /// <summary>A display of another shape than 16:9 adds width or height to the reference size.</summary>
    internal void SetSize(ScreenSize size)
    {
        StaticInitialize();
        _scale = 0f;
        var (width, height) = size == ScreenSize.Native ? (_initialWidth, _initialHeight) : Fit(ReferenceSizes[size]);
        if (TryApply(width, height))
            _screenSize = size;
    }

    /// <summary>Sets the choice in force again, for the display as it is now.</summary>
    internal void UpdateScreen()
    {
        StaticReInitialize();
        if (_scale > 0f)
            Scale_Native(_scale);
        else
            SetSize(CheckScreenSize(_screenSize, (_initialWidth, _initialHeight)) ? _screenSize : ScreenSize.Native);
    }

    protected override void WhenCreated()
    {
        StaticInitialize();
        if (_instance.Exists())
            return;

        _instance = this;
        _uiOverlayController ??= Scenes.Find<UIOverlayController>()
            ?? Scenes.FindAll<Transform>().Find(found => found.Entity.Name == OverlayName)
                ?.Entity.Add<UIOverlayController>();
        _uiOverlayController?.RectTransformDimensionsChange += OnOverlayResized;
    }

    protected override void WhenDisabled()
    {
        _updateScreen?.Stop();
        _updateScreen = null;
    }

    protected override void WhenDestroyed()
    {
        _uiOverlayController?.RectTransformDimensionsChange -= OnOverlayResized;
        if (_instance == this)
            _instance = null;
    }

    private static (int Width, int Height) Fit((int Width, int Height) size)
    {
        if (_initialWidth == 0 || _initialHeight == 0)
            return default;

        float aspect = (float)_initialWidth / _initialHeight;
        return MathTools.AreFuzzyEqual(aspect, ReferenceAspect, CompareAspectEpsilon) ? size
            : aspect < ReferenceAspect ? (size.Width, _initialHeight * size.Width / _initialWidth)
            : (_initialWidth * size.Height / _initialHeight, size.Height);
    }

    private static bool TryApply(int width, int height)
    {
        bool hasArea = width > 0 && height > 0;
        if (hasArea)
            Screen.SetResolution(width, height, Screen.FullScreen);
        return hasArea;
    }

    private void OnOverlayResized(UIOverlayController overlay) => ScheduleUpdate();

    private void ScheduleUpdate()
    {
        if (IsLive)
            _updateScreen ??= StartRoutine(UpdateWhenSettled());
    }

    private IEnumerator UpdateWhenSettled()
    {
        yield return Wait.RealSeconds(SettleTime);
        UpdateScreen();
        yield return Wait.RealSeconds(SettleTime);
        _updateScreen = null;
    }
}
