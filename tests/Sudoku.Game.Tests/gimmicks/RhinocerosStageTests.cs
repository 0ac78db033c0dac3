namespace Sudoku.Game.Tests;

/// <summary>Story stage 20 as a player meets it: the Rhinoceros's conversation, then flasks landing on the board and
/// turning into obstacles, which the player pops, swipes or waits off the cells on the way to a clear; and a pause in
/// the middle of the drops.</summary>
public sealed class RhinocerosStageTests
{
    private static Flask_Infos Spawner
        => GameFixture.Child(GameFixture.Find(RhinocerosCanvas.Name), RhinocerosGimmickObjects.FieldName).GetComponent<Flask_Infos>()!;

    /// <summary>The flasks on the board (the spawner's shown children; the templates wait hidden).</summary>
    private static GameObject[] Landed()
    {
        var field = Spawner.transform;
        return Enumerable.Range(0, field.childCount).Select(i => field.GetChild(i).gameObject).Where(g => g.activeSelf).ToArray();
    }

    private static void OpenAndTalk(PuzzlePlay play)
    {
        play.Open("Story_Stage_20", TestGame.Pattern);
        Talk.ClickThrough(play.Host, Talk.BossBox);
    }

    [Fact]
    public void Stage_20_is_cleared_through_its_flasks_the_player_popping_and_swiping_them_off_the_cells_they_cover()
    {
        using var play = new PuzzlePlay();
        play.Open("Story_Stage_20", TestGame.Pattern);
        play.Host.RunSeconds(20);     // a slow reader: nothing lands during the conversation
        Assert.Empty(Landed());
        Talk.ClickThrough(play.Host, Talk.BossBox);

        // Every flask lands, fails and turns into its obstacle.
        // Every flask lands and fails (a splash may already have faded and taken its flask with it).
        var tuning = new RhinocerosGimmickObjects.Tuning();
        var seen = new HashSet<GameObject>();
        play.Host.RunUntil("every flask has landed", () => { seen.UnionWith(Landed()); return seen.Count == tuning.Flasks; },
            (int)((tuning.Flasks + 1) * tuning.SecondsBetween * 60));
        play.Host.RunSeconds(tuning.FailSeconds + 0.1);
        Assert.All(Landed(), f => Assert.False(GameFixture.Child(f, RhinocerosGimmickObjects.FailName).activeSelf));
        play.Host.RunSeconds(tuning.SecondsBetween);
        Assert.Equal(tuning.Flasks, seen.Count);

        var open = play.OpenCells();
        var covered = open.Where(rc => !OnTop(play, play.Cell(rc.Row, rc.Column))).ToList();
        Assert.NotEmpty(covered);
        var done = new BossStagePlayer();
        foreach (var (r, c) in open)
        {
            done.ClearOver(play.Host, play.Cell(r, c));
            play.Enter(r, c, play.Solution[r, c]);
        }
        Assert.True(done.Swiped + done.Popped > 0);
        Assert.True(play.Store.allCheck_InputPanel);
        play.Host.RunUntil("the result window opens", () => play.ResultWindow.activeSelf, 200);
        Assert.Equal(0, play.Store.GetUsingNoAnswerCount());
    }

    /// <summary>Whether a press at the centre of <paramref name="cell"/> reaches it.</summary>
    private static bool OnTop(PuzzlePlay play, GameObject cell)
    {
        var hit = EventSystem.current.Raycast(play.Host.ScreenPointOf(cell));
        return hit.isValid && hit.gameObject!.transform.IsChildOf(cell.transform);
    }

    [Fact]
    public void With_the_pause_window_up_no_flask_lands_fails_or_falls_and_the_drop_due_comes_as_the_game_goes_on()
    {
        using var play = new PuzzlePlay();
        OpenAndTalk(play);
        var tuning = new RhinocerosGimmickObjects.Tuning();
        play.Host.RunSeconds(tuning.SecondsBetween + 0.5);
        var first = Landed().Single();
        var failing = GameFixture.Child(first, RhinocerosGimmickObjects.FailName);
        Assert.True(failing.activeSelf);

        play.Host.Click(GameFixture.Find(PuzzleFlowObjects.PauseName));
        Assert.True(play.PauseWindow.activeSelf);
        play.Host.RunSeconds(2 * tuning.SecondsBetween);
        Assert.Single(Landed());
        Assert.True(failing.activeSelf);

        play.Host.Click(GameFixture.Child(play.PauseWindow, PuzzleFlowObjects.ResumeName));
        play.Host.RunFrames(2);
        Assert.Equal(2, Landed().Length);
        play.Host.RunSeconds(tuning.FailSeconds);
        Assert.False(failing.activeSelf);
    }
}
