/*
 * Checks how ScrollRect moves its content by drag, inertia, wheel, normalized position and a
 * linked scrollbar, and what holds it at the ends. MakeScrollView builds the view; the tests feed
 * pointer input, run frames and read the content's vertical position through Y. That position
 * grows as the content moves up: 0 shows the top, and the content height minus the view's 400
 * shows the bottom. Pointer offsets given in pixels count double in units, so 100 px of drag move
 * the content by 200.
 */
using Sudoku.Engine.Hosting;

namespace Sudoku.Engine.Tests.UI;

/// <summary>
/// Input and the frame loop are shared statics, hence the common collection, which keeps these
/// tests from running in parallel with each other.
/// </summary>
[Collection("Runtime")]
public sealed class ScrollRectTests
{
    /// <summary>A vertical scroll view of 400 × 400 units (200 px) at the canvas centre, its content 400 wide and
    /// <paramref name="height"/> tall hanging from the view's top: y 0 shows the top, y height − 400 the bottom.</summary>
    private static ScrollRect MakeScrollView(ScrollRect.MovementType type, bool inertia, float height = 1200)
    {
        var canvas = UiScene.Canvas();
        var view = UiScene.Image("Scroll View", canvas.transform, Vector2.Zero, new Vector2(400, 400));
        view.gameObject.AddComponent<RectMask2D>();
        var content = UiScene.Rect("Content", view.transform, Vector2.Zero, new Vector2(400, height));
        // Anchor and pivot at the top centre make anchoredPosition.Y the distance from the view's
        // top to the content's top, which the limits used below rely on.
        content.anchorMin = content.anchorMax = content.pivot = new Vector2(0.5f, 1f);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        scroll.movementType = type;
        scroll.inertia = inertia;
        return scroll;
    }

    private static float Y(ScrollRect s) => s.content!.anchoredPosition.Y;

    /// <summary>
    /// Runs one gesture for the three movement types. They agree inside the content and differ only
    /// once the second drag asks for -200, which is 200 - 400.
    /// </summary>
    [Theory]
    [InlineData(ScrollRect.MovementType.Clamped)]
    [InlineData(ScrollRect.MovementType.Elastic)]
    [InlineData(ScrollRect.MovementType.Unrestricted)]
    public void A_drag_moves_the_content_with_the_pointer_and_the_ends_hold_by_movement_type(ScrollRect.MovementType type)
    {
        using var host = new HeadlessHost();
        var scroll = MakeScrollView(type, inertia: false);
        var from = UiScene.Px(0, 0);

        // Up by 100 px = 200 units, well inside the content: it follows exactly, x untouched.
        UiScene.Press(host, from);
        // The extra 7 px sideways show that a view with horizontal off ignores that axis.
        UiScene.MoveTo(host, from, from + new Vector2(7, 100), 10);
        Assert.Equal(200f, Y(scroll), 3);
        Assert.Equal(0f, scroll.content!.anchoredPosition.X);
        UiScene.Release(host);
        host.RunFrames(5);
        Assert.Equal(200f, Y(scroll), 3);

        // Down by 200 px = 400 units: 200 past the top end.
        UiScene.Press(host, from);
        UiScene.MoveTo(host, from, from - new Vector2(0, 200), 10);
        float pulled = Y(scroll);
        UiScene.Release(host);
        // Release has already run a frame, so for Elastic this is the first step of the way back:
        // closer to 0 than the pulled position, but not there yet.
        float afterOneFrame = Y(scroll);
        host.RunFrames(60);
        switch (type)
        {
            case ScrollRect.MovementType.Clamped:
                Assert.Equal(0f, pulled);
                Assert.Equal(0f, Y(scroll));
                break;
            case ScrollRect.MovementType.Elastic:
                Assert.InRange(pulled, -150f, -40f);      // pulled past the end, against growing resistance
                Assert.InRange(afterOneFrame, pulled + 1f, -5f); // springs back over several frames, not at once
                Assert.Equal(0f, Y(scroll), 2);
                break;
            default:
                Assert.Equal(-200f, pulled, 3);
                Assert.Equal(-200f, Y(scroll), 3);
                break;
        }
    }

    /// <summary>
    /// Sets the position directly, without any drag, so the return comes from the per-frame update
    /// alone. With 1200 units of content in a 400-unit view the end is 800. The velocity must be
    /// exactly zero, not just small.
    /// </summary>
    [Fact]
    public void The_elastic_bottom_end_springs_back_to_the_last_position_that_shows_content()
    {
        using var host = new HeadlessHost();
        var scroll = MakeScrollView(ScrollRect.MovementType.Elastic, inertia: true);
        scroll.content!.anchoredPosition = new Vector2(0, 1000); // 200 past the bottom end (800)
        host.RunFrames(60);
        Assert.Equal(800f, Y(scroll), 2);
        Assert.Equal(Vector2.Zero, scroll.velocity);
    }

    /// <summary>
    /// The drag covers 200 units in 5 steps. Without inertia the content stays at 200; with it the
    /// content moves on, still gains distance after 10 frames, and stops before the bottom end at
    /// 6000 - 400 = 5600, so that friction and not the end has halted it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_inertia_the_content_coasts_after_release_and_comes_to_rest(bool inertia)
    {
        using var host = new HeadlessHost();
        var scroll = MakeScrollView(ScrollRect.MovementType.Elastic, inertia, height: 6000);
        host.Drag(UiScene.Px(0, -100), UiScene.Px(0, 100), steps: 5); // 200 units in 5 frames, released at once
        float released = Y(scroll); // the release frame already coasts
        if (inertia) Assert.True(released > 200f, $"no coasting in the release frame: {released}");
        else Assert.Equal(200f, released, 3);

        host.RunFrames(10);
        float coasting = Y(scroll);
        host.RunFrames(400);
        float rest = Y(scroll);
        host.RunFrames(10);

        if (inertia)
        {
            Assert.True(coasting > released + 100, $"coasted from {released} only to {coasting}");
            Assert.True(rest > coasting, $"still slowing down: {coasting} then {rest}");
            Assert.True(rest < 5600, "coasting must slow down");
        }
        else
        {
            Assert.Equal(released, coasting);
            Assert.Equal(released, rest);
        }
        // Exact equality after ten more frames: the content must really stop, not creep on by tiny
        // amounts.
        Assert.Equal(rest, Y(scroll));
        Assert.Equal(Vector2.Zero, scroll.velocity);
    }

    /// <summary>
    /// Three frames after release the content is still coasting. The position is read after the
    /// press frame and must not change while the button is held, which shows that the press itself
    /// stops the motion, without a drag.
    /// </summary>
    [Fact]
    public void A_press_stops_a_coasting_content()
    {
        using var host = new HeadlessHost();
        var scroll = MakeScrollView(ScrollRect.MovementType.Elastic, inertia: true, height: 6000);
        host.Drag(UiScene.Px(0, -100), UiScene.Px(0, 100), steps: 5);
        host.RunFrames(3);
        UiScene.Press(host, UiScene.Px(0, 0));
        float held = Y(scroll);
        host.RunFrames(10);
        Assert.Equal(held, Y(scroll));
        UiScene.Release(host);
    }

    /// <summary>
    /// The button handles the press but not the drag, so the drag goes up to the scroll view and
    /// the click is cancelled.
    /// </summary>
    [Fact]
    public void A_drag_that_starts_on_a_button_in_the_view_scrolls_and_does_not_click()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        var scroll = MakeScrollView(ScrollRect.MovementType.Clamped, inertia: false);
        var button = UiScene.Button("Stage 1", scroll.content!, new Vector2(0, -200), new Vector2(300, 150), clicks);
        // Anchored to the content's top, the button's centre lies 200 units below it, which is the
        // middle of the view and therefore Px(0, 0).
        button.GetComponent<RectTransform>()!.anchorMin = button.GetComponent<RectTransform>()!.anchorMax = new Vector2(0.5f, 1f);
        var label = UiScene.Rect("Label", button.transform, Vector2.Zero, new Vector2(200, 60)).gameObject.AddComponent<Text>();
        label.text = "1";
        host.RunFrames(1);
        var onButton = UiScene.Px(0, 0);
        Assert.Equal(onButton, host.ScreenPointOf(button.gameObject));

        UiScene.Press(host, onButton);
        Assert.True(button.isPressed);
        UiScene.MoveTo(host, onButton, onButton + new Vector2(0, 60), 6);
        Assert.False(button.isPressed); // the scroll view took the press over
        UiScene.Release(host);

        Assert.Empty(clicks);
        // The 60 px of pointer travel are 120 units. The button's top edge is then at 195, still
        // inside the view's 200, so the click below can reach it.
        Assert.Equal(120f, Y(scroll), 3);

        host.Click(button.gameObject); // a plain click still works where the button is now
        Assert.Equal(new[] { "Stage 1" }, clicks);
    }

    /// <summary>
    /// One wheel step is worth 50 units here: -2 moves the content to 100, and 5 back would give
    /// -150 but ends at 0, even though the view is elastic.
    /// </summary>
    [Fact]
    public void The_wheel_scrolls_within_the_ends_and_listeners_see_the_normalized_position()
    {
        using var host = new HeadlessHost();
        var scroll = MakeScrollView(ScrollRect.MovementType.Elastic, inertia: true);
        var positions = new List<float>();
        scroll.onValueChanged.AddListener(p => positions.Add(p.Y));
        host.RunFrames(1);
        Assert.Equal(1f, scroll.verticalNormalizedPosition); // top shown

        host.ScrollAt(UiScene.Px(0, 0), -2); // towards the user: further down the content
        Assert.Equal(100f, Y(scroll), 3);
        host.ScrollAt(UiScene.Px(0, 0), 5);  // back up, but not past the top
        Assert.Equal(0f, Y(scroll), 3);
        host.ScrollAt(UiScene.Px(0, 400), -2); // outside the view: nothing scrolls
        Assert.Equal(0f, Y(scroll), 3);

        scroll.verticalNormalizedPosition = 0f;
        Assert.Equal(800f, Y(scroll), 3);
        host.RunFrames(1);
        // One entry per real change: 0.875 after the first wheel turn, 1 back at the top, 0 after
        // the assignment. Neither the first frame nor the turn outside the view adds one.
        Assert.Equal(new[] { 1f - 100f / 800f, 1f, 0f }, positions.Select(p => MathF.Round(p, 4)));
    }

    /// <summary>
    /// Follows the link in both directions: content to scrollbar at the start and end, handle to
    /// content in between. The handle's size is the visible share, 400 / 1200, and value 1 means
    /// the top.
    /// </summary>
    [Fact]
    public void A_linked_scrollbar_shows_the_position_and_dragging_its_handle_scrolls()
    {
        using var host = new HeadlessHost();
        var scroll = MakeScrollView(ScrollRect.MovementType.Clamped, inertia: false);
        var track = UiScene.Image("Scrollbar", scroll.transform.parent!, new Vector2(300, 0), new Vector2(40, 400));
        var area = UiScene.Rect("Sliding Area", track.transform, Vector2.Zero, Vector2.Zero);
        area.StretchToParent();
        var handle = UiScene.Image("Handle", area, Vector2.Zero, Vector2.Zero).rectTransform!;
        // With no size of its own the handle is spanned by its anchors alone, so anchorMin.Y is
        // directly the start of the handle along the track.
        handle.sizeDelta = Vector2.Zero;
        var bar = track.gameObject.AddComponent<Scrollbar>();
        bar.direction = Scrollbar.Direction.BottomToTop;
        bar.handleRect = handle;
        scroll.verticalScrollbar = bar;
        host.RunFrames(1);

        Assert.Equal(1f / 3f, bar.size, 4);
        Assert.Equal(1f, bar.value);
        Assert.Equal(2f / 3f, handle.anchorMin.Y, 4);

        // Grab the handle's centre (133 units up the track) and pull it 200 units down: the handle's start goes
        // from 2/3 to 1/6 of the track, a quarter of the way up its free length.
        var grab = UiScene.Px(300, 400f / 3f);
        UiScene.Press(host, grab);
        UiScene.MoveTo(host, grab, grab - new Vector2(0, 100), 4);
        UiScene.Release(host);
        Assert.Equal(0.25f, bar.value, 3);
        // A value of 0.25 leaves three quarters of the 800-unit range above the view: 0.75 × 800 =
        // 600.
        Assert.Equal(600f, Y(scroll), 2);

        scroll.content!.anchoredPosition = new Vector2(0, 800);
        host.RunFrames(1);
        Assert.Equal(0f, bar.value, 4);
    }
}
