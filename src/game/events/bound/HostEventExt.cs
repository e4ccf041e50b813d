namespace Ostrevan;

/// <summary>Fires host events on behalf of an owner, which has no bearing on the call.</summary>
public static partial class HostEventExt
{
    public static void Invoke(this HostEvent target, EngineObject? owner) => target.Invoke();

    public static void Invoke<T>(this HostEvent<T> target, EngineObject? owner, T a) => target.Invoke(a);

    public static void Invoke<T1, T2>(this HostEvent<T1, T2> target, EngineObject? owner, T1 a, T2 b) =>
        target.Invoke(a, b);

    public static void Invoke<T1, T2, T3>(this HostEvent<T1, T2, T3> target, EngineObject? owner, T1 a, T2 b, T3 c) =>
        target.Invoke(a, b, c);

    public static void Invoke<T1, T2, T3, T4>(
        this HostEvent<T1, T2, T3, T4> target, EngineObject? owner, T1 a, T2 b, T3 c, T4 d) =>
        target.Invoke(a, b, c, d);
}
