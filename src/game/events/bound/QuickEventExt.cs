/*
 * Lets callers that hold an owner fire an event in one call: each overload drops the owner and
 * passes the other arguments on in order, before returning. A null or destroyed owner therefore
 * does not stop the event, whereas QuickEventExecutable exposes IsValid for that check.
 */
namespace Ostrevan;

/// <summary>Fires quick and advanced events on behalf of an owner, which has no bearing on the call.</summary>
public static class QuickEventExt
{
    /// <summary>
    /// The inner call has no owner argument, so it binds to the event's own Invoke and does not
    /// come back here.
    /// </summary>
    public static void Invoke(this QuickEvent target, EngineObject? owner) => target.Invoke();

    public static void Invoke<T>(this QuickEvent<T> target, EngineObject? owner, T a) => target.Invoke(a);

    public static void Invoke<T1, T2>(this QuickEvent<T1, T2> target, EngineObject? owner, T1 a, T2 b) =>
        target.Invoke(a, b);

    public static void Invoke<T1, T2, T3>(this QuickEvent<T1, T2, T3> target, EngineObject? owner, T1 a, T2 b, T3 c) =>
        target.Invoke(a, b, c);

    public static void Invoke<T1, T2, T3, T4>(
        this QuickEvent<T1, T2, T3, T4> target, EngineObject? owner, T1 a, T2 b, T3 c, T4 d) =>
        target.Invoke(a, b, c, d);

    /// <summary>
    /// Advanced events repeat the same range, from no arguments to four; a change in how the owner
    /// is treated must be made in both groups to keep them alike.
    /// </summary>
    public static void Invoke(this AdvancedEvent target, EngineObject? owner) => target.Invoke();

    public static void Invoke<T>(this AdvancedEvent<T> target, EngineObject? owner, T a) => target.Invoke(a);

    public static void Invoke<T1, T2>(this AdvancedEvent<T1, T2> target, EngineObject? owner, T1 a, T2 b) =>
        target.Invoke(a, b);

    public static void Invoke<T1, T2, T3>(
        this AdvancedEvent<T1, T2, T3> target, EngineObject? owner, T1 a, T2 b, T3 c) =>
        target.Invoke(a, b, c);

    public static void Invoke<T1, T2, T3, T4>(
        this AdvancedEvent<T1, T2, T3, T4> target, EngineObject? owner, T1 a, T2 b, T3 c, T4 d) =>
        target.Invoke(a, b, c, d);
}
