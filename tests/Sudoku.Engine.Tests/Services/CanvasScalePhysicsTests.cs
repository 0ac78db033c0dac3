/*
 * Checks that bodies a few tens of units wide, moving at hundreds or thousands of units a second,
 * keep their speed, bounce, answer camera rays and take clicks as small ones would. Each test
 * first starts a HeadlessHost, then builds its scene from CanvasCamera, Puck and Wall, runs
 * frames, and reads transforms, velocities or probe logs. Fixed steps happen only while the host
 * runs frames, so counters hooked to onFixedUpdate tie expected distances to real steps. The last
 * two tests cover triggers, which neither push a body nor take a click from a button behind them.
 */
using Sudoku.Engine.Hosting;
using Sudoku.Engine.Tests.Fixtures;
using Sudoku.Engine.Tests.UI;

namespace Sudoku.Engine.Tests.Services;

/// <summary>Bodies sized and moving in canvas units (the game's world units), and colliders that only mark an area.</summary>
[Collection("Runtime")]
public sealed class CanvasScalePhysicsTests
{
    /// <summary>A camera that shows a 1080 × 1920 world, one world unit per canvas unit (half a pixel at 540 × 960).</summary>
    private static Camera CanvasCamera()
    {
        // The orthographic size is half the visible height, so 960 shows 1920 units. At z = -10
        // the camera looks along +Z at bodies on z = 0, which puts them at ray distance 10.
        var cam = new GameObject("Cam").AddComponent<Camera>();
        cam.orthographicSize = 960;
        cam.transform.position = new Vector3(0, 0, -10);
        return cam;
    }

    /// <summary>
    /// With no gravity, no friction and full bounciness, only a collision can change the puck's
    /// velocity, so tests can compare it with the starting value.
    /// </summary>
    private static Rigidbody Puck(string name, Vector3 position, float radius, Vector3 velocity)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var circle = go.AddComponent<SphereCollider>();
        circle.radius = radius;
        circle.friction = 0f;
        circle.bounciness = 1f;
        var rb = go.AddComponent<Rigidbody>();
        rb.useGravity = false;
        rb.velocity = velocity;
        return rb;
    }

    /// <summary>
    /// The wall gets no Rigidbody and so stays where it is placed. A trigger wall only marks an
    /// area.
    /// </summary>
    private static GameObject Wall(string name, Vector3 position, Vector2 size, bool trigger = false)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(size, 1f);
        box.friction = 0f;
        box.bounciness = 1f;
        box.isTrigger = trigger;
        return go;
    }

    /// <summary>
    /// The expected distance is speed × steps × step length, with the steps counted by the hook and
    /// not guessed from frames. The tolerance grows with the speed: 0.6 units at 6000. At that
    /// speed a 0.02 s step covers 120 units, three times the puck's width.
    /// </summary>
    [Theory]
    [InlineData(300f)]
    [InlineData(1000f)]
    [InlineData(3000f)]
    [InlineData(6000f)]
    public void A_body_keeps_its_canvas_sized_speed_step_after_step(float speed)
    {
        using var host = new HeadlessHost();
        int steps = 0;
        Hooks.Create().onFixedUpdate = () => steps++;
        var rb = Puck("Flick", Vector3.Zero, 20f, new Vector3(speed, -speed / 2, 0));

        host.RunFrames(30);

        Assert.True(steps >= 20);
        Assert.Equal(speed, rb.velocity.X, 1);
        Assert.Equal(-speed / 2, rb.velocity.Y, 1);
        Assert.Equal(speed * steps * Time.fixedDeltaTime, rb.transform.position.X, speed * 1e-4f);
    }

    /// <summary>
    /// The wall spans x = 580 to 620 and the ball's radius is 20, so they touch with the ball's
    /// centre at 560. A step at 3000 units a second covers 60 units, more than the wall's thickness
    /// of 40. The hook samples the centre at fixed steps, and the limit of 581 leaves about 20
    /// units of overlap.
    /// </summary>
    [Fact]
    public void A_fast_body_bounces_off_a_wall_with_the_wall_normal_and_its_full_speed()
    {
        using var host = new HeadlessHost();
        var rb = Puck("Ball", Vector3.Zero, 20f, new Vector3(3000, 0, 0));
        var probe = rb.gameObject.AddComponent<CollisionProbe>();
        Wall("Wall", new Vector3(600, 0, 0), new Vector2(40, 1000));
        float furthest = 0f;
        Hooks.Create().onFixedUpdate = () => furthest = MathF.Max(furthest, rb.transform.position.X);

        host.RunUntil("the ball comes back", () => rb.velocity.X < 0f, 60);
        host.RunFrames(3);

        Assert.Equal("Enter:Wall", probe.log[0]);
        Assert.Equal(-1f, probe.lastNormal.X, 3);               // from the wall towards the ball
        Assert.Equal(0f, probe.lastNormal.Y, 3);
        Assert.Equal(-3000f, probe.lastRelativeVelocity.X, 0);  // the wall meets it head on at full speed
        Assert.InRange(rb.velocity.X, -3010f, -2990f);          // reflected at full speed
        Assert.Equal(0f, rb.velocity.Y, 1);
        Assert.True(furthest <= 580f + 1f, $"the ball went into the wall up to x = {furthest}");
    }

    /// <summary>
    /// Twelve frames last 0.2 s, which takes the body from (-400, 300) to about (80, 60). The ray
    /// must hit it there and not at its starting place. The second ray passes 45 units beside the
    /// centre, just outside the radius of 40.
    /// </summary>
    [Fact]
    public void A_camera_ray_finds_a_canvas_sized_body_where_the_camera_shows_it()
    {
        using var host = new HeadlessHost();
        var cam = CanvasCamera();
        var rb = Puck("Meteor", new Vector3(-400, 300, 0), 40f, new Vector3(2400, -1200, 0));
        var clicks = rb.gameObject.AddComponent<PhysicsTests.PointerProbe>();
        host.RunFrames(12);

        var at = rb.transform.position;
        Assert.True(at.X > 0f, "it has moved across the centre");
        Assert.True(Physics.Raycast(cam.ScreenPointToRay(host.ScreenPointOf(rb.gameObject)), out var hit));
        Assert.Same(rb.gameObject, hit.collider!.gameObject);
        Assert.Equal(10f, hit.distance, 3);
        var beside = cam.WorldToScreenPoint(at + new Vector3(45, 0, 0));
        Assert.False(Physics.Raycast(cam.ScreenPointToRay(new Vector2(beside.X, beside.Y))));

        // Stopping the body keeps it under the pointer while the click is played out.
        rb.velocity = Vector3.Zero;
        host.Click(rb.gameObject);
        Assert.Equal(1, clicks.clicks);
    }

    /// <summary>
    /// The scale is changed in mid-flight. Position must match exactly straight afterwards, before
    /// any frame runs, and six more frames (0.1 s) must carry the puck another 50 units. The ray at
    /// y = -95 meets the floor, which spans -110 to -90, so static colliders keep their place too.
    /// A scale of zero is refused with an exception.
    /// </summary>
    [Fact]
    public void Changing_the_world_scale_keeps_every_body_where_it_is_and_as_fast_as_it_was()
    {
        using var host = new HeadlessHost();
        var rb = Puck("Puck", Vector3.Zero, 20f, new Vector3(500, 0, 0));
        var wall = Wall("Floor", new Vector3(0, -100, 0), new Vector2(400, 20));
        host.RunFrames(6);
        float x = rb.transform.position.X;

        Physics.worldScale = 40f;
        Assert.True(Physics.Raycast(new Ray(new Vector3(150, -95, -10), Vector3.UnitZ), out var hit));
        Assert.Same(wall, hit.collider!.gameObject);
        Assert.Equal(x, rb.transform.position.X);
        Assert.Equal(500f, rb.velocity.X, 2);
        host.RunFrames(6);

        Assert.Equal(500f, rb.velocity.X, 2);
        Assert.Equal(x + 500f * 0.1f, rb.transform.position.X, 0);
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics.worldScale = 0f);
    }

    /// <summary>
    /// The body starts at rest at (30, 20), well inside a box reaching 200 by 150 from its centre.
    /// With gravity off, any drift can only come from the solver pushing it out of a solid box.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Only_a_solid_collider_pushes_a_body_lying_inside_it(bool trigger, bool pushed)
    {
        using var host = new HeadlessHost();
        Wall("SpawnField", Vector3.Zero, new Vector2(400, 300), trigger);
        var rb = Puck("Character", new Vector3(30, 20, 0), 25f, Vector3.Zero);

        host.RunFrames(30);

        float drift = Vector3.Distance(new Vector3(30, 20, 0), rb.transform.position);
        Assert.Equal(pushed, drift > 1f);
        if (!pushed) Assert.True(drift < 1e-3f, $"moved {drift}");
    }

    /// <summary>
    /// The cover lies at z = -1, nearer the camera than the button, so a solid one takes the click.
    /// Both write to the same log, whose last entry names the receiver before the colon. The
    /// pointer raycast must agree with the click.
    /// </summary>
    [Theory]
    [InlineData(true, "Button")]
    [InlineData(false, "Cover")]
    public void A_trigger_over_a_world_space_button_leaves_the_click_to_the_button(bool trigger, string clicked)
    {
        using var host = new HeadlessHost();
        CanvasCamera().transform.position = new Vector3(12, -7, -10); // mid-shake
        var canvas = UiScene.Canvas("Puzzle");
        canvas.renderMode = RenderMode.WorldSpace;
        var log = new List<string>();
        UiScene.Button("Button", canvas.transform, new Vector2(100, -200), new Vector2(120, 60), log);
        var cover = Wall("Cover", new Vector3(0, 0, -1), new Vector2(1080, 1920), trigger);
        cover.AddComponent<ClickProbe>().log = log;

        var button = GameObject.Find("Button")!;
        host.ClickAt(host.ScreenPointOf(button));

        Assert.Equal(clicked, log.Last().Split(':')[0]);
        Assert.Equal(trigger, !EventSystem.current.Raycast(host.ScreenPointOf(button)).gameObject!.name.StartsWith("Cover", StringComparison.Ordinal));
    }
}
