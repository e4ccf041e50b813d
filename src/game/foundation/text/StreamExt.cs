namespace Ostrevan;

/// <summary>Not extensions: the stream's own <see cref="Stream.CopyTo(Stream, int)"/> would take such calls.</summary>
public static class StreamExt
{
    public const int DefaultCopyBufferSize = 81920;

    /// <summary>Copies at most that many bytes.</summary>
    public static void CopyTo(Stream source, Stream destination, long byteCountToRead) =>
        CopyTo(source, destination, byteCountToRead, CopyBufferSize(source));

    public static void CopyTo(Stream source, Stream destination, long byteCountToRead, int bufferSize) =>
        CopyTo(source, destination, byteCountToRead, new byte[bufferSize]);

    /// <summary>Copies all that is left.</summary>
    public static void CopyTo(Stream source, Stream destination, byte[] buffer) =>
        CopyTo(source, destination, long.MaxValue, buffer);

    public static void CopyTo(Stream source, Stream destination, long byteCountToRead, byte[] buffer)
    {
        long left = byteCountToRead;
        while (left > 0 && source.Read(buffer, 0, (int)Math.Min(buffer.Length, left)) is > 0 and var read)
        {
            destination.Write(buffer, 0, read);
            left -= read;
        }
    }

    private static int CopyBufferSize(Stream stream) => stream.CanSeek
        ? (int)Math.Clamp(stream.Length - stream.Position, 1, DefaultCopyBufferSize)
        : DefaultCopyBufferSize;
}
