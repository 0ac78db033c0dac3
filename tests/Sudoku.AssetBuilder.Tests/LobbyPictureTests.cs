using SkiaSharp;
using Sudoku.AssetBuilder.Painting;
using PromoArea = Sudoku.Game.PromoArea;
using PuzzleScene = Sudoku.Game.PuzzleScene;

namespace Sudoku.AssetBuilder.Tests;

/// <summary>The lobby picture against the lobby the game lays over it.</summary>
public sealed class LobbyPictureTests
{
    private static readonly (int Width, int Height) Picture = SkyArt.Sprites().Where(s => s.Name == "Lobby_Picture").Select(s => (s.Width, s.Height)).Single();

    /// <summary>The promotion area (tabs, strip and page dots) in pixels of the picture, which fills the canvas.</summary>
    private static SKRectI PromotionArea()
    {
        float scale = Picture.Width / PuzzleScene.CanvasSize.X;
        Assert.Equal(scale, Picture.Height / PuzzleScene.CanvasSize.Y);
        float left = PuzzleScene.CanvasSize.X / 2 + PromoArea.AreaPosition.X - PromoArea.AreaSize.X / 2;
        float top = PuzzleScene.CanvasSize.Y / 2 - PromoArea.AreaPosition.Y - PromoArea.AreaSize.Y / 2;
        return SKRectI.Floor(new SKRect(left * scale, top * scale, (left + PromoArea.AreaSize.X) * scale, (top + PromoArea.AreaSize.Y) * scale));
    }

    [Fact]
    public void Every_number_tile_shadow_and_all_floats_whole_in_the_picture_and_clear_of_the_promotion_area()
    {
        var area = PromotionArea();
        float s = Picture.Width / 1080f;
        using var bitmap = new SKBitmap(new SKImageInfo(Picture.Width, Picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        Assert.NotEmpty(SkyArt.LobbyTiles);
        foreach (var tile in SkyArt.LobbyTiles)
        {
            canvas.Clear(SKColors.Transparent);
            SkyArt.NumberTile(canvas, Picture.Width * tile.X, Picture.Height * tile.Y, tile.Size * s, tile.Angle, tile.Digit, tile.Color);
            canvas.Flush();

            var pixels = bitmap.GetPixelSpan();
            int painted = 0, underArea = 0, onEdge = 0;
            for (int y = 0; y < Picture.Height; y++)
            {
                for (int x = 0; x < Picture.Width; x++)
                {
                    if (pixels[(y * Picture.Width + x) * 4 + 3] == 0) continue;
                    painted++;
                    if (area.Contains(x, y)) underArea++;
                    if (x == 0 || y == 0 || x == Picture.Width - 1 || y == Picture.Height - 1) onEdge++;
                }
            }
            Assert.True(painted > tile.Size * tile.Size * s * s, $"tile {tile.Digit} paints only {painted} pixels");
            Assert.True(underArea == 0, $"tile {tile.Digit}: {underArea} of its pixels lie under the promotion area {area}");
            Assert.True(onEdge == 0, $"tile {tile.Digit} is cut by the picture's edge");
        }
    }
}
