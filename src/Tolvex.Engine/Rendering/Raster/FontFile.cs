/*
 * Checks a font face once when it is opened, then answers glyph and advance width queries straight
 * from its bytes. TryParse wraps Parse, which walks the table directory, repacks a collection face
 * with Standalone, reads the metrics and lets PickCmap choose a character map before the private
 * constructor runs. AdvanceWidth goes through GlyphIndex, which calls the lookup for the chosen
 * map format and remembers the result. The glyph cache is the only state that changes after
 * construction, and it is used under its own lock.
 */
using System.Buffers.Binary;

namespace Tolvex.Engine.Rendering.Raster;

/// <summary>
/// The metrics of one face of a TrueType or OpenType file (or of a collection): which characters it
/// has, their advance widths and the vertical metrics, read straight from the tables so text can be
/// measured exactly before any glyph is rasterised. <see cref="FaceData"/> is a standalone copy of the
/// face, for rasterisers that only read the first face of a file.
/// </summary>
public sealed class FontFile
{
    /// <summary>
    /// Tags are four ASCII letters packed big-endian, so they compare directly with what
    /// ReadUInt32BigEndian returns.
    /// </summary>
    private const uint TAG_TTCF = 0x74746366; // "ttcf"
    private const uint TAG_CMAP = 0x636D6170;
    private const uint TAG_HEAD = 0x68656164;
    private const uint TAG_HHEA = 0x68686561;
    private const uint TAG_HMTX = 0x686D7478;

    private readonly byte[] data;
    /// <summary>
    /// Absolute position in data of the chosen subtable, not of the cmap table that holds it.
    /// </summary>
    private readonly int cmapOffset;
    /// <summary>
    /// Either 4 or 12, because PickCmap accepts no other format; GlyphIndex picks the lookup by it.
    /// </summary>
    private readonly int cmapFormat;
    private readonly int hmtxOffset;
    private readonly int hmtxLength;
    private readonly int numberOfHMetrics;
    /// <summary>
    /// Code point to glyph index. Misses are stored as 0 too, so an absent character is searched
    /// for once. Access it only under its lock.
    /// </summary>
    private readonly Dictionary<int, int> glyphCache = new();

    private FontFile(byte[] data, int cmapOffset, int cmapFormat, int hmtxOffset, int hmtxLength, int numberOfHMetrics)
    {
        this.data = data;
        this.cmapOffset = cmapOffset;
        this.cmapFormat = cmapFormat;
        this.hmtxOffset = hmtxOffset;
        this.hmtxLength = hmtxLength;
        this.numberOfHMetrics = numberOfHMetrics;
        // The same array the lookups read, not a copy: a caller that writes to FaceData changes
        // later glyph and width results.
        FaceData = data;
    }

    /// <summary>The face alone, as a single-font file.</summary>
    public byte[] FaceData { get; }

    /// <summary>
    /// The scale of the other metrics: with 1000 units per em, an advance of 500 at size 16 is 500
    /// * 16 / 1000 = 8.
    /// </summary>
    public int UnitsPerEm { get; private init; }

    /// <summary>Typographic ascender (font units, positive up).</summary>
    public int Ascender { get; private init; }

    /// <summary>Typographic descender (font units, negative below the baseline).</summary>
    public int Descender { get; private init; }

    public int LineGap { get; private init; }

    /// <summary>Number of faces in a collection; 1 for a plain font file.</summary>
    public static int FaceCount(ReadOnlySpan<byte> file)
    {
        if (file.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(file) == TAG_TTCF)
        {
            // The count is an unsigned 32-bit value, so it is capped before the cast to keep it
            // from turning negative.
            return (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(file[8..]), int.MaxValue);
        }

        // Only the length is checked here, so 1 does not promise a readable font; Parse checks the
        // signature.
        return file.Length >= 12 ? 1 : 0;
    }

    /// <summary>Reads face <paramref name="faceIndex"/> of a font file; null with a reason when it is not usable.</summary>
    public static FontFile? TryParse(byte[] file, int faceIndex, out string? error)
    {
        try
        {
            // Parse leaves many bounds checks to span slicing and checked casts, whose exceptions
            // are turned into a null result here.
            return Parse(file, faceIndex, out error);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or ArgumentException or OverflowException)
        {
            error = "the file is truncated or damaged";
            return null;
        }
    }

    /// <summary>The glyph index of a code point (0 when the face lacks it).</summary>
    public int GlyphIndex(int codepoint)
    {
        lock (glyphCache)
        {
            if (glyphCache.TryGetValue(codepoint, out int cached))
            {
                return cached;
            }

            int g = 0;
            try
            {
                g = cmapFormat == 12 ? LookupFormat12(codepoint) : LookupFormat4(codepoint);
            }
            catch (ArgumentOutOfRangeException)
            {
                // A lookup that runs past the end of the data counts as a missing glyph, and that
                // answer is cached like any other.
                g = 0;
            }

            glyphCache[codepoint] = g;
            return g;
        }
    }

    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>Advance width of a code point in font units (the missing-glyph advance when absent).</summary>
    public int AdvanceWidth(int codepoint)
    {
        int g = GlyphIndex(codepoint);
        if (numberOfHMetrics <= 0)
        {
            return 0;
        }

        // Glyphs beyond the last metric share its advance: with 3 metrics, glyph 10 uses entry 2,
        // at byte 8 of the table.
        int index = Math.Min(g, numberOfHMetrics - 1);
        // Each entry is four bytes, the advance followed by a side bearing that is not read.
        int at = index * 4;
        return at + 2 <= hmtxLength ? BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(hmtxOffset + at)) : 0;
    }

    private static FontFile? Parse(byte[] file, int faceIndex, out string? error)
    {
        error = null;
        ReadOnlySpan<byte> span = file;
        int faceOffset = 0;
        bool collection = span.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(span) == TAG_TTCF;
        if (collection)
        {
            int faces = FaceCount(span);
            if (faceIndex < 0 || faceIndex >= faces)
            {
                error = $"face {faceIndex} is not in the collection of {faces}";
                return null;
            }

            // Face offsets follow the 12-byte header, four bytes each, so face 2 is read at byte
            // 20. An offset too large for int throws, which TryParse reports as damage.
            faceOffset = checked((int)BinaryPrimitives.ReadUInt32BigEndian(span[(12 + (4 * faceIndex))..]));
        }
        else if (faceIndex != 0)
        {
            error = $"face {faceIndex} asked of a single-face file";
            return null;
        }

        uint version = BinaryPrimitives.ReadUInt32BigEndian(span[faceOffset..]);
        if (version != 0x00010000 && version != 0x4F54544F && version != 0x74727565)
        {
            error = "not a TrueType or OpenType face";
            return null;
        }

        int numTables = BinaryPrimitives.ReadUInt16BigEndian(span[(faceOffset + 4)..]);
        var tables = new (uint Tag, int Offset, int Length)[numTables];
        for (int i = 0; i < numTables; i++)
        {
            // A 16-byte record holds tag, checksum, offset and length. The offset counts from the
            // start of the whole file, even inside a collection, so faceOffset is not added to it.
            ReadOnlySpan<byte> rec = span.Slice(faceOffset + 12 + (16 * i), 16);
            int off = checked((int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]));
            int len = checked((int)BinaryPrimitives.ReadUInt32BigEndian(rec[12..]));
            // Adding as long keeps the sum from wrapping. Standalone relies on this check when it
            // copies the tables.
            if (off < 0 || len < 0 || (long)off + len > span.Length)
            {
                error = "a table lies outside the file";
                return null;
            }

            tables[i] = (BinaryPrimitives.ReadUInt32BigEndian(rec), off, len);
        }

        // A plain file is used as it stands, without copying; only a collection face is repacked.
        byte[] face = collection ? Standalone(file, version, tables) : file;
        if (collection)
        {
            // Offsets now refer to the standalone copy.
            ReadOnlySpan<byte> f = face;
            // Standalone writes records in the order of this array, so index i matches on both
            // sides and only the offset has to be read again.
            for (int i = 0; i < numTables; i++)
            {
                ReadOnlySpan<byte> rec = f.Slice(12 + (16 * i), 16);
                tables[i] = (tables[i].Tag, (int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]), tables[i].Length);
            }
        }

        (uint Tag, int Offset, int Length)? Find(uint tag)
        {
            foreach (var t in tables)
            {
                if (t.Tag == tag)
                {
                    return t;
                }
            }

            return null;
        }

        var head = Find(TAG_HEAD);
        var hhea = Find(TAG_HHEA);
        var hmtx = Find(TAG_HMTX);
        var cmap = Find(TAG_CMAP);
        // The minimum lengths cover the fixed fields read below; the last one in hhea is two bytes
        // at offset 34, hence 36.
        if (head == null || hhea == null || hmtx == null || cmap == null || head.Value.Length < 54 || hhea.Value.Length < 36)
        {
            error = "a required table (head, hhea, hmtx, cmap) is missing";
            return null;
        }

        ReadOnlySpan<byte> fs = face;
        int upm = BinaryPrimitives.ReadUInt16BigEndian(fs[(head.Value.Offset + 18)..]);
        short ascender = BinaryPrimitives.ReadInt16BigEndian(fs[(hhea.Value.Offset + 4)..]);
        short descender = BinaryPrimitives.ReadInt16BigEndian(fs[(hhea.Value.Offset + 6)..]);
        short lineGap = BinaryPrimitives.ReadInt16BigEndian(fs[(hhea.Value.Offset + 8)..]);
        int hMetrics = BinaryPrimitives.ReadUInt16BigEndian(fs[(hhea.Value.Offset + 34)..]);
        // Ascender must lie above descender: 800 and -200 give a height of 1000, while equal
        // values are refused.
        if (upm <= 0 || ascender - descender <= 0)
        {
            error = "the vertical metrics are empty";
            return null;
        }

        (int subtable, int format) = PickCmap(fs, cmap.Value.Offset, cmap.Value.Length);
        if (subtable < 0)
        {
            error = "no Unicode character map";
            return null;
        }

        return new FontFile(face, subtable, format, hmtx.Value.Offset, hmtx.Value.Length, hMetrics)
        {
            UnitsPerEm = upm,
            Ascender = ascender,
            Descender = descender,
            LineGap = lineGap,
        };
    }

    /// <summary>Copies one face of a collection into a file of its own, tables packed after its directory.</summary>
    private static byte[] Standalone(byte[] file, uint version, (uint Tag, int Offset, int Length)[] tables)
    {
        int n = tables.Length;
        long size = 12 + (16L * n);
        foreach (var t in tables)
        {
            // Each table is padded to a multiple of four: a length of 10 becomes 13 & ~3 = 12. The
            // copy loop must round the same way, or tables would overrun the buffer.
            size += (t.Length + 3) & ~3;
        }

        var face = new byte[checked((int)size)];
        Span<byte> f = face;
        BinaryPrimitives.WriteUInt32BigEndian(f, version);
        BinaryPrimitives.WriteUInt16BigEndian(f[4..], (ushort)n);
        int pos = 12 + (16 * n);
        for (int i = 0; i < n; i++)
        {
            Span<byte> rec = f.Slice(12 + (16 * i), 16);
            BinaryPrimitives.WriteUInt32BigEndian(rec, tables[i].Tag);
            // Offsets are rewritten for the new layout, where the first table starts right after
            // the directory.
            BinaryPrimitives.WriteUInt32BigEndian(rec[8..], (uint)pos);
            BinaryPrimitives.WriteUInt32BigEndian(rec[12..], (uint)tables[i].Length);
            file.AsSpan(tables[i].Offset, tables[i].Length).CopyTo(f[pos..]);
            pos += (tables[i].Length + 3) & ~3;
        }

        return face;
    }

    /// <summary>The best Unicode subtable: full repertoire (format 12) before the basic plane (format 4).</summary>
    private static (int Offset, int Format) PickCmap(ReadOnlySpan<byte> f, int cmap, int length)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(f[(cmap + 2)..]);
        int best = -1;
        int bestFormat = 0;
        int bestRank = int.MaxValue;
        for (int i = 0; i < count; i++)
        {
            int rec = cmap + 4 + (8 * i);
            // A record list that runs past the table ends the scan, but a subtable already found
            // is still used.
            if (rec + 8 > cmap + length)
            {
                break;
            }

            int platform = BinaryPrimitives.ReadUInt16BigEndian(f[rec..]);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(f[(rec + 2)..]);
            // Subtable offsets count from the start of the cmap table. A huge value wraps negative
            // in the cast and is then skipped by the check below.
            int offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(f[(rec + 4)..]);
            if (offset < cmap || offset + 4 > cmap + length)
            {
                continue;
            }

            int format = BinaryPrimitives.ReadUInt16BigEndian(f[offset..]);
            // Platform 0 is Unicode; platform 3 is Windows, where encoding 1 covers the basic
            // plane and 10 the full range.
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode || (format != 4 && format != 12))
            {
                continue;
            }

            int rank = format == 12 ? 0 : 1;
            // The strict comparison keeps the first subtable among those of equal rank.
            if (rank < bestRank)
            {
                best = offset;
                bestFormat = format;
                bestRank = rank;
            }
        }

        return (best, bestFormat);
    }

    private int LookupFormat4(int cp)
    {
        if (cp < 0 || cp > 0xFFFF)
        {
            return 0;
        }

        ReadOnlySpan<byte> f = data;
        int t = cmapOffset;
        // Twice the segment count, which is also the byte length of each of the four parallel
        // arrays. With 8, ends begin at t + 14, starts at t + 24 after a two-byte pad, deltas at t
        // + 32 and ranges at t + 40.
        int segX2 = BinaryPrimitives.ReadUInt16BigEndian(f[(t + 6)..]);
        int ends = t + 14;
        int starts = ends + segX2 + 2;
        int deltas = starts + segX2;
        int ranges = deltas + segX2;

        // Segments are sorted by end code: find the first whose end is at or past the character.
        int lo = 0;
        int hi = (segX2 / 2) - 1;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (BinaryPrimitives.ReadUInt16BigEndian(f[(ends + (2 * mid))..]) < cp)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        int seg = lo;
        int start = BinaryPrimitives.ReadUInt16BigEndian(f[(starts + (2 * seg))..]);
        int end = BinaryPrimitives.ReadUInt16BigEndian(f[(ends + (2 * seg))..]);
        // The search only guarantees a candidate: the character may fall in a gap before this
        // segment or lie past the last one.
        if (cp < start || cp > end)
        {
            return 0;
        }

        int delta = BinaryPrimitives.ReadInt16BigEndian(f[(deltas + (2 * seg))..]);
        int rangeAt = ranges + (2 * seg);
        int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(f[rangeAt..]);
        if (rangeOffset == 0)
        {
            // Glyph numbers wrap at 65536, so the mask also handles negative deltas: character 65
            // with delta -29 gives glyph 36.
            return (cp + delta) & 0xFFFF;
        }

        // The range offset counts from its own position in the file, not from the table start.
        // With rangeAt 100, offset 8 and the third character of the segment, the glyph is read at
        // 112.
        int glyphAt = rangeAt + rangeOffset + (2 * (cp - start));
        int g = BinaryPrimitives.ReadUInt16BigEndian(f[glyphAt..]);
        // A stored 0 means missing and must stay 0; adding the delta would turn it into some other
        // glyph.
        return g == 0 ? 0 : (g + delta) & 0xFFFF;
    }

    private int LookupFormat12(int cp)
    {
        ReadOnlySpan<byte> f = data;
        int t = cmapOffset;
        // Kept as long because the count is an unsigned 32-bit value. Zero groups make hi -1, so
        // the loop is skipped and the character is missing.
        long groups = BinaryPrimitives.ReadUInt32BigEndian(f[(t + 12)..]);
        long lo = 0;
        long hi = groups - 1;
        while (lo <= hi)
        {
            long mid = (lo + hi) / 2;
            // Groups of 12 bytes follow a 16-byte header, each with first character, last
            // character and first glyph. The search needs them sorted and not overlapping.
            int g = t + 16 + (int)(12 * mid);
            long start = BinaryPrimitives.ReadUInt32BigEndian(f[g..]);
            long end = BinaryPrimitives.ReadUInt32BigEndian(f[(g + 4)..]);
            if (cp < start)
            {
                hi = mid - 1;
            }
            else if (cp > end)
            {
                lo = mid + 1;
            }
            else
            {
                // Glyphs run in step with characters: in a group from 100 to 120 starting at glyph
                // 50, character 105 gives 55.
                return (int)(BinaryPrimitives.ReadUInt32BigEndian(f[(g + 8)..]) + (cp - start));
            }
        }

        return 0;
    }
}
