using Ostrevan.Desktop;
using SDL;
using static SDL.SDL3;

namespace Ostrevan.Tests.Desktop;

/// <summary>Shares the process's one window with the renderer's tests.</summary>
[Collection(nameof(RendererTests))]
public sealed unsafe class EventFloodTests
{
    private const int ArrivingPerFrame = 4000;

    /// <summary>
    /// Each slow frame meets thousands of mouse events, a click among every twenty, in the window library's real
    /// queue. A frame handles a bounded batch and the engine keeps a bounded queue; once the flood ends, a bounded
    /// number of frames brings the mouse to where the flood left it, with its button up.
    /// </summary>
    [WorldFact]
    public void AFloodOfMouseInputTakesBoundedWorkAFrameAndIsCaughtUpAfterwards()
    {
        using var world = new TestWorld();
        using var window = new GameWindow("Mirthal Run", 64, 48, offscreen: true);
        var input = new WindowInput(window);
        var events = new FrameEvents();
        SDL_FlushEvents((uint)SDL_EventType.SDL_EVENT_FIRST, (uint)SDL_EventType.SDL_EVENT_LAST);

        int sent = 0;
        for (int frame = 0; frame < 40; frame++)
        {
            for (int i = 0; i < ArrivingPerFrame; i++, sent++)
            {
                var next = sent % 20 == 0 ? Click(sent, down: sent % 40 == 0) : Motion(sent);
                Assert.True(SDL_PushEvent(&next));
            }

            int handled = RunFrame(world, input, events);
            Assert.InRange(handled, 1, FrameEvents.MostPerFrame);
            Assert.InRange(Inputs.Waiting, 0, Inputs.MostWaiting + 2 * FrameEvents.MostPerFrame);
        }

        // The last event was motion: the mouse ends there.
        var last = Motion(sent - 1).motion;
        int frames = 0;
        while (Queued() > 0 || Inputs.Waiting > 0)
        {
            Assert.True(++frames <= Inputs.MostWaiting + 10, $"{Queued()} events and {Inputs.Waiting} readings wait.");
            RunFrame(world, input, events);
        }

        Assert.Equal(new Vector2(last.x, Screen.Height - 1 - last.y), Inputs.Mouse.Position);
        Assert.False(Inputs.Mouse[MouseButton.Left].IsPressed);
    }

    /// <summary>Motion between two events stands for all of it: the batch keeps the last position and every click.</summary>
    [Fact]
    public void MotionFoldsIntoItsLastPositionBetweenOtherEvents()
    {
        var events = new FrameEvents();
        int[] sequence = [1, 2, 3, -4, 5, 6, -7, -8, 9];
        foreach (int i in sequence)
        {
            var next = i < 0 ? Click(-i, down: true) : Motion(i);
            Assert.True(events.Add(next));
        }

        Assert.Equal([3, -4, 6, -7, -8, 9], events.Events.ToArray().Select(Number));
        Assert.Equal(3f, events.Events[0].motion.xrel);

        while (events.Add(Click(0, down: false)))
        {
        }

        Assert.Equal(FrameEvents.MostPerFrame, events.Count);
        Assert.True(events.Add(Motion(10)) == false && events.Add(Click(0, down: true)) == false);
    }

    private static int RunFrame(TestWorld world, WindowInput input, FrameEvents events)
    {
        var batch = events.Take();
        foreach (ref readonly var next in batch)
            input.Handle(next);
        world.Host.RunFrame();
        return batch.Length;
    }

    private static int Queued() => SDL_PeepEvents(null, 0, SDL_EventAction.SDL_PEEKEVENT,
        (uint)SDL_EventType.SDL_EVENT_FIRST, (uint)SDL_EventType.SDL_EVENT_LAST);

    /// <summary>Positions run over the window, and each tells its number.</summary>
    private static SDL_Event Motion(int number)
    {
        var next = new SDL_Event();
        next.motion.type = SDL_EventType.SDL_EVENT_MOUSE_MOTION;
        (next.motion.x, next.motion.y) = (number % 64, number / 64 % 48);
        (next.motion.xrel, next.motion.yrel) = (1f, 0f);
        return next;
    }

    private static SDL_Event Click(int number, bool down)
    {
        var next = new SDL_Event();
        next.button.type = down ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP;
        next.button.button = (byte)SDLButton.SDL_BUTTON_LEFT;
        next.button.down = down;
        (next.button.x, next.button.y) = (number % 64, number / 64 % 48);
        return next;
    }

    private static int Number(SDL_Event next) => next.Type == SDL_EventType.SDL_EVENT_MOUSE_MOTION
        ? (int)(next.motion.x + next.motion.y * 64)
        : -(int)(next.button.x + next.button.y * 64);
}
