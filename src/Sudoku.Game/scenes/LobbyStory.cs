namespace Sudoku.Game;

/// <summary>
/// The story's part of the lobby: the conversation player that lives for the whole run (its copy from a later lobby
/// removes itself), the scene's conversations and, above everything, the intro canvas.
/// </summary>
internal static class LobbyStory
{
    public const string PlayerObjectName = "Dialogue_System";

    /// <summary>Builds them and returns the intro's controller; call it after the lobby's own panels, so the intro canvas
    /// wakes last.</summary>
    public static Intro_Func Build(Camera camera)
    {
        new GameObject(PlayerObjectName).AddComponent<Dialogue_System>();
        StoryDialogues.Build();
        return IntroCanvas.Build(camera);
    }
}
