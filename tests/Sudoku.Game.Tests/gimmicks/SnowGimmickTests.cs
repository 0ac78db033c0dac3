namespace Sudoku.Game.Tests;

/// <summary>The Snow Teddybear's attack on a fixture stage: the snowball's flight, the heaps, swipes, the cycle of
/// attacks, pauses and the tap obstacle.</summary>
public sealed class SnowGimmickTests
{
    /// <summary>Shows the figure with its animator off, so only the throws a test makes happen.</summary>
    private static void ShowQuietly(GimmickGame game)
    {
        game.Snow.Animator.enabled = false;
        game.Figure.SetActive(true);
    }

    /// <summary>Throws one snowball from <paramref name="offset"/> of the end point.</summary>
    private static RectTransform Throw(GimmickGame game, Vector2 offset)
    {
        ((RectTransform)game.Snow.Attack.throw_Snowball!).anchoredPosition = SnowGimmickObjects.ThrowEnd + offset;
        game.Snow.Attack.PlayAnim();
        return (RectTransform)game.Snowballs.Single();
    }

    /// <summary>Lays a pair of heaps as a landing does and returns them, left then right (the right one on top).</summary>
    private static SnowScreen[] LayHeaps(GimmickGame game)
    {
        game.Store.SnowTeddybear_GimmickCheck = true;
        game.Host.RunFrames(1);
        return game.Heaps;
    }

    private static float ToEnd(RectTransform ball) => Vector2.Distance(ball.anchoredPosition, SnowGimmickObjects.ThrowEnd);

    [Fact]
    public void A_snowball_12_units_away_lands_in_its_third_frame_and_the_heaps_come_in_the_next()
    {
        using var game = new GimmickGame();
        game.BuildSnow();
        ShowQuietly(game);

        var ball = Throw(game, new Vector2(12, 0));
        Assert.Equal(0, ball.GetSiblingIndex());          // behind the heaps and the throw points
        game.Host.RunFrames(1);
        Assert.Equal(7f, ToEnd(ball), 4);
        game.Host.RunFrames(1);
        Assert.Equal(2f, ToEnd(ball), 4);
        game.Host.RunFrames(1);

        Assert.False(ball);                                 // landed and gone
        Assert.True(game.Store.SnowTeddybear_GimmickCheck);
        Assert.Empty(game.Heaps);
        game.Host.RunFrames(1);
        Assert.Equal(new[] { SnowGimmickObjects.DebrisLeftName + "(Clone)", SnowGimmickObjects.DebrisRightName + "(Clone)" },
            game.Heaps.Select(h => h.name));
        Assert.False(game.Store.SnowTeddybear_GimmickCheck);
        Assert.Same(game.Heaps[0].gameObject, game.Snow.Teddybear.instanceSnowDebrisScreen_L);
    }

    [Theory]
    [InlineData(16f, 90f)]
    [InlineData(40f, 40f)]
    public void A_snowball_keeps_its_start_size_while_far_and_grows_to_the_end_size_as_it_lands(float start, float end)
    {
        using var game = new GimmickGame();
        game.BuildSnow();
        ShowQuietly(game);
        ((RectTransform)GameFixture.Find(SnowThrow.StartPointName).transform).sizeDelta = new Vector2(start, start);
        ((RectTransform)GameFixture.Find(SnowThrow.EndPointName).transform).sizeDelta = new Vector2(end, end);
        var ball = Throw(game, new Vector2(-200, 0));

        var sizes = new List<float>();
        for (int frame = 0; frame < 60 && ball; frame++)
        {
            game.Host.RunFrames(1);
            if (ball) sizes.Add(ball.sizeDelta.X);
        }

        Assert.False(ball);
        Assert.Equal(39, sizes.Count);                      // 200 units at 5 a frame: gone in the 40th
        Assert.Equal(start, sizes[0]);
        Assert.All(sizes.Zip(sizes.Skip(1)), p => Assert.True(p.Second >= p.First));
        // The last frame before the landing starts 10 units out: the end size moved back towards the start by 10.
        float span = MathF.Sqrt(2) * MathF.Abs(end - start);
        float expected = start == end ? start : end + (start - end) * 10f / span;
        Assert.Equal(expected, sizes[^1], 3);
    }

    [Fact]
    public void A_snowball_already_level_with_the_end_point_lands_in_its_first_frame_wherever_it_is()
    {
        using var game = new GimmickGame();
        game.BuildSnow();
        ShowQuietly(game);

        var ball = Throw(game, new Vector2(0, -150));
        game.Host.RunFrames(1);

        Assert.False(ball);
        Assert.True(game.Store.SnowTeddybear_GimmickCheck);
    }

    [Theory]
    [InlineData(0, 240, 242)]   // 4 s at 60 frames a second
    [InlineData(1, 159, 164)]   // a third off at the start: about 2.7 s
    public void A_heap_fades_in_its_time_and_faster_with_a_swipe(int swipes, int minFrames, int maxFrames)
    {
        using var game = new GimmickGame();
        game.BuildSnow();
        foreach (var template in new[] { game.Snow.Teddybear.snowDebris_L!, game.Snow.Teddybear.snowDebris_R! })
            template.GetComponent<SnowScreen>()!.disableDebrisScreen_Delay = 4;
        ShowQuietly(game);
        var heap = LayHeaps(game)[1];
        int frames = 0;

        for (int i = 0; i < swipes; i++)
        {
            game.Host.Swipe(heap.gameObject, new Vector2(0.2f * GimmickGame.ViewportWidth, 0), frames: 4);
            frames += 6;
        }
        frames += game.Host.RunUntil("the heap is gone", () => !heap, 300);

        Assert.InRange(frames, minFrames, maxFrames);
        Assert.Equal(swipes, heap.snapCounter);
    }

    [Theory]
    [InlineData(0.03f, 0f, false)]
    [InlineData(0.1f, 0f, true)]
    [InlineData(0f, 0.04f, false)]
    [InlineData(0f, 0.08f, true)]
    public void A_swipe_counts_when_it_is_longer_than_a_twentieth_of_the_screen(float across, float up, bool counted)
    {
        using var game = new GimmickGame();
        game.BuildSnow();
        ShowQuietly(game);
        var heap = LayHeaps(game)[1];
        var view = Camera.main!.pixelRect;

        game.Host.Swipe(heap.gameObject, new Vector2(across * view.width, up * view.height), frames: 5);

        Assert.Equal(MathF.Max(across, up), heap.distance, 3);
        Assert.Equal(counted ? 1 : 0, heap.snapCounter);
    }

    [Fact]
    public void A_swipe_of_exactly_the_threshold_does_not_count_and_one_past_the_limit_clears_the_heap_at_once()
    {
        using var game = new GimmickGame();
        game.BuildSnow();
        ShowQuietly(game);
        var heap = LayHeaps(game)[1];

        heap.SnapClear(SnowScreen.SwipeThreshold);
        Assert.Equal(0, heap.snapCounter);

        float alpha = 1f;
        for (int i = 1; i <= SnowGimmickObjects.DebrisSwipes + 1; i++)
        {
            Assert.True(heap);
            alpha = heap.disableScreen_Img!.color.a;
            game.Host.Swipe(heap.gameObject, new Vector2(0.2f * GimmickGame.ViewportWidth, 0), frames: 3);
        }

        Assert.False(heap);
        Assert.True(alpha > 0.2f, "it still had strength left when the last swipe cleared it");
        Assert.Equal(1, game.Host.LogCount("3"));
        Assert.Single(game.Heaps);                          // the left one is still there
    }

    /// <summary>Runs <paramref name="frames"/> frames and returns the frames (counted from 1) in which a snowball was
    /// thrown.</summary>
    private static List<int> Throws(GimmickGame game, int frames)
    {
        var seen = new HashSet<SnowThrow>();
        var thrown = new List<int>();
        for (int f = 1; f <= frames; f++)
        {
            game.Host.RunFrames(1);
            foreach (var ball in game.Snow.Field.GetComponentsInChildren<SnowThrow>())
                if (seen.Add(ball)) thrown.Add(f);
        }
        return thrown;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_boss_throws_as_it_appears_and_every_15_seconds_unless_a_conversation_is_running(bool talking)
    {
        using var game = new GimmickGame();
        game.BuildSnow();
        game.Store.Set_DialougeState(talking);

        game.Figure.SetActive(true);
        var thrown = Throws(game, 60 * 33);

        // The throw is half a second into the attack, and the next attack starts 15 s of real time after each
        // throw: a snowball every 15.5 s (930 frames), to within a frame of rounding.
        if (talking) Assert.Empty(thrown);
        else Assert.Collection(thrown, f => Assert.Equal(30, f), f => Assert.InRange(f, 959, 961), f => Assert.InRange(f, 1889, 1891));
        // The heaps of the last throw lie on the board (those of the first two have faded).
        Assert.Equal(talking ? 0 : 2, game.Heaps.Length);
    }

    [Fact]
    public void While_the_game_stands_still_nothing_flies_lands_or_fades_and_all_of_it_goes_on_after()
    {
        using var game = new GimmickGame();
        game.BuildSnow();
        ShowQuietly(game);
        var heap = LayHeaps(game)[0];
        var ball = Throw(game, new Vector2(30, 0));
        game.Host.RunFrames(2);
        float alpha = heap.disableScreen_Img!.color.a;

        Time.timeScale = 0f;
        game.Host.RunFrames(120);
        Assert.Equal(20f, ToEnd(ball), 4);
        Assert.Equal(alpha, heap.disableScreen_Img.color.a);
        Assert.Equal(2, game.Heaps.Length);

        Time.timeScale = 1f;
        game.Host.RunFrames(5);
        Assert.False(ball);
        Assert.Equal(4, game.Heaps.Length);
        Assert.True(heap.disableScreen_Img.color.a < alpha);
    }

    [Fact]
    public void The_snowman_melts_on_the_tap_after_its_limit()
    {
        using var game = new GimmickGame();
        game.BuildSnow();
        ShowQuietly(game);
        var snowman = game.Snow.Obstacle;

        for (int tap = 1; tap <= SnowGimmickObjects.ObstacleTaps; tap++) game.Host.Click(snowman.gameObject);
        Assert.True(snowman);
        Assert.Equal(3, snowman.clickCounter);

        game.Host.Click(snowman.gameObject);
        Assert.False(snowman);
    }

    [Fact]
    public void A_stage_visit_starts_with_no_heap_waiting_whatever_the_last_visit_left_behind()
    {
        using var game = new GimmickGame();
        game.BuildSnow();
        game.Store.SnowTeddybear_GimmickCheck = true;   // a snowball switched off as the stage was left last time

        ShowQuietly(game);
        game.Host.RunFrames(3);

        Assert.Empty(game.Heaps);
        Assert.False(game.Store.SnowTeddybear_GimmickCheck);
    }
}
