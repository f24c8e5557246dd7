/*
 * Pins the stored form of a level string: Base64 around a four-byte byte count and a gzip stream.
 * One test packs texts, inspects the bytes and unpacks them; the other decodes a fixed value, so
 * the decoder is not checked only against its own encoder.
 */
using System.Buffers.Binary;
using System.Text;
using Tolvex.Game.Remnants;

namespace Tolvex.Game.Tests.Remnants;

public sealed class CompressedTextTests
{
    /// <summary>Made by another gzip encoder than the game's.</summary>
    private const string FOREIGN_FIXTURE = "EAAAAB+LCAAAAAAAAgMztDY1sDbVMdUx1DE0MNAxAADeh58DEAAAAA==";

    /// <summary>
    /// The last text has characters of two, three and four bytes, so a prefix that counted
    /// characters would fail.
    /// </summary>
    public static TheoryData<string> Texts => new()
    {
        "1;50;5,5,1,100,0",
        string.Empty,
        "9;80;" + string.Join(",", Enumerable.Range(0, 400).SelectMany(i => new[] { i / 11, i % 11, 1 + (i % 3 * 10), i * 7, 0 })),
        "4;30;5,5,1,100,0 \u00fc\u00e9 \u65e5\u672c \U0001F3AF",
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void ATextComesBackWithItsUtf8ByteCountInFrontLittleEndian(string text)
    {
        string value = CompressedText.Encode(text);

        byte[] packed = Convert.FromBase64String(value);
        Assert.Equal(0, value.Length % 4);
        Assert.Equal(Encoding.UTF8.GetByteCount(text), BinaryPrimitives.ReadInt32LittleEndian(packed));
        Assert.Equal(new byte[] { 0x1F, 0x8B }, packed[4..6]);
        Assert.True(CompressedText.TryDecode(value, out string back, out string problem), problem);
        Assert.Equal(text, back);
    }

    [Fact]
    public void AValueFromAnotherGzipEncoderDecodes()
    {
        Assert.True(CompressedText.TryDecode(FOREIGN_FIXTURE, out string text, out string problem), problem);
        Assert.Equal("1;50;5,5,1,100,0", text);
        // The prefix is little-endian, so its first byte alone holds the length of this 16-byte
        // text.
        Assert.Equal(16, Convert.FromBase64String(FOREIGN_FIXTURE)[0]);
    }
}
