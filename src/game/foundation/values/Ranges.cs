/*
 * Holds a left and a right end and draws random values between them from RandomSource.Game, for
 * integers, floats and vectors. The ends are stored as given, neither sorted nor checked, so the
 * caller supplies them in order. The integer and float ranges also read themselves from content,
 * replacing the whole struct with the one the reader builds.
 */
namespace Ostrevan;

// Every range includes both of its ends.

[Serializable]
public struct RangeInt(int left, int right) : IReadFromContent
{
    [Serialized] private int _left = left;
    [Serialized] private int _right = right;

    public int Left { readonly get => _left; set => _left = value; }

    public int Right { readonly get => _right; set => _right = value; }

    /// <summary>
    /// The integer draw leaves out its upper bound, hence the 1 added: ends 2 and 5 ask for
    /// Range(2, 6) and yield 2, 3, 4 or 5.
    /// </summary>
    public readonly int Random => RandomSource.Game.Range(_left, _right + 1);

    /// <summary>The middle, rounded toward zero.</summary>
    public readonly int Expectation => (_left + _right) / 2;

    /// <summary>
    /// Equal ends admit just that number; a left end above the right admits none.
    /// </summary>
    public readonly bool HasNumberInclusive(int number) => _left <= number && number <= _right;

    void IReadFromContent.Read(DataNode node, ContentReader reader) =>
        this = reader.ReadRange<RangeInt, int>(node, (from, to) => new(from, to));
}

[Serializable]
public struct RangeFloat(float left, float right) : IReadFromContent
{
    [Serialized] private float _left = left;
    [Serialized] private float _right = right;

    public float Left { readonly get => _left; set => _left = value; }

    public float Right { readonly get => _right; set => _right = value; }

    public readonly float Random => RandomSource.Game.Range(_left, _right);

    void IReadFromContent.Read(DataNode node, ContentReader reader) =>
        this = reader.ReadRange<RangeFloat, float>(node, (from, to) => new(from, to));
}

/// <summary>A box between two corners.</summary>
[Serializable]
public struct RangeVector3(Vector3 left, Vector3 right)
{
    [Serialized] private Vector3 _left = left;
    [Serialized] private Vector3 _right = right;

    public Vector3 Left { readonly get => _left; set => _left = value; }

    public Vector3 Right { readonly get => _right; set => _right = value; }

    /// <summary>
    /// Each axis has its own draw, so the point can fall anywhere in the box and not just on the
    /// line between the corners.
    /// </summary>
    public readonly Vector3 Random => new(
        RandomSource.Game.Range(_left.X, _right.X),
        RandomSource.Game.Range(_left.Y, _right.Y),
        RandomSource.Game.Range(_left.Z, _right.Z));
}
