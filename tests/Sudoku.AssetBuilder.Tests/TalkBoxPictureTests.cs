using SkiaSharp;
using Sudoku.AssetBuilder.Catalog;
using Sudoku.AssetBuilder.Painting;
using BossCanvas = Sudoku.Game.BossCanvas;
using PuzzleInputObjects = Sudoku.Game.PuzzleInputObjects;
using PuzzleScene = Sudoku.Game.PuzzleScene;
using SpriteNames = Sudoku.Game.SpriteNames;
using TalkBox = Sudoku.Game.TalkBox;

namespace Sudoku.AssetBuilder.Tests;

/// <summary>The story's dialogue box against the keypad it lies over during a boss's conversation.</summary>
public sealed class TalkBoxPictureTests
{
    /// <summary>Interface art is painted at 3 pixels per canvas unit.</summary>
    private const float PixelsPerUnit = 3f;

    private static SpriteAsset Sprite(string name)
        => StoryArt.Sprites().Concat(ControlArt.Sprites()).Single(s => s.Name == name);

    /// <summary>Paints <paramref name="sprite"/> on a clear bitmap of its size.</summary>
    private static SKBitmap Paint(SpriteAsset sprite)
    {
        var bitmap = new SKBitmap(new SKImageInfo(sprite.Width, sprite.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        sprite.Paint(canvas, sprite.Width, sprite.Height);
        canvas.Flush();
        return bitmap;
    }

    private static byte Alpha(SKBitmap bitmap, int x, int y)
        => x < 0 || y < 0 || x >= bitmap.Width || y >= bitmap.Height ? (byte)0 : bitmap.GetPixelSpan()[(y * bitmap.Width + x) * 4 + 3];

    [Fact]
    public void The_dialogue_box_picture_is_painted_at_the_size_the_box_is_laid_out_with()
    {
        var box = Sprite(SpriteNames.DialogueBox);
        Assert.Equal(TalkBox.Size.X * PixelsPerUnit, box.Width);
        Assert.Equal(TalkBox.Size.Y * PixelsPerUnit, box.Height);
    }

    /// <summary>Every painted pixel of every keypad key, shadow included, lies under the opaque card of the boss's
    /// dialogue box: no rim of a key shows beside the box while the boss talks.</summary>
    [Fact]
    public void No_keypad_key_peeks_out_beside_the_bosses_dialogue_box()
    {
        using var box = Paint(Sprite(SpriteNames.DialogueBox));
        var boxCentre = BossCanvas.TalkBoxPosition;
        var size = TalkBox.Size;
        int keyPixels = 0, uncovered = 0;
        for (int d = 1; d <= 9; d++)
        {
            using var key = Paint(Sprite(SpriteNames.Keypad(d)));
            var keyCentre = PuzzleScene.KeypadPosition + new System.Numerics.Vector2((d - 5) * PuzzleInputObjects.KeyPitch, 0);
            var keySize = PuzzleInputObjects.KeySize;
            for (int y = 0; y < key.Height; y++)
            {
                for (int x = 0; x < key.Width; x++)
                {
                    if (Alpha(key, x, y) == 0) continue;
                    keyPixels++;
                    // The pixel's centre in canvas units (y up), then in pixels of the box picture.
                    float cx = keyCentre.X - keySize.X / 2 + (x + 0.5f) / key.Width * keySize.X;
                    float cy = keyCentre.Y + keySize.Y / 2 - (y + 0.5f) / key.Height * keySize.Y;
                    int bx = (int)MathF.Floor((cx - (boxCentre.X - size.X / 2)) / size.X * box.Width);
                    int by = (int)MathF.Floor(((boxCentre.Y + size.Y / 2) - cy) / size.Y * box.Height);
                    if (Alpha(box, bx, by) < 255) uncovered++;
                }
            }
        }
        Assert.True(keyPixels > 9 * 1000, $"the keys paint only {keyPixels} pixels");
        Assert.True(uncovered == 0, $"{uncovered} painted pixels of the keypad show beside the dialogue box");
    }
}
