/*
 * Runs curve-driven components in small scenes written as text and compares positions, scales,
 * angles and outputs with values worked out by hand. Time moves only through RunSeconds, so each
 * expected number follows from the seconds run, the delay and the multiplier. The tests also stop
 * or disable the components, since these must hand back the values they found. Recorder collects
 * the event calls in their order.
 */
namespace Ostrevan.Tests.Events;

public sealed class CurveTweenTests
{
    [WorldFact]
    public void ChannelsAddUpOrEndAndStoppingRestoresThem()
    {
        // The delay of -1.5 starts the tween 1.5 seconds in, so one second of play reaches 2.5. X
        // loops and adds up: 1 + 2 * 2.5 = 6. The scale has passed its 2 seconds and ends at 1 + 1
        // = 2. Y is absent from the main mask, so it moves the remote alone, to 5 + 7 = 12, and Z
        // is in the mask without a curve and stays.
        using var world = TestWorld.WithScene("""
            Remote: { position: [0, 5, 0] }
            Gone: {}
            Mover:
              position: [1, 2, 3]
              components:
                - CurveTween:
                    _playOnEnable: false
                    _updateType: Update
                    _delay: -1.5
                    _parameterMask: [PositionX, PositionZ, UniformScale]
                    _parameters:
                      PositionX: { Curve: linear, Amplitude: 2 }
                      PositionY: { Curve: linear, Amplitude: 7, Loop: false }
                      UniformScale: { Curve: linear, Time: 2, Loop: false }
                    _remoteTransforms: [{ Transform: Remote, Mask: PositionY }, { Transform: Gone, Mask: Everything }]
            """);
        var tween = world.Find<CurveTween>("Mover");
        var remote = world.Find("Remote").Transform;

        tween.Play();
        // Destroyed after Play, so the running tween holds a target that no longer exists and has
        // to pass over it.
        Lifetime.DestroyNow(world.Find("Gone"));
        world.RunSeconds(1f);
        tween.Pause();
        // A second spent paused must add nothing; otherwise X would have reached 8.
        world.RunSeconds(1f);
        AssertNear(new Vector3(6f, 2f, 3f), tween.Transform.Position);
        AssertNear(new Vector3(2f), tween.Transform.LocalScale);
        AssertNear(new Vector3(0f, 12f, 0f), remote.Position);

        tween.Resume();
        Assert.Equal(0, TestWorld.Allocation(tween.ManagedAnyUpdate));
        tween.Enabled = false;
        AssertNear(new Vector3(1f, 2f, 3f), tween.Transform.Position);
        AssertNear(Vector3.One, tween.Transform.LocalScale);
        AssertNear(new Vector3(0f, 5f, 0f), remote.Position);
    }

    [WorldFact]
    public void TimedEventsRepeatAndOneThatStopsTheTweenLeavesItsTargetsRestored()
    {
        // The multiplier doubles the tween's time, delay included, so the curve starts after 0.5
        // seconds. At 0.8 seconds it has run 0.3 * 2 = 0.6, which gives 3 * 1.6 = 4.8. The Stop
        // event falls at tween time 2, which is 1.5 seconds after the launch.
        using var world = TestWorld.WithScene("""
            Log: { components: [Recorder] }
            Tween:
              components:
                - CurveTweenQuickFloatEvent as out: { _value: 3 }
                - CurveTween:
                    _delay: 1
                    _timeMultiplier: 2
                    _externals: [{ Reference: out, Parameter: { Curve: [[0, 1], [1, 2]] } }]
                    _events:
                      - { Event: [Log.Note(beat)] }
                      - { Event: [Log.Note(once)], Loop: false, NormalizedInvokeTime: 0.8 }
                      - { Event: [./CurveTween.Stop()], LoopTime: 2, NormalizedInvokeTime: 1 }
            """);
        var output = world.Find<CurveTweenQuickFloatEvent>("Tween");

        world.RunSeconds(0.4f);
        Assert.Equal(3f, output.Value);
        world.RunSeconds(0.4f);
        Assert.InRange(output.Value, 4.4f, 4.9f);
        world.RunSeconds(2f);

        // The looping event is heard in both rounds and the other one once, at 0.8 of the first.
        // Nothing follows the stop.
        Assert.Equal("beat once beat", world.Find<Recorder>("Log").Take());
        // Stop is called from one of the tween's own events, and the output must still end at its
        // starting value, not at a last curve value.
        Assert.Equal(3f, output.Value);
    }

    [WorldTheory]
    [InlineData("[]", "A")]
    [InlineData("[B, C]", "A B C")]
    [InlineData("[B, null, C]", "A B C")]
    [InlineData("[null, B, null]", "A - B")]
    public void ASingleTargetTakesTheFrontWhenEnabled_FillingTheLastEmptySlot(string references, string expected)
    {
        using var world = TestWorld.WithScene($$"""
            A: {}
            B: {}
            C: {}
            Tween:
              components:
                - CurveTween: { _playOnEnable: false, _externals: [{ Reference: A, References: {{references}} }] }
            """);
        var tween = world.Find<CurveTween>("Tween");
        string Targets() =>
            string.Join(' ', tween.Externals[0].References.Select(target => target.OrNull()?.Name ?? "-"));

        Assert.Equal(expected, Targets());
        tween.Play();
        tween.Stop();
        tween.Enabled = false;
        // Enabling again must not put A in front a second time.
        tween.Enabled = true;
        Assert.Equal(expected, Targets());
    }

    [WorldFact]
    public void OscillatorsFallOutOfStepReturnHomeAndSkipMissingObjects()
    {
        // Bob is repeated as Bob0 and Bob1 with equal settings, so a difference between them comes
        // from the component. Wind is given an empty entry and an inactive object beside Sign.
        using var world = TestWorld.WithScene("""
            Bob$(i):
              repeat: 2
              components:
                - PositionOscillator: { Axis: [0, 1, 0], Curve: { Keys: [[0, 0], [0.5, 1], [1, 0]], PostWrap: Loop } }
            Sign: { components: [RotationObject: { OscAngles: [0, 30, 0] }] }
            Asleep: { active: false, components: [RotationObject] }
            Wind: { components: [RotationsOsc: { _objects: [Sign, null, Asleep] }] }
            """);

        world.RunSeconds(MathF.PI);
        // After pi seconds the 30 degree swing stands at -30, which reads as 330.
        Assert.Equal(330f, world.Find("Sign").Transform.EulerAngles.Y, 0.1f);
        Assert.NotEqual(world.Find("Bob0").Transform.Position, world.Find("Bob1").Transform.Position);

        world.Find("Bob0").Active = false;
        Assert.Equal(Vector3.Zero, world.Find("Bob0").Transform.Position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}.");
}
