/*
 * Turns a transform's place in the hierarchy into an array of numbers once, in the constructor, so
 * that sorting compares arrays and does not walk the parents again. Later moves do not alter the
 * order; wrap again to see them. Equality and hashing go by the transform alone, so two wrappers
 * of one transform are equal even if a move between them makes Compare nonzero.
 */
namespace Ostrevan;

/// <summary>Orders transforms as the hierarchy stood when they were wrapped: by scene, then depth first.</summary>
public sealed class TransformComparableWrapper
    : IComparable<TransformComparableWrapper>, IComparable, IEquatable<TransformComparableWrapper>
{
    // The scene's key, then the sibling indices from the root down.
    private readonly int[] _nodeIndices;

    // Shared scratch of the constructor.
    private static readonly Stack<int> _indicesStack = new();

    public TransformComparableWrapper(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        Transform = transform;

        // Copying the stack below does not empty it, so the previous call's indices are still
        // here.
        _indicesStack.Clear();
        for (var step = transform; step is not null; step = step.Parent)
            _indicesStack.Push(step.SiblingIndex);
        var scene = transform.Entity.Scene;
        // Pushed last, the key comes out first: the third child of the second root in a scene with
        // handle 7 gives [7, 1, 2]. Without a valid scene, the root's id keeps its tree together.
        _indicesStack.Push(scene is { IsValid: true } ? scene.Handle : transform.Root.InstanceId);
        _nodeIndices = [.. _indicesStack];
    }

    public Transform Transform { get; }

    public static bool operator ==(TransformComparableWrapper? x, TransformComparableWrapper? y) => Equals(x, y);

    public static bool operator !=(TransformComparableWrapper? x, TransformComparableWrapper? y) => !Equals(x, y);

    public static bool Equals(TransformComparableWrapper? x, TransformComparableWrapper? y) =>
        x?.Transform == y?.Transform;

    /// <summary>Null comes first, and an ancestor before its descendants.</summary>
    public static int Compare(TransformComparableWrapper? x, TransformComparableWrapper? y) => (x, y) switch
    {
        (null, null) => 0,
        (null, _) => -1,
        (_, null) => 1,
        _ => x._nodeIndices.AsSpan().SequenceCompareTo(y._nodeIndices),
    };

    public int CompareTo(TransformComparableWrapper? other) => Compare(this, other);

    public int CompareTo(object? obj) => obj is null or TransformComparableWrapper
        ? Compare(this, (TransformComparableWrapper?)obj)
        : throw new ArgumentException($"{nameof(obj)} ia {obj.GetType()} but {GetType()} expected", nameof(obj));

    public bool Equals(TransformComparableWrapper? other) => Equals(this, other);

    public override bool Equals(object? obj) => Equals(obj as TransformComparableWrapper);

    public override int GetHashCode() => Transform.GetHashCode();
}
