/*
 * Stores two ends and a flag that narrows the result to the left one. Results are worked out from
 * the current fields at each call, so the right end survives while the flag is on and counts again
 * once it is off. The integer version is a struct and is copied on assignment; the float version
 * is a class, so assignment shares it.
 */
namespace Ostrevan;

/// <summary>A <see cref="RangeInt"/> that can be switched to its left end alone.</summary>
[Serializable]
public struct CondRangeInt(int left, int right, bool isSingle = false)
{
    [Serialized] private int _left = left;
    [Serialized] private int _right = right;
    [Serialized] private bool _isSingle = isSingle;

    public int Left { readonly get => _left; set => _left = value; }

    public int Right { readonly get => _right; set => _right = value; }

    public bool IsSingle { readonly get => _isSingle; set => _isSingle = value; }

    /// <summary>
    /// The single case draws nothing from the random source.
    /// </summary>
    public readonly int Random => _isSingle ? _left : new RangeInt(_left, _right).Random;

    /// <summary>
    /// Ends 2 and 5 give 7 / 2 = 3, or 2 when single.
    /// </summary>
    public readonly int Expectation => _isSingle ? _left : new RangeInt(_left, _right).Expectation;
}

/// <summary>A <see cref="RangeFloat"/> that can be switched to its left end alone.</summary>
[Serializable]
public sealed class CondRangeFloat(float left, float right, bool isSingle = false)
{
    [Serialized] private float _left = left;
    [Serialized] private float _right = right;
    [Serialized] private bool _isSingle = isSingle;

    public CondRangeFloat() : this(0f, 0f)
    {
    }

    public float Left { get => _left; set => _left = value; }

    public float Right { get => _right; set => _right = value; }

    public bool IsSingle { get => _isSingle; set => _isSingle = value; }

    public float Random => _isSingle ? _left : new RangeFloat(_left, _right).Random;
}
