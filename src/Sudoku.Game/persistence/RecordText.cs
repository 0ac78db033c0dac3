using System.Text;

namespace Sudoku.Game;

/// <summary>
/// The text form shared by every record file: UTF-16 little-endian with a byte-order mark, lines ended by a line
/// feed, fields separated by ", ".
/// </summary>
internal static class RecordText
{
    /// <summary>Between two fields of a line.</summary>
    public const string Separator = ", ";

    private static readonly Encoding utf16 = new UnicodeEncoding(bigEndian: false, byteOrderMark: true);
    private static readonly byte[] bom = { 0xFF, 0xFE };

    /// <summary>The bytes of a record file holding <paramref name="text"/>: the mark, then the UTF-16 code units.</summary>
    public static byte[] Encode(string text)
    {
        var bytes = new byte[bom.Length + utf16.GetByteCount(text)];
        bom.CopyTo(bytes, 0);
        utf16.GetBytes(text, 0, text.Length, bytes, bom.Length);
        return bytes;
    }

    /// <summary>The text of a record file. The UTF-16 mark is skipped; a file that carries a UTF-8 or big-endian mark
    /// instead (edited by hand with another tool) is read in that encoding, and one without a mark as UTF-16.</summary>
    public static string Decode(byte[] bytes)
    {
        if (bytes.Length >= 2 && bytes[0] == 0xFF && bytes[1] == 0xFE) return utf16.GetString(bytes, 2, bytes.Length - 2);
        if (bytes.Length >= 2 && bytes[0] == 0xFE && bytes[1] == 0xFF) return Encoding.BigEndianUnicode.GetString(bytes, 2, bytes.Length - 2);
        if (bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF) return Encoding.UTF8.GetString(bytes, 3, bytes.Length - 3);
        return utf16.GetString(bytes);
    }

    /// <summary>The lines of <paramref name="text"/> the way a line reader returns them: split at line feeds (a carriage
    /// return before one is dropped), with no empty last line for a text that ends with its line feed.</summary>
    public static List<string> Lines(string text)
    {
        var lines = new List<string>();
        int start = 0;
        while (start < text.Length)
        {
            int end = text.IndexOf('\n', start);
            int next = end < 0 ? text.Length : end + 1;
            if (end < 0) end = text.Length;
            if (end > start && text[end - 1] == '\r') end--;
            lines.Add(text.Substring(start, end - start));
            start = next;
        }
        return lines;
    }

    /// <summary>The text of <paramref name="lines"/>, each followed by a line feed.</summary>
    public static string JoinLines(IEnumerable<string> lines)
    {
        var sb = new StringBuilder();
        foreach (var line in lines) sb.Append(line).Append('\n');
        return sb.ToString();
    }
}
