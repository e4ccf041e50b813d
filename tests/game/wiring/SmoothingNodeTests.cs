/*
 * Checks nodes that smooth, scale or animate a value while frames go by. Each test builds a Graph
 * from YAML with the outlets wired to the Log entity, sets an input or calls a method, steps the
 * world, and then reads either the last number held in Values or the notes taken from the log. The
 * nodes keep their state from one step to the next, so the order of setting, running and reading
 * is itself part of what is tested.
 */
using System.Globalization;
using Ostrevan.Wiring;
using Vorn.Wiring;

namespace Ostrevan.Tests.Wiring;

public sealed class SmoothingNodeTests
{
    [WorldFact]
    public void ABlendGoesOnFromWhereItWasInterruptedEndsOnItsTargetAndSleeps()
    {
        using var graph = new Graph(
            "- SmoothFloatFilter: { _interpolator: { Mode: DampedSpring, Speed: 10 }, _floatOut: [Log.Size] }");
        var (filter, values) = (graph.Node<SmoothFloatFilter>(), graph.World.Find<Values>("Log"));
        // Size starts at 10 and no frame is run before it is read, so 0 proves that the first
        // input is passed on at once, without a blend.
        filter.FloatInput = 0f;
        Assert.Equal(0f, values.Size);

        filter.FloatInput = 100f;
        graph.World.Run(10);
        float midway = values.Size;
        Assert.InRange(midway, 30f, 70f);
        // The target turns round in mid-blend. From a midway of 50, one frame must land between 40
        // and 50: a blend begun anew at 100 would be above that, one begun at 0 below it.
        filter.FloatInput = 0.3f;
        graph.World.Run();
        Assert.InRange(values.Size, midway * 0.8f, midway);

        graph.World.RunUntil(() => !filter.UpdateEnabled);
        // Compared without a tolerance, so the blend has to finish on the target itself before the
        // node stops updating.
        Assert.Equal(0.3f, values.Size);
    }

    [WorldFact]
    public void AColourIsSentAtOnceFirstThenBlendedToEachNewOneUntilItIsReached()
    {
        using var graph = new Graph(
            "- SmoothColorFilter: { _interpolator: { Mode: DampedSpring, Speed: 10 }, _colorOut: [Log.Tint] }");
        var filter = graph.Node<SmoothColorFilter>();
        filter.ColorInput = Color.Black;
        Assert.Equal("0,0,0,1", graph.Take());

        filter.ColorInput = Color.White;
        // Takes the last of the notes, which are parted by spaces, and its first number:
        // "0.1,0.1,0.1,1 0.4,0.4,0.4,1" gives 0.4.
        float red = float.Parse(graph.After(10).Split(' ')[^1].Split(',')[0], CultureInfo.InvariantCulture);
        Assert.InRange(red, 0.1f, 0.9f);

        graph.World.RunUntil(() => !filter.UpdateEnabled);
        // The leading space demands an earlier note in the same take, so white cannot be reached
        // in a single jump.
        Assert.EndsWith(" 1,1,1,1", graph.Take());
    }

    [WorldFact]
    public void TogglesFiltersAndCurvesDriveAValueInRealTime()
    {
        using var graph = new Graph("""
            - FloatFilter: { _amplitude: 4, _bias: 1, _outputEvent: [Log.Size] }
            - ToggleFour: { _stateCount: 3, _state1Event: [Log.Note(1)], _state3Event: [Log.Note(3)] }
            - Vorn.Wiring.Toggle: { _onEvent: [Log.Note(on)], _valueEvent: [./FloatFilter.input] }
            - FloatAnimation: { _playOnStart: false, _floatEvent: [./FloatFilter.input] }
            """);
        var values = graph.World.Find<Values>("Log");
        Clock.Scale = 0f;
        // Three triggers leave only two notes, because state 2 has no event wired; 1 follows 3 as
        // the count wraps round.
        for (int i = 0; i < 3; i++)
            graph.Node<ToggleFour>().trigger = 0f;
        graph.Node<Toggle>().trigger = 0f;
        Assert.Equal("3 1 on", graph.After(10));
        // On sends 1, which becomes 1 * 4 + 1 = 5; after ten frames the filter is still on its way
        // there, though the clock's scale is 0.
        Assert.InRange(values.Size, 2f, 4f);
        graph.World.RunSeconds(2f);
        Assert.Equal(5f, values.Size, 0.01f);

        graph.Node<Toggle>().Enabled = false;
        graph.Node<FloatAnimation>().Duration = 2f;
        graph.Node<FloatAnimation>().Play();
        graph.World.RunSeconds(1f);
        // Halfway through its two seconds the animation gives 0.5, so 0.5 * 4 + 1 = 3.
        Assert.Equal(3f, values.Size, 0.01f);
        Assert.Equal(0, TestWorld.Allocation(() => graph.World.Run(10)));
    }

    [WorldFact]
    public void AStoppableFilterEasesOnlyWhilePlayingAndNoiseIsScaledAfterItsBias()
    {
        using var graph = new Graph("""
            - StoppableFloatFilter:
                _startAtStart: false
                _interpolator: { Mode: Exponential, Speed: 10 }
                _amplitude: 2
                _outputEvent: [Log.Size]
            - Noise: { _amplitude: 0, _bias: 5, _outputEvent: [Log.Number] }
            """);
        var (values, filter) = (graph.World.Find<Values>("Log"), graph.Node<StoppableFloatFilter>());
        filter.input = 1f;
        // The bias is added before the amplitude multiplies: (noise + 5) * 0 is 0, while the other
        // order would give 5.
        Assert.All(graph.After(3).Split(' '), noise => Assert.Equal("0", noise));
        // Still the value that Size starts with, so an input set before Play sends nothing.
        Assert.Equal(10f, values.Size);

        (Action Act, float Size)[] steps =
        [
            (filter.Play, 2f),
            (() => (filter.input, filter.interSpeed) = (0f, 0.001f), 2f),
            (filter.Stop, 2f),
            (() => (filter.interSpeed, filter.input) = (10f, 0f), 2f),
            (filter.Play, 0f),
        ];
        // Input 1 doubled is 2. At speed 0.001 the way to 0 hardly begins in two seconds, and once
        // stopped not even speed 10 moves the value; only the second Play lets it reach 0.
        foreach (var (act, size) in steps)
        {
            act();
            graph.World.RunSeconds(2f);
            Assert.Equal(size, values.Size, 0.02f);
        }
    }
}
