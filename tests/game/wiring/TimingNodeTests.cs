/*
 * Checks on which frame delay, repeat and threshold nodes fire. Each test wires the outlets to
 * notes, starts a node and calls After with a number of frames, which runs them and takes the
 * notes, so a list of such calls shows the window in which each note fell. Some tests use one
 * graph for several phases, and whatever is still waiting or repeating has to be ended before the
 * next phase.
 */
using Ostrevan.Wiring;
using Vorn.Wiring;

namespace Ostrevan.Tests.Wiring;

public sealed class TimingNodeTests
{
    [WorldFact]
    public void DelaysFireOnTimeUnlessStoppedRearmedOrDisabled()
    {
        using var graph = new Graph("""
            - Delay5:
                _timeUnit: Frame
                _interval2: 0
                _interval3: 2
                _delayed1: [Log.Note(unused)]
                _delayed2: [Log.Note(now)]
                _delayed3: [Log.Note(later)]
            - InputDelay: { _immediateEvent: [Log.Note(in)], _delayedEvent: [Log.Note(timeout)] }
            - StoppableDelay: { _random: true, _interval: 0.4, _interval2: 0.2, _outputEvent: [Log.Note(due)] }
            - DelayedEventOut: { _event: [Log.Note(next)] }
            """);
        // Intervals count frames here: slot 2 with 0 is in the first window, slot 3 with 2 in the
        // second. Slot 1 has an event but no interval and must stay silent.
        graph.Node<Delay5>().Play();
        Assert.Equal(["now", "later"], [graph.After(1), graph.After(1)]);

        // The second input, 30 frames on, starts the wait afresh: the next 58 frames may hold
        // nothing but the two immediate notes, and the timeout falls in the 60 after them.
        graph.Node<InputDelay>().Input(1f);
        graph.World.Run(30);
        graph.Node<InputDelay>().Input(1f);
        Assert.Equal(["in in", "timeout"], [graph.After(58), graph.After(60)]);

        var delay = graph.Node<StoppableDelay>();
        delay.Play();
        // The two intervals are the ends of a random range, here with the larger first. At sixty
        // frames a second 0.2 to 0.4 seconds is 12 to 24 frames, so 11 must be silent and 25
        // enough.
        Assert.Equal(["", "due"], [graph.After(11), graph.After(14)]);
        delay.Play();
        delay.Stop();
        Assert.Equal("", graph.After(30));
        // Disabling drops the pending delay, a Play while disabled starts none, and enabling
        // brings neither back. Two calls of BangAfterFrame give one note, so next is all that may
        // come.
        delay.Play();
        delay.Enabled = false;
        delay.Play();
        delay.Enabled = true;
        graph.Node<DelayedEventOut>().BangAfterFrame();
        graph.Node<DelayedEventOut>().BangAfterFrame();
        Assert.Equal("next", graph.After(30));
    }

    [WorldFact]
    public void EachOfFifteenSlotsFiresAfterItsOwnIntervalOrNotAtAll()
    {
        (int Slot, int Frames)[] slots = [(2, 0), (7, 1), (9, 0), (12, 3), (15, 3), (4, -1)];
        // Six slots get an interval but all fifteen get an event, so a slot that fires without
        // being asked to would show. Slot 4 has -1 and must never fire.
        string fields = string.Join("\n", slots.Select(slot => $"    _interval{slot.Slot}: {slot.Frames}"))
            + "\n" + string.Join("\n", Enumerable.Range(1, 15).Select(i => $"    _delayed{i}: [Log.Note({i})]"));
        using var graph = new Graph("- Delay15:\n    _timeUnit: Frame\n" + fields);
        // Slots 2 and 9 fire within Play, as the Take before any frame shows. Only 7, 12 and 15
        // are queued, and removing 7 leaves 15, 12.
        graph.Node<Delay15>().Play();

        // When 7 has gone, 15 takes its place in the queue, and so comes before 12.
        Assert.Equal(
            ["2 9", "7", "", "15 12", ""],
            [graph.Take(), graph.After(1), graph.After(1), graph.After(1), graph.After(9)]);
    }

    [WorldFact]
    public void AValueDelayWiredToItselfFiresOnceAFrame()
    {
        using var graph = new Graph("""
            - StoppableDelayUltimate: { _timeUnits: Frames, _interval: 1, _floatEvent: [Log.Number, .PlayFloat] }
            """);
        // Each firing starts the next delay from inside the update. That one has to wait for the
        // following frame, or the first update would never end.
        graph.Node<StoppableDelayUltimate>().PlayFloat(7f);
        Assert.Equal("7 7 7", graph.After(3));
    }

    [WorldFact]
    public void RepeatCountsCatchesUpAndLeavesItsLoopWhenItCannotGoOn()
    {
        using var graph = new Graph("""
            - Repeat: { _immediateFirst: true, _outputEvent: [Log.Note(x)], _completedEvent: [Log.Note(done)] }
            - Repeat as quitter: { _outputEvent: [Log.Note(x), quitter.Stop()], _completedEvent: [Log.Note(done)] }
            """);
        var repeat = graph.Node<Repeat>();
        repeat.Trigger();
        // The first x comes with the trigger, and the done follows the third x in the same window.
        Assert.Equal(["x", "x", "x done"], [graph.After(29), graph.After(30), graph.After(60)]);

        // With no interval, all three repeats and the completion happen inside Trigger, before any
        // frame.
        repeat.interval = 0f;
        repeat.Trigger();
        Assert.Equal("x x x done", graph.Take());

        (repeat.repeatCount, repeat.interval) = (-1, 0.007f);
        repeat.Trigger();
        Assert.Equal("x x x", graph.After(1));
        repeat.interval = 0f;
        Assert.Equal("x x", graph.After(2));
        // Left running, this node would add its notes to those of the quitter.
        repeat.Stop();

        var quitter = graph.Node<Repeat>(1);
        // The quitter stops itself from its own output. Both an interval of 0 and one that fits
        // many times into a frame must break off after one x, without a done.
        foreach (float interval in (float[])[0f, 0.001f])
        {
            quitter.interval = interval;
            quitter.Trigger();
            Assert.Equal("x", graph.After(3));
        }
    }

    [WorldFact]
    public void AThresholdSwitchesOnAtOnceAndOffAfterItsHold()
    {
        using var graph = new Graph(
            "- Threshold: { _delayToOff: 0.5, _onEvent: [Log.Note(on)], _offEvent: [Log.Note(off)] }");
        var threshold = graph.Node<Threshold>();
        threshold.input = 1f;
        threshold.input = 2f;
        Assert.Equal("on", graph.After(1));
        // NaN does not count as falling below the threshold: 60 frames are longer than the hold of
        // 0.5 seconds, yet no off comes. Only the 0 after it starts the hold.
        threshold.input = float.NaN;
        Assert.Equal("", graph.After(60));
        threshold.input = 0f;
        Assert.Equal(["", "off"], [graph.After(29), graph.After(60)]);
    }
}
