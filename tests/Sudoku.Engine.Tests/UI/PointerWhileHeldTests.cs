using Sudoku.Engine.Hosting;
using Sudoku.Engine.Tests.Fixtures;

namespace Sudoku.Engine.Tests.UI;

/// <summary>Reading the pointer in every frame of a press: the hold handler, the touch, and the host's swipes and flicks.</summary>
[Collection("Runtime")]
public sealed class PointerWhileHeldTests
{
    /// <summary>Writes down the x of the pointer at the press, in every frame it is held and at the release.</summary>
    public sealed class HoldProbe : Behaviour, IPointerDownHandler, IPointerHoldHandler, IPointerUpHandler
    {
        public readonly List<string> log = new();
        public Vector2 pressedAt, lastHeldAt, releasedAt;

        public void OnPointerDown(PointerEventData d) { pressedAt = d.position; log.Add($"Down@{d.position.X}"); }
        public void OnPointerHold(PointerEventData d) { lastHeldAt = d.position; log.Add($"Hold@{d.position.X}"); }
        public void OnPointerUp(PointerEventData d) { releasedAt = d.position; log.Add($"Up@{d.position.X}"); }
    }

    /// <summary>A 200 × 200 unit pad whose child image is what the pointer hits; the probe sits on the pad, so it is
    /// found up the parents. Screen x 220 to 320 at the default window.</summary>
    private static (HoldProbe probe, GameObject face) Pad()
    {
        var canvas = UiScene.Canvas();
        var pad = UiScene.Rect("Pad", canvas.transform, Vector2.Zero, new Vector2(200, 200));
        var probe = pad.gameObject.AddComponent<HoldProbe>();
        var face = UiScene.Image("Face", pad, Vector2.Zero, new Vector2(200, 200));
        return (probe, face.gameObject);
    }

    [Fact]
    public void A_held_pointer_is_reported_every_frame_while_it_rests_and_after_it_leaves_the_object()
    {
        using var host = new HeadlessHost();
        var (probe, _) = Pad();

        UiScene.Press(host, new Vector2(250, 480));
        host.RunFrames(2);                                            // resting on the pad
        UiScene.MoveTo(host, new Vector2(250, 480), new Vector2(450, 480), 2); // off the pad, still held
        host.RunFrames(1);
        UiScene.Release(host);
        host.RunFrames(2);

        Assert.Equal(new[] { "Down@250", "Hold@250", "Hold@250", "Hold@250", "Hold@350", "Hold@450", "Hold@450", "Up@450" }, probe.log);
    }

    [Theory]
    [InlineData(true, 60f, 20f)]  // a flick lets go while moving: the last frame's 20 px show
    [InlineData(false, 60f, 0f)]  // a swipe rests before letting go: no movement at the end
    public void Swipes_and_flicks_over_several_frames_show_their_travel_and_their_last_movement(bool flick, float travel, float lastMove)
    {
        using var host = new HeadlessHost();
        var (probe, face) = Pad();

        if (flick) host.Flick(new Vector2(240, 480), new Vector2(300, 480), frames: 3);
        else host.Swipe(face, new Vector2(60, 0), frames: 3);

        Assert.Equal(travel, Vector2.Distance(probe.pressedAt, probe.releasedAt), 3);
        Assert.Equal(lastMove, Vector2.Distance(probe.lastHeldAt, probe.releasedAt), 3);
        Assert.Equal(flick ? 3 : 4, probe.log.Count(l => l.StartsWith("Hold", StringComparison.Ordinal)));
        Assert.False(Input.GetMouseButton(0));
    }

    [Fact]
    public void The_touch_is_stationary_while_the_pointer_rests_and_carries_each_frame_s_movement()
    {
        using var host = new HeadlessHost();
        var seen = new List<string>();
        Hooks.Create().onUpdate = () =>
        {
            if (Input.touchCount == 0) return;
            var t = Input.GetTouch(0);
            seen.Add($"{t.phase}@{t.position.X}+{t.deltaPosition.X}");
        };

        Input.FeedPointer(new Vector2(100, 100));
        host.RunFrames(1);
        UiScene.Press(host, new Vector2(100, 100));
        host.RunFrames(1);
        UiScene.MoveTo(host, new Vector2(100, 100), new Vector2(130, 100), 1);
        UiScene.Release(host);

        Assert.Equal(new[] { "Began@100+0", "Stationary@100+0", "Moved@130+30", "Ended@130+0" }, seen);
        Assert.Equal(Vector2.Zero, Input.mousePositionDelta);
    }
}
