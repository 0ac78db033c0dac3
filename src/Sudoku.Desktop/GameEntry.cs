namespace Sudoku.Desktop;

// TEMPORARY development shim until the game's entry points exist.
internal static class GameEntry
{
    public const string FirstScene = "MainMenu";
    public static void SetPatternServer(Uri baseAddress) => Sudoku.Engine.Debug.Log($"pattern base {baseAddress}");
    public static void RegisterScenes() => Sudoku.Engine.SceneManager.Register(FirstScene, () => { });
    public static void OpenStage(string name) => Sudoku.Engine.Debug.Log($"open stage {name}");
}
