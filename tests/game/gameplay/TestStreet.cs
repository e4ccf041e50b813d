/*
 * Boots the whole game on a generated level so that gameplay tests can drive a crowd down a street
 * and read the outcome. The constructor composes scene and settings text, launches the world and
 * runs it until the crowd is placed. RunTo, Hold and Fly then advance that world, with the
 * keyboard or a pilot as input. The static properties read global game state, so they need a
 * street that has been constructed and not yet disposed.
 */
using Ostrevan.Playtest;
using Ostrevan.Tests.Shell;

namespace Ostrevan.Tests.Gameplay;

/// <summary>
/// The whole game, playing a plain street along +z in the tutorial's place. It returns with the crowd held.
/// </summary>
public sealed class TestStreet : IDisposable
{
    private const string Street = """
        Level: { components: [LevelScene] }
        Path: { components: [SmoothPath: { _waypoints: [[0, 0, 0], [0, 0, 600]] }, SceneObjectsPath] }
        """;

    /// <summary>A tube of radius 8 from 40 to 300, between two pieces of ground.</summary>
    public static readonly string Tube = $$"""
        {{Block("Ground", "[0, -1, 0]", "[40, 2, 80]", "Ground")}}
        {{Block("Beyond", "[0, -1, 400]", "[40, 2, 200]", "Ground")}}
        Pipe:
          tag: Tube
          layer: Ground
          position: [0, 8, 170]
          components:
            - SmoothPath: { _waypoints: [[0, 0, -140], [0, 0, 140]] }
            - MeshCollider:
                Mesh: { Parts: [{ lathe: [[8, -130], [8, 130]], turn: [90, 0, 0], sides: 24, inside: true }] }
        In: { template: play/move-mode, mode: Tube, track: Pipe, position: [0, 0, 42] }
        Out: { template: play/move-mode, position: [0, 0, 300] }
        """;

    private readonly TemporaryFolder _data = new();

    /// <param name="things">Further root entities. One named Ground replaces the 400 by 700 slab.</param>
    public TestStreet(string things = "", int runners = 5, params (string Key, string Text)[] files)
    {
        // A plain text search decides, so Tube, which brings its own Ground, gets no slab. The
        // slab spans z -100 to 600, as far as the last waypoint of the path, with its top at
        // height 0.
        string ground = things.Contains("Ground:") ? "" : Block("Ground", "[0, -1, 250]", "[400, 2, 700]", "Ground");
        string roots = $"{Street}\nStart: {{ template: play/start, count: {runners} }}\n{ground}\n{things}";
        // Line breaks gain two spaces so that the roots nest under scene. The default level
        // settings are mounted again as test/levels because settings/levels is replaced here and
        // still uses them as its template.
        World = Launched.Game(_data.Path, files:
        [
            ("levels/00", "scene:\n  " + roots.ReplaceLineEndings("\n  ")),
            ("test/levels", File.ReadAllText(Path.Combine(ContentFiles.FindDefaultFolder(), "settings/levels.yaml"))),
            ("settings/levels", """
                template: test/levels
                _levelSettingsManager:
                  LevelSettings:
                    - { repeat: 22, LevelNumber: $i, _goal: { _collectableCount: 3, _collectedRunnerCount: 30 } }
                """),
            .. files,
        ]);
        // While Instance is null the comparison is false, so the wait also covers the time before
        // the game exists.
        World.RunUntil(() => Game.Instance?.Crowd.IsPlaced == true);
    }

    public static Crowd Crowd => Game.Instance!.Crowd;

    public static Vector3 Centre => Crowd.GetCrowdPosition();

    public static Keyboard Keys => Inputs.Keyboard;

    public static Mission Tally => Launched.Levels.PlayingLevelSettings!.Persistent.Current;

    public TestWorld World { get; }

    /// <summary>
    /// The position is the centre: [0, -1, 0] with size [40, 2, 80] covers z -40 to 40 and has its
    /// top at 0.
    /// </summary>
    public static string Block(string name, string at, string size, string layer, string turn = "[0, 0, 0]") =>
        $"{name}: {{ layer: {layer}, position: {at}, rotation: {turn}, "
        + $"components: [BoxCollider: {{ Size: {size} }}] }}";

    /// <summary>Counts the raises of a game event from now on.</summary>
    public static Func<int> Count(string key)
    {
        // The handler and the returned function share this local, so a further call to Count
        // starts its own tally at 0.
        int count = 0;
        ContentLibrary.Load<GameEvent>(key)!.Event += _ => count++;
        return () => count;
    }

    public void RunTo(float z) => World.RunUntil(() => Centre.Z >= z, 40f);

    public void Hold(Key key, float seconds)
    {
        Keys.Press(key);
        World.RunSeconds(seconds);
        Keys.Release(key);
    }

    public void Dispose()
    {
        // The world goes first because it was launched on this folder.
        World.Dispose();
        _data.Dispose();
    }

    internal void Fly(Pilot pilot, float toZ) => World.RunUntil(
        () =>
        {
            // The pilot acts inside the condition, so it steers once per check, before the
            // position is compared.
            pilot.Act();
            return Centre.Z >= toZ;
        },
        40f);
}
