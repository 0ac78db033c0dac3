using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Sudoku.Engine.Raylib.Fonts;

/// <summary>
/// Glyph textures of the game's font, made on demand. Rasterizing all 11,172 Hangul syllables would cost seconds and
/// tens of megabytes, so only the characters that texts actually show are kept: before a frame is drawn its texts
/// are announced, and any size whose set of characters grew is rebuilt once. Each text size draws from the nearest
/// larger of a few fixed sizes, scaled down with bilinear filtering.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    private static readonly int[] Sizes = [16, 24, 32, 48, 64, 96];

    private readonly byte[]? fontData;
    private readonly HashSet<int> codepoints = new();
    private readonly Dictionary<int, Entry> bySize = new();
    private readonly HashSet<int> wanted = new();
    private int version;
    private int[]? sortedCodepoints;

    private sealed class Entry
    {
        public Font Font;
        public int Version;
        public Dictionary<int, int> Index = new();
    }

    /// <summary>An atlas over <paramref name="fontData"/> (a font file's bytes), or over Raylib's built-in font when
    /// null: that one has only ASCII, so Hangul shows as placeholders.</summary>
    public FontAtlas(byte[]? fontData)
    {
        this.fontData = fontData;
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        foreach (char c in "·…×÷–—‘’“”★☆♥♪←→↑↓○●■□") codepoints.Add(c);
    }

    /// <summary>Whether the atlas draws from a real font file (false: Raylib's built-in font).</summary>
    public bool HasFont => fontData != null;

    /// <summary>Characters the atlas rasterizes at each size (for the log).</summary>
    public int GlyphCount => codepoints.Count;

    /// <summary>Announces a text of the coming frame at <paramref name="pixelSize"/>.</summary>
    public void Require(string text, float pixelSize)
    {
        wanted.Add(SizeFor(pixelSize));
        if (!HasFont) return;
        foreach (var r in text.EnumerateRunes())
        {
            if (r.Value >= 32 && codepoints.Add(r.Value)) { version++; sortedCodepoints = null; }
        }
    }

    /// <summary>Rebuilds the announced sizes whose characters changed; call before drawing starts.</summary>
    public void Refresh()
    {
        foreach (int size in wanted)
        {
            if (bySize.TryGetValue(size, out var e) && e.Version == version) continue;
            var font = Load(size);
            if (e != null) Unload(e.Font);
            e ??= new Entry();
            e.Font = font;
            e.Version = version;
            e.Index = BuildIndex(font);
            bySize[size] = e;
        }
        wanted.Clear();
    }

    /// <summary>The glyphs to draw a text of <paramref name="pixelSize"/> with, and the scale from their size. A size
    /// that was not announced is made now; one whose characters grew keeps its glyphs until the next
    /// <see cref="Refresh"/>, since the frame being drawn may still use its texture.</summary>
    public (Font font, float scale, IReadOnlyDictionary<int, int> index) For(float pixelSize)
    {
        int size = SizeFor(pixelSize);
        if (!bySize.TryGetValue(size, out var e))
        {
            var font = Load(size);
            e = new Entry { Font = font, Version = version, Index = BuildIndex(font) };
            bySize[size] = e;
        }
        return (e.Font, pixelSize / e.Font.BaseSize, e.Index);
    }

    /// <summary>Changes whenever glyphs are added, so laid-out text measured before can be measured again.</summary>
    public int Version => version;

    /// <summary>Advance of <paramref name="codepoint"/> at <paramref name="pixelSize"/>, in pixels.</summary>
    public float Advance(int codepoint, float pixelSize)
    {
        var (font, scale, index) = For(pixelSize);
        if (!index.TryGetValue(codepoint, out int i) && !index.TryGetValue('?', out i)) return pixelSize / 2;
        var g = font.Glyphs[i];
        float a = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width;
        return a * scale + (HasFont ? 0 : scale);
    }

    private static int SizeFor(float pixelSize)
    {
        foreach (int s in Sizes) if (s >= pixelSize * 0.9f) return s;
        return Sizes[^1];
    }

    private Font Load(int size)
    {
        if (fontData == null) return Rl.GetFontDefault();
        sortedCodepoints ??= codepoints.Order().ToArray();
        var font = Rl.LoadFontFromMemory(".ttf", fontData, size, sortedCodepoints, sortedCodepoints.Length);
        Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private void Unload(Font font)
    {
        if (fontData != null) Rl.UnloadFont(font);
    }

    private static Dictionary<int, int> BuildIndex(Font font)
    {
        var index = new Dictionary<int, int>(font.GlyphCount);
        for (int i = 0; i < font.GlyphCount; i++) index.TryAdd(font.Glyphs[i].Value, i);
        return index;
    }

    public void Dispose()
    {
        foreach (var e in bySize.Values) Unload(e.Font);
        bySize.Clear();
    }
}
