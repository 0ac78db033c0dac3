using System.Globalization;

namespace Sudoku.Game.Tests;

/// <summary>Story stages 40, 50 and 60 as a player meets them: the boss's own canvas and conversation with the clock
/// held, then the boss and its attacks, which a pause holds, and the puzzle played to its clear through them.</summary>
public sealed class LastBossStageTests
{
    /// <summary>One of the last bosses: its stage, canvas, name, lines, log token and flag in the store.</summary>
    public sealed record Boss(int Stage, string Canvas, string Name, string[] Lines, string LogLine, Func<Sudoku_Data, bool> Flag)
    {
        public string StageName => "Story_Stage_" + Stage.ToString(CultureInfo.InvariantCulture);

        /// <summary>Whether the boss throws snow (Shapa and RomiDal) and sends a crowd behind the board (the Android
        /// and RomiDal).</summary>
        public bool Snow => Stage != LastBossStage.AndroidStage;
        public bool Crowd => Stage != LastBossStage.ShapaStage;
    }

    public static readonly Boss[] Bosses =
    [
        new(40, Dialogue_System.AndroidCanvasName, StoryDialogues.AndroidName, StoryDialogues.Android, "안드로이드임", s => s.Android_Boss_Num04_Check),
        new(50, Dialogue_System.ShapaCanvasName, StoryDialogues.ShapaName, StoryDialogues.Shapa, "샤파임", s => s.Shapa_Boss_Num05_Check),
        new(60, Dialogue_System.RomiDalCanvasName, StoryDialogues.RomiDalName, StoryDialogues.RomiDal, "로미달임", s => s.RomiDal_Boss_Num06_Check),
    ];

    public static TheoryData<int> Stages() => new(Bosses.Select(b => b.Stage));

    private static Boss Of(int stage) => Bosses.Single(b => b.Stage == stage);

    private static Boss_Func Controller(Boss boss) => FlowGame.Find(boss.Canvas).GetComponent<Boss_Func>()!;

    /// <summary>The snowballs in the air and the heaps on the board, wherever the running phase keeps them.</summary>
    private static SnowThrow[] Snowballs(Boss boss) => FlowGame.Find(boss.Canvas).GetComponentsInChildren<SnowThrow>();

    private static SnowScreen[] Heaps(Boss boss) => FlowGame.Find(boss.Canvas).GetComponentsInChildren<SnowScreen>();

    /// <summary>The travellers the boss sends behind the board.</summary>
    private static Move[] Crowd(Boss boss)
        => Controller(boss).backdrop_Gimmicks is { } crowd ? crowd.GetComponentsInChildren<Move>() : [];

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_last_boss_opens_on_its_own_canvas_speaks_with_the_clock_held_and_then_comes_out_with_its_attacks(int stage)
    {
        var boss = Of(stage);
        using var game = new FlowGame();
        game.OpenStage(boss.StageName);

        var opening = FlowGame.Find(StageOpening.BossStageName).GetComponent<BossStage>()!;
        var last = FlowGame.Find(StoryScene.LastBossStageName).GetComponent<LastBossStage>()!;
        var canvases = new[]
        {
            opening.defaultCanvas, opening.boss_Num01_SnowTeddybear_Canvas, opening.boss_Num02_Rhinoceros_Canvas, opening.boss_Num03_Hikikomori_Canvas,
            last.boss_Num04_Android_Canvas, last.boss_Num05_Shapa_Canvas, last.boss_Num06_RomiDal_Canvas,
        };
        Assert.Equal(new[] { boss.Canvas }, canvases.Where(c => c!.activeSelf).Select(c => c!.name));
        Assert.False(opening.startStage_Alarm!.activeSelf);
        Assert.Equal(Bosses.Select(b => b == boss), Bosses.Select(b => b.Flag(game.Store)));
        Assert.Equal(1, game.Host.LogCount(boss.LogLine));
        Assert.Equal(boss.Name, Talk.NameTag(Talk.BossBox).text);
        Assert.Equal(boss.Lines, Talk.Player.sentences);

        // The player reads slowly: the clock and every attack wait for the conversation.
        var controller = Controller(boss);
        game.Host.RunSeconds(20);
        Assert.Equal(0f, game.Timer.seconds);
        Assert.False(controller.bossImg_Obj!.activeSelf);
        Assert.Empty(Snowballs(boss));
        Assert.True(controller.backdrop_Gimmicks is not { activeSelf: true });

        Assert.Equal(boss.Lines.Length + 1, Talk.ClickThrough(game.Host, Talk.BossBox));
        Assert.True(controller.bossImg_Obj.activeSelf);
        game.Host.RunSeconds(1);
        Assert.InRange(game.Timer.seconds, 0.98f, 1.02f);

        // The attacks begin: the first snowball half a second after the boss comes out, the first of the crowd
        // after the spawner's first pause of 6 seconds.
        Assert.Equal(boss.Snow, Snowballs(boss).Length + Heaps(boss).Length > 0);
        game.Host.RunSeconds(4.9);
        Assert.Empty(Crowd(boss));
        game.Host.RunSeconds(0.1);
        Assert.Equal(boss.Crowd ? 1 : 0, Crowd(boss).Length);
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_pause_holds_the_boss_s_attacks_where_they_are_until_the_game_goes_on(int stage)
    {
        var boss = Of(stage);
        using var game = new FlowGame();
        game.OpenStage(boss.StageName);
        Talk.ClickThrough(game.Host, Talk.BossBox);
        // A snowball in the air (the first one lands before the crowd sets off: RomiDal's second one is awaited).
        game.Host.RunUntil("the attacks are under way", () => (!boss.Snow || Snowballs(boss).Length == 1) && (!boss.Crowd || Crowd(boss).Length > 0), 64 * 18);
        game.Host.RunFrames(10);
        Transform[] Moving() => Snowballs(boss).Select(s => s.transform).Concat(Crowd(boss).Select(m => m.transform)).ToArray();
        var moving = Moving();
        Assert.NotEmpty(moving);
        var phases = FlowGame.Find(boss.Canvas).GetComponentInChildren<AttackPhases>();

        game.Host.Click(FlowGame.Find(PuzzleFlowObjects.PauseName));
        var held = moving.Select(t => t.position).ToArray();
        var heaps = Heaps(boss);
        float phaseTime = phases?.phaseTime ?? 0f, clock = game.Timer.seconds;
        game.Host.RunSeconds(10);

        Assert.Equal(held, moving.Select(t => t.position));
        Assert.Equal(heaps, Heaps(boss));
        Assert.Equal(phaseTime, phases?.phaseTime ?? 0f);
        Assert.Equal(clock, game.Timer.seconds);

        game.Host.Click(FlowGame.Child(game.PauseWindow, PuzzleFlowObjects.ResumeName));
        game.Host.RunFrames(5);
        Assert.All(moving.Zip(held), m => Assert.NotEqual(m.Second, m.First.position));
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_last_boss_s_puzzle_is_played_by_clicks_through_its_attacks_to_the_clear(int stage)
    {
        var boss = Of(stage);
        using var game = new FlowGame();
        game.OpenStage(boss.StageName);
        Talk.ClickThrough(game.Host, Talk.BossBox);
        // The attacks get going first: heaps on the board, the snowman on its box, the crowd behind.
        game.Host.RunSeconds(8);
        if (boss.Snow) Assert.NotEmpty(Heaps(boss));

        int cleared = BossStagePlayer.SolveByClicks(game);

        game.Host.RunUntil("the result window opens", () => game.ResultWindow.activeSelf, 200);
        game.Host.RunFrames(1);
        Assert.Equal("1", game.Records.game_LoadData[stage - 1, 6]);
        Assert.Equal(0, game.Store.GetUsingNoAnswerCount());
        if (boss.Snow) Assert.True(cleared > 0, "no obstacle stood in the way");
    }
}
