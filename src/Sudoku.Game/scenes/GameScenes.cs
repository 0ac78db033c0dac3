namespace Sudoku.Game;

/// <summary>
/// The game's scenes by name, and the registration of their builders. "MainMenu" comes first: it is the scene the
/// program opens with and the one every puzzle returns to. The puzzle scene names are what the stage buttons carry.
/// </summary>
public static class GameScenes
{
    /// <summary>The lobby; built first, it also creates the objects that live for the whole run.</summary>
    public const string MainMenu = "MainMenu";

    /// <summary>The puzzle scene of the story map's stages.</summary>
    public const string StoryPuzzle = "Sudoku_Story";

    /// <summary>The puzzle scene of the Easy, Normal and Hard maps' stages.</summary>
    public const string ModePuzzle = "Sudoku_Game";

    /// <summary>The credits screen, opened from the main menu's credits button.</summary>
    public const string Credits = "Credits";

    /// <summary>Registers every scene builder with the scene manager, "MainMenu" first (build index 0).</summary>
    public static void RegisterAll()
    {
        SceneManager.Register(MainMenu, MainMenuScene.Build);
        // The two puzzle scenes share the board; the story one adds the boss canvases with their conversations.
        SceneManager.Register(StoryPuzzle, StoryScene.Build);
        SceneManager.Register(ModePuzzle, PuzzleScene.Build);
        SceneManager.Register(Credits, CreditsScene.Build);
    }
}
