namespace Sudoku.Engine;

/// <summary>What a <see cref="DrawItem"/> draws.</summary>
public enum DrawItemKind
{
    /// <summary>A UI <see cref="Image"/>: the sprite (or a plain colour quad) over the item's quad.</summary>
    Image,

    /// <summary>A UI <see cref="Text"/> laid out in the item's rectangle.</summary>
    Text,

    /// <summary>A world <see cref="SpriteRenderer"/>'s sprite (or plain quad).</summary>
    Sprite,
}
