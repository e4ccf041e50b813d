/*
 * Decodes a dump of the whole display so that a test can ask whether a pixel is black. The
 * constructor reads the layout from the header once and checks it against the data's length;
 * IsBlack then finds each pixel by its offset in the undecoded bytes.
 */
using System.Buffers.Binary;

namespace Ostrevan.Tests;

/// <summary>A picture of a true-colour display in the X window dump format, as xwd writes it.</summary>
public sealed class ScreenPicture
{
    private const int ColourEntrySize = 12;

    private readonly byte[] _bytes;
    private readonly int _start, _width, _height, _bytesPerLine, _bytesPerPixel;
    private readonly bool _isMostSignificantFirst;

    private ScreenPicture(byte[] bytes)
    {
        _bytes = bytes;
        int headerSize = Field(0);
        (_width, _height) = (Field(4), Field(5));
        _isMostSignificantFirst = Field(7) == 1;
        _bytesPerPixel = Field(11) / 8;
        _bytesPerLine = Field(12);
        // The pixels come after the header and the colour table: a 100-byte header and 256 entries
        // would put the first at 100 + 3072 = 3172.
        _start = headerSize + Field(19) * ColourEntrySize;
        Assert.True(_bytesPerPixel is 3 or 4, $"A display of {Field(11)} bits a pixel is not true colour.");
        Assert.True(_start + _height * _bytesPerLine <= bytes.Length, "The picture is cut short.");
    }

    public static ScreenPicture Read(byte[] bytes) => new(bytes);

    /// <summary>Outside the picture counts as black.</summary>
    public bool IsBlack(int x, int y)
    {
        if (x < 0 || y < 0 || x >= _width || y >= _height)
            return true;

        var pixel = _bytes.AsSpan(_start + y * _bytesPerLine + x * _bytesPerPixel, _bytesPerPixel);
        uint value = (_bytesPerPixel, _isMostSignificantFirst) switch
        {
            (4, true) => BinaryPrimitives.ReadUInt32BigEndian(pixel),
            (4, false) => BinaryPrimitives.ReadUInt32LittleEndian(pixel),
            _ => (uint)(pixel[0] | pixel[1] << 8 | pixel[2] << 16),
        };
        // The mask drops the fourth byte of a 32-bit pixel, which holds no colour: 0xFF000000 is
        // still black.
        return (value & 0xFFFFFF) == 0;
    }

    /// <summary>
    /// Header fields are big-endian whatever the pixels' byte order.
    /// </summary>
    private int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(_bytes.AsSpan(index * 4));
}
