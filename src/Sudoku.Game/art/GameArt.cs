namespace Sudoku.Game;

/// <summary>
/// Loads the pictures and sounds the scenes use from the resources the art builder writes beside the program
/// ("Resources/&lt;name&gt;.png" and ".wav"). A missing file leaves the slot empty (the runtime logs a warning), so a
/// build without art still plays, only plainer.
/// </summary>
public static class GameArt
{
    /// <summary>The sprite <paramref name="name"/>, or none when it is not there.</summary>
    public static Sprite? Sprite(string name) => Resources.Load<Sprite>(name);

    /// <summary>The clip <paramref name="name"/>, or none when it is not there.</summary>
    public static AudioClip? Clip(string name) => Resources.Load<AudioClip>(name);
}
