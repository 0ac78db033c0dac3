/*
 * Builds the meteor shower on a GimmickGame and checks it in counted frames. Three parts work
 * together: Meteor times the falls and strikes and shakes the camera, Meteor_Play picks covers and
 * lights them, and FadeInOut dims a lit cover until it hides itself. The Quiet tuning keeps
 * meteors away where a test starts the lights through Light, and SetCoverTexts decides which
 * covers may be picked. Tests change the tuning, flags and texts first and run frames afterwards.
 * AssertLayerMatchesBoard is shared with the story stage tests.
 */
using System.Globalization;

namespace Sudoku.Game.Tests;

/// <summary>The meteor shower on a fixture stage: the fall and strike in fixed steps, the cover lights and their pick,
/// the fade of a light, the falls calling the lights, and a board that stays readable and pressable through it all.</summary>
public sealed class MeteorGimmickTests
{
    /// <summary>A shower whose meteors come only when a test lets them (a year apart).</summary>
    private static readonly MeteorGimmickObjects.Tuning Quiet = new() { MeteorSeconds = 365 * 24 * 3600f };

    private static Meteor_Play Covers(GimmickGame game) => game.Meteors.Covers;

    private static GameObject Cover(GimmickGame game, int i) => Covers(game).transform.GetChild(i).gameObject;

    /// <summary>
    /// The text sits on the cover's first child, so this needs the cover's children in their built
    /// order.
    /// </summary>
    private static Text CoverText(GimmickGame game, int i) => Cover(game, i).transform.GetChild(0).gameObject.GetComponent<Text>()!;

    private static GameObject FieldChild(GimmickGame game, int field, int child) => game.Meteors.Fields[field].transform.GetChild(child).gameObject;

    /// <summary>Whether some field shows an impact (child 0): the strike has come.</summary>
    private static bool Struck(GimmickGame game) => game.Meteors.Fields.Any(f => f.transform.GetChild(Meteor.ImpactChild).gameObject.activeSelf);

    /// <summary>Runs one run of <see cref="Meteor_Play.StartFadeInOut"/> (or the big one) as the falls start them.</summary>
    private static void Light(GimmickGame game, bool big = false)
    {
        // StartCoroutine runs the routine up to its first yield before it returns, so callers can
        // read the picks and the lit covers without running a frame.
        var covers = Covers(game);
        covers.StartCoroutine(big ? covers.StartFadeInOut_Big() : covers.StartFadeInOut());
    }

    /// <summary>Gives every cover a text (or none), keeping them so: the open-cell counts are switched off.</summary>
    private static void SetCoverTexts(GimmickGame game, Func<int, string> text)
    {
        // While enabled, this component would write its own counts over the texts given here.
        Covers(game).GetComponent<Meteor_CoverText>()!.enabled = false;
        for (int i = 0; i < Covers(game).transform.childCount; i++) CoverText(game, i).text = text(i);
    }

    /// <summary>
    /// The strike step is the first whose total passes 1.6 s: 53 steps of 0.03 s make 1.59 and 54
    /// make 1.62, while 22 steps of 0.07 s make 1.54 and 23 make 1.61.
    /// </summary>
    [Theory]
    [InlineData(0.03f, 54)]
    [InlineData(0.07f, 23)]
    public void A_meteor_strikes_in_the_first_fixed_step_past_1_6_seconds_counting_the_step_that_started_it(float step, int strikeStep)
    {
        using var game = new GimmickGame(step);
        // With the fixed step as long as the frame, counting frames counts fixed steps.
        Time.fixedDeltaTime = step;
        game.BuildMeteors(Quiet with { MeteorSeconds = 0.5f });
        var meteor = game.Meteors.Meteor;
        game.Figure.SetActive(true);
        game.Host.RunUntil("a meteor starts", () => meteor._gimmickCheck, 100);
        int field = meteor.rand_Field;
        // The flag chosen at the start decides which of the two falling pictures this meteor uses,
        // so it is read once the fall has begun.
        var falling = FieldChild(game, field, meteor.Anim_Flag == 0 ? Meteor.FallChild0 : Meteor.FallChild1);
        Assert.True(falling.activeSelf);

        // One fixed step per frame: the starting step was step 1.
        game.Host.RunFrames(strikeStep - 2);
        // One step short of the strike there must be neither an impact nor any shake.
        Assert.False(Struck(game));
        Assert.Equal(0f, GimmickGame.Shaker.shakeTime);
        game.Host.RunFrames(1);
        Assert.True(FieldChild(game, field, Meteor.ImpactChild).activeSelf);
        Assert.True(FieldChild(game, field, Meteor.SecondImpactChild).activeSelf);
        Assert.False(falling.activeSelf);
        Assert.False(meteor._gimmickCheck);
        Assert.False(meteor.Anim_Flag_Check);
        // The shake may already have run down a little within the frame of the strike, hence a
        // range and not an exact second.
        Assert.InRange(GimmickGame.Shaker.shakeTime, 0.9f, 1f);
    }

    /// <summary>
    /// The wait of 1 s is shorter than the fall of 1.6 s, so it is already over when the meteor
    /// strikes and nothing holds the next one back.
    /// </summary>
    [Fact]
    public void With_a_second_between_meteors_the_next_starts_in_the_step_after_a_strike_and_paused_none_falls()
    {
        using var game = new GimmickGame(0.02);
        game.BuildMeteors(Quiet with { MeteorSeconds = 1f });
        var meteor = game.Meteors.Meteor;
        game.Figure.SetActive(true);
        game.Host.RunUntil("a meteor falls", () => meteor._gimmickCheck, 100);
        game.Host.RunUntil("it strikes", () => !meteor._gimmickCheck, 100);
        game.Host.RunFrames(1);
        Assert.True(meteor._gimmickCheck);

        game.Host.RunUntil("it strikes", () => !meteor._gimmickCheck, 100);
        Time.timeScale = 0f;
        float timer = meteor._GimmickTimer;
        // 600 frames are 12 s of real time. The next meteor is already due, so only the pause
        // keeps it from starting, and the timer must not move at all.
        game.Host.RunFrames(600);
        Assert.False(meteor._gimmickCheck);
        Assert.Equal(timer, meteor._GimmickTimer);
        Time.timeScale = 1f;
        game.Host.RunFrames(1);
        Assert.True(meteor._gimmickCheck);
    }

    [Fact]
    public void A_falling_flag_other_than_0_or_1_is_logged_at_the_start_and_at_the_strike_which_still_shakes()
    {
        using var game = new GimmickGame(0.02);
        game.BuildMeteors(Quiet with { MeteorSeconds = 0.1f });
        var meteor = game.Meteors.Meteor;
        // Both fields are set before the figure is shown: with Anim_Flag_Check true the shower
        // keeps the flag it is given.
        meteor.Anim_Flag = 2;
        meteor.Anim_Flag_Check = true;
        game.Figure.SetActive(true);
        game.Host.RunUntil("a meteor starts", () => meteor._gimmickCheck, 100);
        // One line at the start of the fall; the strike adds the second, counted below.
        Assert.Equal(1, game.Host.LogCount(Meteor.AnimationFaultLine));
        game.Host.RunUntil("it strikes", () => !meteor._gimmickCheck, 100);

        Assert.Equal(2, game.Host.LogCount(Meteor.AnimationFaultLine));
        Assert.True(GimmickGame.Shaker.shakeTime > 0.9f);
        // No picture is shown for an unknown flag, neither a fall nor an impact, although the
        // strike still ends the fall and shakes the screen.
        Assert.All(game.Meteors.Fields, f => Assert.All(Enumerable.Range(0, 4), c => Assert.False(f.transform.GetChild(c).gameObject.activeSelf)));
    }

    /// <summary>
    /// With nine covers a repeat of 0, 1 or 4 moves up by one and a repeat of 5, 7 or 8 moves down.
    /// With five covers a repeated 4 is the last one and goes down to 3. A draw that differs from
    /// the previous pick stays as it is, as 6 after 3 does, and a single cover can only be picked
    /// again.
    /// </summary>
    [Theory]
    [InlineData(8, 8, 9, 7)]
    [InlineData(0, 0, 9, 1)]
    [InlineData(4, 4, 9, 5)]
    [InlineData(5, 5, 9, 4)]
    [InlineData(1, 1, 9, 2)]
    [InlineData(7, 7, 9, 6)]
    [InlineData(3, 6, 9, 6)]
    [InlineData(4, 4, 5, 3)]
    [InlineData(2, 2, 5, 3)]
    [InlineData(1, 1, 2, 0)]
    [InlineData(0, 0, 2, 1)]
    [InlineData(0, 0, 1, 0)]
    public void A_pick_equal_to_the_previous_one_moves_one_cover_and_stays_among_the_covers(int previous, int draw, int covers, int pick)
        => Assert.Equal(pick, Meteor_Play.NextPick(previous, draw, covers));

    [Fact]
    public void With_fewer_covers_than_nine_every_light_falls_on_one_of_them_and_never_twice_in_a_row()
    {
        using var game = new GimmickGame();
        game.BuildMeteors(Quiet with { CoversLit = 1 });
        // Destroying from the end keeps the indices of the children still to go unchanged.
        var covers = Covers(game);
        // Only the first three children are covers, though the list is longer: the picks stay among those three.
        for (int i = 8; i >= 3; i--) EngineObject.DestroyImmediate(Cover(game, i));
        // The array keeps its nine places after the children are gone, so its length is no guide
        // to how many covers there are.
        Assert.Equal(9, covers._CoverImg.Length);
        game.Figure.SetActive(true);
        SetCoverTexts(game, _ => "3");

        var picks = new List<int>();
        // CoversLit = 1 makes one pick per run, so curIndex read after each run gives the full
        // sequence of picks.
        for (int run = 0; run < 200; run++)
        {
            Light(game);
            picks.Add(covers.curIndex);
        }
        Assert.All(picks, p => Assert.InRange(p, 0, 2));
        // All three covers must come up, or a pick stuck between two of them would pass the other
        // checks.
        Assert.Equal(3, picks.Distinct().Count());
        Assert.All(picks.Zip(picks.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    /// <summary>
    /// A single space counts as no text. With nothing to pick, the search for a cover must give up
    /// by itself.
    /// </summary>
    [Fact]
    public async Task With_no_cover_holding_a_text_a_run_ends_at_once_and_lights_nothing()
    {
        using var game = new GimmickGame();
        game.BuildMeteors(Quiet);
        game.Figure.SetActive(true);
        SetCoverTexts(game, _ => " ");
        var covers = Covers(game);
        // The routine is taken as a plain enumerator and not handed to StartCoroutine, so that the
        // test can step it on another thread.
        var run = covers.StartFadeInOut_Big();

        // Off the main thread only so that a run that never ends fails the test instead of hanging the suite.
        var finished = Task.Run(() => { while (run.MoveNext()) { } });
        Assert.True(await Task.WhenAny(finished, Task.Delay(TimeSpan.FromSeconds(10))) == finished, "the cover pick never ends");
        Assert.All(Enumerable.Range(0, 9), i => Assert.False(Cover(game, i).activeSelf));
        Assert.Equal(covers.maxFadeInCount, covers.fadeInCount);
    }

    [Fact]
    public void Only_covers_whose_text_says_something_light_up_and_a_lit_cover_picked_again_starts_over_at_full_yellow()
    {
        using var game = new GimmickGame(GameStart.ExactFrame);
        game.BuildMeteors(Quiet with { CoversLit = 1 });
        game.Figure.SetActive(true);
        // Only cover 6 can be picked, so the second run below has to choose the lit one again.
        SetCoverTexts(game, i => i == 6 ? "2" : "");
        var cover = Cover(game, 6);
        var light = cover.GetComponent<FadeInOut>()!;
        var image = cover.GetComponent<Image>()!;

        Light(game);
        Assert.True(cover.activeSelf);
        Assert.Equal(1, Enumerable.Range(0, 9).Count(i => Cover(game, i).activeSelf));
        game.Host.RunFrames(320);      // five seconds: 50 of its 255 gone
        // The strength falls by 10 a second from 255, so five seconds leave 205, and the image's
        // alpha is that strength divided by 255.
        Assert.Equal(205f, light._AhlpaDecTime, 2);
        Assert.Equal(205f / 255f, image.color.a, 3);

        Light(game);
        // Lighting again resets the strength at once, before another frame runs.
        Assert.True(light.enabled);
        Assert.Equal(FadeInOut.FullStrength, light._AhlpaDecTime);
        Assert.Equal(new Color(0.9882353f, 1f, 0.4f, 1f), image.color);
        game.Host.RunFrames(64);
        // One second after the restart the strength is 245, so the fade runs at its usual speed
        // and not at double.
        Assert.Equal(245f, light._AhlpaDecTime, 2);
    }

    /// <summary>
    /// Both rows set CoversLit to 2: the small run makes that many picks, while the big one makes
    /// four whatever the setting.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 4)]
    public void A_small_run_lights_its_count_a_big_one_four_and_both_leave_the_count_for_the_next_run(bool big, int lit)
    {
        using var game = new GimmickGame();
        game.BuildMeteors(Quiet with { CoversLit = 2 });
        game.Figure.SetActive(true);
        SetCoverTexts(game, _ => "1");
        // Each pick writes one PickLine, so the difference in the log counts picks, which the
        // number of lit covers cannot do.
        int lines = game.Host.LogCount(Meteor_Play.PickLine);

        Light(game, big);
        Assert.Equal(lit, game.Host.LogCount(Meteor_Play.PickLine) - lines);
        // A cover may be picked again later in the same run, so four picks can light fewer than
        // four covers, but neighbouring picks differ and so at least two are lit.
        Assert.InRange(Enumerable.Range(0, 9).Count(i => Cover(game, i).activeSelf), 2, lit);
        // The big run's four must not stay behind as the count of the next small run.
        Assert.Equal(2, Covers(game).fadeInCount);
    }

    /// <summary>
    /// 255 at 10 a second lasts 25.5 s, which is 637.5 frames of 0.04 s, so the strength runs out
    /// in frame 638.
    /// </summary>
    [Fact]
    public void A_freshly_lit_cover_fades_for_25_5_seconds_and_hides_itself_in_its_638th_frame_of_0_04_seconds()
    {
        using var game = new GimmickGame(0.04);
        game.BuildMeteors(Quiet with { CoversLit = 1 });
        game.Figure.SetActive(true);
        SetCoverTexts(game, i => i == 2 ? "4" : "");
        var cover = Cover(game, 2);
        Light(game);

        game.Host.RunFrames(637);
        Assert.True(cover.activeSelf);
        // After 637 frames 25.48 s have passed and a strength of 0.2 is left, an alpha of about
        // 0.0008: nearly invisible, yet still shown.
        Assert.InRange(cover.GetComponent<Image>()!.color.a, 0f, 0.002f);
        game.Host.RunFrames(1);
        Assert.False(cover.activeSelf);
        // The fade switches itself off as well as hiding the cover, so a cover shown by other
        // means is not hidden again at once.
        Assert.False(cover.GetComponent<FadeInOut>()!.enabled);

        // Shown again by anything else, it stays as it is until the lights light it.
        cover.SetActive(true);
        game.Host.RunFrames(10);
        Assert.True(cover.activeSelf);
        Assert.Equal(0f, cover.GetComponent<FadeInOut>()!._AhlpaDecTime);
    }

    /// <summary>
    /// Flag 0 starts the small run, here two picks, and flag 1 the big one with four.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 4)]
    public void A_falling_meteor_lights_the_covers_as_it_lands_just_before_its_strike(int flag, int lit)
    {
        using var game = new GimmickGame();
        game.BuildMeteors(Quiet with { MeteorSeconds = 0.5f, CoversLit = 2 });
        var meteor = game.Meteors.Meteor;
        meteor.Anim_Flag = flag;
        meteor.Anim_Flag_Check = true;
        game.Figure.SetActive(true);
        game.Host.RunUntil("a meteor starts", () => meteor._gimmickCheck, 100);
        // The texts are set once the meteor is falling and before it calls the lights, so every
        // cover can be picked.
        SetCoverTexts(game, _ => "5");
        int lines = game.Host.LogCount(Meteor_Play.PickLine);

        game.Host.RunUntil("the covers light", () => game.Host.LogCount(Meteor_Play.PickLine) > lines, 200);
        Assert.False(Struck(game));
        Assert.Equal(lit, game.Host.LogCount(Meteor_Play.PickLine) - lines);
        // 20 frames are a third of a second, which is how closely the strike must follow the
        // lights.
        game.Host.RunUntil("the strike", () => Struck(game), 20);
    }

    [Fact]
    public void Through_craters_dust_and_lights_every_cell_can_be_pressed_and_the_number_layer_shows_the_boards_digits_as_they_change()
    {
        using var game = new GimmickGame();
        game.Host.RunSeconds(BossStage.AlarmSeconds + 0.2);   // the ordinary stage's start alarm has gone
        game.BuildMeteors(Quiet);
        game.Figure.SetActive(true);
        game.Host.RunFrames(2);
        var numbers = game.Meteors.Numbers;

        // Everything the shower can lay over the board, at once.
        foreach (var field in game.Meteors.Fields)
        {
            field.transform.GetChild(Meteor.ImpactChild).gameObject.SetActive(true);
            field.transform.GetChild(Meteor.SecondImpactChild).gameObject.SetActive(true);
        }
        SetCoverTexts(game, _ => "1");
        // Picks are random, so runs repeat until all nine covers are lit, with a limit that ends
        // the loop if they never are. No frame passes between runs, so none fades meanwhile.
        for (int run = 0; run < 300 && !Enumerable.Range(0, 9).All(i => Cover(game, i).activeSelf); run++) Light(game);
        Assert.All(Enumerable.Range(0, 9), i => Assert.True(Cover(game, i).activeSelf));

        // Cells whose returnCheck is false take digits; two of them are used below, one for a
        // right digit and one for a wrong one.
        var open = Enumerable.Range(0, 81).Where(i => !game.View(i / 9, i % 9).returnCheck).ToList();
        Assert.NotEmpty(open);
        for (int i = 0; i < 81; i++)
        {
            game.Host.Click(game.Cell(i / 9, i % 9).transform.GetChild(GridImage.CellButtonChild).gameObject);
            // A click caught by a crater, dust or a light would leave the focus on another cell.
            Assert.Same(game.Cell(i / 9, i % 9), game.Store.GetFocusObject());
        }
        Assert.All(game.Meteors.Fields, f => Assert.True(f.transform.GetChild(Meteor.ImpactChild).gameObject.activeSelf));

        // Right and wrong digits through the keypad: the layer follows in the frame they change.
        var solution = game.Store.GetCompletBoard()!;
        int right = open[0], wrong = open[1];
        game.Host.Click(game.Cell(right / 9, right % 9).transform.GetChild(GridImage.CellButtonChild).gameObject);
        game.Host.Click(GameFixture.Find(PuzzleInputObjects.KeyNamePrefix + solution[right / 9, right % 9].ToString(CultureInfo.InvariantCulture)));
        game.Host.Click(game.Cell(wrong / 9, wrong % 9).transform.GetChild(GridImage.CellButtonChild).gameObject);
        // The remainder plus one is a digit from 1 to 9 that differs from the right one: 4 gives 5
        // and 9 gives 1.
        game.Host.Click(GameFixture.Find(PuzzleInputObjects.KeyNamePrefix + (solution[wrong / 9, wrong % 9] % 9 + 1).ToString(CultureInfo.InvariantCulture)));
        AssertLayerMatchesBoard(game, numbers);
        Assert.NotNull(LayerPicture(numbers[wrong]).sprite);
        // A wrong digit is shown for WrongDigitSeconds and then cleared, and the layer must follow
        // both changes.
        game.Host.RunSeconds(GridImage.WrongDigitSeconds + 0.1);
        AssertLayerMatchesBoard(game, numbers);
        Assert.Null(LayerPicture(numbers[wrong]).sprite);
        Assert.Equal(solution[right / 9, right % 9].ToString(CultureInfo.InvariantCulture), numbers[right].GetComponent<Text>()!.text);

        // Craters and dust fade away by themselves.
        game.Host.RunSeconds(5.2);
        // Nothing in this test hides the impacts it switched on, so they have to end by their own
        // doing.
        Assert.All(game.Meteors.Fields, f =>
        {
            Assert.False(f.transform.GetChild(Meteor.ImpactChild).gameObject.activeSelf);
            Assert.False(f.transform.GetChild(Meteor.SecondImpactChild).gameObject.activeSelf);
        });
    }

    private static Image LayerPicture(GameObject number) => number.transform.GetChild(0).gameObject.GetComponent<Image>()!;

    /// <summary>Every cell of the number layer shows what its board cell shows: the same digit text and picture.</summary>
    internal static void AssertLayerMatchesBoard(GameFixture game, GameObject[] numbers)
    {
        // The layer is in row order: index i stands for row i / 9 and column i % 9, so 40 is row
        // 4, column 4, counted from 0.
        for (int i = 0; i < 81; i++)
        {
            var cell = game.Cell(i / 9, i % 9);
            Assert.Equal(GameFixture.DigitText(cell).text, numbers[i].GetComponent<Text>()!.text);
            var board = GameFixture.NumberImage(cell);
            var layer = LayerPicture(numbers[i]);
            Assert.Same(board.sprite, layer.sprite);
            Assert.Equal(board.color, layer.color);
            // The layer must also lie exactly over the board, or right digits would appear on the
            // wrong cells.
            Assert.Equal(cell.transform.position.X, numbers[i].transform.position.X, 2);
            Assert.Equal(cell.transform.position.Y, numbers[i].transform.position.Y, 2);
        }
    }
}
