namespace Sudoku.Game;

/// <summary>One character of the credits screen, authored in the scene: a label and the template the screen copies
/// into its scroll content. The template carries a body, a collider, the tag "CreditType" and a
/// <see cref="Drag_Character"/>.</summary>
public sealed class Credit_Characters
{
    /// <summary>Label of the character (scene); the screen never shows it.</summary>
    public string characterName = "";

    /// <summary>The inactive template of the character (scene).</summary>
    public GameObject? character;
}
