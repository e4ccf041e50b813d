/*
 * Lets a wire without an argument change which theme colour a component takes. Each method only
 * stores a role in ColorId and paints nothing; the new colour shows when the theme's colour for
 * that role next reaches SetColor. The last call wins and the earlier role is not remembered, so a
 * wire that sets a pressed or highlighted role needs another that sets the normal one again.
 */
namespace Ostrevan;

// For wires that change a role, such as those of a button when it is pressed.
public abstract partial class ColorFxBase
{
    public void SetTextMain() => ColorId = ColorFxId.TextMain;
    public void SetTextSecondary() => ColorId = ColorFxId.TextSecondary;
    /// <summary>
    /// A component holds one role, so a button's plate and its text need a component and a wire
    /// each: a press calls SetButtonBGPressed on one and SetButtonTextPressed on the other.
    /// </summary>
    public void SetButtonBG() => ColorId = ColorFxId.ButtonBG;
    public void SetButtonBGHighlighted() => ColorId = ColorFxId.ButtonBGHighlighted;
    public void SetButtonBGPressed() => ColorId = ColorFxId.ButtonBGPressed;
    public void SetButtonText() => ColorId = ColorFxId.ButtonText;
    public void SetButtonTextHighlighted() => ColorId = ColorFxId.ButtonTextHighlighted;
    public void SetButtonTextPressed() => ColorId = ColorFxId.ButtonTextPressed;
    public void SetButtonHighlight() => ColorId = ColorFxId.ButtonHighlight;
    public void SetButtonShadow() => ColorId = ColorFxId.ButtonShadow;
    public void SetComboBG() => ColorId = ColorFxId.ComboBG;
    public void SetComboSelected() => ColorId = ColorFxId.ComboSelected;
    public void SetComboText() => ColorId = ColorFxId.ComboText;
    public void SetComboTextSelected() => ColorId = ColorFxId.ComboTextSelected;
    public void SetTabbarSelected() => ColorId = ColorFxId.TabbarSelected;
    /// <summary>
    /// Sets the role of the tab under the pointer, not one of the combo roles, whatever the
    /// method's name suggests.
    /// </summary>
    public void SetComboTabbarHighlighted() => ColorId = ColorFxId.TabbarHighlighted;
    public void SetColorBackground() => ColorId = ColorFxId.Background;
    public void SetGamepad() => ColorId = ColorFxId.Gamepad;
    /// <summary>
    /// Map roles go by the level's state, then by the pointer's. Opened and completed levels have
    /// roles for a play button as well; locked ones have none.
    /// </summary>
    public void SetMapLockedNormal() => ColorId = ColorFxId.MapColorLockedNormal;
    public void SetMapLockedHighlight() => ColorId = ColorFxId.MapColorLockedHighlight;
    public void SetMapLockedSelected() => ColorId = ColorFxId.MapColorLockedSelected;
    public void SetMapOpenedNormal() => ColorId = ColorFxId.MapColorOpenedNormal;
    public void SetMapOpenedHighlight() => ColorId = ColorFxId.MapColorOpenedHighlight;
    public void SetMapOpenedSelected() => ColorId = ColorFxId.MapColorOpenedSelected;
    public void SetMapOpenedPlayNormal() => ColorId = ColorFxId.MapColorOpenedPlayNormal;
    public void SetMapOpenedPlayHighlight() => ColorId = ColorFxId.MapColorOpenedPlayHighlight;
    public void SetMapCompletedNormal() => ColorId = ColorFxId.MapColorCompletedNormal;
    public void SetMapCompletedHighlight() => ColorId = ColorFxId.MapColorCompletedHighlight;
    public void SetMapCompletedSelected() => ColorId = ColorFxId.MapColorCompletedSelected;
    public void SetMapCompletedPlayNormal() => ColorId = ColorFxId.MapColorCompletedPlayNormal;
    public void SetMapCompletedPlayHighlight() => ColorId = ColorFxId.MapColorCompletedPlayHighlight;
    public void SetMapTextLocked() => ColorId = ColorFxId.MapColorTextLocked;
    /// <summary>
    /// Goes with opened levels, between the roles for the numbers of locked and completed ones.
    /// </summary>
    public void SetMapTextNormal() => ColorId = ColorFxId.MapColorTextNormal;
    public void SetMapTextCompleted() => ColorId = ColorFxId.MapColorTextCompleted;
    public void SetTutorial() => ColorId = ColorFxId.Tutorial;
    public void SetTutorialHighlight() => ColorId = ColorFxId.TutorialHighlight;
    /// <summary>
    /// A selected button has its own normal, highlighted and pressed roles. Its wires have to use
    /// these, since SetButtonBGHighlighted would give it the look of an unselected button.
    /// </summary>
    public void SetButtonBGSelected() => ColorId = ColorFxId.ButtonBGSelected;
    public void SetButtonBGSelectedHighlighted() => ColorId = ColorFxId.ButtonBGSelectedHighlighted;
    public void SetButtonBGSelectedPressed() => ColorId = ColorFxId.ButtonBGSelectedPressed;
    public void SetButtonTextSelected() => ColorId = ColorFxId.ButtonTextSelected;
    public void SetButtonTextSelectedHighlighted() => ColorId = ColorFxId.ButtonTextSelectedHighlighted;
    public void SetButtonTextSelectedPressed() => ColorId = ColorFxId.ButtonTextSelectedPressed;
    public void SetObstacle() => ColorId = ColorFxId.Obstacle;
    public void SetRunner() => ColorId = ColorFxId.Runner;
}
