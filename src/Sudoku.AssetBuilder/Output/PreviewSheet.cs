/*
 * Composes two 1080 × 1920 mock screens side by side from already rendered sprites and returns
 * them as one PNG. Render first wraps the pixel arrays as images keyed by sprite name, then
 * PuzzleScreen fills the left half and StoryMap the right, both placing pictures through Put.
 * Later calls cover earlier ones, so the order of the Put calls is the layering. The names are
 * plain strings that must match the sprites passed in, so renaming a sprite means changing it here
 * too.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Sudoku.AssetBuilder.Catalog;
using Sudoku.AssetBuilder.Painting;

namespace Sudoku.AssetBuilder.Output;

/// <summary>
/// Mock-ups of the puzzle screen and a stretch of the story map, laid out from the finished
/// sprites the way the scenes use them, to judge the art in context. Not part of the game's output.
/// </summary>
internal static class PreviewSheet
{
    public static byte[] Render(IReadOnlyList<(SpriteAsset Sprite, byte[] Rgba)> pictures)
    {
        var images = new Dictionary<string, SKImage>(StringComparer.Ordinal);
        foreach (var (sprite, rgba) in pictures)
        {
            var info = new SKImageInfo(sprite.Width, sprite.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
            try
            {
                // FromPixelCopy takes its own copy of the pixels, so the array can be unpinned
                // straight away while the image lives on until the end of Render.
                images[sprite.Name] = SKImage.FromPixelCopy(info, handle.AddrOfPinnedObject(), info.RowBytes);
            }
            finally
            {
                handle.Free();
            }
        }

        const int w = 1080;
        const int h = 1920;
        // Two screens and a 40-pixel gutter: 2200 pixels wide.
        var sheet = new SKImageInfo(w * 2 + 40, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(sheet);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Black);
        PuzzleScreen(canvas, images);
        canvas.Save();
        // Moves the origin to x = 1120 so StoryMap can use coordinates from 0 to 1080. The clip
        // follows the translation because its rectangle is given in those shifted coordinates; it
        // keeps wide art out of the gutter.
        canvas.Translate(w + 40, 0);
        canvas.ClipRect(new SKRect(0, 0, w, h));
        StoryMap(canvas, images);
        canvas.Restore();

        using var snapshot = surface.Snapshot();
        var pixels = new byte[sheet.Width * sheet.Height * 4];
        var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            snapshot.ReadPixels(new SKImageInfo(sheet.Width, sheet.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), pin.AddrOfPinnedObject(), sheet.Width * 4, 0, 0);
        }
        finally
        {
            pin.Free();
            // The images are released after drawing and read-back are over, since Put looks them
            // up throughout both screens.
            foreach (var image in images.Values)
            {
                image.Dispose();
            }
        }

        return PngEncoder.Encode(sheet.Width, sheet.Height, pixels);
    }

    /// <summary>
    /// Draws a picture centred on (cx, cy), so scaling does not move its middle. An unknown name
    /// throws KeyNotFoundException instead of leaving a gap.
    /// </summary>
    private static void Put(SKCanvas canvas, Dictionary<string, SKImage> images, string name, float cx, float cy, float scale = 1)
    {
        var image = images[name];
        var rect = SKRect.Create(cx - image.Width * scale / 2, cy - image.Height * scale / 2, image.Width * scale, image.Height * scale);
        canvas.DrawImage(image, rect, new SKSamplingOptions(SKCubicResampler.Mitchell));
    }

    private static void PuzzleScreen(SKCanvas canvas, Dictionary<string, SKImage> images)
    {
        Put(canvas, images, "Background_Galaxy", 540, 960);
        Put(canvas, images, "Button_Home", 80, 90);
        Put(canvas, images, "Button_Pause", 1000, 90);
        Put(canvas, images, "Character_Happy", 540, 150, 0.7f);
        Put(canvas, images, "Icon_Heart", 180, 205);
        Put(canvas, images, "Stage_Num02", 235, 205);
        Put(canvas, images, "Icon_Bulb", 860, 205);
        Put(canvas, images, "Stage_Num03", 915, 205);
        var timer = "12:07";
        for (var i = 0; i < timer.Length; i++)
        {
            // Five characters 42 pixels apart run from x = 455 to 623, centred on 539. A colon
            // gets its own sprite name, and a digit is appended to the prefix.
            Put(canvas, images, timer[i] == ':' ? "Timer_Colon" : $"Timer_{timer[i]}", 455 + i * 42, 270);
        }

        // The 992-pixel frame leaves (1080 - 992) / 2 = 44 pixels on either side.
        var left = (1080 - BoardArt.FrameWidth) / 2f;
        const float top = 320;
        Put(canvas, images, "Board_Frame", 540, top + BoardArt.FrameHeight / 2f);
        // The 81 cells row by row from the top left, with '0' for an empty one.
        var givens = "530070000600195000098000060800060003400803001700020006060000280000419005000080079";
        // Cell indices (row × 9 + column) drawn as player entries, all showing a 6. They sit on
        // empty givens, and 40 is the focused cell at row 4, column 4.
        var answered = new HashSet<int> { 2, 5, 11, 40, 58 };
        var wrong = 22;
        const int focusRow = 4;
        const int focusColumn = 4;
        for (var r = 0; r < 9; r++)
        {
            for (var c = 0; c < 9; c++)
            {
                // Centre of the cell, built from the same pitch constants that BoardArt.Frame uses
                // for its lines, so digits and grid stay aligned. Column 0 gives 44 + 18 + 53.06 =
                // 115.06.
                var x = left + BoardArt.Border + (c + 0.5f) * BoardArt.PitchX * BoardArt.PixelsPerUnit;
                var y = top + BoardArt.Border + (r + 0.5f) * BoardArt.PitchY * BoardArt.PixelsPerUnit;
                var index = r * 9 + c;
                var digit = answered.Contains(index) ? '6' : givens[index];
                // The first match wins: conflict, focus, same digit as the focus, then the focused
                // row or column. Index 31 holds a 6 in the focused column and therefore turns
                // blue, not yellow; null leaves the frame's own box colour visible.
                var background = index == wrong ? "Cell_Red" : r == focusRow && c == focusColumn ? "Cell_Blue" : digit == '6' ? "Cell_Blue" : r == focusRow || c == focusColumn ? "Cell_Yellow" : null;
                if (background is not null)
                {
                    // At 1.04 the 102 × 96 card becomes about 106.1 × 99.8 pixels, nearly the
                    // whole cell pitch of 106.125 × 99.75.
                    Put(canvas, images, background, x, y, 1.04f);
                }

                // Cell 30 is empty in the givens, so the cover appears without a digit on top.
                if (index == 30)
                {
                    Put(canvas, images, "Cell_NoteCover", x, y, 1.04f);
                }

                if (digit != '0')
                {
                    // Entries and givens use different glyph sets; a given 5 resolves to
                    // "_NumberPenal_05".
                    var set = answered.Contains(index) ? "B_NumberPenal_" : "_NumberPenal_";
                    Put(canvas, images, $"{set}0{digit}", x, y, 1.04f);
                }
            }
        }

        const float keyY = 1380;
        for (var d = 1; d <= 9; d++)
        {
            // Nine keys 117 pixels apart run from x = 72 to 1008, leaving equal distances to both
            // screen edges.
            Put(canvas, images, $"Keypad_{d}", 72 + (d - 1) * 117, keyY);
        }

        Put(canvas, images, "NoteSwitch_On", 300, 1560);
        Put(canvas, images, "Button_Hint", 780, 1560);
        // A shrunken result panel comes first so that the stars and the button land on top of it.
        Put(canvas, images, "Panel_Result", 540, 1760, 0.35f);
        Put(canvas, images, "Star_Filled", 490, 1740, 0.35f);
        Put(canvas, images, "Star_Filled", 540, 1730, 0.35f);
        Put(canvas, images, "Star_Empty", 590, 1740, 0.35f);
        Put(canvas, images, "Button_Mint", 540, 1820, 0.5f);
        Put(canvas, images, "Slider_Background", 200, 1860, 0.5f);
        Put(canvas, images, "Slider_Fill", 170, 1860, 0.4f);
        Put(canvas, images, "Slider_Handle", 290, 1860, 0.5f);
    }

    private static void StoryMap(SKCanvas canvas, Dictionary<string, SKImage> images)
    {
        Put(canvas, images, "Background_Galaxy", 540, 960);
        const float scale = StageMapArt.PixelsPerUnit;
        const float baseX = 540;
        const float baseY = 1900;
        for (var i = 0; i < 3; i++)
        {
            // The map grows upwards while canvas y grows downwards, so segment i ends 232 units
            // higher than the one before. Offsets given in map units are multiplied by scale; the
            // few bare numbers are pixels.
            var segmentBottom = baseY - i * 232 * scale;
            Put(canvas, images, "Stage_Road", baseX, segmentBottom - StageMapArt.RoadHeight / 2f);
            Put(canvas, images, "Road_Deco_Planet", baseX - 110 * scale + (i % 2) * 10, segmentBottom - 80 * scale);
            Put(canvas, images, "Road_Deco_Stars", baseX + 100 * scale, segmentBottom - 160 * scale);
        }

        var props = new[] { "StageSide_Baduk", "StageSide_Blackhole", "StageSide_Card", "StageSide_Catplanet", "StageSide_Marjoug", "StageSide_Satellite", "StageSide_부유석_1", "StageSide_부유석_2", "StageSide_부유석_3", "StageSide_부유석_4", "StageSide_부유석_5" };
        for (var i = 0; i < props.Length; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            // Props alternate left and right, at 130, 145 or 160 units from the road's middle and
            // 56 units apart in height: the first is at -130, the second at +145.
            Put(canvas, images, props[i], baseX + side * (130 + (i % 3) * 15) * scale, baseY - (40 + i * 56) * scale);
        }

        // Sideways sway of the path in units, repeating after eight stages, so stage 9 is back in
        // the middle like stage 1.
        var offsets = new[] { 0, 21, 42, 21, 0, -21, -42, -21 };
        var bosses = new Dictionary<int, string> { [10] = "BossStage1_TeddyBear_Button", [20] = "BossStage2_Rhinoceros_Button" };
        for (var i = 0; i < 22; i++)
        {
            var n = i + 1;
            var x = baseX + offsets[i % 8] * scale;
            var y = baseY - i * 29 * scale;
            // Bosses are keyed by the stage number counted from 1. The continue skips the ordinary
            // button, number, marks and lock.
            if (bosses.TryGetValue(n, out var boss))
            {
                Put(canvas, images, boss, x, y - 8, 1.1f);
                Put(canvas, images, "Stage_LabelBoss", x, y - 60);
                continue;
            }

            Put(canvas, images, n < 8 ? "StageButton_Cleared" : "StageButton_Normal", x, y);
            if (n < 10)
            {
                Put(canvas, images, $"StageNumber_{n}", x, y - 4);
            }
            else
            {
                // Two digits sit 15 pixels either side of the centre: stage 12 draws 1 on the left
                // and 2 on the right.
                Put(canvas, images, $"StageNumber_{n / 10}", x - 15, y - 4);
                Put(canvas, images, $"StageNumber_{n % 10}", x + 15, y - 4);
            }

            if (n < 8)
            {
                // Varies the sample between one and three marks, filled from the left: stage 1
                // gets two, stage 2 three and stage 3 one.
                for (var m = 0; m < (n % 3) + 1; m++)
                {
                    Put(canvas, images, "Reward_Mark", x - 30 + m * 30, y + 40, 0.6f);
                }
            }
            else if (n > 9)
            {
                // Stages 8 and 9 get neither marks nor a lock, which shows the plain open button;
                // the lock is drawn over the number.
                Put(canvas, images, "Stage_Lock", x, y);
            }
        }

        // Drawn last so the fog covers the upper end of the path.
        Put(canvas, images, "Story_Fog", 540, 120, 1.8f);
    }
}
