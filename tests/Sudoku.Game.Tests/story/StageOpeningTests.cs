namespace Sudoku.Game.Tests;

/// <summary>How a stage opens: its boss's canvas, no canvas, or the ordinary canvas with the start alarm that holds
/// the clock; and the board, shown and playable whatever the stage shows over it.</summary>
public sealed class StageOpeningTests
{
    private static BossStage Opening => FlowGame.Find(StageOpening.BossStageName).GetComponent<BossStage>()!;

    [Theory]
    // stage, the canvas it shows (a boss canvas, the default one, or none), the boss flag it raises
    [InlineData("Story_Stage_10", Dialogue_System.SnowTeddybearCanvasName, 1)]
    [InlineData("Story_Stage_20", Dialogue_System.RhinocerosCanvasName, 2)]
    [InlineData("Story_Stage_30", Dialogue_System.HikikomoriCanvasName, 3)]
    [InlineData("Story_Stage_40", null, 0)]
    [InlineData("Story_Stage_50", null, 0)]
    [InlineData("Story_Stage_60", null, 0)]
    [InlineData("Story_Stage_1", StageOpening.DefaultCanvasName, 0)]
    [InlineData("Story_Stage_11", StageOpening.DefaultCanvasName, 0)]
    [InlineData("Easy_Stage_10", StageOpening.DefaultCanvasName, 0)]
    [InlineData("Normal_Stage_20", StageOpening.DefaultCanvasName, 0)]
    [InlineData("Hard_Stage_30", StageOpening.DefaultCanvasName, 0)]
    public void A_stage_shows_only_its_own_canvas_and_its_board_stays_playable(string stage, string? shown, int flag)
    {
        using var game = new FlowGame();
        game.OpenStage(stage);
        var opening = Opening;
        var canvases = new[] { opening.defaultCanvas, opening.boss_Num01_SnowTeddybear_Canvas, opening.boss_Num02_Rhinoceros_Canvas, opening.boss_Num03_Hikikomori_Canvas };

        Assert.Equal(new[] { shown }, canvases.Where(c => c != null && c.activeSelf).Select(c => c!.name).DefaultIfEmpty(null));
        Assert.Equal(shown == StageOpening.DefaultCanvasName, opening.startStage_Alarm!.activeSelf);
        Assert.Equal(new[] { flag == 1, flag == 2, flag == 3 },
            new[] { game.Store.SnowTeddybear_Boss_Num01_Check, game.Store.Rhinoceros_Boss_Num02_Check, game.Store.Hikikomori_Boss_Num03_Check });

        // The board is in no canvas the opening hides: every cell is drawn, and a free one takes a press.
        foreach (var canvas in canvases.Where(c => c != null))
            Assert.False(game.Board.transform.IsChildOf(canvas!.transform));
        Assert.True(game.Board.gameObject.activeInHierarchy);
        var working = game.Store.GetAnswerBoard()!;
        int free = Enumerable.Range(0, 81).First(i => working[i / 9, i % 9] == 0);
        var cell = game.Cell(free / 9, free % 9);
        game.Host.Click(cell.transform.GetChild(GridImage.CellButtonChild).gameObject);
        Assert.Same(cell, game.Store.GetFocusObject());
    }

    [Fact]
    public void With_frames_of_0_07_seconds_the_alarm_goes_at_its_43rd_step_and_the_clock_holds_until_then()
    {
        using var game = new FlowGame(frameTime: 0.07);
        GameObject.FindWithTag(Sudoku_Data.Tag)!.GetComponent<ServerConn>()!.SetCallFromDataSudoku(TestGame.Pattern);
        Assert.True(GameBoot.OpenStage("Easy_Stage_10"));
        game.Host.RunFrames(1);   // the scene opens, and its first step runs in the same frame

        for (int step = 1; step <= 42; step++)
        {
            Assert.True(game.StartAlarm.activeSelf, $"step {step}");
            Assert.False(game.Store.GetStartTimer());
            Assert.Equal(0f, game.Timer.seconds);
            game.Host.RunFrames(1);
        }

        Assert.False(game.StartAlarm.activeSelf);
        Assert.True(game.Store.GetStartTimer());
        Assert.InRange(Opening.fadeInoutDelay, 3.0f, 3.02f);
        game.Host.RunFrames(1);
        Assert.Equal(0.07f, game.Timer.seconds, 0.0001f);
    }

    [Fact]
    public void The_alarm_counts_down_over_the_board_without_keeping_it_from_the_pointer()
    {
        using var game = new FlowGame();
        game.OpenStage("Easy_Stage_1");
        var count = FlowGame.Child(game.StartAlarm, StageOpening.AlarmCountName).GetComponent<Text>()!;
        var shown = new HashSet<string> { count.text };
        while (game.StartAlarm.activeSelf)
        {
            game.Host.RunFrames(1);
            shown.Add(count.text);
        }
        Assert.Equal(new[] { "3", "2", "1" }, shown.Order().Reverse());

        // The middle cell lies right under the alarm, and a player reaches it while the alarm is up.
        using var again = new FlowGame();
        again.OpenStage("Easy_Stage_1");
        Assert.True(again.StartAlarm.activeSelf);
        Assert.True(Keyboard_Input.Reachable(again.Cell(4, 4).transform.GetChild(GridImage.CellButtonChild).gameObject));
    }

    [Fact]
    public void A_boss_holds_the_clock_while_it_speaks_and_shows_its_figure_when_it_is_done()
    {
        using var game = new FlowGame();
        game.OpenStage("Story_Stage_20");
        var boss = FlowGame.Find(Dialogue_System.RhinocerosCanvasName).GetComponent<Boss02_Func>()!;
        Assert.Equal(1, game.Host.LogCount("코뿔소임"));
        Assert.False(boss.bossImg_Obj!.activeSelf);
        Assert.False(game.Store.Rhinoceros_GimmickCheck);
        game.Host.RunSeconds(2);
        Assert.Equal(0f, game.Timer.seconds);

        Assert.Equal(StoryDialogues.Rhinoceros.Length + 1, Talk.ClickThrough(game.Host, Talk.BossBox));

        Assert.True(boss.bossImg_Obj.activeSelf);
        Assert.True(game.Store.Rhinoceros_GimmickCheck);
        game.Host.RunSeconds(1);
        Assert.InRange(game.Timer.seconds, 0.98f, 1.02f);
    }
}
