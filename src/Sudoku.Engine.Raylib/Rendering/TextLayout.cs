using System.Text;

namespace Sudoku.Engine.Raylib.Rendering;

/// <summary>
/// Breaks a text into lines inside a rectangle and places them by alignment. Lines break at line feeds and, when
/// wrapping, at spaces; a word longer than the whole width breaks between characters (Korean sentences without
/// spaces still fit). Measuring is left to the caller so the rules can be checked without a font.
/// </summary>
public static class TextLayout
{
    /// <summary>Lays out <paramref name="text"/> for a rectangle <paramref name="width"/> × <paramref name="height"/>.
    /// <paramref name="horizontal"/>: 0 left, 1 centre, 2 right; <paramref name="vertical"/>: 0 top, 1 middle,
    /// 2 bottom. <paramref name="advance"/> gives a character's advance at the text's size; lines are
    /// <paramref name="lineHeight"/> apart. Without <paramref name="wrap"/> a line may run past the sides; with
    /// <paramref name="truncate"/> the lines that do not fit in the height are left out.</summary>
    public static List<TextLine> Layout(string text, float width, float height, float lineHeight, bool wrap,
        int horizontal, int vertical, Func<int, float> advance, bool truncate = false)
    {
        var raw = new List<(string text, float width)>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap || width <= 0) { raw.Add((paragraph, Measure(paragraph, advance))); continue; }
            BreakParagraph(paragraph, width, advance, raw);
        }

        if (truncate && lineHeight > 0)
        {
            int fit = (int)MathF.Floor((height + 0.5f) / lineHeight);
            if (raw.Count > fit) raw.RemoveRange(Math.Max(fit, 0), raw.Count - Math.Max(fit, 0));
        }
        float blockHeight = raw.Count * lineHeight;
        float top = vertical switch { 1 => (height - blockHeight) / 2f, 2 => height - blockHeight, _ => 0f };
        var lines = new List<TextLine>(raw.Count);
        for (int i = 0; i < raw.Count; i++)
        {
            var (t, w) = raw[i];
            float x = horizontal switch { 1 => (width - w) / 2f, 2 => width - w, _ => 0f };
            lines.Add(new TextLine(t, x, top + i * lineHeight, w));
        }
        return lines;
    }

    /// <summary>Width of <paramref name="text"/> on one line.</summary>
    public static float Measure(string text, Func<int, float> advance)
    {
        float w = 0;
        foreach (var r in text.EnumerateRunes()) w += advance(r.Value);
        return w;
    }

    private static void BreakParagraph(string paragraph, float width, Func<int, float> advance, List<(string, float)> output)
    {
        var line = new StringBuilder();
        float lineWidth = 0;
        foreach (var word in SplitKeepingSpaces(paragraph))
        {
            float wordWidth = Measure(word, advance);
            bool isSpace = word.Length > 0 && word[0] == ' ';
            if (lineWidth + wordWidth <= width + 0.01f) { line.Append(word); lineWidth += wordWidth; continue; }
            if (isSpace)
            {
                // A space at the break point is dropped rather than starting the next line with it.
                Flush(line, ref lineWidth, output, advance);
                continue;
            }
            if (line.Length > 0) Flush(line, ref lineWidth, output, advance);
            if (wordWidth <= width + 0.01f) { line.Append(word); lineWidth = wordWidth; continue; }
            foreach (var r in word.EnumerateRunes())
            {
                float a = advance(r.Value);
                if (lineWidth + a > width + 0.01f && line.Length > 0) Flush(line, ref lineWidth, output, advance);
                line.Append(r.ToString());
                lineWidth += a;
            }
        }
        if (line.Length > 0 || paragraph.Length == 0) Flush(line, ref lineWidth, output, advance);
    }

    private static void Flush(StringBuilder line, ref float lineWidth, List<(string, float)> output, Func<int, float> advance)
    {
        string t = line.ToString().TrimEnd(' ');
        output.Add((t, Measure(t, advance)));
        line.Clear();
        lineWidth = 0;
    }

    // "a bc  d" → "a", " ", "bc", "  ", "d": words and the runs of spaces between them.
    private static IEnumerable<string> SplitKeepingSpaces(string s)
    {
        int i = 0;
        while (i < s.Length)
        {
            int j = i;
            bool space = s[i] == ' ';
            while (j < s.Length && (s[j] == ' ') == space) j++;
            yield return s[i..j];
            i = j;
        }
    }
}
