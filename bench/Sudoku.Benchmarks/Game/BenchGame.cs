using System.Globalization;
using Sudoku.Engine;
using Sudoku.Engine.Hosting;
using Sudoku.Game;

namespace Sudoku.Benchmarks.Game;

/// <summary>The game started on the headless host and standing in the lobby, for the game's benchmarks.</summary>
internal static class BenchGame
{
    /// <summary>A valid solution grid in pattern text form (a shifted-rows Latin square).</summary>
    public static readonly string Pattern = string.Join(' ', Enumerable.Range(0, 81)
        .Select(i => (((i / 9) * 3 + (i / 9) / 3 + i % 9) % 9 + 1).ToString(CultureInfo.InvariantCulture)));

    /// <summary>Starts a program in the lobby. Nothing answers at the pattern address, so the downloads that leaving a
    /// puzzle starts fail at once; benchmarks feed <see cref="Pattern"/> instead.</summary>
    public static HeadlessHost StartInLobby(string? streamingAssetsPath = null)
    {
        var host = new HeadlessHost(streamingAssetsPath: streamingAssetsPath, seed: 1);
        ServerConn.BaseAddress = "http://127.0.0.1:9/";
        GameScenes.RegisterAll();
        host.LoadScene(GameScenes.MainMenu);
        return host;
    }

    /// <summary>Hands <see cref="Pattern"/> to the pattern download, as a finished download would.</summary>
    public static void FeedPattern()
        => GameObject.FindWithTag(Sudoku_Data.Tag)!.GetComponent<ServerConn>()!.SetCallFromDataSudoku(Pattern);

    /// <summary>Opens <paramref name="stageName"/> on <see cref="Pattern"/> and runs until its puzzle scene has settled:
    /// the board filled and the counters' bundle (read on the thread pool) taken in.</summary>
    public static void OpenAndSettle(HeadlessHost host, string stageName)
    {
        FeedPattern();
        if (!GameBoot.OpenStage(stageName)) throw new InvalidOperationException($"{stageName} did not open");
        // Until the board is filled and the counters' bundle (read on the thread pool) is in.
        host.RunUntilSettled("the puzzle scene to settle", () =>
            GameObject.FindObjectOfType<LfieAndHintPoint>() is { Hint_inputPanel_01: not null } && EngineServices.PendingBackgroundWork == 0, 1000);
        if (GameObject.Find("Board")!.GetComponent<Sudoku_Board>()!.indexCounting != 81) throw new InvalidOperationException("the board is not filled");
    }

    /// <summary>Starts a program, opens the boss stage <paramref name="stage"/> and clicks its conversation through,
    /// as a player does.</summary>
    public static HeadlessHost OpenBossStage(string stage)
    {
        var runner = StartInLobby(Path.Combine(AppContext.BaseDirectory, "StreamingAssets"));
        OpenAndSettle(runner, stage);
        var player = Dialogue_System.instance ?? throw new InvalidOperationException("no conversation player");
        for (int click = 0; GameObject.Find(Dialogue_System.TalkBoxName) is { } box; click++)
        {
            if (click > 40) throw new InvalidOperationException("the conversation does not end");
            runner.Click(box);
            runner.RunUntil("the sentence is typed out", () => !player.read_Check, 2000);
        }
        return runner;
    }
}
