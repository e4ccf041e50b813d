namespace Ostrevan;

/// <summary>Content that loses the start of its text to an ellipsis when its control is too narrow.</summary>
public sealed class GUIContentTrimmer(GuiContent content)
{
    private const string Ellipsis = "…";

    /// <summary>What to draw.</summary>
    public GuiContent Content = content;

    private string _origText = content.Text ?? "";
    private GuiStyle? _currentStyle;
    private float _origTextWidth = -1f;
    private float _lastControlWidth = -1f;

    public GUIContentTrimmer(string text = "", Texture? image = null, string? tooltip = null)
        : this(new GuiContent(text, image, tooltip))
    {
    }

    public GUIContentTrimmer(string text, string tooltip) : this(text, null, tooltip)
    {
    }

    public GUIContentTrimmer(Texture image, string? tooltip = null) : this("", image, tooltip)
    {
    }

    public void SetText(string? text)
    {
        if (text == _origText)
            return;

        Content.Text = _origText = text ?? "";
        _currentStyle = null;
    }

    /// <summary>Measures only when the text, the style or the width has changed.</summary>
    public void Update(Rect controlRect, GuiStyle controlStyle)
    {
        float width = controlRect.Width;
        if (width < 1f || (controlStyle == _currentStyle && width == _lastControlWidth))
            return;

        Content.Text = _origText;
        if (controlStyle != _currentStyle)
            _origTextWidth = controlStyle.Measure(Content).X;
        (_currentStyle, _lastControlWidth) = (controlStyle, width);
        if (width >= _origTextWidth)
            return;

        for (int cut = 2; cut <= _origText.Length && width < controlStyle.Measure(Content).X; cut++)
            Content.Text = string.Concat(Ellipsis, _origText.AsSpan(cut));
    }

    /// <summary>Fits the text to the control that was described last.</summary>
    public void UpdateLayoutLastRect(GuiStyle controlStyle)
    {
        if (Gui.Pass == GuiPass.Repaint)
            Update(Gui.LastRect, controlStyle);
    }
}
