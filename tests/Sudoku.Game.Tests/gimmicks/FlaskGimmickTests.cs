/*
 * Drives the flasks by hand, a counted number of frames at a time, and checks what is then left on
 * the board. The usual order is to make a GimmickGame, build the flasks with a tuning, show the
 * figure and only then run frames, because the gimmick sits under a hidden figure until that
 * point. Spawner tests let the drops come by themselves, while obstacle tests use the Quiet tuning
 * and place a copy of a template through Drop or DropAndFail. Removal is read by using an object
 * as a bool, which is false once it is destroyed.
 */
namespace Sudoku.Game.Tests;

/// <summary>The Rhinoceros's flasks on a fixture stage: the spawner's real-time drops and their places, the failing
/// phase in game time, and each obstacle's way of going: popped balloons falling off, swiped pieces, the fading
/// splash and the circling jelly bear.</summary>
public sealed class FlaskGimmickTests
{
    /// <summary>
    /// With no flask of its own to drop, the spawner leaves the board to the flasks a test places,
    /// so their moment and number are the test's alone.
    /// </summary>
    private static readonly RhinocerosGimmickObjects.Tuning Quiet = new() { Flasks = 0 };

    /// <summary>The flasks on the board: the spawner's shown children (the templates wait hidden).</summary>
    private static GameObject[] Landed(GimmickGame game)
        => Enumerable.Range(0, game.Flasks.Spawner.transform.childCount)
            .Select(i => game.Flasks.Spawner.transform.GetChild(i).gameObject).Where(g => g.activeSelf).ToArray();

    /// <summary>Drops a flask of <paramref name="template"/> at the spawner's centre, as a drop does.</summary>
    private static GameObject Drop(GimmickGame game, GameObject template)
    {
        // The copy keeps the template's local placement under the spawner and comes out hidden
        // like the template, so it must be switched on before it can run.
        var flask = EngineObject.Instantiate(template, game.Flasks.Spawner.transform, false);
        flask.SetActive(true);
        return flask;
    }

    /// <summary>A flask that becomes its obstacle in its first frame.</summary>
    private static GameObject DropAndFail(GimmickGame game, GameObject template)
    {
        // One frame is enough only with FailSeconds = 0 in the tuning; with a longer phase the
        // flask would still be failing when it is returned.
        var flask = Drop(game, template);
        game.Host.RunFrames(1);
        return flask;
    }

    private static GameObject Obstacle(GameObject flask, string name) => GameFixture.Child(flask, name);

    private static float ViewportWidth => GimmickGame.ViewportWidth;

    /// <summary>A swipe that starts on <paramref name="piece"/> (at its centre) and goes <paramref name="travel"/> pixels.</summary>
    internal static void SwipeFrom(GameFixture game, GameObject piece, Vector2 travel)
        => game.Host.Drag(piece, game.Host.ScreenPointOf(piece) + travel, 5);

    /// <summary>Warnings, errors and exceptions logged since entry <paramref name="from"/> of the capture.</summary>
    private static IEnumerable<LogEntry> TroubleSince(int from) => Debug.Captured.Skip(from).Where(e => e.type != LogType.Log);

    /// <summary>
    /// Landings are noted in unscaled time from the start, and each may be up to two frames of 1/64
    /// s late.
    /// </summary>
    [Fact]
    public void Flasks_land_once_per_pause_of_real_time_at_any_time_scale_and_one_due_while_paused_waits_for_the_game()
    {
        using var game = new GimmickGame(GameStart.ExactFrame);
        var tuning = new RhinocerosGimmickObjects.Tuning { Flasks = 3, SecondsBetween = 2f, FieldSize = new Vector2(400, 300) };
        game.BuildFlasks(tuning);
        // At half speed a spawner counting game time would drop its first flask after 4 s of real
        // time, outside the range checked below.
        Time.timeScale = 0.5f;
        game.Figure.SetActive(true);

        var landedAt = new List<float>();
        void RunTo(float seconds)
        {
            while (Time.realtimeSinceStartup < seconds)
            {
                game.Host.RunFrames(1);
                // The list's length is the number of landings already seen, so a flask is noted in
                // the frame it first shows, at most one per frame.
                if (Landed(game).Length > landedAt.Count) landedAt.Add(Time.unscaledTime);
            }
        }

        float start = Time.unscaledTime;
        RunTo(start + 3f);
        Assert.Single(landedAt);
        Assert.InRange(landedAt[0] - start, 2f, 2f + 2f / 64);

        // The second is due at 4 s, but the game is paused from 3 s to 5 s: it lands as the game goes on.
        Time.timeScale = 0f;
        RunTo(start + 5f);
        Assert.Single(landedAt);
        Time.timeScale = 1f;
        RunTo(start + 8f);
        Assert.Equal(3, landedAt.Count);
        Assert.InRange(landedAt[1] - start, 5f, 5f + 2f / 64);
        // The third counts its two seconds from the late landing at 5 s, not from the 4 s at which
        // the second was due, so it comes at 7 s and not at 6 s.
        Assert.InRange(landedAt[2] - start, 7f, 7f + 2f / 64);

        foreach (var flask in Landed(game))
        {
            // Places are local to the spawner, so the 400 by 300 field reaches 200 and 150 to
            // either side of zero.
            var p = flask.transform.localPosition;
            Assert.InRange(p.X, -200f, 200f);
            Assert.InRange(p.Y, -150f, 150f);
            Assert.Equal(0f, flask.transform.localEulerAngles.Z);
        }
        // A fourth flask would be due at about 9 s; running on to 12 s shows that Flasks = 3 is
        // the total.
        RunTo(start + 12f);
        Assert.Equal(3, Landed(game).Length);
    }

    /// <summary>
    /// The drawn place is an offset around zero: if the box centre of (100, 50) were added, X would
    /// run from -100 to 300 and the range checks would fail.
    /// </summary>
    [Fact]
    public void Drop_places_span_the_whole_box_around_its_centre_whatever_the_box_centre_says()
    {
        using var game = new GimmickGame();
        var box = new GameObject("Area").AddComponent<BoxCollider>();
        box.size = new Vector3(400, 300, 0);
        box.center = new Vector3(100, 50, 0);
        // The edge bands checked are a hundredth of the box, 4 of 400 and 3 of 300. With evenly
        // spread draws, all 4000 miss a given band with a chance of 0.99 to the power 4000, which
        // is next to nothing.
        var draws = Enumerable.Range(0, 4000).Select(_ => Flask_Infos.GetRandomPos(box)).ToList();

        Assert.All(draws, p => Assert.Equal(0f, p.Z));
        Assert.InRange(draws.Min(p => p.X), -200f, -196f);
        Assert.InRange(draws.Max(p => p.X), 196f, 200f);
        Assert.InRange(draws.Min(p => p.Y), -150f, -147f);
        Assert.InRange(draws.Max(p => p.Y), 147f, 150f);
    }

    [Theory]
    [InlineData(RhinocerosGimmickObjects.BeakerName, RhinocerosGimmickObjects.BearName)]
    [InlineData(RhinocerosGimmickObjects.RoundName, RhinocerosGimmickObjects.BalloonsName)]
    [InlineData(RhinocerosGimmickObjects.TriangularName, RhinocerosGimmickObjects.BreakName)]
    public void A_flask_fails_for_its_length_of_game_time_and_then_shows_its_obstacle_the_pause_holding_it(string kind, string obstacleName)
    {
        // Frames of a quarter second: after three (0.75 s) the phase of 0.75 s has not passed, after four it has.
        using var game = new GimmickGame(0.25);
        var parts = game.BuildFlasks(Quiet with { FailSeconds = 0.75f });
        game.Figure.SetActive(true);
        var template = new[] { parts.Beaker, parts.Round, parts.Triangular }.Single(t => t.name == kind);
        var flask = Drop(game, template);
        // Both children belong to the flask from the start and are looked up before the change, so
        // the test watches the same two objects trade places.
        var failing = Obstacle(flask, RhinocerosGimmickObjects.FailName);
        var obstacle = Obstacle(flask, obstacleName);

        // Two frames make 0.5 s of game time. The 20 paused frames last 5 s of real time but add
        // nothing, so the frame after them makes 0.75 s and the flask is still failing.
        game.Host.RunFrames(2);
        Time.timeScale = 0f;
        game.Host.RunFrames(20);
        Time.timeScale = 1f;
        game.Host.RunFrames(1);
        Assert.True(failing.activeSelf);
        Assert.False(obstacle.activeSelf);
        game.Host.RunFrames(1);
        Assert.False(failing.activeSelf);
        Assert.True(obstacle.activeSelf);
        // The change happens once: further frames must not bring the failing picture back or hide
        // the obstacle.
        game.Host.RunFrames(3);
        Assert.False(failing.activeSelf);
        Assert.True(obstacle.activeSelf);
    }

    [Fact]
    public void Holding_the_pointer_on_a_balloon_pops_it_and_its_character_falls_off_the_board_and_goes_while_the_others_hang_on()
    {
        using var game = new GimmickGame();
        var characters = HangBalloons(game, 3);
        Assert.Equal(3, characters.Length);

        // A press on the board away from every balloon pops nothing.
        game.Host.PointerTo(game.Host.ScreenPointOf(game.Cell(8, 8)));
        game.Host.PointerDown();
        game.Host.RunFrames(3);
        game.Host.PointerUp();
        game.Host.RunFrames(1);
        Assert.All(characters, c => Assert.True(c._balloon!.activeSelf));

        // Balloons can overlap and the press reaches the topmost one under the pointer, so the
        // character chosen is one whose balloon is hit at its own centre; otherwise the press
        // could pop a neighbour.
        var popped = characters.First(c => TopmostBalloonAt(game, c._balloon!) == c._balloon);
        // The heights of the others are kept to show at the end that the pop left them where they
        // hung.
        var hanging = characters.Where(c => c != popped).Select(c => (c, y: ((RectTransform)c.transform).anchoredPosition.Y)).ToList();
        game.Host.PointerTo(game.Host.ScreenPointOf(popped._balloon!));
        game.Host.PointerDown();
        // The pointer is still down when the balloon is checked: it goes during the press, not at
        // the release.
        game.Host.RunFrames(1);
        Assert.False(popped._balloon!.activeSelf);
        game.Host.PointerUp();
        game.Host.RunFrames(1);

        var body = popped.GetComponent<Rigidbody>()!;
        Assert.True(body.useGravity);
        // A falling picture that still took raycasts could catch presses meant for the board.
        // Hidden children are searched too, so the popped balloon's own image is included.
        Assert.All(popped.GetComponentsInChildren<Image>(true), image => Assert.False(image.raycastTarget));
        Assert.All(hanging, h => Assert.True(h.c.GetComponentInChildren<Image>()!.raycastTarget));
        var rect = (RectTransform)popped.transform;
        float startY = rect.anchoredPosition.Y, lastY = startY;
        bool sawGravityOff = false;
        // The condition doubles as a running check: the character may never rise, with a
        // thousandth of slack for rounding, and lastY keeps the last height read before it is
        // destroyed.
        int frames = game.Host.RunUntil("the popped character is gone", () =>
        {
            if (!popped) return true;
            Assert.True(rect.anchoredPosition.Y <= lastY + 1e-3f);
            lastY = rect.anchoredPosition.Y;
            // Gravity may be off only once the fall has come within one unit per second of
            // FallSpeed.
            if (!body.useGravity)
            {
                sawGravityOff = true;
                Assert.True(body.velocity.Y <= -Balloon_Character.FallSpeed + 1f);
            }
            return false;
        }, 180);
        Assert.True(sawGravityOff);
        Assert.True(lastY < startY - 300f);
        // At 60 frames a second this is between half a second and two seconds from pop to removal.
        Assert.InRange(frames, 30, 120);
        foreach (var (c, y) in hanging)
        {
            Assert.True(c._balloon!.activeSelf);
            Assert.Equal(y, ((RectTransform)c.transform).anchoredPosition.Y, 3);
        }
    }

    /// <summary>
    /// Lying 100 units below RemoveBelow is not enough to be removed. Without gravity the character
    /// gains no speed, so it never reaches the fast fall that comes before its removal.
    /// </summary>
    [Fact]
    public void A_popped_character_that_never_falls_fast_enough_keeps_its_gravity_and_stays_even_far_below()
    {
        using var game = new GimmickGame();
        var character = HangBalloons(game, 1).Single();
        Physics.gravity = Vector3.Zero;
        // Hiding the balloon directly does the work of a press, since the character answers to its
        // balloon being hidden.
        character._balloon!.SetActive(false);
        ((RectTransform)character.transform).anchoredPosition = new Vector2(0, Balloon_Character.RemoveBelow - 100);

        game.Host.RunFrames(30);
        Assert.True(character);
        Assert.True(character.GetComponent<Rigidbody>()!.useGravity);
    }

    /// <summary>A round flask that has become its group of <paramref name="count"/> balloon characters, hanging.</summary>
    private static Balloon_Character[] HangBalloons(GimmickGame game, int count)
    {
        var parts = game.BuildFlasks(Quiet with { FailSeconds = 0f, BalloonCharacters = count });
        game.Figure.SetActive(true);
        var flask = DropAndFail(game, parts.Round);
        game.Host.RunFrames(1);
        // The search passes over hidden children, so it must come after the flask has changed to
        // its obstacle; before that it would find no characters.
        return flask.GetComponentsInChildren<Balloon_Character>();
    }

    /// <summary>The topmost balloon collider under the centre of <paramref name="balloon"/>, as the pop's ray sees it.</summary>
    private static GameObject? TopmostBalloonAt(GimmickGame game, GameObject balloon)
    {
        var ray = Camera.main!.ScreenPointToRay(game.Host.ScreenPointOf(balloon));
        // A ray that meets no collider gives null, which never equals a live balloon in the
        // caller's comparison.
        return Physics.Raycast(ray, out var hit) ? hit.collider!.gameObject : null;
    }

    /// <summary>
    /// In a view 540 pixels wide a tenth is 54 pixels: 0.08 gives 43.2 and leaves the piece, while
    /// 0.15 gives 81 and 0.3 gives 162, and both take it away.
    /// </summary>
    [Theory]
    [InlineData(0.08f, false)]
    [InlineData(0.15f, true)]
    [InlineData(0.3f, true)]
    public void A_swipe_longer_than_a_tenth_of_the_screen_takes_a_glass_piece_away_with_its_holder_and_nothing_else(float length, bool removed)
    {
        using var game = new GimmickGame();
        var parts = game.BuildFlasks(Quiet with { FailSeconds = 0f });
        game.Figure.SetActive(true);
        var flask = DropAndFail(game, parts.Triangular);
        game.Host.RunFrames(20);   // the burst has settled
        // The swipe lands on the piece, but its holder is the object that must go, so the holder
        // is what gets checked.
        var holder = Obstacle(flask, RhinocerosGimmickObjects.PiecePrefix + "1");
        var piece = Obstacle(holder, RhinocerosGimmickObjects.PieceName);

        SwipeFrom(game, piece, new Vector2(length * ViewportWidth, 0));
        Assert.Equal(!removed, (bool)holder);
        Assert.True(Obstacle(flask, RhinocerosGimmickObjects.PiecePrefix + "2").activeSelf);
        Assert.True(Obstacle(flask, RhinocerosGimmickObjects.SplashName).activeSelf);
        Assert.True(flask);
    }

    [Fact]
    public void The_jelly_bear_circles_the_bear_two_degrees_a_frame_holds_still_when_paused_and_either_bear_goes_with_a_swipe()
    {
        using var game = new GimmickGame();
        var parts = game.BuildFlasks(Quiet with { FailSeconds = 0f });
        game.Figure.SetActive(true);
        var flask = DropAndFail(game, parts.Beaker);
        var bear = Obstacle(flask, RhinocerosGimmickObjects.BearName);
        var pivot = Obstacle(bear, RhinocerosGimmickObjects.PivotName).GetComponent<Rhinoceros_InstanceJellyBear>()!;
        var jelly = pivot._instanceJellyBear!;
        // Both positions are read afresh at each call, so this gives the present arm from the
        // pivot to the jelly bear.
        Vector3 Offset() => jelly.transform.position - pivot.transform.position;

        float angle = pivot.transform.localEulerAngles.Z;
        // 45 frames of two degrees make the 90 degrees expected.
        game.Host.RunFrames(45);
        Assert.Equal(angle + 90f, pivot.transform.localEulerAngles.Z, 3);
        // It started to the right of the bear: a quarter turn on, it is as far round again.
        float radius = RhinocerosGimmickObjects.JellyBearOffset.Length(), turned = (angle + 90f) * MathF.PI / 180f;
        // The arm keeps its length and only turns: from a start angle of 0 the offset goes from
        // (radius, 0) to (0, radius).
        Assert.Equal(radius * MathF.Cos(turned), Offset().X, 2);
        Assert.Equal(radius * MathF.Sin(turned), Offset().Y, 2);

        Time.timeScale = 0f;
        game.Host.RunFrames(30);
        Assert.Equal(angle + 90f, pivot.transform.localEulerAngles.Z, 3);
        Time.timeScale = 1f;

        // The swipe starts wherever the jelly bear is now. It takes the pivot along but must leave
        // the bear itself.
        SwipeFrom(game, jelly, new Vector2(0.2f * ViewportWidth, 0));
        Assert.False(jelly);
        Assert.False(pivot);
        Assert.True(bear);
        // A downward swipe counts as well as a sideways one, and its length too is given as a
        // share of the view's width.
        SwipeFrom(game, Obstacle(bear, RhinocerosGimmickObjects.BearFigureName), new Vector2(0, -0.2f * ViewportWidth));
        Assert.False(bear);
    }

    /// <summary>
    /// At 1/64 s a frame, 2 s take 128 frames and one more removes the flask, which makes 129; with
    /// 0 s it is one frame for the alpha and one to go.
    /// </summary>
    [Theory]
    [InlineData(2f, 129)]
    [InlineData(0f, 2)]
    public void A_splash_fades_over_its_time_and_takes_its_flask_with_it(float seconds, int framesToGo)
    {
        using var game = new GimmickGame(GameStart.ExactFrame);
        var parts = game.BuildFlasks(Quiet with { FailSeconds = 0f, SplashSeconds = seconds });
        game.Figure.SetActive(true);
        var flask = Drop(game, parts.Triangular);
        game.Host.RunFrames(1);
        int logged = Debug.Captured.Count;
        var splash = Obstacle(flask, RhinocerosGimmickObjects.SplashName).GetComponent<Image>()!;
        // The leading 1 is the frame already run above, before the splash was looked up.
        int frames = 1 + game.Host.RunUntil("the flask is gone", () => !flask, 400);

        // The splash's first frame is the flask's first: its alpha is used up over the fade time, then one more frame.
        Assert.InRange(frames, framesToGo, framesToGo + 1);
        Assert.False(splash);
        Assert.Empty(TroubleSince(logged));
    }

    [Fact]
    public void A_paused_splash_holds_its_colour()
    {
        using var game = new GimmickGame(GameStart.ExactFrame);
        var parts = game.BuildFlasks(Quiet with { FailSeconds = 0f, SplashSeconds = 2f });
        game.Figure.SetActive(true);
        var flask = DropAndFail(game, parts.Triangular);
        var splash = Obstacle(flask, RhinocerosGimmickObjects.SplashName).GetComponent<Image>()!;
        // 32 frames are half a second of the two, so the alpha is part way down and any further
        // fading would show.
        game.Host.RunFrames(32);
        float alpha = splash.color.a;
        Time.timeScale = 0f;
        // 300 frames are about 4.7 s, longer than the rest of the fade, so a splash that ignored
        // the pause would have taken the flask with it.
        game.Host.RunFrames(300);
        Assert.Equal(alpha, splash.color.a);
        Assert.True(flask);
    }

    /// <summary>
    /// Level 0 gives the splash no parent, level 1 a parent but no grandparent. In both cases the
    /// splash must remove itself, leave the holder standing and log no trouble.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_splash_with_nothing_two_levels_above_it_just_fades_and_goes(int levels)
    {
        using var game = new GimmickGame(GameStart.ExactFrame);
        int logged = Debug.Captured.Count;
        GameObject? parent = levels > 0 ? new GameObject("Holder") : null;
        var splash = new GameObject("Splash");
        if (parent != null) splash.transform.SetParent(parent.transform, false);
        splash.AddComponent<Image>().color = Color.white;
        splash.AddComponent<Rhinoceros_FadeIn>().hidingDelay = 0.5f;

        game.Host.RunUntil("the splash is gone", () => !splash, 60);
        // With no holder both sides are false, so one line serves both rows.
        Assert.Equal(levels > 0, parent is not null && (bool)parent);
        Assert.Empty(TroubleSince(logged));
    }

    [Fact]
    public void A_spawner_with_no_flask_kind_says_so_once_and_drops_nothing()
    {
        using var game = new GimmickGame();
        int logged = Debug.Captured.Count;
        var parts = game.BuildFlasks(new RhinocerosGimmickObjects.Tuning { Flasks = 3, SecondsBetween = 0.5f });
        // Cleared after building but before the figure is shown, so the spawner finds the list
        // empty when it starts.
        parts.Spawner.flask_infos.Clear();
        game.Figure.SetActive(true);
        // Three drops half a second apart would be over in 1.5 s, so 3 s leaves time for a
        // repeated warning to show up.
        game.Host.RunSeconds(3);

        Assert.Empty(Landed(game));
        Assert.Equal(new[] { Flask_Infos.NoFlaskLine }, TroubleSince(logged).Select(e => e.message));
    }
}
