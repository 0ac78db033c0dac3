/*
 * Checks which object receives a pointer event and in what order the events arrive. Tests build
 * overlapping elements under a fresh HeadlessHost, feed clicks, moves and button changes through
 * the host, UiScene or Input, run frames so the event system handles them, then compare the names
 * collected in a list by buttons or probes. Hits are found on raycast targets, and a handler is
 * then sought from the hit object up through its parents. Input, EventSystem and the raycaster
 * registry are reached statically, which is why the class shares the "Runtime" collection.
 */
using Sudoku.Engine.Hosting;

namespace Sudoku.Engine.Tests.UI;

[Collection("Runtime")]
public sealed class EventDeliveryTests
{
    [Fact]
    public void A_click_goes_to_the_topmost_raycast_target_only()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        // The higher canvas is created first: sorting order, not creation, puts it on top.
        var high = UiScene.Canvas("High", order: 5);
        var low = UiScene.Canvas("Low", order: 0);
        UiScene.Button("Under", low.transform, Vector2.Zero, new Vector2(500, 300), clicks);
        var cover = UiScene.Button("Cover", low.transform, new Vector2(100, 0), new Vector2(300, 300), clicks);
        var top = UiScene.Button("Top", high.transform, new Vector2(200, 0), new Vector2(100, 100), clicks);

        // In canvas units Under spans x -250 to 250, Cover -50 to 250 and Top 150 to 250, so each
        // click point has a different topmost button.
        host.ClickAt(UiScene.Px(200, 0));   // all three overlap here
        host.ClickAt(UiScene.Px(20, 0));    // Under and Cover overlap: the later sibling is on top
        host.ClickAt(UiScene.Px(-120, 0));  // only Under
        Assert.Equal(new[] { "Top", "Cover", "Under" }, clicks);

        clicks.Clear();
        top.targetGraphic!.raycastTarget = false;   // the pointer passes through to what lies below
        // The two buttons are taken out in different ways, one through its graphic and one through
        // a group; both must let the click fall through to Under.
        cover.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        host.ClickAt(UiScene.Px(200, 0));
        Assert.Equal(new[] { "Under" }, clicks);
    }

    [Fact]
    public void Click_of_the_headless_host_refuses_covered_and_inactive_objects()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        var canvas = UiScene.Canvas();
        var a = UiScene.Button("A", canvas.transform, Vector2.Zero, new Vector2(200, 200), clicks);
        var panel = UiScene.Image("Panel", canvas.transform, Vector2.Zero, new Vector2(600, 600));
        var label = UiScene.Rect("Label", a.transform, Vector2.Zero, new Vector2(50, 50)).gameObject.AddComponent<Text>();
        label.text = "go";

        // Panel is a later sibling and covers A. The host throws rather than clicking whatever is
        // on top, and the clicks list must stay untouched.
        var covered = Assert.Throws<InvalidOperationException>(() => host.Click(a.gameObject));
        Assert.Contains("'Canvas/A' is covered", covered.Message);
        Assert.Contains("'Canvas/Panel'", covered.Message);

        panel.gameObject.SetActive(false);
        host.Click(a.gameObject); // its own child text is the topmost target: still a click on the button
        Assert.Equal(new[] { "A" }, clicks);

        a.gameObject.SetActive(false);
        var inactive = Assert.Throws<InvalidOperationException>(() => host.Click(a.gameObject));
        Assert.Contains("inactive", inactive.Message);
        Assert.Equal(new[] { "A" }, clicks);
    }

    [Fact]
    public void Press_drag_release_and_click_go_to_the_nearest_handler_up_the_parents()
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        // Neither Outer nor Middle has a graphic, so only Leaf can be hit. Outer gets its events
        // because the search climbs past Middle, which has no handler.
        var outer = UiScene.Rect("Outer", canvas.transform, Vector2.Zero, new Vector2(600, 600)).gameObject.AddComponent<EventProbe>();
        var middle = UiScene.Rect("Middle", outer.transform, Vector2.Zero, new Vector2(400, 400));
        UiScene.Image("Leaf", middle, Vector2.Zero, new Vector2(200, 200));
        var start = UiScene.Px(0, 0);
        host.RunFrames(1);
        // Drops whatever the first frame logged, so that the list starts with the press.
        outer.log.Clear();

        // Under the threshold (4 px): a plain click.
        UiScene.Press(host, start);
        // The move is exactly 4 px, which pins the boundary: a drag needs more than the threshold.
        UiScene.MoveTo(host, start, start + new Vector2(4, 0), 2);
        UiScene.Release(host);
        Assert.Equal(new[] { "Outer:Down(Left)", "Outer:Up(Left)", "Outer:Click(Left)" }, outer.log.Where(e => !e.Contains("Enter")));

        // Past it: the drag begins and follows; the press target is the drag target, so the click still comes.
        outer.log.Clear();
        UiScene.Press(host, start);
        // Three steps of 10 px: the first already passes the threshold, so it gives BeginDrag and
        // a Drag, and the other two give one Drag each.
        UiScene.MoveTo(host, start, start + new Vector2(30, 0), 3);
        host.RunFrames(2); // holding still sends no drag events
        UiScene.Release(host);
        // The release sends Up, then Click, then EndDrag, and the order is part of the check.
        Assert.Equal(new[]
        {
            "Outer:Down(Left)", "Outer:BeginDrag(Left)", "Outer:Drag(Left)", "Outer:Drag(Left)", "Outer:Drag(Left)",
            "Outer:Up(Left)", "Outer:Click(Left)", "Outer:EndDrag(Left)",
        }, outer.log);

        // Right and middle buttons click, even after moving, but never drag.
        outer.log.Clear();
        host.ClickAt(start, 1);
        // The middle button is fed by hand so that the pointer can move 40 px while it is held,
        // far enough to start a drag with the left button.
        Input.FeedPointer(start);
        Input.FeedMouseButton(2, true);
        host.RunFrames(1);
        UiScene.MoveTo(host, start, start + new Vector2(40, 0), 2);
        Input.FeedMouseButton(2, false);
        host.RunFrames(1);
        Assert.Equal(new[] { "Outer:Down(Right)", "Outer:Up(Right)", "Outer:Click(Right)", "Outer:Down(Middle)", "Outer:Up(Middle)", "Outer:Click(Middle)" },
            outer.log);
    }

    [Fact]
    public void A_drag_taken_by_another_handler_cancels_the_press_target_click()
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        var dragger = UiScene.Rect("Dragger", canvas.transform, Vector2.Zero, new Vector2(600, 600)).gameObject.AddComponent<EventProbe>();
        var leaf = UiScene.Image("Leaf", dragger.transform, Vector2.Zero, new Vector2(200, 200)).gameObject.AddComponent<ClickProbe>();
        var log = leaf.log;
        // Both probes write to one list, since the order of events between the two objects is what
        // is being tested.
        dragger.log = log;
        var start = UiScene.Px(0, 0);

        UiScene.Press(host, start);
        UiScene.MoveTo(host, start, start + new Vector2(0, 20), 2);
        UiScene.Release(host);

        // ClickProbe handles no drag, so the drag goes to the parent. Leaf is released as soon as
        // the drag begins, before the first Drag, and gets neither a click nor a second Up at the
        // real release. Hover entries are filtered out because they do not matter here.
        Assert.Equal(new[] { "Leaf:Down", "Dragger:BeginDrag(Left)", "Leaf:Up", "Dragger:Drag(Left)", "Dragger:Drag(Left)", "Dragger:EndDrag(Left)" },
            log.Where(e => !e.Contains("Enter") && !e.Contains("Exit")));
    }

    [Fact]
    public void Hover_enters_and_leaves_the_nearest_hover_handler()
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        var probe = UiScene.Rect("Probe", canvas.transform, Vector2.Zero, new Vector2(200, 200)).gameObject.AddComponent<EventProbe>();
        UiScene.Image("Face", probe.transform, Vector2.Zero, new Vector2(200, 200));
        // The pointer starts outside Face, so that entering it is a real change. Resting there for
        // two frames and then moving 50 units within it must not log a second Enter.
        Input.FeedPointer(UiScene.Px(500, 900));
        host.RunFrames(1);
        Input.FeedPointer(UiScene.Px(0, 0));
        host.RunFrames(2);
        Input.FeedPointer(UiScene.Px(50, 0));
        host.RunFrames(1);
        Input.FeedPointer(UiScene.Px(500, 0));
        host.RunFrames(1);
        Assert.Equal(new[] { "Probe:Enter(Left)", "Probe:Exit(Left)" }, probe.log);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("group")]
    public void A_widget_that_is_not_interactable_ignores_clicks_but_still_covers_what_is_behind(string how)
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        var canvas = UiScene.Canvas();
        UiScene.Button("Behind", canvas.transform, Vector2.Zero, new Vector2(400, 400), clicks);
        var front = UiScene.Button("Front", canvas.transform, Vector2.Zero, new Vector2(200, 200), clicks);
        // A first click while Front still works shows that it lies on top and is wired up, so the
        // silence after disabling it means something.
        host.ClickAt(UiScene.Px(0, 0));
        Assert.Equal(new[] { "Front" }, clicks);

        if (how == "button") front.interactable = false;
        else front.gameObject.AddComponent<CanvasGroup>().interactable = false;
        host.ClickAt(UiScene.Px(0, 0));
        host.RunFrames(1);

        // Still one entry: Front ignored the second click, and Behind did not get it either.
        Assert.Equal(new[] { "Front" }, clicks);
        Assert.Equal(front.colors.disabledColor, front.targetGraphic!.tintColor);
        // Pressing a widget that is not interactable leaves nothing selected, although the earlier
        // click had landed on Front while it was enabled.
        Assert.Null(EventSystem.current.currentSelectedGameObject);
    }

    [Fact]
    public void A_press_selects_the_pressed_selectable_or_nothing()
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        var button = UiScene.Button("B", canvas.transform, Vector2.Zero, new Vector2(200, 200), new List<string>());
        UiScene.Image("Label", button.transform, Vector2.Zero, new Vector2(100, 50));
        UiScene.Image("Backdrop", canvas.transform, new Vector2(0, 500), new Vector2(200, 200));

        // The point hits the Label image, and the selection climbs from there to the button that
        // owns it.
        host.ClickAt(UiScene.Px(0, 0));
        Assert.Same(button.gameObject, EventSystem.current.currentSelectedGameObject);
        // Backdrop has no selectable on it or above it, so pressing it clears the selection.
        host.ClickAt(UiScene.Px(0, 500));
        Assert.Null(EventSystem.current.currentSelectedGameObject);
    }

    [Fact]
    public void A_rect_mask_hides_the_parts_of_its_children_outside_it_from_the_pointer()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        var canvas = UiScene.Canvas();
        UiScene.Button("Backdrop", canvas.transform, Vector2.Zero, new Vector2(1000, 1000), clicks);
        var view = UiScene.Rect("View", canvas.transform, Vector2.Zero, new Vector2(200, 200));
        view.gameObject.AddComponent<RectMask2D>();
        // Long reaches from y -400 to 400 but its mask only from -100 to 100. A click at 90
        // therefore hits it, while one at 300 goes to Backdrop.
        UiScene.Button("Long", view, new Vector2(0, 0), new Vector2(200, 800), clicks);

        host.ClickAt(UiScene.Px(0, 90));
        host.ClickAt(UiScene.Px(0, 300)); // on Long, but outside the mask
        Assert.Equal(new[] { "Long", "Backdrop" }, clicks);
    }

    [Fact]
    public void A_click_in_the_letterbox_bar_reaches_nothing_even_where_an_element_overhangs()
    {
        using var host = new HeadlessHost();
        host.ScreenSize = (1000, 1000); // bars left of x 218.75 and right of 781.25
        var clicks = new List<string>();
        var canvas = UiScene.Canvas();
        // 3000 units are 1562.5 px in this window, so the button's rectangle covers both click
        // points. Only x = 300 lies inside the viewport.
        UiScene.Button("Wide", canvas.transform, Vector2.Zero, new Vector2(3000, 200), clicks);
        host.ClickAt(new Vector2(100, 500));
        host.ClickAt(new Vector2(300, 500));
        Assert.Equal(new[] { "Wide" }, clicks);
    }

    /// <summary>A stand-in for the physics layer's collider raycaster: a square world object.</summary>
    private sealed class SquareRaycaster : IPointerRaycaster
    {
        public required GameObject target;
        public int priority => 50;

        /// <summary>
        /// Turns the pixel into a world point through the main camera, which must exist, and hits
        /// when that point is within half a unit of the target in x and y, edges included. Depth is
        /// ignored.
        /// </summary>
        public void Raycast(Vector2 screen, List<RaycastResult> results)
        {
            var world = Camera.main!.ScreenToWorldPoint(new Vector3(screen, 0));
            var p = target.transform.position;
            if (MathF.Abs(world.X - p.X) <= 0.5f && MathF.Abs(world.Y - p.Y) <= 0.5f)
                results.Add(new RaycastResult { gameObject = target, module = this, screenPosition = screen, worldPosition = world });
        }
    }

    [Fact]
    public void Registered_raycasters_bring_world_objects_to_pointer_handlers_below_the_ui()
    {
        using var host = new HeadlessHost();
        new GameObject("Cam").AddComponent<Camera>();
        var ball = new GameObject("Ball");
        ball.transform.position = new Vector3(1, 0, 0);
        var probe = ball.AddComponent<ClickProbe>();
        var raycaster = new SquareRaycaster { target = ball };
        // Registration is static and not tied to the scene, so the finally block removes the
        // raycaster even when an assertion fails.
        EventSystem.RegisterRaycaster(raycaster);
        try
        {
            var clicks = new List<string>();
            var canvas = UiScene.Canvas();
            var ballOnScreen = host.ScreenPointOf(ball);
            // The default camera shows 10 units over 960 px, so one unit to the right is 96 px.
            Assert.Equal(new Vector2(270 + 96, 480), ballOnScreen);
            host.Click(ball);
            Assert.Equal(new[] { "Ball:Down", "Ball:Up", "Ball:Click" }, probe.log);
            // The pointer rests on the ball, yet this is false: the query counts UI hits and not
            // world objects.
            Assert.False(EventSystem.current.IsPointerOverGameObject());

            // 192 canvas units are 96 px, which centres the button exactly over the ball.
            UiScene.Button("Hud", canvas.transform, new Vector2(192, 0), new Vector2(100, 100), clicks);
            host.ClickAt(ballOnScreen);
            Assert.Equal(new[] { "Hud" }, clicks);
            // The count is still that of the first click, so the ball got no part of the second
            // one.
            Assert.Equal(3, probe.log.Count);
            Assert.True(EventSystem.current.IsPointerOverGameObject());
        }
        finally
        {
            EventSystem.UnregisterRaycaster(raycaster);
        }
    }
}
