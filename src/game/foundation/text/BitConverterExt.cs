using System.Buffers.Binary;

namespace Ostrevan;

public static class BitConverterExt
{
    /// <summary>Writes four bytes, the least significant first; nothing when they do not fit.</summary>
    public static void GetBytes(int intValue, byte[] buffer, int index) =>
        BinaryPrimitives.WriteInt32LittleEndian(buffer.AsSpan(index), intValue);
}
