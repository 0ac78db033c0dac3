/*
 * Drives characters with the simulated pointer in screen pixels and reads the results in world
 * units. A flick must end while the pointer still moves: the release then pushes the body, which
 * flies without drag until a frame wall mirrors its velocity and gives it
 * Reflect_Wall.CharacterDrag, and it ends kinematic and at rest. A drag that pauses before the
 * release only moves the character. CharacterAt must place a character before it is pressed, since
 * opening the screen scatters them.
 */
namespace Sudoku.Game.Tests;

/// <summary>Grabbing, dragging and flicking the credits characters through the headless host, the frame walls that
/// bounce them, and the page that holds still while one is held.</summary>
public sealed class CreditsFlickTests
{
    /// <summary>Presses at the first world point, moves through the others one frame each and lets go in the frame of
    /// the last step, while the pointer is still moving (a flick).</summary>
    private static void Flick(CreditsGame game, params Vector2[] path)
    {
        game.Host.PointerTo(CreditsGame.ScreenOf(path[0]));
        game.Host.PointerDown();
        game.Host.RunFrames(1);
        for (int i = 1; i < path.Length; i++)
        {
            game.Host.PointerTo(CreditsGame.ScreenOf(path[i]));
            // The release is queued before the last frame runs, so move and release fall in the
            // same frame; a frame of rest in between would cancel the push. The path needs at
            // least two points, or the pointer is never released.
            if (i == path.Length - 1) game.Host.PointerUp();
            game.Host.RunFrames(1);
        }
    }

    /// <summary>
    /// Each row holds a name, the path in world units and the expected launch direction. That
    /// direction comes from the last step alone: the third path covers (240, 80) overall, yet ends
    /// with (0, 80) and so must launch straight up.
    /// </summary>
    public static TheoryData<string, Vector2[], Vector2> Flicks() => new()
    {
        { "to the right", [new(0, 0), new(60, 0), new(120, 0), new(180, 0), new(240, 0)], new(1, 0) },
        { "up and to the left", [new(0, 0), new(-50, 50), new(-100, 100), new(-150, 150)], Vector2.Normalize(new(-1, 1)) },
        { "to the right, then up", [new(0, -300), new(80, -300), new(160, -300), new(240, -300), new(240, -220)], new(0, 1) },
        { "down", [new(100, 200), new(100, 120), new(100, 40), new(100, -40)], new(0, -1) },
    };

    [Theory]
    [MemberData(nameof(Flicks))]
    public void A_flicked_character_flies_the_way_the_finger_last_moved_bounces_off_the_frame_and_never_leaves_the_screen(
        string flick, Vector2[] path, Vector2 direction)
    {
        using var game = new CreditsGame();
        var character = game.CharacterAt(0, path[0]);
        var body = CreditsGame.Body(character);
        var drag = CreditsGame.Drag(character);

        Flick(game, path);
        game.Host.RunUntil("the push", () => body.velocity != Vector3.Zero, 3);

        var launch = new Vector2(body.velocity.X, body.velocity.Y);
        // A force acting for one fixed step on a body of mass 1 gives a speed of force times step.
        Assert.Equal(Drag_Character.PushForce * Time.fixedDeltaTime, launch.Length(), 1f);
        Assert.True(Vector2.Dot(Vector2.Normalize(launch), direction) > 0.999f, $"{flick}: launched along {launch}");
        Assert.Equal(0f, body.drag);

        bool cameBack = false;
        float worst = float.NegativeInfinity;
        // The condition doubles as a probe: every time it is evaluated it records the worst
        // overhang and any reversal, and it ends the wait once the flight is over.
        game.Host.RunUntil("the character comes to rest", () =>
        {
            worst = MathF.Max(worst, CreditsGame.Overhang(character));
            var v = new Vector2(body.velocity.X, body.velocity.Y);
            // Negative means more than 90 degrees off the launch. The diagonal flick needs two
            // bounces for this: (−1, 1) mirrored at the left wall is (1, 1), whose dot product is
            // 0, and only the top wall makes it (1, −1).
            if (Vector2.Dot(v, launch) < 0) cameBack = true;
            return !drag.flying;
        }, 64 * 30);

        Assert.True(cameBack, $"{flick}: the character never turned back");
        Assert.Equal(Reflect_Wall.CharacterDrag, body.drag);
        Assert.True(worst <= 1f, $"{flick}: the character's body went {worst} units past the edge of the screen");
        Assert.True(body.isKinematic);
        Assert.Equal(Vector3.Zero, body.velocity);
        Assert.True(CreditsGame.Overhang(character) <= 1f);
    }

    [Fact]
    public void A_drag_that_rests_before_letting_go_moves_the_character_and_gives_no_push_and_neither_does_a_click()
    {
        using var game = new CreditsGame();
        var character = game.CharacterAt(1, new Vector2(-200, 100));
        var drag = CreditsGame.Drag(character);

        // Held still for a frame at the end before the release, as a player who stops and then lets go.
        game.Host.Drag(CreditsGame.ScreenOf(new Vector2(-200, 100)), CreditsGame.ScreenOf(new Vector2(300, 100)), 5);
        game.Host.RunSeconds(1);
        Assert.True(Vector2.Distance(new Vector2(300, 100), CreditsGame.WorldOf(character)) < 0.1f, $"dragged to {CreditsGame.WorldOf(character)}");
        Assert.False(drag.flying);
        Assert.Equal(drag.firstPos, drag.lastPos);
        var rested = CreditsGame.WorldOf(character);

        game.Host.Click(character);
        game.Host.RunSeconds(1);
        Assert.Equal(rested, CreditsGame.WorldOf(character));
        Assert.False(drag.flying);
    }

    [Theory]
    [InlineData(0f)]        // the page at its top end
    [InlineData(0.5f)]      // halfway
    [InlineData(1f)]        // at its bottom end
    public void A_held_character_goes_no_further_than_the_edges_of_the_screen_wherever_the_page_stands(float scrolled)
    {
        using var game = new CreditsGame();
        var content = CreditsGame.Content;
        float range = content.rect.height - CreditsScene.CanvasSize.Y;
        // The characters are children of the page and move with it, so it is scrolled before one
        // is placed in world units. A factor of 0.5 puts it halfway through range.
        content.anchoredPosition = new Vector2(0, scrolled * range);
        game.Host.RunFrames(1);
        var character = game.CharacterAt(2, Vector2.Zero);
        float r = CreditsGame.Radius(character);
        var half = CreditsGame.HalfView;

        // Past each edge of the screen, and back to the middle between two.
        foreach (var edge in new Vector2[] { new(0, half.Y), new(0, -half.Y), new(-half.X, 0), new(half.X, 0) })
        {
            game.Host.Drag(CreditsGame.ScreenOf(CreditsGame.WorldOf(character)), CreditsGame.ScreenOf(edge * 1.2f), 12);
            var at = CreditsGame.WorldOf(character);
            Assert.True(CreditsGame.Overhang(character) <= 0f, $"dragged towards {edge}, the character stands at {at}, past the edge");
            // It went most of the way: its edge is within one drag step of the screen's.
            var reach = Vector2.Dot(at, Vector2.Normalize(edge));
            // One of the 12 steps towards 1.2 times the edge is a tenth of the edge's distance: 96
            // units for the top at 960, so the centre must get beyond 864 − r.
            Assert.True(reach > edge.Length() - r - edge.Length() * 1.2f / 12f, $"dragged towards {edge}, the character stopped at {at}");
            game.Host.Drag(CreditsGame.ScreenOf(at), CreditsGame.ScreenOf(Vector2.Zero), 6);
        }
        Assert.Equal(scrolled * range, content.anchoredPosition.Y);
    }

    [Fact]
    public void The_page_holds_still_while_a_character_is_held_and_scrolls_again_once_it_is_let_go()
    {
        using var game = new CreditsGame();
        var content = CreditsGame.Content;
        var scroll = CreditsGame.Scroll;
        var character = game.CharacterAt(3, new Vector2(0, 300));
        var centre = CreditsGame.ScreenOf(new Vector2(0, 300));

        game.Host.PointerTo(centre);
        game.Host.PointerDown();
        game.Host.RunFrames(1);
        Assert.False(scroll.enabled);
        for (int i = 1; i <= 6; i++)
        {
            // Six steps of 20 pixels make 120 pixels down, which is 240 world units here: the
            // character goes from 300 to 60.
            game.Host.PointerTo(centre + new Vector2(0, -20 * i));
            game.Host.RunFrames(1);
        }
        game.Host.ScrollAt(centre + new Vector2(0, -120), -3);
        Assert.False(scroll.enabled);
        Assert.Equal(0f, content.anchoredPosition.Y);
        Assert.True(Vector2.Distance(new Vector2(0, 60), CreditsGame.WorldOf(character)) < 0.1f, $"held at {CreditsGame.WorldOf(character)}");

        game.Host.PointerUp();
        game.Host.RunFrames(1);
        Assert.True(scroll.enabled);
        game.Host.ScrollAt(CreditsGame.ScreenOf(new Vector2(-400, 0)), -3);
        game.Host.RunFrames(2);
        Assert.True(content.anchoredPosition.Y > 0f, "the wheel scrolls the page again");

        // A drag on the page, away from the characters, scrolls it too.
        float before = content.anchoredPosition.Y;
        var free = new Vector2(-420, -200);
        game.Host.Drag(CreditsGame.ScreenOf(free), CreditsGame.ScreenOf(free + new Vector2(0, 400)), 8);
        Assert.True(content.anchoredPosition.Y > before + 300f, $"the page moved from {before} to {content.anchoredPosition.Y}");
    }

    [Fact]
    public void The_scroll_area_is_a_trigger_that_never_pushes_a_flying_character_out_of_the_screen()
    {
        using var game = new CreditsGame();
        var area = GameObject.FindWithTag(Credit.ScrollAreaTag)!.GetComponent<BoxCollider>()!;
        Assert.True(area.isTrigger);
        var character = game.CharacterAt(4, new Vector2(120, -250));
        var body = CreditsGame.Body(character);
        // The body is made movable and marked as flying but given no velocity, so any push from
        // the scroll area would show as movement.
        body.isKinematic = false;
        CreditsGame.Drag(character).flying = true;

        game.Host.RunFrames(30);

        Assert.Equal(new Vector2(120, -250), CreditsGame.WorldOf(character));
        Assert.Equal(Vector3.Zero, body.velocity);
    }

    [Theory]
    [InlineData(3f, -4f, 0f, 1f, 3f, 4f)]
    [InlineData(5f, 2f, 1f, 0f, -5f, 2f)]
    [InlineData(5f, 2f, -3f, 0f, -5f, 2f)]       // the normal's sign and length do not matter
    [InlineData(1f, 1f, 1f, 1f, -1f, -1f)]
    [InlineData(2f, 0f, 0f, 1f, 2f, 0f)]         // along the wall: unchanged
    public void The_reflection_mirrors_a_velocity_at_the_wall(float ax, float ay, float nx, float ny, float rx, float ry)
    {
        // With n scaled to unit length the expected result is a − 2(a·n)n. For (5, 2) and (−3, 0),
        // n is (−1, 0), a·n is −5, and (5, 2) − (10, 0) gives (−5, 2).
        var r = Reflect_Wall.calculateReflect(new Vector2(ax, ay), new Vector2(nx, ny));
        Assert.Equal(rx, r.X, 5);
        Assert.Equal(ry, r.Y, 5);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_character_meeting_a_side_wall_leaves_mirrored_at_full_speed_with_drag_and_anything_else_is_left_alone(bool tagged)
    {
        using var game = new CreditsGame();
        var character = game.CharacterAt(5, new Vector2(300, 0));
        if (!tagged) character.tag = "Untagged";
        var body = CreditsGame.Body(character);
        body.isKinematic = false;
        body.velocity = new Vector3(500, 200, 0);

        // From x 300 the edge at 540 is 240 units off, under half a second at 500 units a second.
        // The wait ends with the first velocity no longer pointing right, before drag can take
        // much of it.
        game.Host.RunUntil("the wall", () => body.velocity.X <= 0f, 64);

        if (tagged)
        {
            Assert.Equal(-500f, body.velocity.X, 5f);
            Assert.Equal(200f, body.velocity.Y, 5f);
            Assert.Equal(Reflect_Wall.CharacterDrag, body.drag);
        }
        else
        {
            // The plain collision must cost more than a tenth of the 500 units a second, unlike
            // the mirrored bounce above.
            Assert.True(body.velocity.X > -450f, $"an untagged body left the wall at {body.velocity}");
            Assert.Equal(0f, body.drag);
        }
    }
}
