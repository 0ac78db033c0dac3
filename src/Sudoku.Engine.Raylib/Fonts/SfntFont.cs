using System.Buffers.Binary;

namespace Sudoku.Engine.Raylib.Fonts;

/// <summary>
/// Reads just enough of a TrueType/OpenType file (or one face of a collection) to answer which characters it has,
/// and to hand the font rasterizer a single-face file: the rasterizer reads only plain ".ttf"/".otf" data, so a
/// face of a ".ttc" collection is copied out into a file of its own.
/// </summary>
public sealed class SfntFont
{
    private readonly ReadOnlyMemory<byte> data;
    /// <summary>
    /// Start of the face's header within data; 0 for a plain file. Table offsets count from the
    /// start of the file, not from here.
    /// </summary>
    private readonly int faceOffset;

    private SfntFont(ReadOnlyMemory<byte> data, int faceOffset)
    {
        this.data = data;
        this.faceOffset = faceOffset;
    }

    /// <summary>Parses <paramref name="memory"/>; for a collection, picks face <paramref name="faceIndex"/>.
    /// Throws <see cref="InvalidDataException"/> when the bytes are not a font.</summary>
    public static SfntFont Parse(ReadOnlyMemory<byte> memory, int faceIndex = 0)
    {
        var data = memory.Span;
        if (data.Length < 12) throw new InvalidDataException("too short to be a font");
        uint tag = BinaryPrimitives.ReadUInt32BigEndian(data);
        int offset = 0;
        if (tag == Tag("ttcf"))
        {
            uint faces = BinaryPrimitives.ReadUInt32BigEndian(data[8..]);
            if (faceIndex < 0 || faceIndex >= faces || 12 + 4 * (faceIndex + 1) > data.Length)
                throw new InvalidDataException($"the collection has no face {faceIndex}");
            offset = checked((int)BinaryPrimitives.ReadUInt32BigEndian(data[(12 + 4 * faceIndex)..]));
            if (offset + 12 > data.Length) throw new InvalidDataException("face outside the file");
            tag = BinaryPrimitives.ReadUInt32BigEndian(data[offset..]);
        }
        if (tag != 0x00010000 && tag != Tag("OTTO") && tag != Tag("true"))
            throw new InvalidDataException("not a TrueType or OpenType font");
        var font = new SfntFont(memory, offset);
        font.Tables(); // validates the table directory
        return font;
    }

    /// <summary>Whether the character map gives a glyph for <paramref name="codepoint"/>.</summary>
    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>Whether the font can write Korean: a sample of common Hangul syllables all have glyphs.</summary>
    public bool HasHangul()
    {
        // One missing syllable is enough to turn the font down.
        foreach (char c in "가한글스도쿠힌트") if (!HasGlyph(c)) return false;
        return true;
    }

    /// <summary>The face's family name from its name table: the Korean name when the table has one, else the English
    /// one, else the old Macintosh one, else the first it can read; the typographic family (name 16) before the plain family (name 1) of the
    /// same language. Null when the table is missing or names no family this can read.</summary>
    public string? FamilyName()
    {
        if (Find("name") is not TableRecord table || table.Length < 6) return null;
        var span = data.Span.Slice(table.Offset, table.Length);
        int count = BinaryPrimitives.ReadUInt16BigEndian(span[2..]);
        int strings = BinaryPrimitives.ReadUInt16BigEndian(span[4..]);
        string? best = null;
        int bestRank = 0;
        for (int i = 0; i < count && 6 + 12 * i + 12 <= span.Length; i++)
        {
            var rec = span[(6 + 12 * i)..];
            int platform = BinaryPrimitives.ReadUInt16BigEndian(rec);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(rec[2..]);
            int language = BinaryPrimitives.ReadUInt16BigEndian(rec[4..]);
            int nameId = BinaryPrimitives.ReadUInt16BigEndian(rec[6..]);
            int length = BinaryPrimitives.ReadUInt16BigEndian(rec[8..]);
            int start = strings + BinaryPrimitives.ReadUInt16BigEndian(rec[10..]);
            if ((nameId != 1 && nameId != 16) || start + length > span.Length) continue;
            var bytes = span.Slice(start, length);
            string? text = (platform, encoding) switch
            {
                (0, _) or (3, 1) or (3, 10) => System.Text.Encoding.BigEndianUnicode.GetString(bytes),
                (1, 0) => System.Text.Encoding.Latin1.GetString(bytes),
                _ => null,
            };
            text = text?.Trim();
            if (string.IsNullOrEmpty(text) || text.Any(char.IsControl)) continue;
            int languageRank = (platform, language) switch
            {
                (3, 0x0412) => 4,
                (3, 0x0409) => 3,
                (1, 0) => 2,
                _ => 1,
            };
            int rank = 2 * languageRank + (nameId == 16 ? 1 : 0);
            if (rank > bestRank) { best = text; bestRank = rank; }
        }
        return best;
    }

    /// <summary>The face as a standalone font file (the same bytes when the file is not a collection).</summary>
    public ReadOnlyMemory<byte> ToStandaloneFile()
    {
        if (faceOffset == 0) return data;
        var tables = Tables();
        int headerSize = 12 + 16 * tables.Count;
        int size = headerSize;
        foreach (var t in tables) size += (t.Length + 3) & ~3;
        var output = new byte[size];
        data.Span.Slice(faceOffset, 12).CopyTo(output);
        int at = headerSize;
        for (int i = 0; i < tables.Count; i++)
        {
            var t = tables[i];
            var entry = output.AsSpan(12 + 16 * i);
            BinaryPrimitives.WriteUInt32BigEndian(entry, t.Tag);
            BinaryPrimitives.WriteUInt32BigEndian(entry[4..], t.Checksum);
            BinaryPrimitives.WriteUInt32BigEndian(entry[8..], (uint)at);
            BinaryPrimitives.WriteUInt32BigEndian(entry[12..], (uint)t.Length);
            data.Span.Slice(t.Offset, t.Length).CopyTo(output.AsSpan(at));
            at += (t.Length + 3) & ~3;
        }
        return output;
    }

    /// <summary>Glyph index of <paramref name="codepoint"/> through the best Unicode character map (0 = none).</summary>
    public int GlyphIndex(int codepoint)
    {
        var cmap = Find("cmap");
        if (cmap is not TableRecord table || table.Length < 4) return 0;
        var span = data.Span.Slice(table.Offset, table.Length);
        int count = BinaryPrimitives.ReadUInt16BigEndian(span[2..]);
        int best = -1, bestRank = 0;
        for (int i = 0; i < count && 4 + 8 * i + 8 <= span.Length; i++)
        {
            var rec = span[(4 + 8 * i)..];
            int platform = BinaryPrimitives.ReadUInt16BigEndian(rec);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(rec[2..]);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[4..]);
            int rank = (platform, encoding) switch
            {
                (3, 10) or (0, 4) or (0, 6) => 3, // full Unicode
                (3, 1) or (0, 3) or (0, 1) or (0, 0) => 2, // basic plane
                _ => 0,
            };
            if (rank > bestRank && offset < span.Length) { best = offset; bestRank = rank; }
        }
        if (best < 0) return 0;
        var sub = span[best..];
        int format = BinaryPrimitives.ReadUInt16BigEndian(sub);
        return format switch
        {
            4 => Format4(sub, codepoint),
            12 => Format12(sub, codepoint),
            _ => 0,
        };
    }

    /// <summary>
    /// Looks up a 16-bit code in segments sorted by end code, held as four parallel arrays.
    /// </summary>
    private static int Format4(ReadOnlySpan<byte> sub, int codepoint)
    {
        if (codepoint > 0xFFFF || sub.Length < 14) return 0;
        int segCount = BinaryPrimitives.ReadUInt16BigEndian(sub[6..]) / 2;
        // The extra 2 skips a padding word after the end codes. With two segments the arrays start
        // at 14, 20, 24 and 28.
        int ends = 14, starts = ends + 2 * segCount + 2, deltas = starts + 2 * segCount, ranges = deltas + 2 * segCount;
        if (ranges + 2 * segCount > sub.Length) return 0;
        for (int i = 0; i < segCount; i++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(sub[(ends + 2 * i)..]);
            if (codepoint > end) continue;
            int start = BinaryPrimitives.ReadUInt16BigEndian(sub[(starts + 2 * i)..]);
            // The first segment ending at or after the code is the only one that can hold it, so a
            // later start means a gap.
            if (codepoint < start) return 0;
            int delta = BinaryPrimitives.ReadInt16BigEndian(sub[(deltas + 2 * i)..]);
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(sub[(ranges + 2 * i)..]);
            // The sum wraps at 16 bits: 0xAC00 + 0x5500 = 0x10100 gives glyph 0x0100.
            if (rangeOffset == 0) return (codepoint + delta) & 0xFFFF;
            // The range offset counts from its own position in the array. With ranges at 28,
            // segment 0, offset 4 and a code 3 past the start, the glyph is read at 28 + 4 + 6 =
            // 38.
            int at = ranges + 2 * i + rangeOffset + 2 * (codepoint - start);
            if (at + 2 > sub.Length) return 0;
            int glyph = BinaryPrimitives.ReadUInt16BigEndian(sub[at..]);
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    /// <summary>
    /// Walks 12-byte groups of start code, end code and first glyph, sorted by start. A group from
    /// 0xAC00 with first glyph 100 maps 0xAC02 to 102.
    /// </summary>
    private static int Format12(ReadOnlySpan<byte> sub, int codepoint)
    {
        if (sub.Length < 16) return 0;
        long groups = BinaryPrimitives.ReadUInt32BigEndian(sub[12..]);
        // The long arithmetic keeps a huge group count from overflowing the bounds test.
        for (long i = 0; i < groups && 16 + 12 * i + 12 <= sub.Length; i++)
        {
            var g = sub[(int)(16 + 12 * i)..];
            long start = BinaryPrimitives.ReadUInt32BigEndian(g), end = BinaryPrimitives.ReadUInt32BigEndian(g[4..]);
            if (codepoint < start) return 0;
            if (codepoint <= end) return (int)(BinaryPrimitives.ReadUInt32BigEndian(g[8..]) + (codepoint - start));
        }
        return 0;
    }

    private readonly record struct TableRecord(uint Tag, uint Checksum, int Offset, int Length);

    /// <summary>
    /// Returns the first directory entry with this tag, or null when the face lacks the table.
    /// </summary>
    private TableRecord? Find(string tag)
    {
        uint t = Tag(tag);
        foreach (var r in Tables()) if (r.Tag == t) return r;
        return null;
    }

    private List<TableRecord> Tables()
    {
        var data = this.data.Span;
        int count = BinaryPrimitives.ReadUInt16BigEndian(data[(faceOffset + 4)..]);
        if (faceOffset + 12 + 16 * count > data.Length) throw new InvalidDataException("table directory outside the file");
        var list = new List<TableRecord>(count);
        for (int i = 0; i < count; i++)
        {
            var e = data[(faceOffset + 12 + 16 * i)..];
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(e[8..]), length = BinaryPrimitives.ReadUInt32BigEndian(e[12..]);
            if ((long)offset + length > data.Length) throw new InvalidDataException("a table lies outside the file");
            list.Add(new TableRecord(BinaryPrimitives.ReadUInt32BigEndian(e), BinaryPrimitives.ReadUInt32BigEndian(e[4..]), (int)offset, (int)length));
        }
        return list;
    }

    /// <summary>
    /// Packs four characters with the first in the highest byte, matching the big-endian reads;
    /// "OTTO" becomes 0x4F54544F. The string needs at least four characters.
    /// </summary>
    private static uint Tag(string s) => (uint)(s[0] << 24 | s[1] << 16 | s[2] << 8 | s[3]);
}
