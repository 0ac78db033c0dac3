/*
 * Tests how FrameChanges decides what has to be drawn again. Compare sets a frame's entries and
 * window look against the frame given before, answers nothing, some areas or everything, and keeps
 * the new frame for the next call. The order of calls inside a test therefore matters: the first
 * Next on a fresh FrameChanges merely lays down the frame that later ones are measured against.
 * Item and Sources build the entries, and Next returns the answer together with the marked areas.
 */
using Sudoku.Engine;
using Sudoku.Engine.Raylib.Rendering;
using Entry = Sudoku.Engine.Raylib.Rendering.FrameChanges.Entry;
using Change = Sudoku.Engine.Raylib.Rendering.FrameChanges.Change;

namespace Sudoku.Desktop.Tests;

public class FrameChangesTests
{
    private static readonly FrameChanges.FrameLook Window = new(540, 960, new Rect(0, 0, 540, 960), Color.black);

    /// <summary>
    /// Builds a square with its lower left corner at x, y, with y pointing up. Without text it is
    /// an image with a texture number; with text the texture is 0, so the two kinds differ in more
    /// than their string.
    /// </summary>
    private static Entry Item(Behaviour source, float x, float y, float size = 40, Color? color = null, string? text = null, uint texture = 1)
    {
        var item = new DrawItem
        {
            kind = text == null ? DrawItemKind.Image : DrawItemKind.Text, source = source, text = text,
            bottomLeft = new(x, y), topLeft = new(x, y + size), topRight = new(x + size, y + size), bottomRight = new(x + size, y),
            color = color ?? Color.white, clip = new Rect(0, 0, 540, 960), uv = new Rect(0, 0, 1, 1), fillAmount = 1,
        };
        return new Entry(item, text == null ? texture : 0, item.bounds);
    }

    /// <summary>
    /// Gives n separate components to serve as the sources of the items. Reusing one from frame to
    /// frame means the same item has changed; a fresh one stands for an item that was not there
    /// before.
    /// </summary>
    private static Behaviour[] Sources(int n) =>
        Enumerable.Range(0, n).Select(i => (Behaviour)new GameObject("item" + i).AddComponent<Image>()).ToArray();

    /// <summary>
    /// The tuple is evaluated from left to right, so Areas is read after Compare has filled it for
    /// this frame.
    /// </summary>
    private static (Change change, IReadOnlyList<Rect> areas) Next(FrameChanges changes, params Entry[] frame)
        => (changes.Compare(Window, frame), changes.Areas);

    [Fact]
    public void A_frame_that_looks_like_the_last_one_needs_no_drawing_and_the_first_one_is_drawn_whole()
    {
        var s = Sources(3);
        var changes = new FrameChanges();
        Entry[] frame = [Item(s[0], 0, 0, 540), Item(s[1], 100, 100), Item(s[2], 300, 500, text: "12:00")];
        Assert.Equal(Change.Everything, Next(changes, frame).change);
        Assert.Equal(Change.Nothing, Next(changes, frame).change);
        // Equal texts are equal looks, whichever string object holds them.
        frame[2] = Item(s[2], 300, 500, text: new string("12:00".ToCharArray()));
        Assert.Equal(Change.Nothing, Next(changes, frame).change);
    }

    [Fact]
    public void A_moving_item_marks_where_it_was_and_where_it_is_and_nothing_else()
    {
        var s = Sources(3);
        var changes = new FrameChanges();
        Next(changes, Item(s[0], 0, 0, 540), Item(s[1], 100, 100), Item(s[2], 400, 800));
        var (change, areas) = Next(changes, Item(s[0], 0, 0, 540), Item(s[1], 200, 100), Item(s[2], 400, 800));
        Assert.Equal(Change.Areas, change);
        Assert.Equal(2, areas.Count);
        // The old place covers 100 to 140 and the new one 200 to 240. Each area must leave out a
        // point of the other, which rules out one big rectangle around both.
        Assert.Contains(areas, a => a.Contains(new(100, 100)) && a.Contains(new(140, 140)) && !a.Contains(new(200, 120)));
        Assert.Contains(areas, a => a.Contains(new(200, 100)) && a.Contains(new(240, 140)) && !a.Contains(new(140, 120)));
        Assert.DoesNotContain(areas, a => a.Contains(new(420, 820)));
    }

    public static TheoryData<string> Changes => new()
    {
        "colour", "text", "texture", "added", "removed", "reordered",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_kind_of_change_of_an_item_marks_its_area(string what)
    {
        var s = Sources(3);
        var changes = new FrameChanges();
        // The text covers 100 to 140 and the picture 120 to 160 in both directions. The point 130,
        // 130 lies in their overlap, so it must be marked whichever of the two changes, and also
        // when they swap order.
        Entry background = Item(s[0], 0, 0, 540), a = Item(s[1], 100, 100, text: "5"), b = Item(s[2], 120, 120);
        Next(changes, background, a, b);
        Entry[] now = what switch
        {
            "colour" => [background, a, Item(s[2], 120, 120, color: Color.red)],
            "text" => [background, Item(s[1], 100, 100, text: "6"), b],
            "texture" => [background, a, Item(s[2], 120, 120, texture: 2)],   // the same sprite uploaded again, sharper
            "added" => [background, a, b, Item(Sources(1)[0], 120, 120)],
            "removed" => [background, a],
            _ => [background, b, a],                                            // the text now drawn under the picture
        };
        var (change, areas) = Next(changes, now);
        Assert.Equal(Change.Areas, change);
        Assert.Contains(areas, r => r.Contains(new(130, 130)));
        // This point is covered by neither small item, so marking it would mean redrawing more
        // than the change needs.
        Assert.DoesNotContain(areas, r => r.Contains(new(400, 800)));
    }

    [Fact]
    public void A_change_over_most_of_the_window_or_of_the_window_itself_draws_everything()
    {
        var s = Sources(2);
        var changes = new FrameChanges();
        Next(changes, Item(s[0], 0, 0, 600), Item(s[1], 10, 10));
        // Inside the window the square covers 540 by 600 of 540 by 960, about 62 percent, so its
        // new colour is enough for a full redraw.
        Assert.Equal(Change.Everything, Next(changes, Item(s[0], 0, 0, 600, color: Color.gray), Item(s[1], 10, 10)).change);
        // The items equal those of the frame before; the new width alone must bring the full
        // redraw, and in the next call the new background alone.
        Assert.Equal(Change.Everything, changes.Compare(Window with { Width = 600 }, [Item(s[0], 0, 0, 600, color: Color.gray), Item(s[1], 10, 10)]));
        Assert.Equal(Change.Everything, changes.Compare(Window with { Width = 600, Background = Color.white },
            [Item(s[0], 0, 0, 600, color: Color.gray), Item(s[1], 10, 10)]));
        // A forgotten frame (a new canvas) is drawn whole even when nothing moved.
        changes.Forget();
        Assert.Equal(Change.Everything, changes.Compare(Window with { Width = 600, Background = Color.white },
            [Item(s[0], 0, 0, 600, color: Color.gray), Item(s[1], 10, 10)]));
    }

    [Fact]
    public void Many_small_changes_far_apart_are_drawn_whole_past_a_dozen_areas()
    {
        var s = Sources(20);
        var changes = new FrameChanges();
        // Lays 20 items of size 10 in five columns and four rows; item 7 stands at 200 + shift,
        // 200. The whole grid moves with the shift.
        Entry[] At(float shift) => s.Select((src, i) => Item(src, (i % 5) * 100 + shift, (i / 5) * 200, 10)).ToArray();
        Next(changes, At(0));
        // Just the last item moves, by 30, which leaves its old and its new place to draw.
        var (few, _) = Next(changes, At(0).Take(19).Append(At(30)[19]).ToArray());
        Assert.Equal(Change.Areas, few);
        // Now all 20 items move, each leaving an old and a new place. Together these are under one
        // percent of the window, so it is their number and not their size that calls for the full
        // redraw.
        Assert.Equal(Change.Everything, Next(changes, At(50)).change);
    }
}
