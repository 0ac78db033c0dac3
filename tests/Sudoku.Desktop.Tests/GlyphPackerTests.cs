using Sudoku.Engine.Raylib.Fonts;

namespace Sudoku.Desktop.Tests;

public class GlyphPackerTests
{
    [Fact]
    public void Glyphs_of_mixed_sizes_never_overlap_and_stay_on_their_page()
    {
        var packer = new GlyphPacker(256);
        var random = new System.Random(7);
        var placed = new List<(int page, int x, int y, int w, int h)>();
        for (int i = 0; i < 400; i++)
        {
            // Glyph bitmaps of the game's sizes: small Latin letters to large syllables.
            int h = random.Next(6, 100), w = random.Next(3, 100);
            Assert.True(packer.TryPlace(w, h, out int page, out int x, out int y));
            Assert.InRange(x, 0, 256 - w);
            Assert.InRange(y, 0, 256 - h);
            foreach (var o in placed)
            {
                bool apart = o.page != page || x >= o.x + o.w || o.x >= x + w || y >= o.y + o.h || o.y >= y + h;
                Assert.True(apart, $"({page} {x},{y} {w}x{h}) overlaps ({o.page} {o.x},{o.y} {o.w}x{o.h})");
            }
            placed.Add((page, x, y, w, h));
        }
        Assert.True(packer.PageCount > 1);
    }

    [Theory]
    // Shelf heights already open, the glyph to place, where it goes: beside the others on a shelf that fits it
    // without wasting much, else on a new shelf under the last one.
    [InlineData(new[] { 40 }, 20, 36, 0, 20, 0)]     // tall enough and not much taller: same shelf
    [InlineData(new[] { 40 }, 20, 20, 0, 0, 40)]     // half the height: a shelf of its own
    [InlineData(new[] { 40 }, 20, 41, 0, 0, 40)]     // taller than the shelf
    [InlineData(new[] { 40, 20 }, 20, 19, 0, 20, 40)] // the second shelf fits it
    [InlineData(new[] { 60, 40 }, 20, 30, 1, 0, 0)]  // fits no shelf, no room under them on a 128-pixel page: next page
    public void A_glyph_goes_to_the_first_shelf_that_fits_it_closely(int[] shelves, int width, int height, int page, int x, int y)
    {
        var packer = new GlyphPacker(128);
        foreach (int shelf in shelves) Assert.True(packer.TryPlace(20, shelf, out _, out _, out _));
        Assert.True(packer.TryPlace(width, height, out int p, out int px, out int py));
        Assert.Equal((page, x, y), (p, px, py));
    }

    [Fact]
    public void A_bitmap_larger_than_a_page_gets_no_place()
    {
        var packer = new GlyphPacker(64);
        Assert.False(packer.TryPlace(65, 10, out _, out _, out _));
        Assert.False(packer.TryPlace(10, 65, out _, out _, out _));
        Assert.True(packer.TryPlace(64, 64, out _, out _, out _));
    }
}
