using System.Text;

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
