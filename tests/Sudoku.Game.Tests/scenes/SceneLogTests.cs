using Sudoku.PatternServer;

namespace Sudoku.Game.Tests;

/// <summary>One real pattern server for the scene visits, so the downloads succeed as they do for a player.</summary>
public sealed class SceneServer : IAsyncLifetime
{
    private readonly string folder = Directory.CreateTempSubdirectory("sudoku-scene-patterns-").FullName;

    public RunningPatternServer Server { get; private set; } = null!;

    public async Task InitializeAsync() => Server = await PatternServerHost.StartAsync(new PatternServerOptions
    {
        DatabasePath = Path.Combine(folder, "patterns.db"),
        SeedCount = 5,
        Seed = 7,
    });

    public async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}

/// <summary>
/// Each scene of <see cref="SceneVisits"/>, built with the real builders and art, reached the way a player reaches
/// it and left running for a while: its log holds no warning and no error. A sprite or clip that is missing, a
/// bundle that does not load, a component that throws: each shows up here as a line in the log.
/// </summary>
public sealed class SceneLogTests(SceneServer patterns) : IClassFixture<SceneServer>
{
    public static TheoryData<string> Scenes() => new(SceneVisits.All.Select(v => v.Name));

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_builds_and_runs_without_a_warning_or_an_error(string scene)
    {
        using var game = new LobbyGame(baseAddress: patterns.Server.BaseAddress.ToString());
        game.RunUntilSettled("the first pattern", () => GameBoot.IsPatternReady);
        var shown = new HashSet<string> { game.ActiveScene };
        void Shown(Scene loaded) => shown.Add(loaded.name);
        SceneManager.sceneLoaded += Shown;
        var visit = SceneVisits.Named(scene);
        try
        {
            visit.Reach(game);
            game.Host.WaitForBackground();
            game.Host.RunSeconds(2);
        }
        finally
        {
            SceneManager.sceneLoaded -= Shown;
        }

        var complaints = Debug.Captured.Where(e => e.type != LogType.Log).Select(e => $"[{e.frame}] {e.type}: {e.message}");
        Assert.Empty(complaints);
        Assert.Empty(visit.Scenes.Except(shown));
    }

    /// <summary>The game's scenes are those it registers at the start, and the notice of a second copy, which it
    /// registers only when it needs it.</summary>
    [Fact]
    public void Every_scene_the_game_registers_is_visited()
    {
        using var game = new LobbyGame(baseAddress: patterns.Server.BaseAddress.ToString());
        AlreadyRunningScene.Register();
        var visited = SceneVisits.All.SelectMany(v => v.Scenes).ToHashSet();

        Assert.Contains(GameScenes.MainMenu, SceneManager.sceneNames);
        Assert.Empty(SceneManager.sceneNames.Except(visited));
    }
}
