/*
 * Checks how a portrait canvas and an orthographic camera map into windows of different shapes,
 * and back again. Each test creates its own HeadlessHost first, sets a window size where the
 * default will not do, builds a small scene and compares the result with hand-worked pixel
 * numbers. Screen points start at the bottom left with y up. The scene is reached through static
 * members such as Camera.main, so the class sits in the "Runtime" collection, whose tests xUnit
 * does not run in parallel with one another.
 */
using Sudoku.Engine.Hosting;

namespace Sudoku.Engine.Tests.UI;

[Collection("Runtime")]
public sealed class CanvasCameraTests
{
    /// <summary>A 1080 × 1920 canvas in windows of other shapes: scaled uniformly to fit, centred, bars on the long side.</summary>
    [Theory]
    //          window        letterbox x, y, w, h              child centre        top-right corner
    [InlineData(540, 960, 0f, 0f, 540f, 960f, 320f, 380f, 540f, 960f)]
    [InlineData(1000, 1000, 218.75f, 0f, 562.5f, 1000f, 552.0833f, 395.8333f, 781.25f, 1000f)]
    [InlineData(1920, 1080, 656.25f, 0f, 607.5f, 1080f, 1016.25f, 427.5f, 1263.75f, 1080f)]
    [InlineData(600, 2000, 0f, 466.6667f, 600f, 1066.6667f, 355.5556f, 888.8889f, 600f, 1533.3333f)]
    public void A_screen_space_canvas_is_letterboxed_and_scaled_uniformly(int w, int h, float lx, float ly, float lw, float lh,
        float cx, float cy, float trx, float try_)
    {
        using var host = new HeadlessHost();
        host.ScreenSize = (w, h);
        var canvas = UiScene.Canvas();
        var child = UiScene.Rect("Child", canvas.transform, new Vector2(100, -200), new Vector2(200, 100));
        var corner = UiScene.Rect("Corner", canvas.transform, Vector2.Zero, Vector2.Zero);
        // With anchors and pivot all at (1, 1) and no offset or size, this rect collapses to the
        // canvas's top-right corner, so its centre shows where that corner lands.
        corner.anchorMin = corner.anchorMax = corner.pivot = Vector2.One;

        AssertRect(new Rect(lx, ly, lw, lh), canvas.pixelRect);
        AssertNear(new Vector2(cx, cy), RectTransformUtility.ScreenCenter(child));
        AssertNear(new Vector2(trx, try_), RectTransformUtility.ScreenCenter(corner));
        var bounds = RectTransformUtility.ScreenBounds(child);
        // Both sizes use the one factor lw / 1080, which proves the scale is uniform: in the 540
        // px window it is 0.5, so 200 × 100 becomes 100 × 50 px.
        Assert.Equal(200 * lw / 1080, bounds.width, 3);
        Assert.Equal(100 * lw / 1080, bounds.height, 3);
        AssertNear(new Vector2(100, -200), canvas.ScreenToCanvasPoint(new Vector2(cx, cy)));
    }

    [Fact]
    public void Camera_maps_world_units_into_the_9_by_16_viewport_of_a_square_window()
    {
        using var host = new HeadlessHost();
        host.ScreenSize = (1000, 1000);
        var cam = new GameObject("Cam").AddComponent<Camera>();
        cam.transform.position = new Vector3(2, 3, -10);
        cam.orthographicSize = 5; // 10 units tall over 1000 px: 100 px per unit

        AssertRect(new Rect(218.75f, 0, 562.5f, 1000), cam.pixelRect);
        AssertNear(new Vector3(500, 500, 10), cam.WorldToScreenPoint(new Vector3(2, 3, 0)));
        // One unit right and 2.5 down from the camera is 500 + 100 and 500 - 250; z is the depth
        // from the camera, 0 - (-10) = 10.
        AssertNear(new Vector3(600, 250, 10), cam.WorldToScreenPoint(new Vector3(3, 0.5f, 0)));
        AssertNear(new Vector3(781.25f, 1000, 0), cam.ViewportToScreenPoint(new Vector3(1, 1, 0)));
        // Half the viewport is 562.5 / 100 / 2 = 2.8125 units wide and 5 high. Depth 0 lies in the
        // camera's own plane, hence z = -10.
        AssertNear(new Vector3(2 + 2.8125f, 8, -10), cam.ViewportToWorldPoint(new Vector3(1, 1, 0)));
        AssertNear(new Vector3(0.5f, 0.5f, 10), cam.WorldToViewportPoint(new Vector3(2, 3, 0)));

        var ray = cam.ScreenPointToRay(new Vector3(600, 250, 0));
        AssertNear(new Vector3(3, 0.5f, -10), ray.origin);
        Assert.Equal(Vector3.UnitZ, ray.direction);

        cam.transform.eulerAngles = new Vector3(0, 0, 90); // the world turns the other way on screen
        // The point is one unit along world x, which is straight down for a camera turned 90
        // degrees, so it appears 100 px below the centre.
        AssertNear(new Vector3(500, 400, 10), cam.WorldToScreenPoint(new Vector3(3, 3, 0)));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, -4.5f, 7.25f)]
    [InlineData(-135f, 11f, -3f)]
    public void Camera_conversions_round_trip(float rotation, float x, float y)
    {
        using var host = new HeadlessHost();
        host.ScreenSize = (1280, 720);
        var cam = new GameObject("Cam").AddComponent<Camera>();
        cam.transform.position = new Vector3(-1.5f, 4, -10);
        cam.transform.eulerAngles = new Vector3(0, 0, rotation);
        cam.orthographicSize = 6.4f;
        var world = new Vector3(x, y, 2);

        AssertNear(world, cam.ScreenToWorldPoint(cam.WorldToScreenPoint(world)));
        AssertNear(world, cam.ViewportToWorldPoint(cam.WorldToViewportPoint(world)));
        // At 1280 × 720 the viewport is 405 px wide from x = 437.5, so x = 100 lies in the left
        // bar. The round trip holds only if the conversions do not clamp to the viewport.
        var screen = new Vector3(100, 650, 12);
        AssertNear(screen, cam.ViewportToScreenPoint(cam.ScreenToViewportPoint(screen)));
        AssertNear(screen, cam.WorldToScreenPoint(cam.ScreenToWorldPoint(screen)));
    }

    [Fact]
    public void Main_camera_is_the_enabled_one_tagged_MainCamera_else_the_first()
    {
        using var host = new HeadlessHost();
        var first = new GameObject("First").AddComponent<Camera>();
        // Created second, so it can win only by its tag, not by its place in the order.
        var tagged = new GameObject("Tagged") { tag = "MainCamera" }.AddComponent<Camera>();
        Assert.Same(tagged, Camera.main);
        tagged.enabled = false;
        Assert.Same(first, Camera.main);
        first.gameObject.SetActive(false);
        Assert.Null(Camera.main);
    }

    [Fact]
    public void A_world_space_canvas_moves_on_screen_with_the_camera()
    {
        using var host = new HeadlessHost();
        var cam = new GameObject("Cam").AddComponent<Camera>(); // 960 px for 10 units: 96 px per unit
        var canvas = UiScene.Canvas("World", width: 400, height: 400);
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.transform.localScale = new Vector3(0.01f, 0.01f, 1); // 100 canvas units per world unit
        canvas.transform.position = new Vector3(1, 0, 0);
        var box = UiScene.Rect("Box", canvas.transform, new Vector2(100, 0), new Vector2(50, 50));

        // The box sits at 1 + 100 × 0.01 = 2 world units, so 192 px right of the screen centre.
        AssertNear(new Vector2(270 + 2 * 96, 480), RectTransformUtility.ScreenCenter(box));
        cam.transform.position = new Vector3(1, 1, -10);
        AssertNear(new Vector2(270 + 96, 480 - 96), RectTransformUtility.ScreenCenter(box));
        // 50 canvas units × 0.01 × 96 px per unit = 48 px.
        Assert.Equal(48, RectTransformUtility.ScreenBounds(box).width, 3);
    }

    /// <summary>
    /// The tolerance is needed because the expected values are rounded to four decimals and the
    /// results come from float arithmetic.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
        => Assert.True(Vector2.Distance(expected, actual) < 2e-3f, $"expected {expected}, got {actual}");

    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 2e-3f, $"expected {expected}, got {actual}");

    private static void AssertRect(Rect expected, Rect actual)
        => Assert.True(MathF.Abs(expected.x - actual.x) < 1e-3f && MathF.Abs(expected.y - actual.y) < 1e-3f
            && MathF.Abs(expected.width - actual.width) < 1e-3f && MathF.Abs(expected.height - actual.height) < 1e-3f,
            $"expected {expected}, got {actual}");
}
