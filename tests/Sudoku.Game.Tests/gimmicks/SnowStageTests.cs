namespace Sudoku.Game.Tests;

/// <summary>Story stage 10 as a player meets it: the conversation, then the Snow Teddybear's attacks over the board,
/// pauses in the middle of a throw, and a second visit after leaving with a snowball in the air.</summary>
public sealed class SnowStageTests
{
    private static GameObject SnowField => GameFixture.Child(GameFixture.Find(SnowTeddybearCanvas.Name), SnowGimmickObjects.FieldName);

    private static SnowThrow[] Snowballs => SnowField.GetComponentsInChildren<SnowThrow>();

    private static SnowScreen[] Heaps => SnowField.GetComponentsInChildren<SnowScreen>();

    /// <summary>Opens stage 10 and plays its conversation to the end.</summary>
    private static void OpenAndTalk(FlowGame game)
    {
        game.OpenStage("Story_Stage_10");
        Talk.ClickThrough(game.Host, Talk.BossBox);
    }

    private static GameObject CellButton(GameObject cell) => cell.transform.GetChild(GridImage.CellButtonChild).gameObject;

    /// <summary>An open cell whose centre lies under the left heap's place.</summary>
    private static (int Row, int Column) OpenCellUnderLeftHeap(FlowGame game)
    {
        var working = game.Store.GetAnswerBoard()!;
        var heap = new Rect(SnowGimmickObjects.DebrisLeft - SnowGimmickObjects.DebrisSize / 2, SnowGimmickObjects.DebrisSize);
        var canvas = GameFixture.Find(PuzzleScene.CanvasName).transform;
        for (int i = 0; i < 81; i++)
        {
            if (working[i / 9, i % 9] != 0) continue;
            var p = game.Cell(i / 9, i % 9).transform.position - canvas.position;
            if (heap.Contains(new Vector2(p.X, p.Y))) return (i / 9, i % 9);
        }
        throw new InvalidOperationException("no open cell under the left heap");
    }

    [Fact]
    public void A_minute_of_stage_10_the_conversation_holds_the_attacks_then_heaps_fall_fade_and_are_wiped_and_the_board_plays_on()
    {
        using var game = new FlowGame();
        game.OpenStage("Story_Stage_10");
        game.Host.RunSeconds(20);   // the player reads slowly: the conversation holds every throw
        Assert.Empty(Snowballs);
        Assert.Empty(Heaps);
        Talk.ClickThrough(game.Host, Talk.BossBox);

        var (row, column) = OpenCellUnderLeftHeap(game);
        int digit = game.Store.GetCompletBoard()![row, column];
        var snowman = GameFixture.Find(SnowGimmickObjects.ObstacleName);
        var seen = new HashSet<SnowThrow>();
        var laid = new HashSet<SnowScreen>();
        var throws = new List<float>();
        bool swiped = false, tapped = false, entered = false, blocked = false;
        SnowScreen? firstLeft = null;
        float firstLeftLaid = 0, firstLeftGone = 0;

        for (int frame = 1; frame <= 60 * 64; frame++)
        {
            game.Host.RunFrames(1);
            float t = frame / 64f;
            foreach (var ball in Snowballs)
                if (seen.Add(ball)) throws.Add(t);
            laid.UnionWith(Heaps);
            if (firstLeft is null && Heaps.Length == 2)
            {
                firstLeft = Heaps[0];
                firstLeftLaid = t;
                // Under the heap the cell takes no press.
                blocked = Assert.Throws<InvalidOperationException>(() => game.Host.Click(CellButton(game.Cell(row, column)))) != null;
            }
            if (firstLeft is not null && !firstLeft && firstLeftGone == 0) firstLeftGone = t;
            if (!swiped && Heaps.Length == 2)
            {
                // Three long swipes over the right heap: the third is one past its limit and clears it.
                var right = Heaps[1];
                for (int i = 0; i < 3; i++) game.Host.Swipe(right.gameObject, new Vector2(0, 200), frames: 4);
                Assert.False(right);
                Assert.Single(Heaps);
                frame += 18;
                swiped = true;
            }
            if (!tapped && swiped)
            {
                for (int i = 0; i < 4; i++) game.Host.Click(snowman);
                Assert.False(snowman);
                frame += 8;
                tapped = true;
            }
            if (!entered && firstLeftGone > 0 && Heaps.Length == 0)
            {
                // The heap has faded: the cell under it takes its digit like any other.
                game.Host.Click(CellButton(game.Cell(row, column)));
                game.Host.Click(GameFixture.Find(PuzzleInputObjects.KeyNamePrefix + digit));
                Assert.Equal(digit, game.Store.GetAnswerBoard()![row, column]);
                frame += 4;
                entered = true;
            }
        }

        Assert.True(blocked, "the cell under the heap took a press");
        Assert.True(swiped && tapped, "no heap to swipe");
        Assert.True(entered, "the heap never faded");
        // The first throw as the boss appears, then one every 15.5 s (the attack starts 15 s after each throw).
        Assert.Equal(4, throws.Count);
        Assert.InRange(throws[0], 0.45f, 0.6f);
        Assert.All(throws.Zip(throws.Skip(1)), p => Assert.InRange(p.Second - p.First, 15.45f, 15.6f));
        // A heap left alone fades in its 10 seconds.
        Assert.InRange(firstLeftGone - firstLeftLaid, 9.9f, 10.2f);
        // A pair after each landing; the last one, laid at about 48 s, has faded by the end of the minute.
        Assert.Equal(8, laid.Count);
        Assert.Empty(Heaps);
    }

    [Fact]
    public void Pausing_during_a_throw_holds_the_snowball_in_the_air_until_the_game_goes_on()
    {
        using var game = new FlowGame();
        OpenAndTalk(game);
        game.Host.RunUntil("a snowball flies", () => Snowballs.Length == 1, 120);
        game.Host.RunFrames(10);
        var ball = Snowballs[0].transform;

        game.Host.Click(GameFixture.Find(PuzzleFlowObjects.PauseName));
        var held = ball.localPosition;
        game.Host.RunSeconds(20);   // longer than the 15 s to the next attack, which runs on real time

        Assert.Equal(held, ball.localPosition);
        Assert.Empty(Heaps);
        Assert.Single(Snowballs);

        game.Host.Click(FlowGame.Child(game.PauseWindow, PuzzleFlowObjects.ResumeName));
        // The next attack came due during the pause (real time); its throw follows half a second into the game
        // going on, while the held snowball finishes its flight.
        var first = Snowballs[0];
        int next = game.Host.RunUntil("the next snowball", () => Snowballs.Any(b => b != first), 64);
        Assert.InRange(next, 28, 36);
        game.Host.RunUntil("the held snowball lands", () => Heaps.Length == 2, 90);
    }

    [Fact]
    public void Coming_back_to_stage_10_after_leaving_with_a_snowball_in_the_air_lays_no_heap_before_a_throw_lands()
    {
        using var game = new FlowGame();
        OpenAndTalk(game);
        game.Host.RunUntil("a snowball flies", () => Snowballs.Length == 1, 120);
        game.Host.Click(GameFixture.Find(PuzzleFlowObjects.HomeName));
        game.Host.RunFrames(2);
        Assert.Equal(GameScenes.MainMenu, game.ActiveScene);
        Assert.True(game.Store.SnowTeddybear_GimmickCheck);   // the snowball switched off with its scene

        game.OpenStage("Story_Stage_10");
        game.Host.RunFrames(5);
        Assert.Empty(Heaps);
        Talk.ClickThrough(game.Host, Talk.BossBox);
        game.Host.RunFrames(1);
        Assert.Empty(Heaps);       // the boss is out, and nothing has landed
        game.Host.RunUntil("the boss throws", () => Snowballs.Length == 1, 64);

        Assert.Empty(Heaps);
        Assert.False(game.Store.SnowTeddybear_GimmickCheck);
    }

    [Theory]
    [InlineData("Story_Stage_1")]
    [InlineData("Story_Stage_10")]
    public void Travellers_cross_behind_the_board_of_every_story_stage(string stage)
    {
        using var game = new FlowGame();
        game.OpenStage(stage);
        var backdrop = GameFixture.Find(StoryScene.BackdropName);
        var spawn = backdrop.GetComponentInChildren<Spawn>()!;

        game.Host.RunUntil("a traveller sets off", () => spawn.GetComponentsInChildren<Move>().Length > 0, 64 * 7);

        var traveller = spawn.GetComponentsInChildren<Move>().Single();
        Assert.Equal(PuzzleScene.CanvasSize.X, spawn.img_Width);
        Assert.InRange(MathF.Abs(traveller.transform.localPosition.X), PuzzleScene.CanvasSize.X / 2 + Spawn.EdgeMargin - 2, PuzzleScene.CanvasSize.X / 2 + Spawn.EdgeMargin);
        Assert.True(backdrop.transform.GetSiblingIndex() < game.Board.transform.GetSiblingIndex());
    }
}
