/*
 * Builds small fonts in memory and checks what FontFile reads back from them: metrics,
 * character-to-glyph lookup, advance widths, faces of a collection, and the reason given for
 * unusable input. The nested TestFont writes one byte array per table, then Sfnt packs them behind
 * a directory and Collection joins finished fonts under a shared header. The tests go through
 * Parse when the input must be readable and call TryParse directly when it must be refused.
 * Expected values come from Map and Advances, so a change to either has to be carried into the
 * assertions.
 */
using System.Buffers.Binary;
using Tolvex.Engine.Rendering.Raster;

namespace Tolvex.Engine.Tests.Desktop;

public class FontFileTests
{
    /// <summary>'A' and 'B' by offset, '×' through the glyph array, U+1F600 only in the full map.</summary>
    private static readonly Dictionary<int, int> Map = new()
    {
        ['A'] = 1,
        ['B'] = 2,
        [0xD7] = 3,
        [0x1F600] = 4,
    };

    /// <summary>
    /// Indexed by glyph, so 500 belongs to glyph 0, the missing glyph, and 600, 650 and 700 to
    /// glyphs 1 to 3. Glyph 4 from Map has no entry on purpose, which exercises the rule for glyphs
    /// past the metrics.
    /// </summary>
    private static readonly int[] Advances = [500, 600, 650, 700];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReadsMetricsCharactersAndAdvances(bool fullMap)
    {
        // Runs once with only the basic-plane map and once with the full map added, so the same
        // characters must resolve alike through both layouts.
        byte[] font = TestFont.Build(1000, 800, -200, 90, Map, Advances, fullMap);
        FontFile file = Parse(font, 0);
        Assert.Equal((1000, 800, -200, 90), (file.UnitsPerEm, file.Ascender, file.Descender, file.LineGap));

        Assert.Equal(1, file.GlyphIndex('A'));
        Assert.Equal(2, file.GlyphIndex('B'));
        Assert.Equal(3, file.GlyphIndex(0xD7));
        // The two absent characters fall in gaps between segments: 'C' lies between 'B' and 0xD7,
        // and 0x4E2D between 0xD7 and the closing 0xFFFF segment.
        Assert.False(file.HasGlyph('C'));
        Assert.False(file.HasGlyph(0x4E2D));
        // U+1F600 is above 0xFFFF, so Format4 leaves it out and only the Format12 table can supply
        // it.
        Assert.Equal(fullMap, file.HasGlyph(0x1F600));

        Assert.Equal(600, file.AdvanceWidth('A'));
        Assert.Equal(650, file.AdvanceWidth('B'));
        Assert.Equal(700, file.AdvanceWidth(0xD7));

        // Missing characters measure as the missing glyph; glyphs past the metrics share the last advance.
        Assert.Equal(500, file.AdvanceWidth('z'));
        // Without the full map this character counts as missing and would measure 500, so the
        // shared last advance can be checked only here.
        if (fullMap)
        {
            Assert.Equal(700, file.AdvanceWidth(0x1F600));
        }

        // A single font is handed back as the same array, not a copy; only a face taken out of a
        // collection needs new bytes.
        Assert.Same(font, file.FaceData);
    }

    [Fact]
    public void PicksAFaceOfACollectionAndMakesItStandalone()
    {
        byte[] first = TestFont.Build(1000, 800, -200, 0, Map, Advances, false);
        // Differs from the first font in units, ascender, characters and advances, so reading the
        // wrong face or mixing tables of both shows up in the assertions below.
        byte[] second = TestFont.Build(2048, 1900, -500, 0, new Dictionary<int, int> { ['中'] = 1 }, [1024, 2048], true);
        byte[] collection = TestFont.Collection(first, second);
        Assert.Equal(2, FontFile.FaceCount(collection));

        FontFile face = Parse(collection, 1);
        Assert.Equal((2048, 1900), (face.UnitsPerEm, face.Ascender));
        Assert.True(face.HasGlyph('中'));
        Assert.False(face.HasGlyph('A'));
        Assert.Equal(2048, face.AdvanceWidth('中'));

        // The copy reads as a font of its own, as single-face rasterisers need.
        FontFile alone = Parse(face.FaceData, 0);
        Assert.Equal(face.Ascender, alone.Ascender);
        Assert.Equal(2048, alone.AdvanceWidth('中'));
        Assert.Equal(1, FontFile.FaceCount(face.FaceData));
    }

    [Theory]
    [InlineData(0, 0)] // nothing at all
    [InlineData(40, 0)] // cut inside the tables
    [InlineData(-1, 3)] // no such face
    public void DamagedOrWrongInputGivesAReasonNotACrash(int keepBytes, int faceIndex)
    {
        byte[] font = TestFont.Build(1000, 800, -200, 0, Map, Advances, false);
        // A negative keepBytes keeps the whole font, leaving the face index as the only thing
        // wrong. Forty bytes end within the second directory record, since the header and four
        // records take 12 + 4 * 16 = 76 bytes.
        byte[] input = keepBytes < 0 ? font : font[..Math.Min(keepBytes, font.Length)];
        Assert.Null(FontFile.TryParse(input, faceIndex, out string? error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void NotAFontIsRejected()
    {
        // The text is 46 bytes, longer than a 12-byte font header, so it cannot be refused merely
        // for being too short to hold one.
        byte[] text = "This is not a font file at all, only some text."u8.ToArray();
        Assert.Null(FontFile.TryParse(text, 0, out string? error));
        Assert.NotNull(error);
    }

    private static FontFile Parse(byte[] data, int index)
    {
        // The parser's own reason becomes the assertion message, so a failing test says why the
        // font was refused.
        FontFile? file = FontFile.TryParse(data, index, out string? error);
        Assert.True(file != null, error);
        return file!;
    }

    /// <summary>Writes the few tables the metrics reader needs, in the big-endian layout of the format.</summary>
    private static class TestFont
    {
        /// <summary>
        /// Glyph indices in map and positions in advances must agree, as nothing here checks them
        /// against each other. Fewer advances than glyphs is allowed and means that the later
        /// glyphs share the last one.
        /// </summary>
        public static byte[] Build(int upm, short ascender, short descender, short lineGap, Dictionary<int, int> map, int[] advances, bool fullMap)
        {
            // Listed in ascending tag order, which the format asks of the directory; Sfnt writes
            // the records in list order and does not sort.
            var tables = new List<(string Tag, byte[] Data)>
            {
                ("cmap", Cmap(map, fullMap)),
                ("head", Head(upm)),
                ("hhea", Hhea(ascender, descender, lineGap, advances.Length)),
                ("hmtx", Hmtx(advances)),
            };
            return Sfnt(tables, 0);
        }

        /// <summary>A collection whose table offsets count from the start of the whole file.</summary>
        public static byte[] Collection(params byte[][] fonts)
        {
            // Twelve bytes of fixed header plus one 32-bit offset per font: two fonts give 20, so
            // the first font starts at byte 20. The space is reserved now and filled in once the
            // offsets are known.
            int header = 12 + (4 * fonts.Length);
            var output = new List<byte>(new byte[header]);
            var offsets = new int[fonts.Length];
            for (int i = 0; i < fonts.Length; i++)
            {
                offsets[i] = output.Count;
                // The directory is rewritten below, so a clone keeps the caller's font usable on
                // its own.
                byte[] copy = (byte[])fonts[i].Clone();
                int numTables = BinaryPrimitives.ReadUInt16BigEndian(copy.AsSpan(4));
                for (int t = 0; t < numTables; t++)
                {
                    // Skips the 12-byte header and the tag and checksum of record t to reach its
                    // offset field. A table at 76 in a font placed at 20 is then recorded at 96.
                    Span<byte> rec = copy.AsSpan(12 + (16 * t) + 8);
                    BinaryPrimitives.WriteUInt32BigEndian(rec, BinaryPrimitives.ReadUInt32BigEndian(rec) + (uint)offsets[i]);
                }

                output.AddRange(copy);
            }

            byte[] file = output.ToArray();
            "ttcf"u8.CopyTo(file);
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(4), 0x00010000);
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(8), (uint)fonts.Length);
            for (int i = 0; i < fonts.Length; i++)
            {
                BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(12 + (4 * i)), (uint)offsets[i]);
            }

            return file;
        }

        private static byte[] Sfnt(List<(string Tag, byte[] Data)> tables, int baseOffset)
        {
            // Table data begins right after the 12-byte header and the 16-byte records, at 76 for
            // four tables.
            int dir = 12 + (16 * tables.Count);
            // Each table is rounded up to a multiple of four, so a 62-byte cmap takes 64 bytes.
            // This must match the step by which the write position advances, or the last table
            // would not fit or would leave a gap.
            int size = dir + tables.Sum(t => (t.Data.Length + 3) & ~3);
            var file = new byte[size];
            BinaryPrimitives.WriteUInt32BigEndian(file, 0x00010000);
            BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(4), (ushort)tables.Count);
            int at = dir;
            for (int i = 0; i < tables.Count; i++)
            {
                Span<byte> rec = file.AsSpan(12 + (16 * i), 16);
                System.Text.Encoding.ASCII.GetBytes(tables[i].Tag).CopyTo(rec);
                // baseOffset shifts only the recorded offset, not the place in this array where
                // the data goes.
                BinaryPrimitives.WriteUInt32BigEndian(rec[8..], (uint)(baseOffset + at));
                // The directory holds the true length without padding, so 62 is recorded even
                // though the next table starts 64 bytes on.
                BinaryPrimitives.WriteUInt32BigEndian(rec[12..], (uint)tables[i].Data.Length);
                tables[i].Data.CopyTo(file, at);
                at += (tables[i].Data.Length + 3) & ~3;
            }

            return file;
        }

        private static byte[] Head(int upm)
        {
            // Only the units per em at byte 18 are filled in and the other fields stay zero; if
            // the parser comes to depend on another one, it has to be written here too.
            var head = new byte[54];
            BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(18), (ushort)upm);
            return head;
        }

        private static byte[] Hhea(short ascender, short descender, short lineGap, int metrics)
        {
            var hhea = new byte[36];
            BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(4), ascender);
            BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(6), descender);
            BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(8), lineGap);
            // The last field tells the reader how many advance entries hmtx holds; glyph indices
            // at or beyond that count take the last advance.
            BinaryPrimitives.WriteUInt16BigEndian(hhea.AsSpan(34), (ushort)metrics);
            return hhea;
        }

        private static byte[] Hmtx(int[] advances)
        {
            // Four bytes per glyph: a 16-bit advance followed by a 16-bit side bearing, which
            // stays zero.
            var hmtx = new byte[advances.Length * 4];
            for (int i = 0; i < advances.Length; i++)
            {
                BinaryPrimitives.WriteUInt16BigEndian(hmtx.AsSpan(i * 4), (ushort)advances[i]);
            }

            return hmtx;
        }

        /// <summary>A basic-plane map (format 4) and, when asked, a full one (format 12) that wins over it.</summary>
        private static byte[] Cmap(Dictionary<int, int> map, bool fullMap)
        {
            byte[] f4 = Format4(map);
            byte[]? f12 = fullMap ? Format12(map) : null;
            int count = f12 == null ? 1 : 2;
            // Four bytes of table header and eight per record, so the first subtable starts at 12
            // with one map and at 20 with two. Record offsets count from the start of the cmap
            // table, not of the file.
            int header = 4 + (8 * count);
            var cmap = new byte[header + f4.Length + (f12?.Length ?? 0)];
            BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(2), (ushort)count);
            WriteRecord(cmap, 0, 3, 1, header);
            f4.CopyTo(cmap, header);
            if (f12 != null)
            {
                // Platform 3 with encoding 10 marks the full Unicode map, while encoding 1 above
                // marks the basic plane. The pair is written in ascending order, as the format
                // requires.
                WriteRecord(cmap, 1, 3, 10, header + f4.Length);
                f12.CopyTo(cmap, header + f4.Length);
            }

            return cmap;
        }

        private static void WriteRecord(byte[] cmap, int index, int platform, int encoding, int offset)
        {
            Span<byte> rec = cmap.AsSpan(4 + (8 * index), 8);
            BinaryPrimitives.WriteUInt16BigEndian(rec, (ushort)platform);
            BinaryPrimitives.WriteUInt16BigEndian(rec[2..], (ushort)encoding);
            BinaryPrimitives.WriteUInt32BigEndian(rec[4..], (uint)offset);
        }

        /// <summary>One segment per character: by offset, except '×' which goes through the glyph array.</summary>
        private static byte[] Format4(Dictionary<int, int> map)
        {
            // Segments must be in ascending order of their end code for a reader to search them,
            // and the 16-bit fields cannot hold anything above 0xFFFF.
            var chars = map.Keys.Where(c => c <= 0xFFFF).OrderBy(c => c).ToList();
            // One more than the characters, for the closing 0xFFFF segment that the format
            // demands.
            int segs = chars.Count + 1;
            var glyphArray = new List<ushort>();
            var ends = new ushort[segs];
            var starts = new ushort[segs];
            var deltas = new short[segs];
            var ranges = new ushort[segs];
            for (int i = 0; i < chars.Count; i++)
            {
                int c = chars[i];
                ends[i] = starts[i] = (ushort)c;
                // Exercises the indirect route, in which the range word leads to a glyph array
                // entry. With 'A', 'B' and this character there are 4 segments and i is 2, so the
                // range is 2 * (4 - 2 + 0) = 4 bytes: past this word and the closing one, to the
                // first array entry.
                if (c == 0xD7)
                {
                    // Offset from this range word to the glyph array entry.
                    ranges[i] = (ushort)(2 * (segs - i + glyphArray.Count));
                    glyphArray.Add((ushort)map[c]);
                }
                else
                {
                    // A reader adds the delta to the character modulo 65536. For 'A' it is 1 - 65
                    // = -64, and 65 - 64 gives glyph 1; the range stays zero, which selects this
                    // route.
                    deltas[i] = (short)(map[c] - c);
                }
            }

            ends[^1] = starts[^1] = 0xFFFF;
            // 0xFFFF + 1 wraps to 0, so the closing segment maps to the missing glyph.
            deltas[^1] = 1;
            // The 16 is 14 bytes of header plus the 2-byte pad, and each segment has four 16-bit
            // values. Four segments and one array entry make 16 + 32 + 2 = 50 bytes.
            int length = 16 + (8 * segs) + (2 * glyphArray.Count);
            var t = new byte[length];
            BinaryPrimitives.WriteUInt16BigEndian(t, 4);
            BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(2), (ushort)length);
            // The format stores twice the segment count. The three search hints after it, bytes 8
            // to 13, stay zero.
            BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(6), (ushort)(segs * 2));
            int at = 14;
            foreach (ushort e in ends)
            {
                BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(at), e);
                at += 2;
            }

            at += 2; // reserved pad
            foreach (ushort s in starts)
            {
                BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(at), s);
                at += 2;
            }

            foreach (short d in deltas)
            {
                BinaryPrimitives.WriteInt16BigEndian(t.AsSpan(at), d);
                at += 2;
            }

            foreach (ushort r in ranges)
            {
                BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(at), r);
                at += 2;
            }

            // Must follow the range words directly, because the ranges computed above count bytes
            // from their own position into this array.
            foreach (ushort g in glyphArray)
            {
                BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(at), g);
                at += 2;
            }

            return t;
        }

        private static byte[] Format12(Dictionary<int, int> map)
        {
            var chars = map.Keys.OrderBy(c => c).ToList();
            var t = new byte[16 + (12 * chars.Count)];
            BinaryPrimitives.WriteUInt16BigEndian(t, 12);
            BinaryPrimitives.WriteUInt32BigEndian(t.AsSpan(4), (uint)t.Length);
            BinaryPrimitives.WriteUInt32BigEndian(t.AsSpan(12), (uint)chars.Count);
            for (int i = 0; i < chars.Count; i++)
            {
                // Groups follow a 16-byte header and take 12 bytes each: first character, last
                // character and the glyph of the first. First and last are equal here, so each
                // group covers a single character.
                Span<byte> g = t.AsSpan(16 + (12 * i), 12);
                BinaryPrimitives.WriteUInt32BigEndian(g, (uint)chars[i]);
                BinaryPrimitives.WriteUInt32BigEndian(g[4..], (uint)chars[i]);
                BinaryPrimitives.WriteUInt32BigEndian(g[8..], (uint)map[chars[i]]);
            }

            return t;
        }
    }
}
