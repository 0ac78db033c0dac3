namespace Sudoku.Engine.Raylib.Fonts;

/// <summary>
/// Finds room for glyph bitmaps on square pages, row by row ("shelves"): a glyph goes on the first shelf tall enough
/// and not much taller, after the glyphs already there; otherwise a new shelf opens below the last one, and when a
/// page is full the next page starts. Places never move once given, so a glyph drawn once keeps its spot for the
/// whole run and adding characters never disturbs the ones on screen.
/// </summary>
internal sealed class GlyphPacker
{
    // A shelf takes glyphs up to this much shorter than itself; shorter ones open a shelf of their own.
    private const float ShelfSlack = 1.3f;

    private readonly List<List<Shelf>> pages = new();

    private sealed class Shelf
    {
        public int Y, Height, X;
    }

    /// <summary>A packer for pages of <paramref name="pageSize"/> × <paramref name="pageSize"/> pixels.</summary>
    public GlyphPacker(int pageSize)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pageSize, 1);
        PageSize = pageSize;
    }

    /// <summary>Side of a page in pixels.</summary>
    public int PageSize { get; }

    /// <summary>Pages opened so far.</summary>
    public int PageCount => pages.Count;

    /// <summary>A place for a <paramref name="width"/> × <paramref name="height"/> bitmap: its page and its top-left
    /// corner. A bitmap larger than a page gets none (false).</summary>
    public bool TryPlace(int width, int height, out int page, out int x, out int y)
    {
        page = x = y = 0;
        if (width < 0 || height < 0 || width > PageSize || height > PageSize) return false;
        for (page = 0; page < pages.Count; page++)
        {
            if (TryPlaceOn(pages[page], width, height, out x, out y)) return true;
        }
        pages.Add(new List<Shelf>());
        return TryPlaceOn(pages[page], width, height, out x, out y);
    }

    private bool TryPlaceOn(List<Shelf> shelves, int width, int height, out int x, out int y)
    {
        foreach (var shelf in shelves)
        {
            if (height <= shelf.Height && height * ShelfSlack >= shelf.Height && shelf.X + width <= PageSize)
            {
                (x, y) = (shelf.X, shelf.Y);
                shelf.X += width;
                return true;
            }
        }
        int top = shelves.Count == 0 ? 0 : shelves[^1].Y + shelves[^1].Height;
        if (top + height > PageSize)
        {
            x = y = 0;
            return false;
        }
        shelves.Add(new Shelf { Y = top, Height = height, X = width });
        (x, y) = (0, top);
        return true;
    }
}
