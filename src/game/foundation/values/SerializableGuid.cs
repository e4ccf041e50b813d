/*
 * Holds a 128-bit identifier as two serialized longs and converts it to and from Guid through a
 * 16-byte little-endian buffer. The constructor and the Guid property must use the same byte order
 * and the same halves, or stored identifiers would change. Parsing and formatting go through Guid,
 * while equality, ordering and hashing work on the longs directly. Content may give it as text or
 * as a map of fields.
 */
using System.Buffers.Binary;

namespace Ostrevan;

/// <summary>A 128-bit identifier that content can store: a key that survives renames.</summary>
[Serializable]
public struct SerializableGuid(long long1, long long2)
    : IEquatable<SerializableGuid>, IComparable<SerializableGuid>, IComparable, IFormattable, IReadFromContent
{
    private const int Size = 16;

    [Serialized] private long _long1 = long1;
    [Serialized] private long _long2 = long2;

    public SerializableGuid(Guid guid) : this(0, 0)
    {
        Span<byte> bytes = stackalloc byte[Size];
        guid.TryWriteBytes(bytes);
        // Guid 00000001-0000-0000-0000-000000000000 has first byte 1 and the rest 0, so it gives
        // _long1 = 1 and _long2 = 0.
        _long1 = BinaryPrimitives.ReadInt64LittleEndian(bytes);
        _long2 = BinaryPrimitives.ReadInt64LittleEndian(bytes[sizeof(long)..]);
    }

    public readonly Guid Guid
    {
        get
        {
            Span<byte> bytes = stackalloc byte[Size];
            BinaryPrimitives.WriteInt64LittleEndian(bytes, _long1);
            BinaryPrimitives.WriteInt64LittleEndian(bytes[sizeof(long)..], _long2);
            return new Guid(bytes);
        }
    }

    public readonly long Long1 => _long1;

    public readonly long Long2 => _long2;

    public readonly bool IsEmpty => _long1 == 0 && _long2 == 0;

    public readonly bool IsValid => !IsEmpty;

    public static bool operator ==(SerializableGuid a, SerializableGuid b) => a.Equals(b);

    public static bool operator !=(SerializableGuid a, SerializableGuid b) => !a.Equals(b);

    public static SerializableGuid NewGuid() => new(Guid.NewGuid());

    public static SerializableGuid Parse(string text) => new(Guid.Parse(text));

    public static bool TryParse(string? text, out SerializableGuid result)
    {
        bool isGuid = Guid.TryParse(text, out var guid);
        // A failed parse leaves guid as Guid.Empty, so result is then the empty identifier.
        result = new SerializableGuid(guid);
        return isGuid;
    }

    /// <summary>
    /// The halves compare as signed numbers, first _long1, then _long2: -1 sorts before 0, so the
    /// order can differ from Guid's own.
    /// </summary>
    public readonly int CompareTo(SerializableGuid other) => (_long1, _long2).CompareTo((other._long1, other._long2));

    public readonly int CompareTo(object? obj) => obj switch
    {
        null => 1,
        SerializableGuid other => CompareTo(other),
        _ => throw new ArgumentException("Argument must be SerializableGuid", nameof(obj)),
    };

    public readonly bool Equals(SerializableGuid other) => _long1 == other._long1 && _long2 == other._long2;

    public override readonly bool Equals(object? obj) => obj is SerializableGuid other && Equals(other);

    /// <summary>
    /// Equal halves cancel to 0 and swapped halves collide, so only Equals decides identity.
    /// </summary>
    public override readonly int GetHashCode() => (_long1 ^ _long2).GetHashCode();

    public override readonly string ToString() => Guid.ToString();

    public readonly string ToString(string? format, IFormatProvider? formatProvider = null) =>
        Guid.ToString(format, formatProvider);

    void IReadFromContent.Read(DataNode node, ContentReader reader)
    {
        // A map is filled field by field through ReadRecord; other nodes are parsed as text, and a
        // failure leaves this empty and is reported.
        if (node is DataMap map)
            this = reader.ReadRecord<SerializableGuid>(map);
        else if (!TryParse(reader.Read<string>(node), out this))
            reader.Report(node, "an identifier is 32 hexadecimal digits");
    }
}
