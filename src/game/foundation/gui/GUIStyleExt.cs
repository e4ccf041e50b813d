/*
 * Gives one text color to a style's states, from 0 below StateCount.
 */
namespace Ostrevan;

public static class GUIStyleExt
{
    public static void SetAllStatesTextColor(this GuiStyle style, Color color)
    {
        for (int state = 0; state < GuiStyle.StateCount; state++)
            style[(GuiState)state].TextColor = color;
    }
}
