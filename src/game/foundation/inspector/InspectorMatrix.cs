/*
 * Keeps a grid in one flat array together with its row and column counts, and the sealed
 * subclasses fix the element type. Both factories end in the same step, which stores the array and
 * the two counts without comparing them. The indexers return references into that array, so
 * writing through them changes the stored grid.
 */
namespace Ostrevan;

/// <summary>A grid of values, stored row after row.</summary>
[Serializable]
public abstract class InspectorMatrix<TSuccessor, TElement>
    where TSuccessor : InspectorMatrix<TSuccessor, TElement>, new()
{
    [Serialized] private TElement[] _data = [];
    [Serialized] private int _rows;
    [Serialized] private int _cols;

    /// <summary>
    /// The array's length, which equals Rows times Cols only if the wrapped array was that long.
    /// </summary>
    public int Count => _data.Length;

    public int Rows => _rows;

    public int Cols => _cols;

    /// <summary>
    /// The live array, not a copy.
    /// </summary>
    public TElement[] RawData => _data;

    public ref TElement this[int index] => ref _data[index];

    /// <summary>
    /// In a grid of 2 rows and 3 columns, [1, 2] is slot 2 + 1 * 3 = 5. Keep col below Cols: only
    /// the array's own bounds are checked, so [0, 3] lands on slot 3, which is [1, 0].
    /// </summary>
    public ref TElement this[int row, int col] => ref _data[col + row * _cols];

    /// <summary>
    /// Elements start at their default, which is null for reference types.
    /// </summary>
    public static TSuccessor New(int rows, int cols) => New(new TElement[rows * cols], rows, cols);

    /// <summary>Wraps the array as it is, whatever its length.</summary>
    public static TSuccessor New(TElement[] data, int rows, int cols) =>
        new() { _data = data, _rows = rows, _cols = cols };
}

[Serializable]
public sealed class InspectorMatrixInt : InspectorMatrix<InspectorMatrixInt, int>;

[Serializable]
public sealed class InspectorMatrixLong : InspectorMatrix<InspectorMatrixLong, long>;

[Serializable]
public sealed class InspectorMatrixBool : InspectorMatrix<InspectorMatrixBool, bool>;

[Serializable]
public sealed class InspectorMatrixFloat : InspectorMatrix<InspectorMatrixFloat, float>;

[Serializable]
public sealed class InspectorMatrixDouble : InspectorMatrix<InspectorMatrixDouble, double>;

[Serializable]
public sealed class InspectorMatrixString : InspectorMatrix<InspectorMatrixString, string>;

[Serializable]
public sealed class InspectorMatrixVector2 : InspectorMatrix<InspectorMatrixVector2, Vector2>;

[Serializable]
public sealed class InspectorMatrixVector3 : InspectorMatrix<InspectorMatrixVector3, Vector3>;

[Serializable]
public sealed class InspectorMatrixColor : InspectorMatrix<InspectorMatrixColor, Color>;

[Serializable]
public sealed class InspectorMatrixAnimationCurve : InspectorMatrix<InspectorMatrixAnimationCurve, Curve>;

[Serializable]
public sealed class InspectorMatrixObject : InspectorMatrix<InspectorMatrixObject, EngineObject>;

[Serializable]
public sealed class InspectorMatrixEntity : InspectorMatrix<InspectorMatrixEntity, Entity>;

[Serializable]
public sealed class InspectorMatrixScript : InspectorMatrix<InspectorMatrixScript, Behaviour>;
