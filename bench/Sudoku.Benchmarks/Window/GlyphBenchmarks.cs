using BenchmarkDotNet.Attributes;
using Raylib_cs;
using Sudoku.Engine;
using Sudoku.Engine.Raylib.Fonts;

namespace Sudoku.Benchmarks.Window;

/// <summary>
/// What a character the atlas has not seen yet costs, with <see cref="Glyphs"/> Hangul syllables already shown: the
/// atlas rasterizes that one glyph (<see cref="NewSyllable"/>), where the whole set at that size used to be
/// rasterized and packed again (<see cref="RebuildSize"/>, the baseline). Both without the upload to the graphics
/// device, which needs a window. Uses the Korean font the game would use (fontconfig or the well-known files).
///   dotnet run -c Release --project bench/Sudoku.Benchmarks -- --filter '*GlyphBenchmarks*'
/// </summary>
[MemoryDiagnoser]
[InvocationCount(600)]
public unsafe class GlyphBenchmarks
{
    private const int Size = 48;
    private const int FirstSyllable = 0xAC00;

    private ReadOnlyMemory<byte> font;
    private FontAtlas atlas = null!;
    private int next;

    /// <summary>Syllables on screen before the new one.</summary>
    [Params(100, 600)]
    public int Glyphs { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        font = new FontLocator().Find(null, Application.platform)?.Data
            ?? throw new InvalidOperationException("no font with Hangul on this machine (apt-get install fonts-nanum)");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    }

    // A fresh atlas holding the syllables already shown; each invocation then adds one it has not seen.
    [IterationSetup(Target = nameof(NewSyllable))]
    public void FillAtlas()
    {
        atlas?.Dispose();
        atlas = new FontAtlas(font);
        atlas.Require(Syllables(0, Glyphs), Size);
        atlas.Rasterize();
        next = Glyphs;
    }

    [Benchmark]
    public int NewSyllable()
    {
        atlas.Require(char.ConvertFromUtf32(FirstSyllable + next++), Size);
        atlas.Rasterize();
        return atlas.GlyphCount;
    }

    [Benchmark(Baseline = true)]
    public int RebuildSize()
    {
        int[] codepoints = Enumerable.Range(FirstSyllable, Glyphs + 1).ToArray();
        using var pinned = font.Pin();
        fixed (int* cps = codepoints)
        {
            GlyphInfo* glyphs = Raylib.LoadFontData((byte*)pinned.Pointer, font.Length, Size, cps, codepoints.Length, FontType.Default);
            Rectangle* recs;
            var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, Size, 4, 0);
            int width = image.Width;
            Raylib.UnloadImage(image);
            Raylib.MemFree(recs);
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            return width;
        }
    }

    private static string Syllables(int from, int count) =>
        string.Concat(Enumerable.Range(FirstSyllable + from, count).Select(char.ConvertFromUtf32));
}
