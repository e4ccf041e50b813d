/*
 * Checks sound mostly by what a listener would hear, taking the peak of the audio captured over a
 * stretch of world time, and otherwise by emitter, bus and parameter state. Each test owns its
 * world through a using declaration and steps it by hand, so nothing fades, sounds or moves
 * between two assertions unless the test runs time. Tests that need the running application build
 * a world with Ready or take a TestStreet, while the Doppler one needs only a bare scene.
 */
using Ostrevan.Tests.Gameplay;
using Ostrevan.Tests.Shell;

namespace Ostrevan.Tests.Presentation;

public sealed class MusicTests
{
    private static SoundEvents Sounds => AppSettings.Instance.SoundEvents;

    private static AudioBus MusicBus => Audio.GetBus(Sounds.MusicBus)!;

    [WorldFact]
    public void EachLevelHasItsChaptersMusicAfterAnIntro()
    {
        using var world = Ready();
        (int Level, string Music)[] cases =
        [
            (0, "1"), (4, "1"), (5, "1Boss"), (6, "2"), (12, "2Boss"), (15, "3"), (20, "3Boss"), (25, "3"),
        ];
        foreach (var (level, name) in cases)
        {
            var music = new Entity().Add<MusicController>();
            // Playing and stopping before Init, when no level is known yet, must do no harm to
            // what follows.
            music.PlayMusic();
            music.StopMusic();
            music.Init(level);
            var emitter = music.Entity.Require<SoundEmitter>();
            // Right after Init the emitter plays at once only for level 0. At the other levels it
            // is still waiting, so what the next line hears there is the intro.
            Assert.Equal(($"event:/Music/Chapter{name}", level == 0), ((string)emitter.Event, emitter.IsPlaying));
            Assert.True(world.Listen(0.5f).Peak() > 0.01f);

            music.PlayMusic();
            Assert.True(emitter.IsPlaying);
            Lifetime.DestroyNow(music.Entity);
            // Three seconds let the tail die away, which also keeps one case's music out of the
            // next case's measurement.
            world.RunSeconds(3f);
            Assert.True(world.Listen(0.2f).Peak() < 0.001f);
        }
    }

    [WorldFact]
    public void APauseFadesInRealTimeAndLeavingInMidFadeDoesNotSilenceTheNextScene()
    {
        using var street = new TestStreet();
        var (world, music) = (street.World, Game.Instance!.MusicController);
        street.RunTo(20f);
        TestStreet.Keys.Tap(Key.Escape);
        world.RunSeconds(2f);
        Assert.Equal(0f, world.Listen(0.5f).Peak());

        TestStreet.Keys.Tap(Key.Escape);
        world.RunSeconds(2f);
        // The result is dropped on purpose: listening makes the mixer run, and without that the
        // bus level read next would have nothing to report.
        world.Listen(0.5f);
        Assert.True(MusicBus.Level.X > 0.005f && music.Entity.Require<SoundEmitter>().IsPlaying);

        music.SetPaused(true);
        // Two frames leave the fade-out unfinished when the new component arrives. The bus must
        // still end unpaused at full volume, not at the level the fade had reached.
        world.Run(2);
        new Entity().Add<EventSetPause>();
        world.RunSeconds(2f);
        Assert.Equal((false, 1f), (MusicBus.Paused, MusicBus.Volume));
    }

    [WorldFact]
    public void ABossSectionComesOnceUntilARestartFromPause()
    {
        using var street = new TestStreet("Boss: { components: [BossTrigger: { _bossRap: Main }] }");
        var trigger = street.World.Find<BossTrigger>("Boss");
        Assert.Equal(4f, AfterTrigger());

        Game.Instance!.MusicController.SetDefaultParameters();
        // The parameter was put back to 0 and the second trigger leaves it there, which shows that
        // the trigger is spent.
        Assert.Equal(0f, AfterTrigger());

        Launched.Levels.RestartLevelFromPause();
        street.World.RunSeconds(0.5f);
        // The same trigger object is used again, so the restart has to rearm it in place.
        Assert.Equal(4f, AfterTrigger());

        float AfterTrigger()
        {
            trigger.Trigger();
            street.World.RunSeconds(3f);
            return Audio.GetParameter(Sounds.BossRap);
        }
    }

    [WorldFact]
    public void ABossSwellsWithTheDrumsOfItsMusicOnTopOfItsOwnScale()
    {
        using var street = new TestStreet("Boss: { components: [MusicPulse: { _event: events/music/BossPulse }] }");
        var (world, boss) = (street.World, street.World.Find("Boss").Transform);
        street.RunTo(20f);
        Assert.Equal(1f, Sizes(1f).Max());

        var theme = Audio.CreateInstance(Sounds.Chapter1Boss);
        theme.Start();
        Audio.SetParameter(Sounds.BossRap, (int)BossRap.Main);
        boss.LocalScale = new Vector3(2f);
        // There is one size per frame, so this slice is the last of the three seconds and leaves
        // out the swell's start.
        float[] sizes = Sizes(3f)[^HeadlessHost.FramesPerSecond..];
        // Dividing by the boss's own scale of 2 leaves the pulse alone: a largest size of 2.2
        // counts as 1.1.
        Assert.InRange(sizes.Max() / 2f, 1.02f, 1.15f);
        Assert.True((sizes.Max() - sizes.Min()) / 2f > 0.01f, "It swells but does not beat.");

        // Without its music the boss comes back to the scale it has of its own.
        theme.Stop(fadeOut: false);
        Assert.Equal(2f, Sizes(2f)[^1], 3);

        // Only what is listened to is mixed, and so metered.
        float[] Sizes(float seconds)
        {
            // The handler does nothing; being subscribed is what keeps the mix running during the
            // frames below.
            Action<ReadOnlySpan<Vector2>> ears = _ => { };
            Audio.Rendered += ears;
            float[] sizes = new float[(int)(seconds * HeadlessHost.FramesPerSecond)];
            for (int frame = 0; frame < sizes.Length; frame++)
            {
                world.Run();
                sizes[frame] = boss.LocalScale.X;
            }

            Audio.Rendered -= ears;
            return sizes;
        }
    }

    [WorldFact]
    public void ARollingSoundOutlastsABumpButNotItsObject()
    {
        using var world = Ready("Ball: { components: [RollSound: { _minSpeed: 0 }] }");
        var roll = world.Find<RollSound>("Ball");
        // With the speed condition met by hand, only contact with the ground decides whether the
        // sound plays.
        roll.MinSpeedReached = true;
        foreach (var (airSeconds, playsOn) in new[] { (0.05f, true), (0.2f, false) })
        {
            roll.SetGroundEntered(true, false);
            world.RunSeconds(0.2f);
            roll.SetGroundEntered(false, false);
            world.RunSeconds(airSeconds);
            Assert.Equal(playsOn, roll.IsPlaying);
        }

        roll.SetGroundEntered(true, false);
        roll.SetGroundEntered(false, false);
        roll.Entity.Active = false;
        // No frame has run since the ball left the ground, so the grace given to a bump cannot
        // keep the sound alive on an inactive object.
        Assert.False(roll.IsPlaying);
    }

    [WorldFact]
    public void TheDopplerListenerHasAVelocityOnlyWhileTimePasses()
    {
        using var world = TestWorld.WithScene("Ears: { components: [SonicDopplerListener] }");
        // One unit in one frame of 1/60 s is 60 units per second. With the clock stopped the
        // listener still moves, but the speed must read 0.
        foreach (var (scale, speed) in new[] { (1f, 60f), (0f, 0f) })
        {
            Clock.Scale = scale;
            world.Find("Ears").Transform.Position += Vector3.Forward;
            world.Run();
            Assert.Equal(speed, Audio.Listener.Velocity.Z, 1);
        }
    }

    [WorldFact]
    public void TheIdleVoiceWaitsAfreshAfterAnyInput()
    {
        using var world = Ready("Map: { components: [NoInputSound: { _timeRange: 1, _sound: event:/UI/Move }] }");
        world.Find<NoInputSound>("Map").IsCounting = true;
        world.RunSeconds(0.8f);
        Inputs.Keyboard.Tap(Key.A);
        // The tap at 0.8 s restarts the one-second wait, so this stretch, up to 1.6 s, stays
        // silent. An unbroken wait would have ended at 1.0 s, inside it; the new one ends near 1.8
        // s, inside the next.
        Assert.Equal(0f, world.Listen(0.8f).Peak());
        Assert.True(world.Listen(0.5f).Peak() > 0f);
    }

    private static TestWorld Ready(string roots = "")
    {
        var world = new TestWorld(Boot.Application, null, ("test/scene", $"scene: {{ {roots} }}"));
        // The application must be up before the scene loads, since the components under test start
        // with the load.
        world.RunUntil(() => App.IsInstanceReady);
        world.Load("test/scene");
        return world;
    }
}
