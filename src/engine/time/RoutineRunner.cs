using System.Collections;

namespace Ostrevan.Engine;

/// <summary>Resumes the running routines, in the order they were started.</summary>
internal static class RoutineRunner
{
    private static readonly LiveList<Routine> Running = new();

    public static Routine Start(Behaviour owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);

        // Listed before its first step, so that StopAll from inside that step reaches it.
        Running.Add(routine);
        routine.Resume(null);
        return routine;
    }

    public static void StopAll(Behaviour owner)
    {
        foreach (var routine in Running)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    public static void Resume(Wait? moment)
    {
        foreach (var routine in Running)
        {
            if (routine.IsRunning)
                routine.Resume(moment);
            else
                Running.Remove(routine);
        }
    }
}
