using System.Buffers.Binary;
using System.Text;
using System.Text.Unicode;

namespace Ostrevan;

/// <summary>
/// The bytes of a save slot, on disk and in the cloud: records up to the end, each a length-prefixed UTF-8 key, a
/// 32-bit tag and a value, little-endian.
/// </summary>
public static class SlotFormat
{
    public const int ValueType_None = 0;
    public const int ValueType_String = 1;
    public const int ValueType_Int = 2;
    public const int ValueType_Float = 3;
    public const int ValueType_DateTime = 4;

    /// <summary>Bytes. The game's keys are far shorter; past damage, a longer one is taken for noise.</summary>
    private const int LongestFoundKey = 256;

    /// <summary>
    /// Replaces the map's entries. A broken record throws, after the whole ones before it were stored.
    /// </summary>
    public static void Load(Dictionary<string, object> map, Stream stream)
    {
        map.Clear();
        stream.Position = 0;
        using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        while (stream.Position != stream.Length)
        {
            string key = reader.ReadString();
            object? value = reader.ReadInt32() switch
            {
                ValueType_String => reader.ReadString(),
                ValueType_Int => reader.ReadInt32(),
                ValueType_Float => reader.ReadSingle(),
                ValueType_DateTime => DateTime.FromBinary(reader.ReadInt64()),
                _ => null,
            };
            if (value is not null)
                map[key] = value;
        }
    }

    /// <summary>
    /// Reads every record that can be read, also past damage: after a record that does not read, the next one is
    /// looked for byte by byte. Returns whether the bytes read cleanly, with no record left out or misread.
    /// </summary>
    public static bool LoadWhatReads(Dictionary<string, object> map, ReadOnlySpan<byte> bytes)
    {
        map.Clear();
        bool clean = true;
        int position = 0;
        while (position < bytes.Length)
        {
            if (TryRecord(bytes, ref position, inStep: true, map, ref clean))
                continue;

            // The zeros that a rewrite cut short by a crash leaves at the end are no damage.
            if (bytes[position..].IndexOfAnyExcept((byte)0) < 0)
                break;

            // The search begins where the format puts the next record: after a tag of no kind, or else at once.
            clean = false;
            int next = UnknownTagEnd(bytes, position) ?? position + 1;
            while (next < bytes.Length && !TryRecord(bytes, ref next, inStep: false, map, ref clean))
                next++;
            position = next;
        }

        return clean;
    }

    /// <summary>
    /// One record at the position, stored when its tag has a value. In step, a record reads as the format says; else
    /// only one that looks like the game's own counts, so that damage is not taken for records.
    /// </summary>
    private static bool TryRecord(
        ReadOnlySpan<byte> bytes, ref int position, bool inStep, Dictionary<string, object> map, ref bool clean)
    {
        int at = position;
        bool exact = true;
        if (!TrySpan(bytes, ref at, inStep ? int.MaxValue : LongestFoundKey, out var keyBytes)
            || !TryInt(bytes, ref at, out int tag)
            || (!inStep && (tag is < ValueType_String or > ValueType_DateTime || !LooksLikeKey(keyBytes))))
            return false;

        string key = Decode(keyBytes, ref exact);
        object? value;
        switch (tag)
        {
            case ValueType_None:
                value = null;
                break;
            case ValueType_String when TryText(bytes, ref at, out string text, ref exact):
                value = text;
                break;
            case ValueType_Int when TryInt(bytes, ref at, out int number):
                value = number;
                break;
            case ValueType_Float when at + 4 <= bytes.Length:
                value = BinaryPrimitives.ReadSingleLittleEndian(bytes[at..]);
                at += 4;
                break;
            case ValueType_DateTime when at + 8 <= bytes.Length
                && TryTime(BinaryPrimitives.ReadInt64LittleEndian(bytes[at..]), out var time):
                value = time;
                at += 8;
                break;
            default:
                return false;
        }

        if (!inStep && (!exact || value is null))
            return false;

        if (value is not null)
            map[key] = value;
        clean &= exact;
        position = at;
        return true;
    }

    /// <summary>Where a record whose tag names no kind ends, if the record at the position is one.</summary>
    private static int? UnknownTagEnd(ReadOnlySpan<byte> bytes, int position) =>
        TrySpan(bytes, ref position, int.MaxValue, out _) && TryInt(bytes, ref position, out int tag)
            && tag is < ValueType_None or > ValueType_DateTime
            ? position
            : null;

    private static bool TryText(ReadOnlySpan<byte> bytes, ref int position, out string text, ref bool exact)
    {
        bool found = TrySpan(bytes, ref position, int.MaxValue, out var utf8);
        text = found ? Decode(utf8, ref exact) : "";
        return found;
    }

    /// <summary>A length in seven-bit groups, then that many bytes.</summary>
    private static bool TrySpan(ReadOnlySpan<byte> bytes, ref int position, int longest, out ReadOnlySpan<byte> span)
    {
        span = default;
        int at = position, length = 0;
        for (int shift = 0; ; shift += 7)
        {
            if (at >= bytes.Length || shift > 28)
                return false;

            byte part = bytes[at++];
            length |= (part & 0x7F) << shift;
            if (part < 0x80)
                break;
        }

        if (length < 0 || length > longest || length > bytes.Length - at)
            return false;

        span = bytes.Slice(at, length);
        position = at + length;
        return true;
    }

    /// <summary>Bytes that are no UTF-8 read as replacement characters, and the text is then not exact.</summary>
    private static string Decode(ReadOnlySpan<byte> utf8, ref bool exact)
    {
        exact &= Utf8.IsValid(utf8);
        return Encoding.UTF8.GetString(utf8);
    }

    private static bool TryInt(ReadOnlySpan<byte> bytes, ref int position, out int value)
    {
        value = 0;
        if (position + 4 > bytes.Length)
            return false;

        value = BinaryPrimitives.ReadInt32LittleEndian(bytes[position..]);
        position += 4;
        return true;
    }

    private static bool TryTime(long binary, out DateTime time)
    {
        try
        {
            time = DateTime.FromBinary(binary);
            return true;
        }
        catch (ArgumentException)
        {
            time = default;
            return false;
        }
    }

    /// <summary>Printable UTF-8, as every key of the game is.</summary>
    private static bool LooksLikeKey(ReadOnlySpan<byte> key)
    {
        if (key.IsEmpty || !Utf8.IsValid(key))
            return false;

        foreach (byte part in key)
        {
            if (part is < 0x20 or 0x7F)
                return false;
        }

        return true;
    }

    public static byte[] Save(Dictionary<string, object> map)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        foreach (var (key, value) in map)
        {
            writer.Write(key);
            WriteValue(writer, value);
        }

        return stream.ToArray();
    }

    private static void WriteValue(BinaryWriter writer, object? value)
    {
        switch (value)
        {
            case string text:
                writer.Write(ValueType_String);
                writer.Write(text);
                break;
            case int number:
                writer.Write(ValueType_Int);
                writer.Write(number);
                break;
            case float number:
                writer.Write(ValueType_Float);
                writer.Write(number);
                break;
            case DateTime time:
                writer.Write(ValueType_DateTime);
                writer.Write(time.ToBinary());
                break;
            default:
                writer.Write(ValueType_None);
                break;
        }
    }
}
