/*
 * Checks the sound components and one-shot paths inside a running game, mostly by recording what
 * it plays with Listen on the test world. The sounds come from the game's own content, except
 * where a test replaces a file or adds a template. Errors are fetched with TakeErrors and compared
 * as an exact list, so an extra one fails the test too.
 */
namespace Ostrevan.Tests;

public sealed class SoundComponentTests
{
    [WorldFact]
    public void AnEmitterIsHeardWhereItsEntityIsUntilItIsSwitchedOff()
    {
        using var world = TestWorld.WithScene("""
            Ears: { position: [0, 0, 500], components: [SoundListener] }
            Car:
              position: [-10, 0, 500]
              components: [SoundEmitter: { Event: "event:/SFX/Vehicles/Car", PlayWhileEnabled: true }]
            """);
        var car = world.Find("Car");
        var before = world.Listen(0.5f).Levels();
        // Takes the car from 10 left of the listener to 10 right. Both stand at z 500, so only
        // their relative place can explain the change of side.
        car.Transform.Translate(Vector3.Right * 20f);
        var after = world.Listen(0.5f).Levels();
        Assert.True(before.X > before.Y * 3f && after.Y > after.X * 3f, $"{before} then {after}");

        car.Active = false;
        // Gives the sound time to fade before silence is demanded.
        world.RunSeconds(0.5f);
        Assert.Equal(0f, world.Listen(0.1f).Peak());
    }

    [WorldFact]
    public void ASourceSeeksPausesAndMutesAStreamedClip()
    {
        using var world = TestWorld.WithScene("""
            Video: { components: [AudioSource: { Clip: map-stroll, Muted: true }] }
            """);
        var source = world.Find<AudioSource>("Video");
        source.Play();
        Assert.Equal(0f, world.Listen(0.5f).Peak());

        (source.Time, source.Muted) = (2f, false);
        Assert.True(world.Listen(0.5f).Level() > 0.02f);

        source.Pause();
        world.RunSeconds(1f);
        source.Play();
        world.RunSeconds(0.5f);
        // 2 from the seek plus two half seconds of play. Had the pause not held, it would be 4.
        Assert.Equal(3f, source.Time, 0.05f);
    }

    [WorldFact]
    public void AnEmptyPathDoesNothingAndAnUnknownOneOrABrokenFileIsLoggedOnce()
    {
        // Replaces the coin clip with text that cannot be decoded.
        using var world = new TestWorld(("audio/clips/coin.ogg", new string('x', 100)));
        foreach (string path in new[] { "", "event:/Nope", "event:/Nope", "event:/SFX/Gameplay/Coin" })
            Audio.PlayOneShot(path);

        Assert.Equal(0f, world.Listen(0.1f).Peak());
        // Four calls, two errors: the empty path is silent, and the unknown event, though asked
        // for twice, is logged once.
        Assert.Collection(
            world.TakeErrors(),
            error => Assert.Contains("event:/Nope", error),
            error => Assert.Contains("coin.ogg", error));
    }

    [WorldFact]
    public void TheCheckFindsUnknownSoundsParametersAndClips()
    {
        using var world = new TestWorld(Boot.Nothing, null, ("test/noisy", """
            components:
              - SoundEmitter as misspelt: { Event: "event:/UI/Confrim" }
              - SoundEmitter: { Event: "event:/SFX/Runner/Footsteps", Parameters: { Parameter: Floor } }
              - AudioSource: { Clip: nothing }
            """));
        ContentChecker.CheckAll();

        Assert.Collection(
            world.TakeErrors().Where(error => error.StartsWith("test/")).Order(),
            error => Assert.Matches("noisy.yaml:2: .*Confrim.*Confirm", error),
            error => Assert.Matches("noisy.yaml:3: .*Floor", error),
            error => Assert.Matches("noisy.yaml:4: .*nothing.ogg", error));
    }
}
