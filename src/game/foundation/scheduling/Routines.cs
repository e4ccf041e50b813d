using System.Collections;

namespace Ostrevan;

/// <summary>Builds routines out of steps. A started routine ends with its component.</summary>
public static class Routines
{
    /// <summary>Runs the steps one after another, each to its end.</summary>
    public static Routine StartChainedRoutine(this Behaviour component, params IEnumerator[] steps) =>
        component.StartRoutine(steps.GetEnumerator());

    public static IEnumerator Do(Wait wait)
    {
        yield return wait;
    }

    /// <summary>A step that invokes the action and then waits one frame.</summary>
    public static IEnumerator Do(Action action)
    {
        action();
        yield return null;
    }

    /// <summary>Invokes the action after that much game time.</summary>
    public static Routine WaitAndDo(this Behaviour component, float seconds, Action action) =>
        component.StartChainedRoutine(Do(Wait.Seconds(seconds)), Do(action));

    /// <summary>Invokes the action after that much real time.</summary>
    public static Routine WaitAndDoRealtime(this Behaviour component, float seconds, Action action) =>
        component.StartChainedRoutine(Do(Wait.RealSeconds(seconds)), Do(action));

    /// <summary>Invokes the action after that much time of the sound output.</summary>
    public static Routine WaitDspAndDo(this Behaviour component, double seconds, Action action) =>
        component.StartChainedRoutine(Do(new WaitForSecondsDsp(seconds)), Do(action));
}
