/*
 * Exercises rigid bodies, colliders, contact callbacks, forces, ray queries and pointer clicks in
 * a running HeadlessHost. Each test starts the host, builds objects, mostly through Box, then
 * either runs frames to let fixed steps move the bodies or queries Physics directly.
 * CollisionProbe logs record the order of contact callbacks, and step counters let expected values
 * follow the number of steps that really ran. Physics.worldScale and Physics.gravity are static,
 * so a test sets them after starting its host and before building its scene.
 */
using Sudoku.Engine.Hosting;
using Sudoku.Engine.Tests.Fixtures;

namespace Sudoku.Engine.Tests.Services;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters because Physics, Time
/// and the scene are shared static state.
/// </summary>
[Collection("Runtime")]
public sealed class PhysicsTests
{
    /// <summary>
    /// The parent is set before the position, so the position given is a world position whatever
    /// the parent's own transform is. Without a body the box is a static collider.
    /// </summary>
    private static GameObject Box(string name, Vector3 position, Vector2 size, bool body, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.position = position;
        go.AddComponent<BoxCollider>().size = new Vector3(size, 1f);
        if (body) go.AddComponent<Rigidbody>();
        return go;
    }

    /// <summary>Counts the fixed steps from now on.</summary>
    private static Func<int> CountFixedSteps()
    {
        // The hook and the returned delegate share this one variable, so a caller reads the
        // current count each time and not a copy from the moment of the call.
        int n = 0;
        Hooks.Create("Counter").onFixedUpdate = () => n++;
        return () => n;
    }

    /// <summary>
    /// Replays the motion by hand for as many steps as the host ran and compares the two. Without
    /// drag the speed must also equal plain gravity × time, which checks the replay itself.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void A_falling_body_speeds_up_under_gravity_and_drag_slows_it(float drag)
    {
        using var host = new HeadlessHost();
        var steps = CountFixedSteps();
        var ball = Box("Ball", new Vector3(0, 100, 0), Vector2.One, body: true);
        var rb = ball.GetComponent<Rigidbody>()!;
        rb.drag = drag;

        host.RunFrames(30);

        // The order matters: velocity is updated first, and the new velocity then moves the body.
        // Drag divides instead of subtracting. With a step of 0.02 and drag 0.5, the first step
        // gives v = -0.1962 / 1.01 = -0.1943 and y = 100 - 0.0039.
        float dt = Time.fixedDeltaTime, v = 0f, y = 100f;
        for (int i = 0; i < steps(); i++)
        {
            v = (v - 9.81f * dt) / (1f + drag * dt);
            y += v * dt;
        }
        Assert.True(steps() >= 20);
        Assert.Equal(v, rb.velocity.Y, 3);
        Assert.Equal(0f, rb.velocity.X);
        Assert.Equal(y, ball.transform.position.Y, 2);
        if (drag == 0f) Assert.Equal(-9.81f * steps() * dt, rb.velocity.Y, 3);
    }

    /// <summary>Sets the world to <paramref name="unit"/> world units per solver unit, with gravity to match, so a
    /// fixture drawn in unit sizes times <paramref name="unit"/> behaves the same at any scale.</summary>
    private static void WorldInUnitsOf(float unit)
    {
        // Gravity has to grow with the scale, or large fixtures would fall in slow motion. A unit
        // of 100 gives -981, so a crate 100 wide falls through its own height in the same time as
        // one of size 1.
        Physics.worldScale = unit;
        Physics.gravity = new Vector3(0f, -9.81f * unit, 0f);
    }

    /// <summary>
    /// The crate's bottom starts half a unit above the ground's top and lands at about 3.1 units a
    /// second, with its centre coming to rest at 1. Each side is told the normal pointing towards
    /// itself, so the signs are opposite. CollisionProbe drops a Stay that repeats the last entry,
    /// so ten frames of resting add just one.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(100f)] // canvas-sized: a 100-unit crate on a 1,000-unit floor
    public void A_body_landing_on_a_static_box_is_told_the_normal_pointing_up_at_it(float unit)
    {
        using var host = new HeadlessHost();
        WorldInUnitsOf(unit);
        var ground = Box("Ground", new Vector3(0, 0, 0), new Vector2(10, 1) * unit, body: false);
        var crate = Box("Crate", new Vector3(0, 1.5f, 0) * unit, Vector2.One * unit, body: true);
        var crateProbe = crate.AddComponent<CollisionProbe>();
        var groundProbe = ground.AddComponent<CollisionProbe>();

        host.RunUntil("the crate lands", () => crateProbe.log.Count > 0, 120);
        host.RunFrames(10);

        Assert.Equal(new[] { "Enter:Ground", "Stay:Ground" }, crateProbe.log);
        Assert.Equal(new[] { "Enter:Crate", "Stay:Crate" }, groundProbe.log);
        Assert.Equal(0f, crateProbe.lastNormal.X, 3);
        Assert.Equal(1f, crateProbe.lastNormal.Y, 3);
        Assert.Equal(-1f, groundProbe.lastNormal.Y, 3);
        Assert.True(crateProbe.lastRelativeVelocity.Y > unit, "the ground meets the falling crate from below");
        Assert.Equal(1f, crate.transform.position.Y / unit, 1); // resting on the ground's top face

        crate.transform.position = new Vector3(0, 5, 0) * unit; // moved by code: the body follows, the contact ends
        host.RunFrames(2);
        Assert.Equal("Exit:Ground", crateProbe.log[^1]);
        Assert.Equal("Exit:Crate", groundProbe.log[^1]);
    }

    /// <summary>
    /// The drop needs about 0.9 s to fall from 2 to -2 units, far below the limit of 240 frames. By
    /// then it has left the circle, which ends at -1, so both sides must have logged one enter and
    /// one exit and no collision.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(100f)]
    public void A_body_passing_through_a_trigger_enters_and_exits_it_without_being_stopped(float unit)
    {
        using var host = new HeadlessHost();
        WorldInUnitsOf(unit);
        var zone = new GameObject("Zone");
        var circle = zone.AddComponent<SphereCollider>();
        circle.radius = unit;
        circle.isTrigger = true;
        var zoneProbe = zone.AddComponent<CollisionProbe>();
        var drop = Box("Drop", new Vector3(0, 2, 0) * unit, new Vector2(0.2f, 0.2f) * unit, body: true);
        var dropProbe = drop.AddComponent<CollisionProbe>();

        host.RunUntil("the drop falls past the zone", () => drop.transform.position.Y < -2f * unit, 240);

        Assert.Equal(new[] { "TriggerEnter:Zone", "TriggerExit:Zone" }, dropProbe.log);
        Assert.Equal(new[] { "TriggerEnter:Drop", "TriggerExit:Drop" }, zoneProbe.log);
    }

    /// <summary>
    /// With a push of 100 on mass 2, Impulse gives 100 / 2 = 50 at once, and VelocityChange ignores
    /// the mass and gives 100. Force and Acceleration wait for the next step: 100 / 2 × 0.02 = 1,
    /// and 100 × 0.02 = 2 without the mass.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 50f, 50f)]
    [InlineData(ForceMode.VelocityChange, 100f, 100f)]
    [InlineData(ForceMode.Force, 0f, 1f)]
    [InlineData(ForceMode.Acceleration, 0f, 2f)]
    public void AddForce_changes_the_velocity_at_once_or_over_the_next_step_by_its_mode(ForceMode mode, float atOnce, float afterStep)
    {
        using var host = new HeadlessHost();
        var puck = Box("Puck", Vector3.Zero, Vector2.One, body: true);
        var rb = puck.GetComponent<Rigidbody>()!;
        rb.useGravity = false;
        rb.mass = 2f;
        host.RunFrames(2);
        int steps = 0;
        Hooks.Create().onFixedUpdate = () => steps++;

        rb.AddForce(new Vector3(100, 0, 0), mode);
        Assert.Equal(atOnce, rb.velocity.X, 4);
        // A frame of 1/60 s is shorter than a step of 0.02 s, so the first frame with a step holds
        // exactly one.
        host.RunUntil("one fixed step", () => steps > 0, 10);

        Assert.Equal(1, steps);
        Assert.Equal(afterStep, rb.velocity.X, 4); // 100 / mass 2 × step 0.02 for a force
    }

    /// <summary>
    /// Back covers -2 to 2 both ways, Front covers x 0 to 2, and Near covers x -2 to -1 one unit
    /// closer to the camera. Depth decides first, and hierarchy order breaks the tie between Front
    /// and Back.
    /// </summary>
    [Fact]
    public void Raycast_hits_the_topmost_collider_under_the_point_and_misses_empty_space()
    {
        using var host = new HeadlessHost();
        var back = Box("Back", new Vector3(0, 0, 0), new Vector2(4, 4), body: false);
        var front = Box("Front", new Vector3(1, 0, 0), new Vector2(2, 2), body: false);
        var near = Box("Near", new Vector3(-1.5f, 0, -1), new Vector2(1, 1), body: false);
        // The rays point along +Z, into the screen. The hit lies on the object's own z, not on the
        // face of a one-unit-deep box, so the distance is 10 and not 9.5.
        var down = Vector3.UnitZ;

        Assert.True(Physics.Raycast(new Ray(new Vector3(1.5f, 0.5f, -10), down), out var hit));
        Assert.Same(front.GetComponent<Collider>(), hit.collider);   // later in the hierarchy lies on top
        Assert.Equal(new Vector3(1.5f, 0.5f, 0), hit.point);
        Assert.Equal(10f, hit.distance, 4);

        Assert.True(Physics.Raycast(new Ray(new Vector3(-1.5f, 0f, -10), down), out hit));
        Assert.Equal("Near", hit.collider!.name);                     // nearer the camera lies on top
        Assert.Equal(new[] { "Near", "Back" }, Physics.RaycastAll(new Ray(new Vector3(-1.5f, 0f, -10), down)).Select(h => h.collider!.name));

        // This point is above Near, which ends at y = 0.5, and left of Front, so only Back is
        // left. The next ray passes outside all three, and the last has a reach of 5, too short
        // for a hit at 10.
        Assert.True(Physics.Raycast(new Ray(new Vector3(-1f, 1.5f, -10), down), out hit));
        Assert.Equal("Back", hit.collider!.name);
        Assert.False(Physics.Raycast(new Ray(new Vector3(3f, 0f, -10), down), out hit));
        Assert.Null(hit.collider);
        Assert.False(Physics.Raycast(new Ray(new Vector3(1.5f, 0.5f, -10), down), 5f));
    }

    /// <summary>
    /// No frame runs between a change and the next ray, so a query must see transform, size and
    /// enabled changes straight away.
    /// </summary>
    [Fact]
    public void Colliders_follow_moving_parents_scale_and_size_changes_and_leave_when_disabled()
    {
        using var host = new HeadlessHost();
        var content = new GameObject("Content");
        var item = Box("Item", new Vector3(0, 0, 0), Vector2.One, body: false, parent: content.transform);
        var at = (float x, float y) => Physics.Raycast(new Ray(new Vector3(x, y, -10), Vector3.UnitZ));
        Assert.True(at(0, 0));

        content.transform.position = new Vector3(0, 3, 0);
        Assert.False(at(0, 0));
        Assert.True(at(0, 3.4f));

        // Doubling the parent's scale makes the item span 2 to 4 in y and -1 to 1 in x, so (0.9,
        // 3.9) hits. A size of 0.2 then becomes 0.4 in the world, reaching 0.2 from the centre, so
        // only the closer point still hits.
        content.transform.localScale = new Vector3(2, 2, 1);
        Assert.True(at(0.9f, 3.9f));
        item.GetComponent<BoxCollider>()!.size = new Vector3(0.2f, 0.2f, 1);
        Assert.False(at(0.9f, 3.9f));
        Assert.True(at(0.15f, 3.15f));

        item.GetComponent<BoxCollider>()!.enabled = false;
        Assert.False(at(0, 3));
        // The collider is enabled again first, so the miss that follows can only come from the
        // inactive object.
        item.GetComponent<BoxCollider>()!.enabled = true;
        item.SetActive(false);
        Assert.False(at(0, 3));
    }

    /// <summary>
    /// The parent moves only in x, so a lower y and a greater downward speed afterwards show that
    /// the move did not reset the fall. The ray checks that the collider came along.
    /// </summary>
    [Fact]
    public void A_body_under_a_moving_parent_is_carried_along_and_keeps_falling()
    {
        using var host = new HeadlessHost();
        var content = new GameObject("Content");
        var ball = Box("Ball", new Vector3(0, 0, 0), Vector2.One, body: true, parent: content.transform);
        host.RunFrames(6);
        float y = ball.transform.position.Y;
        float v = ball.GetComponent<Rigidbody>()!.velocity.Y;

        content.transform.position += new Vector3(5, 0, 0);
        host.RunFrames(2);

        Assert.Equal(5f, ball.transform.position.X, 3);
        Assert.True(ball.transform.position.Y < y);
        Assert.True(ball.GetComponent<Rigidbody>()!.velocity.Y < v);
        Assert.True(Physics.Raycast(new Ray(new Vector3(5, ball.transform.position.Y, -10), Vector3.UnitZ)));
    }

    /// <summary>
    /// The copies start inactive like their template and are switched on one by one. Gravity is
    /// turned off on the right copy alone, so it stays at exactly 0 while the left falls more than
    /// 0.1 in ten frames. The template neither falls nor answers a ray, yet its mass of 3 reaches
    /// the copy.
    /// </summary>
    [Fact]
    public void Copies_of_an_inactive_template_are_bodies_of_their_own()
    {
        using var host = new HeadlessHost();
        var template = Box("Character", new Vector3(0, 0, 0), Vector2.One, body: true);
        template.GetComponent<Rigidbody>()!.mass = 3f;
        template.SetActive(false);

        var left = EngineObject.Instantiate(template, new Vector3(-3, 0, 0), null);
        var right = EngineObject.Instantiate(template, new Vector3(3, 0, 0), null);
        left.SetActive(true);
        right.SetActive(true);
        right.GetComponent<Rigidbody>()!.useGravity = false;
        host.RunFrames(10);

        Assert.True(left.transform.position.Y < -0.05f);
        Assert.Equal(0f, right.transform.position.Y);
        Assert.Equal(0f, template.transform.position.Y);
        Assert.Equal(3f, left.GetComponent<Rigidbody>()!.mass);
        Assert.False(Physics.Raycast(new Ray(new Vector3(0, 0, -10), Vector3.UnitZ)));
        Assert.Equal("Character(Clone)", Physics.RaycastAll(new Ray(new Vector3(3, 0, -10), Vector3.UnitZ)).Single().collider!.name);
    }

    [Fact]
    public void Pointer_handlers_on_an_object_with_a_collider_receive_the_click()
    {
        using var host = new HeadlessHost();
        new GameObject("Cam").AddComponent<Camera>().transform.position = new Vector3(0, 0, -10);
        var target = Box("Target", new Vector3(1, 1, 0), Vector2.One, body: false);
        var clicker = target.AddComponent<PointerProbe>();

        host.Click(target);
        // 200 pixels to the right there is no collider, so the count must stay at 1.
        host.ClickAt(host.ScreenPointOf(target) + new Vector2(200, 0));

        Assert.Equal(1, clicker.clicks);
    }

    /// <summary>Counts clicks.</summary>
    public sealed class PointerProbe : Behaviour, IPointerClickHandler
    {
        /// <summary>
        /// CanvasScalePhysicsTests reads this counter too.
        /// </summary>
        public int clicks;
        public void OnPointerClick(PointerEventData eventData) => clicks++;
    }
}
