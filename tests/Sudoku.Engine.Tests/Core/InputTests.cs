/*
 * Checks how key, mouse and pointer events fed between frames look to code that polls Input during
 * Update. Watch records one short string per frame, and a test feeds events, runs frames and
 * compares the whole sequence. Down and up last for one frame, while held lasts from the press to
 * the release.
 */
using Sudoku.Engine.Hosting;
using Sudoku.Engine.Tests.Fixtures;

namespace Sudoku.Engine.Tests.Core;

[Collection("Runtime")]
public sealed class InputTests
{
    /// <summary>What Update saw each frame: D(own), H(eld), U(p) or '-' for each.</summary>
    private static List<string> Watch(Func<bool> down, Func<bool> held, Func<bool> up)
    {
        // The list is returned empty and fills as frames run, so call this before the first frame
        // that should be recorded.
        var seen = new List<string>();
        Hooks.Create().onUpdate = () => seen.Add($"{(down() ? 'D' : '-')}{(held() ? 'H' : '-')}{(up() ? 'U' : '-')}");
        return seen;
    }

    [Fact]
    public void A_key_is_down_on_its_first_frame_only_and_held_until_released()
    {
        using var host = new HeadlessHost();
        var seen = Watch(() => Input.GetKeyDown(KeyCode.A), () => Input.GetKey(KeyCode.A), () => Input.GetKeyUp(KeyCode.A));

        host.RunFrames(1);
        Input.FeedKeyDown(KeyCode.A);
        host.RunFrames(1);
        Input.FeedKeyDown(KeyCode.A); // key repeat while held is not a new press
        host.RunFrames(2);
        Input.FeedKeyUp(KeyCode.A);
        host.RunFrames(2);

        // Frame by frame: idle, pressed, held for two frames with the repeat ignored, released,
        // idle.
        Assert.Equal(new[] { "---", "DH-", "-H-", "-H-", "--U", "---" }, seen);
        Assert.False(Input.GetKeyDown(KeyCode.B));
    }

    [Fact]
    public void A_press_and_release_between_two_frames_still_shows_as_down_and_up()
    {
        using var host = new HeadlessHost();
        var seen = Watch(() => Input.GetKeyDown(KeyCode.Alpha5), () => Input.GetKey(KeyCode.Alpha5), () => Input.GetKeyUp(KeyCode.Alpha5));

        Input.FeedKeyDown(KeyCode.Alpha5);
        Input.FeedKeyUp(KeyCode.Alpha5);
        host.RunFrames(2);

        // Both edges show in one frame, but held does not, since the key is already up when that
        // frame runs.
        Assert.Equal(new[] { "D-U", "---" }, seen);
    }

    [Fact]
    public void PressKey_gives_one_frame_down_then_one_frame_up()
    {
        using var host = new HeadlessHost();
        var seen = Watch(() => Input.GetKeyDown(KeyCode.Escape), () => Input.GetKey(KeyCode.Escape), () => Input.GetKeyUp(KeyCode.Escape));

        // Runs its own frames, which is why two entries appear without a RunFrames call.
        host.PressKey(KeyCode.Escape);

        Assert.Equal(new[] { "DH-", "--U" }, seen);
    }

    [Fact]
    public void Mouse_buttons_and_the_pointer_follow_the_same_rules()
    {
        using var host = new HeadlessHost();
        var seen = Watch(() => Input.GetMouseButtonDown(0), () => Input.GetMouseButton(0), () => Input.GetMouseButtonUp(0));
        var touches = new List<string>();
        // No touch is fed anywhere in this test: the touch seen here comes from mouse button 0 and
        // the pointer.
        Hooks.Create().onUpdate = () =>
            touches.Add(Input.touchCount == 0 ? "none" : $"{Input.GetTouch(0).phase}@{Input.GetTouch(0).position.X}");

        Input.FeedPointer(new Vector2(10, 20));
        Input.FeedMouseButton(0, true);
        host.RunFrames(1);
        Assert.Equal(new Vector3(10, 20, 0), Input.mousePosition);
        Input.FeedPointer(new Vector2(30, 20));
        host.RunFrames(1);
        Input.FeedMouseButton(0, false);
        host.RunFrames(2);

        Assert.Equal(new[] { "DH-", "-H-", "--U", "---" }, seen);
        // The touch still exists in the release frame, at its last position, and is gone one frame
        // later.
        Assert.Equal(new[] { "Began@10", "Moved@30", "Ended@30", "none" }, touches);
        Assert.False(Input.GetMouseButton(1));
    }
}
