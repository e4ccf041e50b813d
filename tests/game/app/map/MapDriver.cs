/*
 * Looks up nodes, signs and cards by their paths in the scene, so its members need a world in
 * which the map is loaded.
 */
namespace Ostrevan.Tests.Shell;

/// <summary>Reads the map as a player sees it.</summary>
public static class MapDriver
{
    public static int Selected => Map.Instance!.SelectedMapLevel!.LevelNumber;

    extension(TestWorld world)
    {
        public Vector3 Focus => world.Find("Focus").Transform.Position;

        public bool IsWatching => world.Find<MapNavigator>("Map").IsWatching;

        /// <summary>The status that a node's sign shows.</summary>
        public string SignOf(int level)
        {
            // The mesh is compared with the one stored under each status name; Single throws if
            // none or more than one matches.
            var mesh = world.Find<MeshRenderer>($"Levels/Level{level}/Sign/Lift/Medal").Mesh;
            return Enum.GetNames<LevelStatus>()
                .Single(status => ContentLibrary.Load($"meshes/map/status/{status}") == mesh);
        }

        public string CardText(int level, string path) =>
            world.Find<Label>($"Levels/Level{level}/Card/Face/{path}").Text;
    }
}
