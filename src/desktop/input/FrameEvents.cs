using SDL;
using static SDL.SDL3;

namespace Ostrevan.Desktop;

/// <summary>
/// The window system's events for one frame, in a bounded number however many arrive. Taken one poll at a time, a
/// flood of mouse motion at high load arrived faster than it was handled: the frame never ended, the window went black
/// and memory grew. Now the events that had arrived when the frame began are taken, mouse motion folds into its last
/// position before each other event, and what does not fit waits for the next frame.
/// </summary>
internal sealed unsafe class FrameEvents
{
    /// <summary>The most events that one frame handles; far more than a player's hands and devices make.</summary>
    public const int MostPerFrame = 256;

    /// <summary>
    /// The most that one frame takes from the window library's queue, motion folded. That queue is bounded too: past
    /// its size it drops what comes.
    /// </summary>
    public const int MostTaken = 1 << 16;

    private readonly SDL_Event[] _events = new SDL_Event[MostPerFrame];

    public int Count { get; private set; }

    public ReadOnlySpan<SDL_Event> Events => _events.AsSpan(0, Count);

    /// <summary>Takes this frame's events from the window library.</summary>
    public ReadOnlySpan<SDL_Event> Take()
    {
        Count = 0;
        SDL_PumpEvents();
        SDL_Event next;
        for (int taken = 0; taken < MostTaken && !IsFull && TakeOne(&next); taken++)
            Add(next);
        return Events;
    }

    /// <summary>Whether another event, other than motion that folds into the last, must wait.</summary>
    public bool IsFull => Count == MostPerFrame;

    /// <summary>Adds an event, or folds mouse motion into the motion just before it. Returns false when full.</summary>
    public bool Add(in SDL_Event next)
    {
        if (next.Type == SDL_EventType.SDL_EVENT_MOUSE_MOTION && Count > 0
            && _events[Count - 1].Type == SDL_EventType.SDL_EVENT_MOUSE_MOTION)
        {
            ref var last = ref _events[Count - 1];
            (float xrel, float yrel) = (last.motion.xrel + next.motion.xrel, last.motion.yrel + next.motion.yrel);
            last = next;
            (last.motion.xrel, last.motion.yrel) = (xrel, yrel);
            return true;
        }

        if (IsFull)
            return false;

        _events[Count++] = next;
        return true;
    }

    /// <summary>Takes the oldest queued event without pumping for more.</summary>
    private static bool TakeOne(SDL_Event* next) => SDL_PeepEvents(next, 1, SDL_EventAction.SDL_GETEVENT,
        (uint)SDL_EventType.SDL_EVENT_FIRST, (uint)SDL_EventType.SDL_EVENT_LAST) == 1;
}
