using Sudoku.Game;

namespace Sudoku.Desktop;

/// <summary>The few places where the executable hands over to the game.</summary>
internal static class GameEntry
{
    /// <summary>The scene the program opens with.</summary>
    public const string FirstScene = GameScenes.MainMenu;

    /// <summary>Points the game's pattern download at <paramref name="baseAddress"/>.</summary>
    public static void SetPatternServer(Uri baseAddress)
    {
        ServerConn.BaseAddress = baseAddress.AbsoluteUri;
        Sudoku.Engine.Debug.Log($"patterns come from {ServerConn.BaseAddress}");
    }

    /// <summary>Leaves the run without a pattern server: downloads from now on fail at once, saying so.</summary>
    public static void ForgetPatternServer() => ServerConn.BaseAddress = null;

    /// <summary>Opens the screen that tells a second copy of the game that the first one is open.</summary>
    public static void ShowAlreadyRunning()
    {
        AlreadyRunningScene.Register();
        Sudoku.Engine.SceneManager.LoadScene(AlreadyRunningScene.Name);
    }

    /// <summary>Registers the game's scene builders.</summary>
    public static void RegisterScenes() => GameScenes.RegisterAll();

    /// <summary>Opens a stage's puzzle as its stage button would (over the started lobby).</summary>
    public static void OpenStage(string stageName) => GameBoot.OpenStage(stageName);

    /// <summary>True once the pattern download has brought its first pattern.</summary>
    public static bool IsPatternReady => GameBoot.IsPatternReady;

    /// <summary>Whether <paramref name="stageName"/> names a stage of one of the maps.</summary>
    public static bool IsStageName(string stageName) => GameBoot.TryParseStage(stageName, out _, out _);
}
