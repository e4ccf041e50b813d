using System.Runtime.InteropServices;

namespace Ostrevan.Engine;

/// <summary>
/// Values that override a material's for one renderer. They do not keep it from being drawn instanced.
/// </summary>
public sealed class PropertyBlock : IShaderValues
{
    private readonly List<(int Id, Vector4 Value)> _values = [];

    public bool IsEmpty => _values.Count == 0;

    public ReadOnlySpan<(int Id, Vector4 Value)> Values => CollectionsMarshal.AsSpan(_values);

    public void Clear() => _values.Clear();

    public bool Has(int id) => IndexOf(id) >= 0;

    public Vector4 GetVector(int id) => IndexOf(id) is >= 0 and var index ? _values[index].Value : default;

    public void SetVector(int id, Vector4 value)
    {
        if (IndexOf(id) is >= 0 and var index)
            _values[index] = (id, value);
        else
            _values.Add((id, value));
    }

    /// <summary>Becomes equal to another block, or empty for none.</summary>
    public void CopyFrom(PropertyBlock? other)
    {
        _values.Clear();
        if (other is not null)
            _values.AddRange(other.Values);
    }

    private int IndexOf(int id)
    {
        for (int i = 0; i < _values.Count; i++)
        {
            if (_values[i].Id == id)
                return i;
        }

        return -1;
    }
}
