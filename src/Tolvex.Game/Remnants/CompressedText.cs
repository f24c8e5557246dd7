using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tolvex.Game.Remnants;

/// <summary>
/// The stored form of a level string: the count of its UTF-8 bytes as a 4-byte little-endian int, then the
/// gzip stream of those bytes, all in standard Base64 with padding.
/// </summary>
internal static class CompressedText
{
    /// <summary>
    /// The most bytes a value may unpack to. A full board is a few kilobytes; the bound keeps a damaged or
    /// hostile value from unpacking without end.
    /// </summary>
    internal const int MAX_BYTES = 1 << 20;

    private const int PREFIX_BYTES = 4;

    /// <summary>
    /// The gzip stream of no bytes: header, an empty final block, CRC and size 0. The runtime's encoder
    /// writes nothing at all for an empty input, which no gzip reader accepts.
    /// </summary>
    private static readonly byte[] emptyGzip =
    {
        0x1F, 0x8B, 0x08, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x03, 0x03, 0x00,
        0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00,
    };

    private static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    internal static string Encode(string text)
    {
        byte[] bytes = strictUtf8.GetBytes(text);
        using var packed = new MemoryStream();
        Span<byte> prefix = stackalloc byte[PREFIX_BYTES];
        BinaryPrimitives.WriteInt32LittleEndian(prefix, bytes.Length);
        packed.Write(prefix);
        if (bytes.Length == 0)
        {
            packed.Write(emptyGzip);
            return Convert.ToBase64String(packed.GetBuffer(), 0, (int)packed.Length);
        }

        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            gzip.Write(bytes);
        }

        return Convert.ToBase64String(packed.GetBuffer(), 0, (int)packed.Length);
    }

    /// <summary>The text of a stored value, or false with what is wrong with it.</summary>
    internal static bool TryDecode(string value, out string text, out string problem)
    {
        text = string.Empty;
        byte[] packed;
        try
        {
            packed = Convert.FromBase64String(value);
        }
        catch (FormatException)
        {
            problem = "is not Base64";
            return false;
        }

        if (packed.Length < PREFIX_BYTES)
        {
            problem = $"has {packed.Length} bytes, too few for its length prefix";
            return false;
        }

        int length = BinaryPrimitives.ReadInt32LittleEndian(packed);
        if (length < 0 || length > MAX_BYTES)
        {
            problem = $"gives the length {length}, outside 0 to {MAX_BYTES}";
            return false;
        }

        // One byte more than announced is enough to tell a longer stream.
        byte[] bytes = new byte[length + 1];
        int read = 0;
        try
        {
            using var gzip = new GZipStream(new MemoryStream(packed, PREFIX_BYTES, packed.Length - PREFIX_BYTES), CompressionMode.Decompress);
            int n;
            while (read < bytes.Length && (n = gzip.Read(bytes, read, bytes.Length - read)) > 0)
            {
                read += n;
            }
        }
        catch (InvalidDataException e)
        {
            problem = $"is not a gzip stream after its length prefix ({e.Message})";
            return false;
        }

        if (read != length)
        {
            problem = read > length
                ? $"unpacks to more than the {length} bytes its prefix gives"
                : $"unpacks to {read} bytes, not the {length} its prefix gives";
            return false;
        }

        try
        {
            text = strictUtf8.GetString(bytes, 0, length);
        }
        catch (DecoderFallbackException)
        {
            problem = "does not unpack to UTF-8 text";
            return false;
        }

        problem = string.Empty;
        return true;
    }
}
