namespace Ostrevan;

/// <summary>
/// A button whose Escape key sends the game to the background instead, whenever the controls allow that.
/// </summary>
public sealed class ButtonInputAllowExitToHome : ButtonInput
{
    protected override Action<InputContext> Performed => context =>
    {
        if (ExitsToHome(context))
            Application.Host.MoveToBackground();
        else
            BangDown();
    };

    protected override Action<InputContext> Canceled => context =>
    {
        if (!ExitsToHome(context))
            BangUp();
    };

    private static bool ExitsToHome(InputContext context) =>
        context.Control == Inputs.Keyboard[Key.Escape]
        && App.Instance.Exists() && App.Instance.Controls.AllowExitToHome;
}
