using System.Runtime.InteropServices;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Sudoku.Engine.Raylib.Fonts;

/// <summary>
/// Glyph textures of the game's font, made on demand, one character at one size at a time. Rasterizing all 11,172
/// Hangul syllables would cost seconds and tens of megabytes, so only what texts actually show is kept: before a
/// frame is drawn its texts are announced, and the characters new at their size are rasterized and written into
/// free room of a glyph page, where they stay for the run. A new syllable therefore costs only itself: nothing is
/// rasterized again, and glyphs already on screen never move. Each text size draws from the nearest larger of a few
/// fixed sizes, scaled down with bilinear filtering.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    private static readonly int[] Sizes = [16, 24, 32, 48, 64, 96];

    // Transparent texels around each glyph, so bilinear filtering at its edges never picks up a neighbour.
    private const int Padding = 2;
    private const int PageSize = 512;

    private readonly ReadOnlyMemory<byte>? fontData;
    private readonly Dictionary<(int size, int codepoint), Glyph> glyphs = new();
    private readonly Dictionary<int, List<int>> pending = new();
    private readonly GlyphPacker packer = new(PageSize);
    private readonly List<Texture2D> pages = new();
    private readonly List<(int page, Rectangle area, byte[] texels)> uploads = new();
    private Font fallback;
    private Dictionary<int, Glyph>? fallbackGlyphs;
    private int version;

    /// <summary>Where a glyph's bitmap lies on its page (padding included) and how it sits on the line, in pixels
    /// of its rasterized size.</summary>
    public readonly record struct Glyph(int Page, int X, int Y, int Width, int Height, float OffsetX, float OffsetY, float Advance);

    /// <summary>An atlas over <paramref name="fontData"/> (a font file's bytes), or over Raylib's built-in font when
    /// null: that one has only ASCII, so Hangul shows as placeholders.</summary>
    public FontAtlas(ReadOnlyMemory<byte>? fontData)
    {
        this.fontData = fontData;
    }

    /// <summary>Whether the atlas draws from a real font file (false: Raylib's built-in font).</summary>
    public bool HasFont => fontData != null;

    /// <summary>Glyphs rasterized so far, all sizes together (for the log).</summary>
    public int GlyphCount => glyphs.Count;

    /// <summary>Bytes the glyph pages take (two per texel).</summary>
    public long Bytes => pages.Count * (long)PageSize * PageSize * 2;

    /// <summary>Glyph pages made so far.</summary>
    public int PageCount => pages.Count;

    /// <summary>Changes whenever glyphs are added, so laid-out text measured before can be measured again.</summary>
    public int Version => version;

    /// <summary>Announces a text of the coming frame at <paramref name="pixelSize"/>: its characters that are not yet
    /// rasterized at that size are rasterized by the next <see cref="Refresh"/>.</summary>
    public void Require(string text, float pixelSize)
    {
        if (!HasFont) return;
        int size = SizeFor(pixelSize);
        Want(size, '?'); // what a character the font lacks is drawn with
        foreach (var r in text.EnumerateRunes())
            if (r.Value >= 32) Want(size, r.Value);
    }

    /// <summary>Rasterizes the announced characters and writes them into the glyph pages; call before drawing starts.</summary>
    public void Refresh()
    {
        Rasterize();
        Upload();
    }

    /// <summary>The first half of <see cref="Refresh"/>: rasterizes the announced characters and finds them room,
    /// without touching the graphics device, so it may run before the window exists or on another thread (while
    /// nothing else uses the atlas). Their metrics count from now on; their pixels show after <see cref="Upload"/>.</summary>
    public void Rasterize()
    {
        if (pending.Count == 0) return;
        foreach (var (size, codepoints) in pending) Rasterize(size, codepoints);
        pending.Clear();
        version++;
    }

    /// <summary>The second half of <see cref="Refresh"/>: writes the rasterized glyphs into the pages' textures
    /// (on the thread that owns the window).</summary>
    public void Upload()
    {
        foreach (var (page, area, texels) in uploads)
        {
            while (pages.Count <= page) pages.Add(NewPage());
            fixed (byte* p = texels) Rl.UpdateTextureRec(pages[page], area, p);
        }
        uploads.Clear();
    }

    /// <summary>The size the glyphs of a text of <paramref name="pixelSize"/> come from, and the scale to draw them at.</summary>
    public (int size, float scale) For(float pixelSize)
    {
        if (!HasFont) return (0, pixelSize / Fallback.BaseSize);
        int size = SizeFor(pixelSize);
        return (size, pixelSize / size);
    }

    /// <summary>The glyph of <paramref name="codepoint"/> at <paramref name="size"/> (from <see cref="For"/>), or
    /// false when it was never rasterized (or the built-in font lacks it).</summary>
    public bool TryGet(int size, int codepoint, out Glyph glyph)
    {
        if (HasFont) return glyphs.TryGetValue((size, codepoint), out glyph);
        return TryGetFallback(codepoint, out glyph);
    }

    /// <summary>The texture of glyph page <paramref name="page"/> (the built-in font's own texture without a font file).</summary>
    public Texture2D Page(int page) => HasFont ? pages[page] : Fallback.Texture;

    /// <summary>Advance of <paramref name="codepoint"/> at <paramref name="pixelSize"/>, in pixels: the character's own,
    /// that of '?' for a character the atlas does not hold, half the size when neither is there.</summary>
    public float Advance(int codepoint, float pixelSize)
    {
        var (size, scale) = For(pixelSize);
        if (!TryGet(size, codepoint, out var g) && !TryGet(size, '?', out g)) return pixelSize / 2;
        return g.Advance * scale + (HasFont ? 0 : scale);
    }

    private static int SizeFor(float pixelSize)
    {
        foreach (int s in Sizes) if (s >= pixelSize * 0.9f) return s;
        return Sizes[^1];
    }

    private void Want(int size, int codepoint)
    {
        if (glyphs.ContainsKey((size, codepoint))) return;
        if (!pending.TryGetValue(size, out var list)) pending[size] = list = new List<int>();
        if (!list.Contains(codepoint)) list.Add(codepoint);
    }

    // Rasterizes the characters at one size in one call of the font rasterizer and writes each into its page.
    private void Rasterize(int size, List<int> codepoints)
    {
        var wanted = codepoints.ToArray();
        GlyphInfo* infos;
        using (var data = fontData!.Value.Pin())
        fixed (int* cps = wanted)
            infos = Rl.LoadFontData((byte*)data.Pointer, fontData.Value.Length, size, cps, wanted.Length, FontType.Default);
        if (infos == null)
        {
            // A font the rasterizer cannot read: remember the characters as empty so they are not tried every frame.
            foreach (int cp in wanted) glyphs[(size, cp)] = default;
            return;
        }
        try
        {
            for (int i = 0; i < wanted.Length; i++) Place(size, wanted[i], infos[i]);
        }
        finally
        {
            Rl.UnloadFontData(infos, wanted.Length);
        }
    }

    private void Place(int size, int codepoint, in GlyphInfo info)
    {
        var image = info.Image;
        int w = image.Width + 2 * Padding, h = image.Height + 2 * Padding;
        float advance = info.AdvanceX != 0 ? info.AdvanceX : image.Width;
        if (image.Width <= 0 || image.Height <= 0 || image.Data == null || !packer.TryPlace(w, h, out int page, out int x, out int y))
        {
            // Nothing to draw (a space) or too big for a page: only the advance counts.
            glyphs[(size, codepoint)] = new Glyph(0, 0, 0, 0, 0, 0, 0, advance);
            return;
        }
        // Texels are grey-and-alpha: white everywhere, coverage as alpha, as Raylib's own font atlases are, so the
        // tint colours the glyph and the edges filter towards transparent white rather than towards black.
        var texels = new byte[w * h * 2];
        var coverage = (byte*)image.Data;
        for (int row = 0; row < h; row++)
        {
            for (int col = 0; col < w; col++)
            {
                int i = (row * w + col) * 2;
                texels[i] = 255;
                int gx = col - Padding, gy = row - Padding;
                texels[i + 1] = gx >= 0 && gy >= 0 && gx < image.Width && gy < image.Height ? coverage[gy * image.Width + gx] : (byte)0;
            }
        }
        uploads.Add((page, new Rectangle(x, y, w, h), texels));
        glyphs[(size, codepoint)] = new Glyph(page, x, y, w, h, info.OffsetX - Padding, info.OffsetY - Padding, advance);
    }

    private static Texture2D NewPage()
    {
        int count = PageSize * PageSize * 2;
        var data = (byte*)Rl.MemAlloc((uint)count);
        for (int i = 0; i < count; i += 2) { data[i] = 255; data[i + 1] = 0; }
        var image = new Raylib_cs.Image { Data = data, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var texture = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        Rl.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private Font Fallback
    {
        get
        {
            if (fallback.GlyphCount == 0) fallback = Rl.GetFontDefault();
            return fallback;
        }
    }

    private bool TryGetFallback(int codepoint, out Glyph glyph)
    {
        if (fallbackGlyphs == null)
        {
            var font = Fallback;
            int pad = font.GlyphPadding;
            fallbackGlyphs = new Dictionary<int, Glyph>(font.GlyphCount);
            for (int i = 0; i < font.GlyphCount; i++)
            {
                var g = font.Glyphs[i];
                var rec = font.Recs[i];
                fallbackGlyphs.TryAdd(g.Value, new Glyph(0, (int)rec.X - pad, (int)rec.Y - pad, (int)rec.Width + 2 * pad,
                    (int)rec.Height + 2 * pad, g.OffsetX - pad, g.OffsetY - pad, g.AdvanceX != 0 ? g.AdvanceX : rec.Width));
            }
        }
        return fallbackGlyphs.TryGetValue(codepoint, out glyph);
    }

    public void Dispose()
    {
        foreach (var page in pages) Rl.UnloadTexture(page);
        pages.Clear();
        glyphs.Clear();
    }
}
