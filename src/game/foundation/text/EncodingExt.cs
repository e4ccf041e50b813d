using System.Text;

namespace Ostrevan;

public static class EncodingExt
{
    /// <summary>Writes no byte-order mark, and throws on invalid bytes.</summary>
    public static Encoding UTF8NoBOM => _utf8NoBOM ??= new UTF8Encoding(false, throwOnInvalidBytes: true);

    private static Encoding? _utf8NoBOM;
}
