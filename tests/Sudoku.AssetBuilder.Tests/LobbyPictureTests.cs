/*
 * Checks by drawing that the lobby picture's tiles and stars keep clear of what the game lays over
 * them. The overlay boxes come from the game's own layout constants, converted to picture pixels
 * by OnPicture, so a change in either the layout or the art can fail a test. Each test paints one
 * kind of element alone on a transparent bitmap the size of the picture, then counts the pixels
 * with non-zero alpha and those that fall where they must not.
 */
using SkiaSharp;
using Sudoku.AssetBuilder.Painting;
using LobbyMenus = Sudoku.Game.LobbyMenus;
using PromoArea = Sudoku.Game.PromoArea;
using PuzzleScene = Sudoku.Game.PuzzleScene;
using RecordsObjects = Sudoku.Game.RecordsObjects;

namespace Sudoku.AssetBuilder.Tests;

/// <summary>The lobby picture against the lobby the game lays over it.</summary>
public sealed class LobbyPictureTests
{
    /// <summary>
    /// Single throws unless exactly one sprite has this name, and the type initializer then fails
    /// every test here.
    /// </summary>
    private static readonly (int Width, int Height) Picture = SkyArt.Sprites().Where(s => s.Name == "Lobby_Picture").Select(s => (s.Width, s.Height)).Single();

    /// <summary>A box of the lobby canvas given by its centre (y up from the middle) and size, in pixels of the picture,
    /// which fills the canvas.</summary>
    private static SKRectI OnPicture(System.Numerics.Vector2 centre, System.Numerics.Vector2 size)
    {
        // One scale serves both axes, so the assertion requires picture and canvas to have the
        // same proportions.
        float scale = Picture.Width / PuzzleScene.CanvasSize.X;
        Assert.Equal(scale, Picture.Height / PuzzleScene.CanvasSize.Y);
        float left = PuzzleScene.CanvasSize.X / 2 + centre.X - size.X / 2;
        // Canvas y grows upwards and bitmap y downwards, hence the minus before centre.Y. On a
        // canvas 1000 high, a box 50 high centred at y 100 has its top at 500 - 100 - 25 = 375.
        float top = PuzzleScene.CanvasSize.Y / 2 - centre.Y - size.Y / 2;
        return SKRectI.Round(new SKRect(left * scale, top * scale, (left + size.X) * scale, (top + size.Y) * scale));
    }

    /// <summary>The promotion area: tabs, strip and page dots.</summary>
    private static SKRectI PromotionArea() => OnPicture(PromoArea.AreaPosition, PromoArea.AreaSize);

    /// <summary>The small texts the lobby lays straight on the picture: the database's status line, its upper right
    /// corner inset from the canvas's, and the tagline.</summary>
    public static TheoryData<string> SmallTexts => new() { "status", "tagline" };

    /// <summary>
    /// Half the canvas size is its upper right corner measured from the middle. Adding the inset
    /// gives the text's own upper right corner, and taking off half the text's size gives the
    /// centre OnPicture expects. Any name other than "status" yields the tagline's box.
    /// </summary>
    private static SKRectI SmallText(string name) => name switch
    {
        "status" => OnPicture(PuzzleScene.CanvasSize / 2 + PromoArea.StatusInset - RecordsObjects.StatusSize / 2, RecordsObjects.StatusSize),
        _ => OnPicture(LobbyMenus.TaglinePosition, LobbyMenus.TaglineSize),
    };

    [Fact]
    public void Every_number_tile_shadow_and_all_floats_whole_in_the_picture_and_clear_of_the_promotion_area()
    {
        var area = PromotionArea();
        // Tile sizes are given for a picture 1080 wide, while positions are fractions of the
        // picture: at a width of 2160, a size of 100 is drawn as 200 pixels.
        float s = Picture.Width / 1080f;
        using var bitmap = new SKBitmap(new SKImageInfo(Picture.Width, Picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        Assert.NotEmpty(SkyArt.LobbyTiles);
        foreach (var tile in SkyArt.LobbyTiles)
        {
            // Wiping the bitmap for each tile keeps the previous one's pixels out of this tile's
            // counts.
            canvas.Clear(SKColors.Transparent);
            SkyArt.NumberTile(canvas, Picture.Width * tile.X, Picture.Height * tile.Y, tile.Size * s, tile.Angle, tile.Digit, tile.Color);
            canvas.Flush();

            var pixels = bitmap.GetPixelSpan();
            int painted = 0, underArea = 0, onEdge = 0;
            for (int y = 0; y < Picture.Height; y++)
            {
                for (int x = 0; x < Picture.Width; x++)
                {
                    // Four bytes per pixel with alpha last: pixel x = 2 of row 0 has its alpha at
                    // byte 11. Even a faint shadow pixel counts as painted.
                    if (pixels[(y * Picture.Width + x) * 4 + 3] == 0) continue;
                    painted++;
                    if (area.Contains(x, y)) underArea++;
                    // A tile cut off by the border leaves paint in the outermost pixels, so
                    // touching them counts as being cut.
                    if (x == 0 || y == 0 || x == Picture.Width - 1 || y == Picture.Height - 1) onEdge++;
                }
            }
            // Requiring more than the area of the tile's scaled square keeps the two zero checks
            // below from passing on a tile that was hardly drawn.
            Assert.True(painted > tile.Size * tile.Size * s * s, $"tile {tile.Digit} paints only {painted} pixels");
            Assert.True(underArea == 0, $"tile {tile.Digit}: {underArea} of its pixels lie under the promotion area {area}");
            Assert.True(onEdge == 0, $"tile {tile.Digit} is cut by the picture's edge");
        }
    }

    [Theory]
    [MemberData(nameof(SmallTexts))]
    public void No_star_of_the_lobby_picture_lies_behind_its_small_text(string text)
    {
        var box = SmallText(text);
        using var bitmap = new SKBitmap(new SKImageInfo(Picture.Width, Picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        // Only the stars are drawn, so any pixel that isn't transparent belongs to one.
        SkyArt.LobbyStars(canvas, Picture.Width, Picture.Height);
        canvas.Flush();

        var pixels = bitmap.GetPixelSpan();
        int stars = 0, starred = 0;
        for (int y = 0; y < Picture.Height; y++)
        {
            for (int x = 0; x < Picture.Width; x++)
            {
                if (pixels[(y * Picture.Width + x) * 4 + 3] == 0) continue;
                stars++;
                if (box.Contains(x, y)) starred++;
            }
        }
        // Without a minimum, an empty star field would pass the next check.
        Assert.True(stars > 1000, $"the star field paints only {stars} pixels");
        Assert.True(starred == 0, $"{starred} pixels of stars lie behind the {text} text at {box}");
    }
}
