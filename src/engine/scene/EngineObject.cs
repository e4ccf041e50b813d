using System.Diagnostics.CodeAnalysis;

namespace Ostrevan.Engine;

/// <summary>Anything with an identity that can be destroyed: an entity, a component or a data asset.</summary>
public abstract class EngineObject
{
    private static int _lastId;

    /// <summary>Positive, unique in the process, and still readable after destruction.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref _lastId);

    public virtual string Name { get; set; } = "";

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Set from the first disable step of a destruction on, so that it cannot begin twice.</summary>
    internal bool IsDying { get; set; }

    public sealed override int GetHashCode() => InstanceId;

    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override string ToString() => $"{Name} ({GetType().Name})";

    internal abstract void RunDestruction();
}

/// <summary>The one test for "is it there?". <c>?.</c> and <c>??</c> cannot see that an object was destroyed.</summary>
public static class Existence
{
    /// <summary>False for null and for a destroyed engine object, also behind an interface.</summary>
    public static bool Exists([NotNullWhen(true)] this object? value) =>
        value is not (null or EngineObject { IsDestroyed: true });

    /// <inheritdoc cref="Exists(object)"/>
    public static bool Exists([NotNullWhen(true)] this EngineObject? value) => value is { IsDestroyed: false };

    /// <summary>The object, or null once it is destroyed: <c>target.OrNull()?.Play()</c>.</summary>
    public static T? OrNull<T>(this T? value) where T : class => value.Exists() ? value : null;
}
