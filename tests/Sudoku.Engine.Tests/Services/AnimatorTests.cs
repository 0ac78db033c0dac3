/*
 * Checks how an Animator poses objects and calls clip events while a HeadlessHost advances frames.
 * Each test starts a host, builds its objects with Make or by hand, runs an exact number of
 * frames, then reads the pose, the state info or the calls EventProbe recorded. Expected values
 * come from frames times frame time, which is 1/60 s unless a test sets FrameTime. Most clips come
 * from Slide, whose X runs from 0 to 10, so X divided by ten gives the fraction of the clip
 * played.
 */
using Sudoku.Engine.Hosting;

namespace Sudoku.Engine.Tests.Services;

[Collection("Runtime")]
public sealed class AnimatorTests
{
    /// <summary>Receives animation events; an event named "Again" plays the state again from the start.</summary>
    public sealed class EventProbe : Behaviour
    {
        public readonly List<string> calls = new();
        /// <summary>
        /// Must be set before an "Again" event can fire, because the handler passes it to Play as
        /// non-null.
        /// </summary>
        public string? againState;

        /// <summary>
        /// The Hit, Step and Again handlers are reached only through the names given to AddEvent,
        /// so renaming one means changing the clips too.
        /// </summary>
        private void Hit() => calls.Add($"Hit@{Time.frameCount}");
        private void Step(int n) => calls.Add($"Step{n}");
        /// <summary>
        /// Runs in the middle of the animator's own advance and calls back into it, which makes
        /// Play re-entrant here.
        /// </summary>
        private void Again()
        {
            calls.Add("Again");
            GetComponent<Animator>()!.Play(againState!, 0, 0f);
        }
    }

    /// <summary>
    /// The object is inactive while states are added, so the animator is first enabled with its
    /// states already in place and can start one by itself. Adding them on an active object would
    /// need an explicit Play.
    /// </summary>
    private static (Animator animator, EventProbe probe) Make(params (string state, AnimationClip clip)[] states)
    {
        var go = new GameObject("Boss");
        var probe = go.AddComponent<EventProbe>();
        go.SetActive(false);
        var animator = go.AddComponent<Animator>();
        foreach (var (state, clip) in states) animator.AddState(state, clip);
        go.SetActive(true);
        return (animator, probe);
    }

    /// <summary>
    /// The empty path targets the animator's own object. Position is linear in time: X = 10 * t /
    /// seconds, so a 0.5 s slide is at 5 after 0.25 s.
    /// </summary>
    private static AnimationClip Slide(float seconds = 1f) =>
        new AnimationClip("Slide").SetCurve("", AnimatedProperty.LocalPositionX, new Keyframe(0, 0), new Keyframe(seconds, 10));

    [Fact]
    public void The_default_state_plays_on_enable_and_moves_the_object_by_scaled_time()
    {
        using var host = new HeadlessHost();
        var (animator, _) = Make(("Slide", Slide()));

        // 30 frames of 1/60 s are 0.5 s, half the clip, so X is 5. The first frame already counts.
        host.RunFrames(30);
        Assert.Equal(5f, animator.transform.localPosition.X, 3);

        Time.timeScale = 0f;
        host.RunFrames(30);
        Assert.Equal(5f, animator.transform.localPosition.X, 3);

        Time.timeScale = 1f;
        // Speed multiplies the scaled time: 6 frames are 0.1 s, doubled to 0.2 s, which takes X
        // from 5 to 7.
        animator.speed = 2f;
        host.RunFrames(6);
        Assert.Equal(7f, animator.transform.localPosition.X, 3);
        host.RunFrames(60);
        Assert.Equal(10f, animator.transform.localPosition.X, 3); // held at the end
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Slide") && info.IsName("Base Layer.Slide"));
        // The pose stops at the last key but the normalized time keeps counting past 1, so a value
        // above 1 tells that the clip has ended.
        Assert.True(info.normalizedTime > 1f);

        animator.enabled = false;
        animator.enabled = true; // enabling again starts the default state over
        // No frame has run since the toggle, so enabling itself must apply the first pose.
        Assert.Equal(0f, animator.transform.localPosition.X, 3);
    }

    [Fact]
    public void A_copy_of_an_animated_template_plays_its_own_states()
    {
        using var host = new HeadlessHost();
        var (template, _) = Make(("Slide", Slide()));
        // Deactivated before any frame runs, so the template stays at X 0. The copy starts
        // inactive as well and has to be activated by hand. It moves only if the states were
        // carried over and drive the copy's own transform.
        template.gameObject.SetActive(false);

        var copy = EngineObject.Instantiate(template.gameObject);
        copy.SetActive(true);
        host.RunFrames(30);

        Assert.Equal(5f, copy.transform.localPosition.X, 3);
        Assert.Equal(0f, template.transform.localPosition.X, 3);
        Assert.True(copy.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("Slide"));
    }

    // A 1 s clip with an event at 0.5 s; a frame time of 0.3 s jumps over it between 0.3 and 0.6.
    [Theory]
    [InlineData(1.0 / 60, 120)]
    [InlineData(0.3, 10)]
    public void An_event_fires_once_per_pass_even_when_a_frame_jumps_over_it(double frameTime, int frames)
    {
        using var host = new HeadlessHost { FrameTime = frameTime };
        var (_, probe) = Make(("Once", Slide().AddEvent(0.5f, "Hit")));

        // Both cases run well past the 1 s clip, 120 frames for 2 s and 10 long ones for 3 s, so a
        // single call also shows that holding the last pose does not fire the event again.
        host.RunFrames(frames);

        Assert.Single(probe.calls);
    }

    // A 0.5 s clip with an event at 0.25 s: it happens at 0.25, 0.75, 1.25, 1.75 s (bouncing: 0.25 forwards, then
    // 0.75 on the way back).
    [Theory]
    [InlineData(1.0 / 60, 70, WrapMode.Loop, 2)]
    [InlineData(0.3, 4, WrapMode.Loop, 2)]
    [InlineData(0.3, 7, WrapMode.Loop, 4)]
    [InlineData(1.0 / 60, 70, WrapMode.PingPong, 2)]
    public void A_looping_clip_fires_its_events_again_on_every_pass(double frameTime, int frames, WrapMode wrap, int expected)
    {
        using var host = new HeadlessHost { FrameTime = frameTime };
        var clip = Slide(0.5f).AddEvent(0.25f, "Hit");
        clip.wrapMode = wrap;
        var (_, probe) = Make(("Loop", clip));

        // 70 frames reach about 1.17 s and 4 long ones 1.2 s, both past 0.75 but short of 1.25,
        // hence 2. Seven long frames reach 2.1 s and pass all four times. Long frames can also
        // cross the wrap: the step from 1.2 to 1.5 s must still find the event at 1.25.
        host.RunFrames(frames);

        Assert.Equal(expected, probe.calls.Count);
    }

    [Fact]
    public void Events_fire_in_time_order_with_their_argument()
    {
        using var host = new HeadlessHost { FrameTime = 0.3 };
        // Events are added out of order on purpose of the check: the first 0.3 s frame covers both
        // 0.1 and 0.25, so calls within one frame must follow event time and not the order of
        // AddEvent.
        var clip = Slide().AddEvent(0.25f, "Step", 2).AddEvent(0.1f, "Step", 1).AddEvent(0.9f, "Step", 3);
        var (_, probe) = Make(("Steps", clip));

        host.RunFrames(4);

        Assert.Equal(new[] { "Step1", "Step2", "Step3" }, probe.calls);
    }

    [Fact]
    public void Play_at_a_normalized_time_poses_there_at_once_and_calls_only_the_events_from_there_on()
    {
        using var host = new HeadlessHost();
        var clip = Slide().AddEvent(0.25f, "Hit").AddEvent(0.5f, "Step", 5).AddEvent(0.75f, "Step", 7);
        var (animator, probe) = Make(("Idle", new AnimationClip("Idle")), ("Slide", clip));
        host.RunFrames(3);

        // The assertions that follow run before the next frame, so Play must apply the pose and
        // the state info itself. An event exactly at the start point, 0.5, still counts as ahead,
        // while the one at 0.25 is passed over.
        animator.Play("Slide", 0, 0.5f);

        Assert.Equal(5f, animator.transform.localPosition.X, 3);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Slide"));
        Assert.False(info.IsName("Idle"));
        Assert.Equal((0.5f, 1f), (info.normalizedTime, info.length));
        host.RunFrames(60);
        Assert.Equal(new[] { "Step5", "Step7" }, probe.calls);

        // An unknown state name does not throw: the current state stays and the log names the
        // missing one.
        animator.Play("Missing");
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Slide"));
        Assert.Contains(host.Log, m => m.Contains("'Missing'"));
    }

    [Fact]
    public void An_event_that_plays_the_state_again_restarts_the_cycle()
    {
        using var host = new HeadlessHost();
        var (animator, probe) = Make(("Attack", Slide(0.5f).AddEvent(0.4f, "Again")));
        probe.againState = "Attack";

        // The advance that fired the event must not write its old time back over the restart, or
        // the clip would run on to its end after one call. 4 * 24 = 96 frames give four calls and
        // leave 4 frames, so X is about 1.33.
        host.RunFrames(100); // the event comes every 24 frames (0.4 s), and each time the clip starts over

        Assert.Equal(4, probe.calls.Count);
        Assert.Equal(4f / 60f / 0.5f * 10f, animator.transform.localPosition.X, 2); // 4 frames into the fifth cycle
    }

    [Fact]
    public void Tracks_drive_children_by_path_swapping_sprites_and_fading_their_colour()
    {
        using var host = new HeadlessHost();
        var a = new Sprite("A", Array.Empty<byte>(), 1, 1);
        var b = new Sprite("B", Array.Empty<byte>(), 1, 1);
        var root = GameObject.CreateUI("Meteor", null);
        var icon = GameObject.CreateUI("Icon", GameObject.CreateUI("Body", root.transform).transform);
        var image = icon.AddComponent<Image>();
        var group = root.AddComponent<CanvasGroup>();
        // Paths are relative to the animator's object and leave out its own name, so "Body/Icon"
        // starts below "Meteor". "Nowhere" matches no child, and its track has to be passed over
        // without disturbing the others.
        var clip = new AnimationClip("Fall")
            .SetSprites("Body/Icon", new SpriteKeyframe(0f, a), new SpriteKeyframe(0.5f, b))
            .SetCurve("Body/Icon", AnimatedProperty.ColorAlpha, new Keyframe(0, 0), new Keyframe(1, 1))
            .SetCurve("Body/Icon", AnimatedProperty.AnchoredPositionY, new Keyframe(0, 100), new Keyframe(1, -100))
            .SetCurve("", AnimatedProperty.CanvasGroupAlpha, new Keyframe(0, 1), new Keyframe(1, 0))
            .SetCurve("Body", AnimatedProperty.RotationZ, new Keyframe(0, 0), new Keyframe(1, 90))
            .SetCurve("Nowhere", AnimatedProperty.LocalScaleX, new Keyframe(0, 2));
        // The object is already active when the state is added, so the clip is started by an
        // explicit Play.
        root.AddComponent<Animator>().AddState("Fall", clip);
        root.GetComponent<Animator>()!.Play("Fall");

        Assert.Same(a, image.sprite);
        host.RunFrames(45);

        // 45 frames are 0.75 s. Sprites switch at their key with no blending, so B has shown since
        // 0.5 s. The curves interpolate: Y is 100 - 200 * 0.75 = -50, and the rotation is 90 *
        // 0.75 = 67.5.
        Assert.Same(b, image.sprite);
        Assert.Equal(0.75f, image.color.a, 3);
        Assert.Equal(-50f, ((RectTransform)icon.transform).anchoredPosition.Y, 2);
        Assert.Equal(0.25f, group.alpha, 3);
        Assert.Equal(67.5f, icon.transform.parent!.localEulerAngles.Z, 2);
    }
}
