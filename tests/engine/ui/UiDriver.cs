/*
 * Adds steps to a test world that work its interface through the simulated keyboard and mouse.
 * Each step sets a device and then runs the world, so the world sees one input before the next
 * arrives.
 */
namespace Ostrevan.Tests.Ui;

/// <summary>Works an interface through the simulated devices, a frame for each step.</summary>
public static class UiDriver
{
    extension(TestWorld world)
    {
        public string? SelectedName => EventSystem.Current?.Selected?.Name;

        /// <summary>The pixel at fractions of an entity's rectangle.</summary>
        public Vector2 PointOn(string path, float x = 0.5f, float y = 0.5f)
        {
            var area = world.Find<UiRect>(path).ScreenArea;
            return area.Min + area.Size * new Vector2(x, y);
        }

        public void Tap(params Key[] keys)
        {
            foreach (var key in keys)
            {
                Inputs.Keyboard.Tap(key);
                world.Run();
            }
        }

        // A press and release at one point, over the same three runs as a drag.
        public void Click(string path) => world.Drag(world.PointOn(path), world.PointOn(path));

        public void Drag(Vector2 from, Vector2 to)
        {
            Inputs.Mouse.MoveTo(from);
            Inputs.Mouse.Press(MouseButton.Left);
            // Running between press, move and release keeps them from falling together.
            world.Run();
            Inputs.Mouse.MoveTo(to);
            world.Run();
            Inputs.Mouse.Release(MouseButton.Left);
            world.Run();
        }
    }
}
