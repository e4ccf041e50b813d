/*
 * Listens to short stretches of rendered sound to check how queued plays are spaced and how a
 * one-shot is placed, scaled and parameterised.
 */
namespace Ostrevan.Tests;

public sealed class SonicTests
{
    [WorldFact]
    public void AQueueSpacesItsPlaysInGameTimeAndForgetsThoseThatDeactivationEnded()
    {
        using var world = TestWorld.WithScene("""
            Queue: { components: [SonicSoundQueue: { Sound: "event:/UI/Move" }] }
            """);
        var queue = world.Find<SonicSoundQueue>("Queue");
        for (int i = 0; i < 5; i++)
            queue.Play();
        // Of five plays two are heard here, a second apart, so three still wait when the clock
        // stops.
        Assert.Equal([true, false, true, false], HalfSeconds(4));

        Clock.Scale = 0f;
        Assert.Equal([false, false, false], HalfSeconds(3));

        Clock.Scale = 1f;
        queue.Entity.Active = false;
        queue.Play();
        queue.Entity.Active = true;
        queue.Play();
        // Only the play made after reactivation sounds; the three waiting and the one made while
        // inactive are gone.
        Assert.Equal([true, false, false, false], HalfSeconds(4));

        bool[] HalfSeconds(int count) => [.. Enumerable.Range(0, count).Select(_ => world.Listen(0.49f).Peak() > 0f)];
    }

    [WorldFact]
    public void AOneShotHasItsPlaceVolumeAndParameters()
    {
        using var world = new TestWorld();
        const string Hit = "event:/SFX/Obstacles/Object/Hit";
        SonicTools.PlayOneShotParam(Hit, Vector3.Left * 5f, ("HitType", (float)ObjectHitType.Metal));
        var metal = world.Listen(1f);
        SonicTools.PlayOneShotParam(Hit, Vector3.Zero, 0.1f);
        var thud = world.Listen(1f);

        Assert.True(metal.Levels().X > metal.Levels().Y * 3f);
        Assert.True(thud.Peak() is > 0f and < 0.06f);
        // Past 0.35 s the metal hit still rings, while the hit without the parameter is exactly
        // silent.
        Assert.True(metal[Hearing.Length(0.35f)..].Peak() > 0.01f);
        Assert.Equal(0f, thud[Hearing.Length(0.35f)..].Peak());
    }
}
