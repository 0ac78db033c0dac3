namespace Sudoku.Game.Tests;

/// <summary>
/// The plain game fixture: desktop frame time (1/60 s), the shipped bundles, a temporary data folder. The pattern
/// download points at a loopback port nobody listens on unless a test gives its own server, so puzzles are fed
/// through the download's own setter.
/// </summary>
internal sealed class TestGame : GameFixture
{
    public TestGame(int seed = 12345, string baseAddress = NoServer, double frameTime = GameStart.DesktopFrame, TimeSpan? requestTimeLimit = null)
        : base(new GameStart { Seed = seed, BaseAddress = baseAddress, FrameTime = frameTime, RequestTimeLimit = requestTimeLimit })
    {
    }

    public Sudoku_Instance Preparation => GameObject.Find(PuzzleScene.CameraName)?.GetComponent<Sudoku_Instance>()
                                         ?? throw new InvalidOperationException("no puzzle preparation");

    /// <summary>Feeds <paramref name="pattern"/> as the downloaded text and opens the stage; the puzzle scene is built,
    /// woken and started, and its first frame has run, when this returns.</summary>
    public void OpenStage(string stageName, string? pattern)
    {
        Download.SetCallFromDataSudoku(pattern);
        Assert.True(GameBoot.OpenStage(stageName));
        Host.RunFrames(1);
        Assert.Equal(GameBoot.PuzzleSceneFor(Setting._GameMode), ActiveScene);
    }

    /// <summary>Runs frames until no web request or bundle load is in flight any more (and one frame more for the
    /// routines that waited on the last one).</summary>
    public void RunUntilIdle() => Host.WaitForBackground();
}
