/*
 * Checks particle systems from birth to sleep: how many particles appear, where, how they move and
 * when drawing stops. Most tests load a scene from YAML, run the world for a set time and count or
 * inspect the live particles. Expected counts depend on those times, so changing a lifetime, delay
 * or run length means working them out again.
 */
namespace Ostrevan.Tests.Particles;

public sealed class ParticleSystemTests
{
    [WorldFact]
    public void A_pass_emits_its_bursts_and_its_rate_and_then_the_system_sleeps()
    {
        using var world = TestWorld.WithScene("""
            Puff:
              components:
                - ParticleSystem:
                    StartDelay: 0.5
                    RateOverTime: 20
                    Bursts: [{ Count: 7 }, { Time: 0.5, Count: 100 }]
                    StartLifetime: [1.5, 2]
                - ParticleRenderer
            """);
        var (system, renderer) = (world.Find<ParticleSystem>("Puff"), world.Find<ParticleRenderer>("Puff"));
        // Seeded so that the check further down can tell whether the effect drew from the game's
        // random numbers.
        RandomSource.Game.Seed(5);
        world.RunSeconds(0.4f);
        Assert.Equal(0, system.Particles.Length);
        world.RunSeconds(1.3f);
        // At 1.7 seconds the pass is over: 7 and 100 from the bursts and about 20 from the rate.
        // The earliest were born at 0.5 and live at least 1.5 seconds, so none has died yet.
        Assert.InRange(system.Particles.Length, 126, 127);
        Assert.False(system.IsPlaying);
        Assert.True(Renderer.Drawn.Contains(renderer));

        world.RunSeconds(2f);
        // The last births are at about 1.5 seconds and live at most 2, so by 3.7 the system is
        // empty and both it and its renderer drop out.
        Assert.False(system.IsAwake || Renderer.Drawn.Contains(renderer));
        // The game's source still yields its first number, so the particles took none from it.
        Assert.Equal(new RandomSource(5).NextFloat(), RandomSource.Game.NextFloat());

        // Asking for too many fills the system to its limit, and emitting by hand brings the
        // sleeping renderer back.
        system.Emit(9999);
        Assert.Equal(system.MaxParticles, system.Particles.Length);
        Assert.True(Renderer.Drawn.Contains(renderer));
    }

    [WorldFact]
    public void A_trail_stays_behind_evenly_and_a_teleport_leaves_none()
    {
        using var world = TestWorld.WithScene(
            "Trail: { components: [ParticleSystem: { Loop: true, RateOverDistance: 2, StartLifetime: 9 }] }");
        var system = world.Find<ParticleSystem>("Trail");
        // Moving 2 units at 2 particles per unit leaves one every 0.5. The jump of 498 units in
        // one frame counts as a teleport and leaves none.
        foreach (float z in (float[])[2f, 500f])
        {
            system.Transform.Position = Vector3.Forward * z;
            world.Run();
        }

        Assert.Equal([0.5f, 1f, 1.5f, 2f], system.Particles.ToArray().Select(particle => particle.Position.Z).Order());

        system.EmissionEnabled = false;
        // One unit would add two particles if emission were still on.
        system.Transform.Position += Vector3.Forward;
        world.Run();
        Assert.Equal(4, system.Particles.Length);
    }

    [WorldFact]
    public void Particles_are_born_on_a_renderer_fall_and_are_drawn_in_one_call_without_garbage()
    {
        using var world = TestWorld.WithScene("""
            Eye: { position: [0, 0, -20], components: [Camera] }
            Sign: { position: [3, 0, 0], components: [SpriteRenderer: { Size: [2, 4] }] }
            Sparks:
              components:
                - ParticleSystem:
                    { Loop: true, Duration: 0.5, Bursts: { Count: 50 }, StartLifetime: 0.4, Gravity: 10,
                      Shape: { Type: SpriteRenderer, Renderer: Sign } }
                - ParticleRenderer: { Facing: Stretched }
            """);
        var system = world.Find<ParticleSystem>("Sparks");
        // The sign's own rectangle, given a little depth so that Contains has some room for
        // rounding.
        var sign = new Bounds(new Vector3(3f, 0f, 0f), new Vector3(2f, 4f, 0.01f));
        Assert.All(system.Particles.ToArray(), particle => Assert.True(sign.Contains(particle.Position)));

        world.RunSeconds(0.2f);
        // Gravity 10 over 0.2 seconds gives -2.
        Assert.Equal(-2f, system.Particles[0].Velocity.Y, 0.01f);

        // Created outside the measured part, so that its own allocation is not counted.
        var list = new DrawList();
        Assert.Equal(0, TestWorld.Allocation(() =>
        {
            // This second covers two new bursts and the death of old ones. At 1.2 seconds only the
            // burst from 1.0 is alive, hence 50 instances.
            world.RunSeconds(1f);
            list.Build();
        }));
        Assert.Equal(50, Assert.Single(list.Transparent.Batches.ToArray()).Instances.Length);
    }

    [WorldFact]
    public void No_effect_is_hidden_while_it_still_has_particles()
    {
        using var world = new TestWorld();
        foreach (string key in ContentFiles.List("templates/effects").SelectMany(ContentLibrary.KeysIn))
        {
            var effect = Lifetime.Instantiate((Entity)ContentLibrary.Load(key)!);
            // Looping effects do not end by themselves, so waiting for them would not finish.
            if (effect.Get<ParticlesRunner>() is not { } runner || effect.Require<ParticleSystem>().Loop)
                continue;

            var systems = effect.GetAllInChildren<ParticleSystem>(includeInactive: true);
            int lastSeen = 0;
            // Counts before each frame, so when the effect goes inactive lastSeen holds the number
            // from just before that frame. The loop ends only when the runner turns the effect
            // off.
            for (runner.Run(); effect.Active; world.Run())
                lastSeen = systems.Sum(system => system.Particles.Length);
            Assert.True(lastSeen == 0, $"{key} was cut off with {lastSeen} particles.");
        }
    }

    [Fact]
    public void The_largest_value_of_a_setting_counts_its_curve()
    {
        var swell = new Curve(new CurveKey(0f, 0f), new CurveKey(0.5f, 3f), new CurveKey(1f, 1f));
        Assert.Equal(2f, new ParticleValue(2f, 1f).Largest);
        // The larger end, 2, times the curve's peak of 3 gives 6. The peak is at the middle key,
        // so looking at the ends alone would give 2.
        Assert.Equal(6f, new ParticleValue(1f, 2f) { OverDuration = swell }.Largest);
    }
}
