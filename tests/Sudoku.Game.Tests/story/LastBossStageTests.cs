using System.Globalization;

namespace Sudoku.Game.Tests;

/// <summary>Story stages 40, 50 and 60 as a player meets them: the boss's own canvas and conversation with the clock
/// held, then the boss and its attacks (in turn, for Shapa and RomiDal), which a pause holds, and the puzzle played
/// to its clear through every kind of attack.</summary>
public sealed class LastBossStageTests
{
    /// <summary>One of the last bosses: its stage, canvas, name, lines, log token, flag in the store, its phases in
    /// order (none: its attacks all run at once) and whether it sends a crowd behind the board.</summary>
    public sealed record Boss(int Stage, string Canvas, string Name, string[] Lines, string LogLine, Func<Sudoku_Data, bool> Flag,
        string[] Phases, float PhaseSeconds, bool Crowd)
    {
        public string StageName => "Story_Stage_" + Stage.ToString(CultureInfo.InvariantCulture);

        /// <summary>Whether its attack starts with the snow (the first phase).</summary>
        public bool Snow => Phases.FirstOrDefault() == FinaleGimmicks.SnowPhaseName;
    }

    public static readonly Boss[] Bosses =
    [
        new(40, Dialogue_System.AndroidCanvasName, StoryDialogues.AndroidName, StoryDialogues.Android, "안드로이드임", s => s.Android_Boss_Num04_Check,
            [], 0f, Crowd: true),
        new(50, Dialogue_System.ShapaCanvasName, StoryDialogues.ShapaName, StoryDialogues.Shapa, "샤파임", s => s.Shapa_Boss_Num05_Check,
            [FinaleGimmicks.SnowPhaseName, FinaleGimmicks.FlaskPhaseName], FinaleGimmicks.ShapaPhaseSeconds, Crowd: false),
        new(60, Dialogue_System.RomiDalCanvasName, StoryDialogues.RomiDalName, StoryDialogues.RomiDal, "로미달임", s => s.RomiDal_Boss_Num06_Check,
            [FinaleGimmicks.SnowPhaseName, FinaleGimmicks.FlaskPhaseName, FinaleGimmicks.MeteorPhaseName], FinaleGimmicks.RomiDalPhaseSeconds, Crowd: true),
    ];

    public static TheoryData<int> Stages() => new(Bosses.Select(b => b.Stage));

    private static Boss Of(int stage) => Bosses.Single(b => b.Stage == stage);

    private static GameObject CanvasOf(Boss boss) => FlowGame.Find(boss.Canvas);

    private static Boss_Func Controller(Boss boss) => CanvasOf(boss).GetComponent<Boss_Func>()!;

    private static AttackPhases? Rotation(Boss boss) => CanvasOf(boss).GetComponentInChildren<AttackPhases>();

    /// <summary>The name of the phase running now (none for a boss without phases).</summary>
    private static string? LivePhase(Boss boss) => Rotation(boss)?.currentPhase?.name;

    private static SnowThrow[] Snowballs(Boss boss) => CanvasOf(boss).GetComponentsInChildren<SnowThrow>();

    private static SnowScreen[] Heaps(Boss boss) => CanvasOf(boss).GetComponentsInChildren<SnowScreen>();

    /// <summary>The flasks on the board (the live spawner's shown children).</summary>
    private static GameObject[] Flasks(Boss boss)
        => CanvasOf(boss).GetComponentsInChildren<Flask_Infos>().SelectMany(f => Enumerable.Range(0, f.transform.childCount)
            .Select(i => f.transform.GetChild(i).gameObject).Where(g => g.activeSelf)).ToArray();

    private static Meteor? Shower(Boss boss) => CanvasOf(boss).GetComponentInChildren<Meteor>();

    /// <summary>The travellers the boss sends behind the board.</summary>
    private static Move[] Crowd(Boss boss)
        => Controller(boss).backdrop_Gimmicks is { } crowd ? crowd.GetComponentsInChildren<Move>() : [];

    private static void OpenAndTalk(FlowGame game, Boss boss)
    {
        game.OpenStage(boss.StageName);
        Talk.ClickThrough(game.Host, Talk.BossBox);
    }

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
        Assert.Null(Shower(boss));
        Assert.True(controller.backdrop_Gimmicks is not { activeSelf: true });

        Assert.Equal(boss.Lines.Length + 1, Talk.ClickThrough(game.Host, Talk.BossBox));
        Assert.True(controller.bossImg_Obj.activeSelf);
        Assert.Equal(boss.Phases.FirstOrDefault(), LivePhase(boss));
        game.Host.RunSeconds(1);
        Assert.InRange(game.Timer.seconds, 0.98f, 1.02f);

        // The attacks begin: the first snowball half a second after the boss comes out, the Android's meteors
        // under way, the first of the crowd after the spawner's first pause of 6 seconds.
        Assert.Equal(boss.Snow, Snowballs(boss).Length + Heaps(boss).Length > 0);
        Assert.Equal(boss.Stage == LastBossStage.AndroidStage, Shower(boss) is { isActiveAndEnabled: true });
        game.Host.RunSeconds(4.9);
        Assert.Empty(Crowd(boss));
        game.Host.RunSeconds(0.2);
        Assert.Equal(boss.Crowd ? 1 : 0, Crowd(boss).Length);
    }

    [Theory]
    [InlineData(50)]
    [InlineData(60)]
    public void Shapa_and_RomiDal_take_their_attacks_in_turn_each_phase_taking_what_it_left_with_it(int stage)
    {
        var boss = Of(stage);
        using var game = new FlowGame();
        OpenAndTalk(game, boss);

        var seen = new List<string>();
        // Every phase once, then half of the first again.
        int frames = (int)((boss.Phases.Length + 0.5) * boss.PhaseSeconds / game.Host.FrameTime);
        var laidInSnow = new HashSet<SnowScreen>();
        bool flasksLanded = false, meteorFell = false;
        // Looked at every eighth of a second: a phase lasts many of them.
        for (int frame = 0; frame < frames; frame += 8)
        {
            game.Host.RunFrames(8);
            var live = LivePhase(boss)!;
            if (seen.Count == 0 || seen[^1] != live)
            {
                // A phase change: nothing of the phase before is left on the board.
                if (seen.Count > 0) Assert.All(laidInSnow, h => Assert.False(h));
                seen.Add(live);
            }
            laidInSnow.UnionWith(Heaps(boss));
            flasksLanded |= Flasks(boss).Length > 0;
            meteorFell |= Shower(boss) is { _gimmickCheck: true };
            if (live != FinaleGimmicks.SnowPhaseName) Assert.Empty(Snowballs(boss));
            if (live != FinaleGimmicks.FlaskPhaseName) Assert.Empty(Flasks(boss));
        }

        Assert.Equal(boss.Phases.Append(boss.Phases[0]), seen);
        Assert.NotEmpty(laidInSnow);
        Assert.True(flasksLanded);
        Assert.Equal(boss.Phases.Contains(FinaleGimmicks.MeteorPhaseName), meteorFell);
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_pause_holds_the_boss_s_attacks_where_they_are_until_the_game_goes_on(int stage)
    {
        var boss = Of(stage);
        using var game = new FlowGame();
        OpenAndTalk(game, boss);
        // Something on its way: a snowball in the air, a meteor falling, a traveller crossing behind the board.
        game.Host.RunUntil("the attacks are under way",
            () => (!boss.Snow || Snowballs(boss).Length == 1) && (!boss.Crowd || Crowd(boss).Length > 0)
                  && (boss.Stage != LastBossStage.AndroidStage || Shower(boss)!._gimmickCheck), 64 * 18);
        game.Host.RunFrames(5);
        Transform[] Moving() => Snowballs(boss).Select(s => s.transform).Concat(Crowd(boss).Select(m => m.transform)).ToArray();
        var moving = Moving();
        var phases = Rotation(boss);
        var meteor = Shower(boss);

        game.Host.Click(FlowGame.Find(PuzzleFlowObjects.PauseName));
        var held = moving.Select(t => t.position).ToArray();
        var heaps = Heaps(boss);
        float phaseTime = phases?.phaseTime ?? 0f, clock = game.Timer.seconds, falling = meteor?._SecondGimmickTimer ?? 0f;
        game.Host.RunSeconds(10);

        Assert.Equal(held, moving.Select(t => t.position));
        Assert.Equal(heaps, Heaps(boss));
        Assert.Equal(phaseTime, phases?.phaseTime ?? 0f);
        Assert.Equal(falling, meteor?._SecondGimmickTimer ?? 0f);
        Assert.Equal(clock, game.Timer.seconds);

        game.Host.Click(FlowGame.Child(game.PauseWindow, PuzzleFlowObjects.ResumeName));
        game.Host.RunFrames(5);
        Assert.All(moving.Zip(held), m => Assert.NotEqual(m.Second, m.First.position));
        if (meteor != null) Assert.True(meteor._SecondGimmickTimer > falling || !meteor._gimmickCheck);
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_last_boss_s_puzzle_is_played_by_clicks_through_every_kind_of_its_attacks_to_the_clear(int stage)
    {
        var boss = Of(stage);
        using var game = new FlowGame();
        OpenAndTalk(game, boss);

        // A share of the open cells in each phase, each share once the phase's attack is on the board: heaps and the
        // snowman, failed flasks turned into obstacles, a meteor struck.
        var open = BossStagePlayer.OpenCells(game);
        int kinds = Math.Max(1, boss.Phases.Length);
        int share = (open.Count + kinds - 1) / kinds;
        var player = new BossStagePlayer();
        for (int p = 0; p < kinds; p++)
        {
            if (boss.Phases.Length > 0)
                game.Host.RunUntil("the phase " + boss.Phases[p], () => LivePhase(boss) == boss.Phases[p], (int)(boss.PhaseSeconds * 64) + 64);
            game.Host.RunSeconds(12);
            player.SolveByClicks(game, open.Skip(p * share).Take(share));
        }

        game.Host.RunUntil("the result window opens", () => game.ResultWindow.activeSelf, 200);
        game.Host.RunFrames(1);
        Assert.Equal("1", game.Records.game_LoadData[stage - 1, 6]);
        Assert.Equal(0, game.Store.GetUsingNoAnswerCount());
        if (boss.Snow) Assert.True(player.Cleared > 0, "no obstacle stood in the way");
    }
}
