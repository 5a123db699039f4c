/*
 * Tests the packed text format: Base64 over a 4-byte little-endian length followed by a GZip
 * stream of the UTF-8 text. Valid texts must survive a round trip, while Pack builds inputs whose
 * length or payload is wrong, and these must give null and a logged error rather than an
 * exception.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Game.Tests.Core;

public class CompressUtilsTests
{
    private readonly CompressUtils _utils = new();

    [Theory]
    [InlineData("")]
    [InlineData("levels: ßüñ 雪 🏹")]
    public void Packing_round_trips(string text) => Assert.Equal(text, _utils.DecompressString(_utils.CompressString(text)));

    [Fact]
    public void The_length_field_counts_utf8_bytes()
    {
        var packed = Convert.FromBase64String(_utils.CompressString("é"));
        // "é" is one char but two bytes in UTF-8, which tells a byte count from a character count.
        Assert.Equal(2, BinaryPrimitives.ReadInt32LittleEndian(packed));
    }

    [Fact]
    public void The_empty_text_packs_as_a_whole_gzip_stream_that_any_reader_takes()
    {
        var packed = Convert.FromBase64String(_utils.CompressString(""));
        Assert.Equal(0, BinaryPrimitives.ReadInt32LittleEndian(packed));
        using var gz = new GZipStream(new MemoryStream(packed, 4, packed.Length - 4), CompressionMode.Decompress);
        using var output = new MemoryStream();
        gz.CopyTo(output);
        Assert.Equal(0, output.Length);
        // 4 bytes of length field, then at least GZip's 10-byte header and 8-byte trailer. The
        // next check is for the two bytes that open every GZip stream.
        Assert.True(packed.Length >= 4 + 18, "no GZip header and trailer after the length field");
        Assert.Equal([0x1F, 0x8B], packed[4..6]);
    }

    private static string Pack(int length, byte[] payload, bool gzip = true)
    {
        using var ms = new MemoryStream();
        var head = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(head, length);
        ms.Write(head);
        if (gzip)
        {
            // The stream is disposed at the end of this block, which writes the remaining data and
            // the trailer before ToArray reads the buffer; the last argument leaves the buffer
            // open.
            using var gz = new GZipStream(ms, CompressionMode.Compress, true);
            gz.Write(payload);
        }
        else
        {
            ms.Write(payload);
        }
        return Convert.ToBase64String(ms.ToArray());
    }

    /// <summary>
    /// In row order: invalid Base64, 2 bytes where the length needs 4, a payload that is not GZip,
    /// then lengths that are huge, negative, above and below the 3 bytes really packed.
    /// </summary>
    public static TheoryData<string> BadInputs => new()
    {
        "%%% not base64",
        Convert.ToBase64String([1, 2]),
        Pack(5, [1, 2, 3, 4, 5], gzip: false),
        Pack(int.MaxValue, [1, 2, 3]),
        Pack(-1, [1, 2, 3]),
        Pack(10, [1, 2, 3]),
        Pack(2, [1, 2, 3]),
        // A length field with nothing after it: what the empty text used to pack to.
        Convert.ToBase64String([0, 0, 0, 0]),
    };

    [Theory]
    [MemberData(nameof(BadInputs))]
    public void Bad_input_is_an_error_line_and_null(string input)
    {
        using var log = new LogCapture();
        Assert.Null(_utils.DecompressString(input));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error);
    }
}
