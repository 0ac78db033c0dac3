namespace Sudoku.AssetBuilder.Painting;

/// <summary>The three faces a character can make.</summary>
internal enum Mood
{
    Default,
    Happy,
    Sad,
}
