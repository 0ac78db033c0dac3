namespace Sudoku.Game.Tests;

/// <summary>A boss's attacks in turn, on a fixture stage: each phase a fresh copy of its template for its time of
/// game time, gone with what it left behind when the next one comes, held by the pause window.</summary>
public sealed class AttackPhasesTests
{
    /// <summary>Phases "A" (2 s) and "B" (3 s) on a hidden figure over the board; the figure shows as a boss's does
    /// when its conversation ends.</summary>
    private static (AttackPhases Phases, GameObject Figure) Build(GimmickGame game, params (string Name, float Seconds)[] phases)
    {
        var figure = SceneUi.Fill("Boss_Figure", game.Canvas);
        var templates = SceneUi.Fill("Templates", figure.transform);
        var live = SceneUi.Fill("Live", figure.transform);
        var rotation = live.AddComponent<AttackPhases>();
        rotation.phaseParent = live.transform;
        rotation.phases = phases.Select(p =>
        {
            var template = SceneUi.Fill(p.Name, templates.transform);
            SceneUi.Fill("Attack", template.transform);
            template.SetActive(false);
            return (GameObject?)template;
        }).ToArray();
        rotation.phaseSeconds = phases.Select(p => p.Seconds).ToArray();
        templates.SetActive(false);
        figure.SetActive(false);
        game.Host.RunFrames(1);
        return (rotation, figure);
    }

    private static GameObject Live(AttackPhases phases) => phases.transform.GetChild(0).gameObject;

    [Fact]
    public void Phases_take_turns_each_a_fresh_copy_and_a_phase_goes_with_what_it_left_on_the_board()
    {
        using var game = new GimmickGame(GameStart.ExactFrame);
        var (phases, figure) = Build(game, ("A", 2f), ("B", 3f));
        Assert.Null(phases.currentPhase);            // nothing before the boss is out

        figure.SetActive(true);
        var first = Live(phases);
        Assert.Equal(("A", 1), (first.name, phases.transform.childCount));
        Assert.True(first.activeInHierarchy);
        // Something the phase laid on the board while it ran goes with it.
        var leftOver = SceneUi.Fill("Heap", first.transform);

        game.Host.RunSeconds(2);
        Assert.Same(first, Live(phases));            // 2 s exactly: still A
        game.Host.RunFrames(2);
        Assert.False(first);
        Assert.False(leftOver);
        Assert.Equal(("B", 1), (Live(phases).name, phases.transform.childCount));

        game.Host.RunSeconds(3);
        game.Host.RunFrames(2);
        var again = Live(phases);
        Assert.Equal("A", again.name);
        Assert.NotSame(first, again);
        Assert.Single(again.GetComponentsInChildren<Transform>(), t => t.gameObject.name == "Attack");
    }

    [Fact]
    public void The_pause_window_holds_a_phase_and_it_runs_out_its_time_after_the_game_goes_on()
    {
        using var game = new GimmickGame(GameStart.ExactFrame);
        var (phases, figure) = Build(game, ("A", 2f), ("B", 3f));
        figure.SetActive(true);
        var first = Live(phases);
        game.Host.RunSeconds(1);

        game.Host.Click(GameFixture.Find(PuzzleFlowObjects.PauseName));
        game.Host.RunSeconds(10);
        Assert.Same(first, Live(phases));
        Assert.InRange(phases.phaseTime, 1f, 1.05f);

        var pause = GameObject.FindObjectOfType<ClearGame>()!.Pause_Window!;
        game.Host.Click(GameFixture.Child(pause, PuzzleFlowObjects.ResumeName));
        game.Host.RunSeconds(0.9);
        Assert.Same(first, Live(phases));
        game.Host.RunSeconds(0.2);
        Assert.Equal("B", Live(phases).name);
    }

    [Fact]
    public void A_single_phase_stays_for_good()
    {
        using var game = new GimmickGame(GameStart.ExactFrame);
        var (phases, figure) = Build(game, ("A", 2f));
        figure.SetActive(true);
        var only = Live(phases);
        game.Host.RunSeconds(30);
        Assert.Same(only, Live(phases));
        Assert.Equal(1, phases.transform.childCount);
    }
}
