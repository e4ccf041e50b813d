using System.Text;

namespace Ostrevan;

public static class EncodingExt
{
    /// <summary>Writes no byte-order mark, and throws on invalid bytes.</summary>
    public static Encoding UTF8NoBOM { get; } = new UTF8Encoding(false, throwOnInvalidBytes: true);
}
