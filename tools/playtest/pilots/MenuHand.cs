namespace Ostrevan.Playtest;

/// <summary>Works menus through one simulated device and nothing else.</summary>
/// <param name="frame">Lets one frame pass.</param>
internal sealed class MenuHand(InputDevice device, Action frame)
{
    /// <summary>Enough for a menu to fade in or out.</summary>
    private const int SettleFrames = 24;

    private const int MostMoves = 30;

    /// <summary>Goes to the widget whose path ends like this, and presses it.</summary>
    public void Press(string path)
    {
        var widget = Scenes.FindAll<Selectable>()
            .Find(found => found is { IsLive: true, IsInteractable: true } && IsAt(found, path))
            ?? throw new InvalidOperationException($"No widget \"{path}\" can be worked now.");
        if (device is Mouse mouse)
        {
            mouse.MoveTo(widget.UiRect.ScreenArea.Center);
            frame();
            mouse.Tap(MouseButton.Left);
        }
        else
        {
            MoveTo(widget);
            Tap(Key.Enter, GamepadButton.South);
        }

        Settle();
    }

    public void GoBack() => Shortcut("Back", GamepadButton.East);

    public void Pause() => Shortcut("Pause", GamepadButton.Start);

    public void Settle()
    {
        for (int i = 0; i < SettleFrames; i++)
            frame();
    }

    private static bool IsAt(Selectable widget, string path) => Enumerable.Reverse(path.Split('/'))
        .Aggregate((Transform?)widget.Transform, (at, name) => at?.Entity.Name == name ? at.Parent : null) is not null;

    /// <summary>What the escape key and that button do, the mouse does with a widget.</summary>
    private void Shortcut(string widget, GamepadButton button)
    {
        if (device is Mouse)
        {
            Press(widget);
            return;
        }

        Tap(Key.Escape, button);
        Settle();
    }

    private void MoveTo(Selectable widget)
    {
        for (int moves = 0; EventSystem.Current?.Selected is var selected && selected != widget.Entity; moves++)
        {
            if (selected is null || moves == MostMoves)
                throw new InvalidOperationException(
                    $"The selection does not get from {selected?.Name} to {widget.Entity.Name}.");

            var (from, to) = (selected.Require<UiRect>().ScreenArea, widget.UiRect.ScreenArea);
            var way = to.Center - from.Center;
            bool isBeside = MathF.Abs(way.Y) < (from.Height + to.Height) / 2f;
            bool isInLine = MathF.Abs(way.X) < (from.Width + to.Width) / 2f;

            // Now and then the other way round, as a row that is not full can lead in circles.
            if (isBeside || (!isInLine && moves % 3 == 2))
                Tap(way.X < 0f ? Key.Left : Key.Right, way.X < 0f ? GamepadButton.Left : GamepadButton.Right);
            else
                Tap(way.Y < 0f ? Key.Down : Key.Up, way.Y < 0f ? GamepadButton.Down : GamepadButton.Up);
        }
    }

    private void Tap(Key key, GamepadButton button)
    {
        Set(isDown: true);
        Set(isDown: false);

        void Set(bool isDown)
        {
            (device as Keyboard)?.Set(key, isDown);
            (device as Gamepad)?.Set(button, isDown);
            frame();
            frame();
        }
    }
}
