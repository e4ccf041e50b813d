/*
 * Checks values that change over time: easing curves, noise, interpolators, tweens and tween
 * sequences. The first two tests step plain functions and objects by hand, while the tween tests
 * need a TestWorld whose frames advance the clock.
 */
namespace Ostrevan.Tests.Motion;

public sealed class MotionTests
{
    [Fact]
    public void EasesAndNoiseHaveNoJumps()
    {
        // Steps of 0.001 with a tolerance of 0.02 allow steep eases but catch a break, including
        // one at the very end, where t reaches 1.
        var steps = Enumerable.Range(0, 1000).Select(i => i / 1000f).ToArray();
        foreach (var ease in Enum.GetValues<Ease>())
            Assert.All(steps, t => Assert.Equal(ease.Apply(t), ease.Apply(t + 0.001f), 0.02f));

        float[] noise = [.. Enumerable.Range(0, 10000).Select(i => GradientNoise.Sample(-10000.0 + i * 0.01))];
        Assert.All(noise.Zip(noise.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.04f));
        // Without a minimum swing, noise that stays near 0 would pass the smoothness check.
        Assert.InRange(noise.Max(), 0.7f, 1f);
        Assert.InRange(noise.Min(), -1f, -0.7f);
    }

    [Theory]
    [InlineData(InterpolationMode.Direct)]
    [InlineData(InterpolationMode.Exponential)]
    [InlineData(InterpolationMode.DampedSpring)]
    public void AnInterpolatorStartsAtRestAndArrivesExactlyWithoutOvershooting(InterpolationMode mode)
    {
        var value = new FloatInterpolator(0.25f, new InterpolatorSettings { Mode = mode, Speed = 2f });
        // With the target still at the starting value, even a long step must not move it.
        Assert.Equal(0.25f, value.Step(1f));

        value.Target = 1f;
        // Fifteen seconds in 60 Hz steps. The upper bound of 1 catches overshoot, and the exact
        // comparison afterwards demands arrival, not just closeness.
        for (int i = 0; i < 900; i++)
            Assert.InRange(value.Step(1f / 60f), 0.25f, 1f);

        Assert.Equal(1f, value.Current);
    }

    [WorldFact]
    public void OnlyTweensThatRunOutComplete()
    {
        using var world = new TestWorld();
        var (owner, doomed) = (new Entity(), new Entity());
        var completed = new List<string>();
        float value = 0f;
        Tween.Value(owner, 2f, 4f, 1f, v => value = v).WithEase(Ease.InQuad).OnComplete(() => completed.Add("scaled"));
        Start("instant", owner, 0f);
        Start("real", owner, 1f).InRealTime();
        Start("doomed", doomed, 1f);
        int cancelled = Start("cancelled", owner, 1f).Id;

        world.RunSeconds(0.5f);
        // Halfway, InQuad gives 0.25, so the value is 2 + 2 * 0.25 = 2.5.
        Assert.Equal(2.5f, value, 1e-4f);
        Tween.Cancel(cancelled);
        Lifetime.DestroyNow(doomed);
        // With the clock stopped, the real-time tween alone can finish. The scaled one keeps its
        // progress and needs its remaining half second later.
        Clock.Scale = 0f;
        world.RunSeconds(1f);
        Assert.Equal(["instant", "real"], completed);

        Clock.Scale = 1f;
        world.RunSeconds(0.5f);
        Assert.Equal(["instant", "real", "scaled"], completed);
        Assert.Equal(4f, value);

        Tween Start(string name, Entity on, float seconds) =>
            Tween.Value(on, 0f, 1f, seconds, _ => { }).OnComplete(() => completed.Add(name));
    }

    [WorldFact]
    public void EachStepOfASequenceStartsWhereTheLastEnded()
    {
        using var world = new TestWorld();
        var box = new Entity().Transform;
        var sequence = new TweenSequence()
            .Append(Tween.Position(box, new Vector3(2f, 0f, 0f), 0.5f))
            .Append(0.5f)
            .Append(Tween.Position(box, new Vector3(6f, 0f, 0f), 1f))
            .Append(Tween.LocalScale(box, Vector3.Zero, 1f));

        world.RunSeconds(1.5f);
        sequence.Cancel();
        world.RunSeconds(2f);

        Assert.Equal(3f, sequence.Duration);
        // At 1.5 seconds the second move is half done: 2 to 6 gives 4. Had it taken its start when
        // it was created, with the box at 0, the result would be 3.
        Assert.Equal(4f, box.Position.X, 1e-3f);
        // The cancel came before the scaling step was reached, so two further seconds leave the
        // scale untouched.
        Assert.Equal(Vector3.One, box.LocalScale);
    }
}
