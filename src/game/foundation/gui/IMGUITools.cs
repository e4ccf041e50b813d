namespace Ostrevan;

/// <summary>Scales the immediate-mode interface with the screen. Each gives the old matrix, to be put back.</summary>
public static class IMGUITools
{
    /// <param name="designSize">The length of the screen's shorter side that the layout was made for.</param>
    public static Matrix3x2 SetScaleMatrix(float designSize) =>
        SetScale(Math.Min(Screen.Width, Screen.Height) / designSize);

    public static Matrix3x2 SetScaleMatrix(float designWidth, float designHeight) =>
        SetScale((Screen.Width / designWidth + Screen.Height / designHeight) * 0.5f);

    private static Matrix3x2 SetScale(float scale)
    {
        (var previous, Gui.Matrix) = (Gui.Matrix, Matrix3x2.CreateScale(scale));
        return previous;
    }
}
