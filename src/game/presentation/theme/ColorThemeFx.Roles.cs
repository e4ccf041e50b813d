namespace Ostrevan;

public sealed partial class ColorThemeFx
{
    /// <summary>A hint, and the control that it names.</summary>
    [Serialized] private Color _tutorial, _tutorialHighlight;

    /// <summary>Words that stand out from a text.</summary>
    [Serialized] private Color _textHighlight = Color.White;

    /// <summary>A level on the map that cannot be played yet.</summary>
    [Serialized] private Color _mapColorLockedNormal, _mapColorLockedHighlight, _mapColorLockedSelected;

    /// <summary>A level that is open.</summary>
    [Serialized] private Color _mapColorOpenedNormal, _mapColorOpenedHighlight, _mapColorOpenedSelected;

    /// <summary>Its play button.</summary>
    [Serialized] private Color _mapColorOpenedPlayNormal, _mapColorOpenedPlayHighlight;

    /// <summary>A level that is completed.</summary>
    [Serialized] private Color _mapColorCompletedNormal, _mapColorCompletedHighlight, _mapColorCompletedSelected;

    /// <summary>Its play button.</summary>
    [Serialized] private Color _mapColorCompletedPlayNormal, _mapColorCompletedPlayHighlight;

    /// <summary>The number on each kind of level.</summary>
    [Serialized] private Color _mapColorTextLocked, _mapColorTextNormal, _mapColorTextCompleted;

    /// <summary>Texts on a panel, and the symbols of controls.</summary>
    [Serialized] private Color _uiColorTextMain, _uiColorTextSecondary, _uiColorGamepad;

    /// <summary>A button's plate.</summary>
    [Serialized] private Color _uiColorButtonBg, _uiColorButtonBgHighlighted, _uiColorButtonBgPressed;

    /// <summary>A button's text.</summary>
    [Serialized] private Color _uiColorButtonText, _uiColorButtonTextHighlighted, _uiColorButtonTextPressed;

    /// <summary>The plate of the selected button.</summary>
    [Serialized]
    private Color _uiColorButtonBgSelected, _uiColorButtonBgSelectedHighlighted, _uiColorButtonBgSelectedPressed;

    /// <summary>The text of the selected button.</summary>
    [Serialized]
    private Color _uiColorButtonTextSelected, _uiColorButtonTextSelectedHighlighted, _uiColorButtonTextSelectedPressed;

    /// <summary>A list of choices, and the one chosen.</summary>
    [Serialized] private Color _uiColorComboBG, _uiColorComboSelected, _uiColorComboText, _uiColorComboTextSelected;

    /// <summary>The open tab, and the one under the pointer.</summary>
    [Serialized] private Color _uiColorTabbarSelected, _uiColorTabbarHighlighted;

    /// <summary>The ring around the selected button, and the shadow under any.</summary>
    [Serialized] private Color _uiColorButtonHighlight, _uiColorButtonShadow;

    /// <summary>Null for a number that is no role.</summary>
    public Color? ColorOf(ColorFxId role) => role switch
    {
        ColorFxId.TextMain => _uiColorTextMain,
        ColorFxId.TextSecondary => _uiColorTextSecondary,
        ColorFxId.ButtonBG => _uiColorButtonBg,
        ColorFxId.ButtonBGHighlighted => _uiColorButtonBgHighlighted,
        ColorFxId.ButtonBGPressed => _uiColorButtonBgPressed,
        ColorFxId.ButtonText => _uiColorButtonText,
        ColorFxId.ButtonTextHighlighted => _uiColorButtonTextHighlighted,
        ColorFxId.ButtonTextPressed => _uiColorButtonTextPressed,
        ColorFxId.ButtonHighlight => _uiColorButtonHighlight,
        ColorFxId.ButtonShadow => _uiColorButtonShadow,
        ColorFxId.ComboBG => _uiColorComboBG,
        ColorFxId.ComboSelected => _uiColorComboSelected,
        ColorFxId.ComboText => _uiColorComboText,
        ColorFxId.ComboTextSelected => _uiColorComboTextSelected,
        ColorFxId.TabbarSelected => _uiColorTabbarSelected,
        ColorFxId.TabbarHighlighted => _uiColorTabbarHighlighted,
        ColorFxId.Background => _background,
        ColorFxId.Gamepad => _uiColorGamepad,
        ColorFxId.MapColorLockedNormal => _mapColorLockedNormal,
        ColorFxId.MapColorLockedHighlight => _mapColorLockedHighlight,
        ColorFxId.MapColorLockedSelected => _mapColorLockedSelected,
        ColorFxId.MapColorOpenedNormal => _mapColorOpenedNormal,
        ColorFxId.MapColorOpenedHighlight => _mapColorOpenedHighlight,
        ColorFxId.MapColorOpenedSelected => _mapColorOpenedSelected,
        ColorFxId.MapColorOpenedPlayNormal => _mapColorOpenedPlayNormal,
        ColorFxId.MapColorOpenedPlayHighlight => _mapColorOpenedPlayHighlight,
        ColorFxId.MapColorCompletedNormal => _mapColorCompletedNormal,
        ColorFxId.MapColorCompletedHighlight => _mapColorCompletedHighlight,
        ColorFxId.MapColorCompletedSelected => _mapColorCompletedSelected,
        ColorFxId.MapColorCompletedPlayNormal => _mapColorCompletedPlayNormal,
        ColorFxId.MapColorCompletedPlayHighlight => _mapColorCompletedPlayHighlight,
        ColorFxId.MapColorTextLocked => _mapColorTextLocked,
        ColorFxId.MapColorTextNormal => _mapColorTextNormal,
        ColorFxId.MapColorTextCompleted => _mapColorTextCompleted,
        ColorFxId.Tutorial => _tutorial,
        ColorFxId.TutorialHighlight => _tutorialHighlight,
        ColorFxId.ButtonBGSelected => _uiColorButtonBgSelected,
        ColorFxId.ButtonBGSelectedHighlighted => _uiColorButtonBgSelectedHighlighted,
        ColorFxId.ButtonBGSelectedPressed => _uiColorButtonBgSelectedPressed,
        ColorFxId.ButtonTextSelected => _uiColorButtonTextSelected,
        ColorFxId.ButtonTextSelectedHighlighted => _uiColorButtonTextSelectedHighlighted,
        ColorFxId.ButtonTextSelectedPressed => _uiColorButtonTextSelectedPressed,
        ColorFxId.TextHighlight => _textHighlight,
        ColorFxId.Obstacle => _colorObstacle,
        ColorFxId.Runner => _colorRunners,
        _ => null,
    };
}
