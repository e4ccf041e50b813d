using System.Runtime.InteropServices;

namespace Ostrevan;

/// <summary>How long a touched runner stays watched for its death.</summary>
internal record struct SecondsToWatch(Runner Runner, float Seconds);

/// <summary>
/// The bookkeeping of the objects that take the credit for runners dying soon after a touch. Each keeps its watched
/// runners by a key of its own, and a scratch array of the keys whose watch is over.
/// </summary>
internal static class DeathWatch
{
    public const int StopWatchCapacity = 128;

    /// <summary>A runner that is being watched already gets its time anew. Registers the owner when need be.</summary>
    public static void Watch<TKey>(
        IManagedUpdate owner, Dictionary<TKey, SecondsToWatch> watches, TKey key, Runner runner, float seconds)
        where TKey : notnull
    {
        if (owner.UpdateIndex < 0)
            ManagedUpdateDispatcher.RegisterUpdate(owner);
        watches[key] = new SecondsToWatch(runner, seconds);
    }

    public static void Clear<TKey>(IManagedUpdate owner, Dictionary<TKey, SecondsToWatch> watches)
        where TKey : notnull
    {
        watches.Clear();
        if (owner.UpdateIndex >= 0)
            ManagedUpdateDispatcher.UnregisterUpdate(owner);
    }

    /// <summary>
    /// Counts down every watch by the frame's game time and ends the watches of the dead and the expired; gives the
    /// number of deaths. The owner idles again once it watches nobody.
    /// </summary>
    public static int Step<TKey>(
        IManagedUpdate owner, Dictionary<TKey, SecondsToWatch> watches, ref TKey[] keysToStopWatch)
        where TKey : notnull
    {
        int deaths = 0, stopping = 0;
        foreach (var key in watches.Keys)
        {
            ref var watch = ref CollectionsMarshal.GetValueRefOrNullRef(watches, key);
            watch.Seconds -= ManagedUpdateDispatcher.ScaledDeltaTime;
            bool dead = watch.Runner.State == RunnerState.Dead;
            if (dead)
                deaths++;
            if (dead || watch.Seconds <= 0f)
                ArrayExt.AddLast(ref keysToStopWatch!, ref stopping, key);
        }

        for (int i = 0; i < stopping; i++)
        {
            watches.Remove(keysToStopWatch[i]);
            keysToStopWatch[i] = default!;
        }

        if (watches.Count == 0)
            Clear(owner, watches);
        return deaths;
    }
}
