namespace Sudoku.Game;

/// <summary>The colours of the story's dialogue boxes and alarm, in the lobby's pastel-on-night palette.</summary>
internal static class StoryLook
{
    /// <summary>Deep violet ink of the sentences on the cream box.</summary>
    public static readonly Color Ink = new(0.2f, 0.16f, 0.4f, 1f);

    /// <summary>The box's hint before the first sentence, fainter.</summary>
    public static readonly Color FaintInk = new(0.2f, 0.16f, 0.4f, 0.55f);

    /// <summary>Violet of the name plate and the countdown.</summary>
    public static readonly Color Violet = new(0.45f, 0.35f, 0.86f, 1f);

    /// <summary>Cream of the speaker's name on the violet plate.</summary>
    public static readonly Color Cream = new(1f, 0.97f, 0.9f, 1f);
}
