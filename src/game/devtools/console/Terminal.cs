/*
 * Draws the recorded log as a scrolling list with a toolbar beneath it. WhenStarted restores the
 * saved filters and collapse setting, and each GuiStep then opens the window, whose callback draws
 * the list first and the toolbar second. The entries belong to the LogHandler; this class reads
 * them, and changes them only through its Clear button. Filters, names and colours are arrays
 * indexed by the number of a LogKind, so a new kind needs an entry in each.
 */
namespace Ostrevan;

/// <summary>A window over the whole screen that lists the log. It shows while it is enabled.</summary>
public sealed class Terminal : Behaviour, IGuiStep
{
    private const float Margin = 10f;
    private const float FilterGap = 20f;
    private const string WindowTitle = "Terminal";
    private const string FilterKeyPrefix = "Ostrevan.Terminal.LogType.";
    private const string CollapsedKey = "Ostrevan.Terminal.IsCollapsed";

    private static readonly GuiContent ClearLabel = new("Clear", Tooltip: "Clear the contents of the console.");
    private static readonly GuiContent CollapseLabel = new("Collapse", Tooltip: "Hide repeated messages.");

    // Both in the order of LogKind.
    private static readonly string[] LogTypeNames = ["Error", "Assert", "Warning", "Log", "Exception"];
    private static readonly Color[] LogTypeColors =
        [Color.Red, Color.White, new(1f, 0.92156863f, 0.015686275f), Color.White, Color.Red];

    public LogHandler? LogHandler;

    /// <summary>
    /// Made once, so that GuiStep does not allocate a delegate at each call.
    /// </summary>
    private readonly Action _drawWindow;
    /// <summary>
    /// Empty until WhenStarted fills it; drawing an entry or the toolbar before that would index
    /// out of range.
    /// </summary>
    private bool[] _logTypeFilters = [];
    private bool _isCollapsed;
    private Vector2 _scrollPosition;

    public Terminal() => _drawWindow = DrawWindow;

    /// <summary>Whether a repeated message takes one line.</summary>
    public bool IsCollapsed
    {
        get => _isCollapsed;
        set
        {
            // The toolbar assigns this property at every drawing, so only a real change is written
            // to the saved settings.
            if (value != _isCollapsed)
                Persistence.Player.SetBool(CollapsedKey, _isCollapsed = value);
        }
    }

    public void ScrollToBottom() => _scrollPosition = new Vector2(0f, int.MaxValue);

    public void GuiStep() =>
        Gui.Window(Rect.FromMinMax(new Vector2(Margin), Screen.Size - new Vector2(Margin)), WindowTitle, _drawWindow);

    protected override void WhenStarted()
    {
        // The fallback is true, so a type with no saved choice is shown.
        _logTypeFilters = [.. LogTypeNames.Select(name => Persistence.Player.GetBool(FilterKeyPrefix + name, true))];
        _isCollapsed = Persistence.Player.GetBool(CollapsedKey);
        ScrollToBottom();
    }

    private void DrawWindow()
    {
        DrawLogList();
        DrawToolbar();
    }

    private void DrawLogList()
    {
        // Without a LogHandler the loop's comparison with null is false, and the list is simply
        // empty.
        _scrollPosition = Gui.BeginScrollView(_scrollPosition);
        Gui.BeginVertical();

        // By index, since drawing may itself log.
        for (int i = 0; i < LogHandler?.Logs.Count; i++)
        {
            if (LogHandler.Logs[i] is var log && _logTypeFilters[(int)log.Type])
                DrawLog(log);
        }

        Gui.EndGroup();
        // LastRect changes with each element that ends: here it is the content's, and after
        // EndScrollView it is the view's. It has to be read between the two calls.
        var inner = Gui.LastRect;
        Gui.EndScrollView();
        // A view that stands at its end is sent there again and so follows new entries; one that
        // the user has scrolled up stays where it is.
        if (Gui.Pass == GuiPass.Repaint && IsScrolledToBottom(inner, Gui.LastRect))
            ScrollToBottom();
        // DrawLog leaves its tint behind, which would otherwise colour the toolbar too.
        Gui.ContentColor = Color.White;
    }

    private void DrawLog(LogHandler.Log log)
    {
        Gui.ContentColor = LogTypeColors[(int)log.Type];
        // The recorder merges equal entries that arrive in a row, so the single lines are rebuilt
        // from Count: an entry with a Count of 3 gives three labels.
        if (!IsCollapsed)
        {
            for (int i = 0; i < log.Count; i++)
                Gui.Label(log.Message);
            return;
        }

        Gui.BeginHorizontal();
        Gui.Label(log.Message);
        Gui.Label(log.Count.ToString(), GuiSkin.Box, expands: false);
        Gui.EndGroup();
    }

    private bool IsScrolledToBottom(Rect inner, Rect outer)
    {
        // With an outer height of 300 and a vertical padding of 4, 292 is visible; content 500
        // high is then at its end when the scroll offset is 208. Content shorter than 292 counts
        // as being at the end.
        float visible = outer.Height - 2f * GuiSkin.Box.Padding.Y;
        return inner.Height < visible || Scalar.Approximately(inner.Height, visible + _scrollPosition.Y);
    }

    private void DrawToolbar()
    {
        Gui.BeginHorizontal();
        // The list has already been drawn in this call, so it shows as empty from the next one.
        if (Gui.Button(ClearLabel))
            LogHandler?.Clear();

        for (int type = 0; type < LogTypeNames.Length; type++)
        {
            bool isOn = Gui.Toggle(_logTypeFilters[type], LogTypeNames[type], expands: false);
            if (isOn != _logTypeFilters[type])
                Persistence.Player.SetBool(FilterKeyPrefix + LogTypeNames[type], _logTypeFilters[type] = isOn);
            Gui.Space(FilterGap);
        }

        IsCollapsed = Gui.Toggle(IsCollapsed, CollapseLabel, expands: false);
        Gui.EndGroup();
    }
}
