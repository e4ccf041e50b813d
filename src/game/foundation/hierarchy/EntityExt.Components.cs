/*
 * Strips an entity of components by type, and can leave one or two behind. The destroying
 * overloads go straight to DestroyAllBut; the setting ones go through KeepOne or KeepTwo, which
 * choose the survivors first, sweep away the rest and only then add what is missing. Types match
 * as in an is test, so a base class or an interface also takes the components that derive from or
 * implement it.
 */
using System.Diagnostics.CodeAnalysis;

namespace Ostrevan;

// Whatever these destroy goes at once, the last component first.
public static partial class EntityExt
{
    public static void DestroyComponents(this Entity go, Type componentType) => DestroyAllBut(go, [componentType]);

    public static void DestroyComponents<T>(this Entity go) => DestroyAllBut(go, [typeof(T)]);

    public static void DestroyComponents<T1, T2>(this Entity go) => DestroyAllBut(go, [typeof(T1), typeof(T2)]);

    public static void DestroyComponents<T1, T2, T3>(this Entity go) =>
        DestroyAllBut(go, [typeof(T1), typeof(T2), typeof(T3)]);

    /// <summary>Leaves the entity with exactly one <typeparamref name="T"/>: its first, or a new one.</summary>
    public static T SetComponent<T>(this Entity go) where T : Component => KeepOne<T>(go, [typeof(T)]);

    /// <summary>The same, and destroys every component of the other type.</summary>
    public static T SetComponent<T, TDelete>(this Entity go) where T : Component =>
        KeepOne<T>(go, [typeof(T), typeof(TDelete)]);

    public static T SetComponent<T, TDelete1, TDelete2>(this Entity go) where T : Component =>
        KeepOne<T>(go, [typeof(T), typeof(TDelete1), typeof(TDelete2)]);

    /// <summary>
    /// Leaves the entity with exactly one of each type. A component that is both counts as the first.
    /// </summary>
    public static void SetComponents<T1, T2>(this Entity go, [NotNull] ref T1? component1, [NotNull] ref T2? component2)
        where T1 : Component
        where T2 : Component => (component1, component2) = KeepTwo<T1, T2>(go, [typeof(T1), typeof(T2)]);

    /// <summary>The same, and destroys every component of the third type.</summary>
    public static void SetComponents<T1, T2, TDelete>(
        this Entity go, [NotNull] ref T1? component1, [NotNull] ref T2? component2)
        where T1 : Component
        where T2 : Component =>
        (component1, component2) = KeepTwo<T1, T2>(go, [typeof(T1), typeof(T2), typeof(TDelete)]);

    /// <summary>
    /// The refs serve only as outputs: what they held before is not read.
    /// </summary>
    public static void SetComponents<T1, T2, TDelete1, TDelete2>(
        this Entity go, [NotNull] ref T1? component1, [NotNull] ref T2? component2)
        where T1 : Component
        where T2 : Component =>
        (component1, component2) = KeepTwo<T1, T2>(go, [typeof(T1), typeof(T2), typeof(TDelete1), typeof(TDelete2)]);

    private static T KeepOne<T>(Entity go, ReadOnlySpan<Type> doomed) where T : Component
    {
        var kept = go.Get<T>();
        DestroyAllBut(go, doomed, kept);
        // Added only after the sweep, because a new T would match the doomed types and is not
        // among the kept.
        return kept ?? go.Add<T>();
    }

    private static (T1, T2) KeepTwo<T1, T2>(Entity go, ReadOnlySpan<Type> doomed)
        where T1 : Component
        where T2 : Component
    {
        var first = go.Get<T1>();
        T2? second = null;
        // A component that is also a T1 is passed over, even when it is not the one kept as first.
        // If T2 derives from T1, second therefore stays null, the sweep spares no T2 except one
        // kept as first, and a new T2 is added.
        foreach (var component in go.Components)
            second ??= component is T1 ? null : component as T2;

        DestroyAllBut(go, doomed, first, second);
        return (first ?? go.Add<T1>(), second ?? go.Add<T2>());
    }

    private static void DestroyAllBut(
        Entity go, ReadOnlySpan<Type> doomed, Component? kept = null, Component? alsoKept = null)
    {
        // Destroying changes the entity's own components, so the walk goes over a copy.
        using var components = ScratchList<Component>.Rent();
        go.GetAll(components.Items);
        components.Items.Reverse();
        foreach (var component in components.Items)
        {
            // The Transform stays even if a doomed type, such as Component, matches it.
            if (component == kept || component == alsoKept || component is Transform)
                continue;

            foreach (var type in doomed)
            {
                if (type.IsInstanceOfType(component))
                    Lifetime.DestroyNow(component);
            }
        }
    }
}
