using System.Buffers.Binary;

namespace Sudoku.Desktop.Tests;

/// <summary>Builds tiny font files that hold only a character map, enough for the font checks.</summary>
internal static class TestFonts
{
    /// <summary>A font whose format-4 map gives glyphs to <paramref name="codepoints"/> (basic plane only).
    /// With <paramref name="glyphArray"/> the map goes through a glyph index array instead of deltas.</summary>
    public static byte[] Format4(IEnumerable<int> codepoints, bool glyphArray = false) =>
        Sfnt(Cmap(3, 1, glyphArray ? Format4Array(codepoints.Order().ToArray()) : Format4Delta(codepoints.Order().ToArray())));

    /// <summary>A font whose format-12 map gives glyphs to <paramref name="codepoints"/>.</summary>
    public static byte[] Format12(IEnumerable<int> codepoints) => Sfnt(Cmap(3, 10, Format12Table(codepoints.Order().ToArray())));

    /// <summary>One name of a name table: platform, encoding, language, name number and the text.</summary>
    public readonly record struct Name(int Platform, int Encoding, int Language, int Id, string Text);

    /// <summary>A font with a Hangul character map and a name table of <paramref name="names"/>.</summary>
    public static byte[] Named(params Name[] names)
        => Sfnt(Cmap(3, 1, Format4Delta("가한글스도쿠힌트".Select(c => (int)c).Order().ToArray())), NameTable(names));

    private static byte[] NameTable(Name[] names)
    {
        var texts = names.Select(n => n.Platform == 1 ? System.Text.Encoding.Latin1.GetBytes(n.Text) : System.Text.Encoding.BigEndianUnicode.GetBytes(n.Text)).ToArray();
        int strings = 6 + 12 * names.Length;
        var table = new byte[strings + texts.Sum(t => t.Length)];
        BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(2), (ushort)names.Length);
        BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(4), (ushort)strings);
        int at = 0;
        for (int i = 0; i < names.Length; i++)
        {
            var rec = table.AsSpan(6 + 12 * i);
            BinaryPrimitives.WriteUInt16BigEndian(rec, (ushort)names[i].Platform);
            BinaryPrimitives.WriteUInt16BigEndian(rec[2..], (ushort)names[i].Encoding);
            BinaryPrimitives.WriteUInt16BigEndian(rec[4..], (ushort)names[i].Language);
            BinaryPrimitives.WriteUInt16BigEndian(rec[6..], (ushort)names[i].Id);
            BinaryPrimitives.WriteUInt16BigEndian(rec[8..], (ushort)texts[i].Length);
            BinaryPrimitives.WriteUInt16BigEndian(rec[10..], (ushort)at);
            texts[i].CopyTo(table, strings + at);
            at += texts[i].Length;
        }
        return table;
    }

    /// <summary>A collection ("ttcf") of the given faces (each a font file made by this class).</summary>
    public static byte[] Collection(params byte[][] faces)
    {
        int header = 12 + 4 * faces.Length;
        var output = new byte[header + faces.Sum(f => f.Length)];
        "ttcf"u8.CopyTo(output);
        BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(8), (uint)faces.Length);
        int at = header;
        for (int i = 0; i < faces.Length; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(12 + 4 * i), (uint)at);
            faces[i].CopyTo(output, at);
            // Table offsets in a collection count from the start of the whole file.
            int tables = BinaryPrimitives.ReadUInt16BigEndian(output.AsSpan(at + 4));
            for (int t = 0; t < tables; t++)
            {
                var entry = output.AsSpan(at + 12 + 16 * t + 8);
                BinaryPrimitives.WriteUInt32BigEndian(entry, BinaryPrimitives.ReadUInt32BigEndian(entry) + (uint)at);
            }
            at += faces[i].Length;
        }
        return output;
    }

    private static byte[] Sfnt(byte[] cmap, byte[]? name = null)
    {
        // The map, and a filler so copying a face out must move more than one table.
        byte[] filler = [1, 2, 3, 4, 5, 6, 7];
        var tables = new List<(string tag, byte[] data)> { ("cmap", cmap) };
        if (name != null) tables.Add(("name", name));
        tables.Add(("zzzz", filler));
        int header = 12 + 16 * tables.Count;
        int size = header + tables.Sum(t => (t.data.Length + 3) & ~3);
        var font = new byte[size];
        BinaryPrimitives.WriteUInt32BigEndian(font, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(4), (ushort)tables.Count);
        int at = header;
        for (int i = 0; i < tables.Count; i++)
        {
            var e = font.AsSpan(12 + 16 * i);
            for (int k = 0; k < 4; k++) e[k] = (byte)tables[i].tag[k];
            BinaryPrimitives.WriteUInt32BigEndian(e[8..], (uint)at);
            BinaryPrimitives.WriteUInt32BigEndian(e[12..], (uint)tables[i].data.Length);
            tables[i].data.CopyTo(font, at);
            at += (tables[i].data.Length + 3) & ~3;
        }
        return font;
    }

    private static byte[] Cmap(int platform, int encoding, byte[] subtable)
    {
        var cmap = new byte[12 + subtable.Length];
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(4), (ushort)platform);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(6), (ushort)encoding);
        BinaryPrimitives.WriteUInt32BigEndian(cmap.AsSpan(8), 12);
        subtable.CopyTo(cmap, 12);
        return cmap;
    }

    // One segment per character (glyph i + 1 for the i-th character), then the closing 0xFFFF segment.
    private static byte[] Format4Delta(int[] cps)
    {
        int seg = cps.Length + 1;
        var t = new byte[16 + 8 * seg];
        BinaryPrimitives.WriteUInt16BigEndian(t, 4);
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(2), (ushort)t.Length);
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(6), (ushort)(2 * seg));
        int ends = 14, starts = ends + 2 * seg + 2, deltas = starts + 2 * seg;
        for (int i = 0; i < seg; i++)
        {
            int c = i < cps.Length ? cps[i] : 0xFFFF;
            int glyph = i < cps.Length ? i + 1 : 0;
            BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(ends + 2 * i), (ushort)c);
            BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(starts + 2 * i), (ushort)c);
            BinaryPrimitives.WriteInt16BigEndian(t.AsSpan(deltas + 2 * i), i < cps.Length ? (short)((glyph - c) & 0xFFFF) : (short)1);
        }
        return t;
    }

    // One segment from the first to the last character through a glyph array (0 for characters not listed).
    private static byte[] Format4Array(int[] cps)
    {
        int first = cps[0], last = cps[^1], n = last - first + 1, seg = 2;
        var t = new byte[16 + 8 * seg + 2 * n];
        BinaryPrimitives.WriteUInt16BigEndian(t, 4);
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(2), (ushort)t.Length);
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(6), (ushort)(2 * seg));
        int ends = 14, starts = ends + 2 * seg + 2, deltas = starts + 2 * seg, ranges = deltas + 2 * seg, array = ranges + 2 * seg;
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(ends), (ushort)last);
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(ends + 2), 0xFFFF);
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(starts), (ushort)first);
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(starts + 2), 0xFFFF);
        BinaryPrimitives.WriteInt16BigEndian(t.AsSpan(deltas + 2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(ranges), (ushort)(array - ranges));
        var set = cps.ToHashSet();
        for (int c = first, g = 1; c <= last; c++)
            BinaryPrimitives.WriteUInt16BigEndian(t.AsSpan(array + 2 * (c - first)), set.Contains(c) ? (ushort)g++ : (ushort)0);
        return t;
    }

    private static byte[] Format12Table(int[] cps)
    {
        var t = new byte[16 + 12 * cps.Length];
        BinaryPrimitives.WriteUInt16BigEndian(t, 12);
        BinaryPrimitives.WriteUInt32BigEndian(t.AsSpan(4), (uint)t.Length);
        BinaryPrimitives.WriteUInt32BigEndian(t.AsSpan(12), (uint)cps.Length);
        for (int i = 0; i < cps.Length; i++)
        {
            var g = t.AsSpan(16 + 12 * i);
            BinaryPrimitives.WriteUInt32BigEndian(g, (uint)cps[i]);
            BinaryPrimitives.WriteUInt32BigEndian(g[4..], (uint)cps[i]);
            BinaryPrimitives.WriteUInt32BigEndian(g[8..], (uint)(i + 1));
        }
        return t;
    }
}
