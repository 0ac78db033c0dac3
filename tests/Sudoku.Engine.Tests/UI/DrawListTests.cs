/*
 * Checks what DrawList.Build hands to a renderer: which elements are listed, in what order, and
 * with what pixel bounds, clip, colour and uv. Each test builds a scene under a fresh
 * HeadlessHost, calls Build and looks items up by the name of their source object, so names must
 * be unique among the drawn elements looked up. Unless a test sets another size, the window is 540
 * × 960, which halves the units of a screen canvas: canvas point (x, y) lands on pixel (270 + x /
 * 2, 480 + y / 2).
 */
using Sudoku.Engine.Hosting;

namespace Sudoku.Engine.Tests.UI;

[Collection("Runtime")]
public sealed class DrawListTests
{
    /// <summary>
    /// Single throws when no item or more than one carries the name, so each lookup also checks
    /// that the element was listed exactly once.
    /// </summary>
    private static DrawItem ItemOf(DrawList list, string name) => list.items.ToArray().Single(i => i.source!.name == name);

    private static void AssertRect(Rect expected, Rect actual)
        => Assert.True(MathF.Abs(expected.x - actual.x) < 1e-3f && MathF.Abs(expected.y - actual.y) < 1e-3f
            && MathF.Abs(expected.width - actual.width) < 1e-3f && MathF.Abs(expected.height - actual.height) < 1e-3f,
            $"expected {expected}, got {actual}");

    [Fact]
    public void Items_come_world_first_then_screen_canvases_by_sorting_order_each_in_hierarchy_order()
    {
        using var host = new HeadlessHost();
        new GameObject("Cam").AddComponent<Camera>();
        // Created before Bottom but given the higher order, so that creation order and sorting
        // order disagree and only sorting gives the expected list.
        var top = UiScene.Canvas("Top", order: 2);
        UiScene.Image("TopImage", top.transform, Vector2.Zero, new Vector2(100, 100));
        var bottom = UiScene.Canvas("Bottom", order: 1);
        var panel = UiScene.Image("Panel", bottom.transform, Vector2.Zero, new Vector2(500, 500));
        var child = UiScene.Image("Child", panel.transform, Vector2.Zero, new Vector2(100, 100));
        UiScene.Rect("Label", child.transform, Vector2.Zero, new Vector2(100, 40)).gameObject.AddComponent<Text>().text = "1";
        UiScene.Image("Sibling", bottom.transform, Vector2.Zero, new Vector2(100, 100));
        // This element and the next three must leave no item: a disabled image, an inactive
        // object, a fully transparent colour and a Text that was given no string.
        UiScene.Image("Disabled", bottom.transform, Vector2.Zero, new Vector2(100, 100)).enabled = false;
        UiScene.Image("Inactive", bottom.transform, Vector2.Zero, new Vector2(100, 100)).gameObject.SetActive(false);
        UiScene.Image("Clear", bottom.transform, Vector2.Zero, new Vector2(100, 100)).color = Color.clear;
        UiScene.Rect("Empty", bottom.transform, Vector2.Zero, new Vector2(100, 40)).gameObject.AddComponent<Text>();
        var world = UiScene.Canvas("WorldUI", width: 200, height: 200);
        world.renderMode = RenderMode.WorldSpace;
        world.transform.localScale = new Vector3(0.01f, 0.01f, 1);
        UiScene.Image("WorldPanel", world.transform, Vector2.Zero, new Vector2(100, 100));
        // Neither renderer is given a sprite, yet both are expected in the list. Their orders, 5
        // and -1, place them on either side of the world canvas.
        new GameObject("Star").AddComponent<SpriteRenderer>().sortingOrder = 5;
        new GameObject("Back").AddComponent<SpriteRenderer>().sortingOrder = -1;

        var list = DrawList.Build();

        // Within a canvas a parent comes before its children and a whole subtree before the next
        // sibling: Panel, Child, Label, then Sibling. Screen canvases follow everything in the
        // world, whatever the sorting orders, so Star with 5 still precedes Panel, whose canvas
        // has 1.
        Assert.Equal(new[] { "Back", "WorldPanel", "Star", "Panel", "Child", "Label", "Sibling", "TopImage" },
            list.items.ToArray().Select(i => i.source!.name));
        Assert.Equal(new[] { DrawItemKind.Sprite, DrawItemKind.Image, DrawItemKind.Sprite, DrawItemKind.Image, DrawItemKind.Image,
            DrawItemKind.Text, DrawItemKind.Image, DrawItemKind.Image }, list.items.ToArray().Select(i => i.kind));
    }

    [Fact]
    public void Rect_masks_become_scissor_rectangles_that_nest_by_intersection()
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        UiScene.Image("Free", canvas.transform, new Vector2(0, 600), new Vector2(100, 100));
        var view = UiScene.Rect("View", canvas.transform, Vector2.Zero, new Vector2(400, 400));
        view.gameObject.AddComponent<RectMask2D>();
        UiScene.Image("InView", view, Vector2.Zero, new Vector2(100, 100));
        // Its centre is 200 px above the middle and the mask ends at 100 px, so it lies wholly
        // outside and is dropped from the list rather than kept with an empty clip.
        UiScene.Image("Outside", view, new Vector2(0, 400), new Vector2(100, 100));
        var inner = UiScene.Rect("Inner", view, new Vector2(150, 0), new Vector2(200, 200));
        inner.gameObject.AddComponent<RectMask2D>();
        UiScene.Image("InInner", inner, Vector2.Zero, new Vector2(300, 300));

        var list = DrawList.Build();

        Assert.Equal(new[] { "Free", "InView", "InInner" }, list.items.ToArray().Select(i => i.source!.name));
        // With no mask above it, an element is clipped to the whole viewport.
        AssertRect(new Rect(0, 0, 540, 960), ItemOf(list, "Free").clip);
        AssertRect(new Rect(170, 380, 200, 200), ItemOf(list, "InView").clip);
        // Inner covers x 295 to 395 and View ends at 370, so the shared part is 75 px wide; in y,
        // Inner's 430 to 530 fits inside View. The image itself is larger than both and does not
        // affect the clip.
        AssertRect(new Rect(295, 430, 75, 100), ItemOf(list, "InInner").clip);
    }

    [Fact]
    public void Colours_sizes_and_fills_arrive_in_pixels_with_groups_tints_and_canvas_scale_applied()
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        var outer = UiScene.Rect("Outer", canvas.transform, Vector2.Zero, new Vector2(800, 800));
        outer.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = UiScene.Rect("Inner", outer, Vector2.Zero, new Vector2(800, 800));
        inner.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var faded = UiScene.Image("Faded", inner, Vector2.Zero, new Vector2(100, 100));
        faded.color = new Color(1, 0.5f, 0.2f, 0.8f);
        var alone = UiScene.Rect("Alone", inner, Vector2.Zero, new Vector2(100, 100));
        // Cuts the chain of groups, so the two 0.5 alphas above do not reach Opaque.
        alone.gameObject.AddComponent<CanvasGroup>().ignoreParentGroups = true;
        UiScene.Image("Opaque", alone, Vector2.Zero, new Vector2(100, 100));
        var disabled = UiScene.Button("Disabled", canvas.transform, new Vector2(0, 600), new Vector2(100, 100), new List<string>());
        disabled.interactable = false;
        var label = UiScene.Rect("Label", canvas.transform, new Vector2(-200, 600), new Vector2(300, 80)).gameObject.AddComponent<Text>();
        label.text = "점수";
        label.fontSize = 40;
        label.alignment = TextAnchor.MiddleRight;
        var bar = UiScene.Image("Bar", canvas.transform, new Vector2(0, -600), new Vector2(400, 40));
        bar.type = Image.Type.Filled;
        // Origin 1 fills from the right end, which is what moves both the bounds and the uv in the
        // checks below.
        bar.fillOrigin = 1;
        bar.fillAmount = 0.25f;
        var turned = UiScene.Image("Turned", canvas.transform, new Vector2(300, 0), new Vector2(200, 100));
        turned.transform.localEulerAngles = new Vector3(0, 0, 90);
        var photo = UiScene.Image("Photo", canvas.transform, new Vector2(-300, 0), new Vector2(100, 100));
        photo.sprite = new Sprite("photo", Array.Empty<byte>(), 200, 100);
        photo.preserveAspect = true;
        host.RunFrames(1);

        var list = DrawList.Build();

        // Only alpha is multiplied, by both groups: 0.8 × 0.5 × 0.5 = 0.2. The colour channels
        // stay as set.
        Assert.Equal(new Color(1, 0.5f, 0.2f, 0.2f), ItemOf(list, "Faded").color);
        Assert.Equal(Color.white, ItemOf(list, "Opaque").color);
        Assert.Equal(disabled.colors.disabledColor, ItemOf(list, "Disabled").color);
        var text = ItemOf(list, "Label");
        Assert.Equal(20f, text.fontSize, 4);
        Assert.Equal("점수", text.text);
        Assert.Equal(TextAnchor.MiddleRight, text.alignment);
        Assert.True(text.wrap);
        // The centre (-200, 600) maps to (170, 780) and the 300 × 80 box to 150 × 40 px. The font
        // size is halved in the same way, 40 to 20.
        AssertRect(new Rect(270 - 100 - 75, 780 - 20, 150, 40), text.bounds);
        var fill = ItemOf(list, "Bar");
        // The full bar is 200 px wide and ends at x = 370; a quarter of it, 50 px, starts at 320.
        // The uv keeps the matching last quarter, so the picture is cut and not squeezed.
        AssertRect(new Rect(270 + 100 - 50, 180 - 10, 50, 20), fill.bounds);
        AssertRect(new Rect(0.75f, 0, 0.25f, 1), fill.uv);
        var rotated = ItemOf(list, "Turned");
        Assert.Equal(90f, rotated.rotation, 3);
        // The size is that of the unrotated rectangle, while the bounds enclose the turned one, so
        // width and height change places there.
        Assert.Equal(new Vector2(100, 50), rotated.size);
        AssertRect(new Rect(420 - 25, 480 - 50, 50, 100), rotated.bounds);
        // A 2:1 sprite in a 50 × 50 px box keeps the full width and shrinks to 25 px high,
        // centred.
        AssertRect(new Rect(120 - 25, 480 - 12.5f, 50, 25), ItemOf(list, "Photo").bounds);
    }

    [Fact]
    public void The_list_carries_the_letterbox_and_background_and_world_sprites_through_the_camera()
    {
        using var host = new HeadlessHost();
        host.ScreenSize = (1000, 1000);
        var cam = new GameObject("Cam").AddComponent<Camera>();
        cam.backgroundColor = new Color(0.1f, 0.1f, 0.3f);
        var star = new GameObject("Star").AddComponent<SpriteRenderer>();
        star.sprite = new Sprite("star", Array.Empty<byte>(), 200, 100); // 2 × 1 world units at 100 px per unit
        star.flipX = true;
        star.transform.position = new Vector3(1, 0, 0);

        var list = DrawList.Build();

        AssertRect(new Rect(218.75f, 0, 562.5f, 1000), list.viewport);
        Assert.Equal(cam.backgroundColor, list.backgroundColor);
        var item = ItemOf(list, "Star");
        Assert.Same(star.sprite, item.sprite);
        // The camera shows 10 units over 1000 px, so the star's centre is at 500 + 100 and its 2 ×
        // 1 units take 200 × 100 px.
        AssertRect(new Rect(600 - 100, 500 - 50, 200, 100), item.bounds);
        // The flip is carried by the uv, which starts at 1 and runs back by a negative width; the
        // bounds stay positive.
        AssertRect(new Rect(1, 0, -1, 1), item.uv);
        AssertRect(list.viewport, item.clip);
    }

    [Fact]
    public void Rebuilding_an_unchanged_scene_allocates_nothing()
    {
        using var host = new HeadlessHost();
        new GameObject("Cam").AddComponent<Camera>();
        var canvas = UiScene.Canvas();
        var view = UiScene.Rect("View", canvas.transform, Vector2.Zero, new Vector2(400, 400));
        view.gameObject.AddComponent<RectMask2D>();
        for (int i = 0; i < 20; i++)
        {
            // Centres run from -300 to 270 while the mask spans -200 to 200, so the cells at both
            // ends fall outside and the measured build also goes through culling.
            UiScene.Image($"Cell{i}", view, new Vector2(i * 30 - 300, 0), new Vector2(25, 25));
            UiScene.Rect($"Text{i}", view, new Vector2(i * 30 - 300, 0), new Vector2(25, 25)).gameObject.AddComponent<Text>().text = "7";
        }
        new GameObject("Star").AddComponent<SpriteRenderer>();
        // Unmeasured builds come first so that one-time costs, such as growing buffers, are not
        // counted against the steady state.
        DrawList.Build();
        DrawList.Build();

        long before = GC.GetAllocatedBytesForCurrentThread();
        var list = DrawList.Build();
        // Read before the assertions, which may allocate. The counter covers the current thread
        // alone, so work on other threads does not disturb it.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards against a pass on an empty list, which would allocate nothing either.
        Assert.True(list.count > 20);
        Assert.Equal(0, allocated);
    }
}
