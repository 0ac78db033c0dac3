namespace Sudoku.Game;

/// <summary>
/// The canvas the house ads draw on: one per scene, above every canvas of the game, with the game's portrait
/// reference size so that it is letterboxed exactly like the scene under it. It is scene content and leaves with
/// the scene, taking its banners and windows along.
/// </summary>
internal static class AdOverlay
{
    public const string CanvasName = "Ads_Overlay";

    /// <summary>Above the scenes' canvases (which stay below 100).</summary>
    public const int SortingOrder = 1000;

    private static Canvas? canvas;

    static AdOverlay() => ProgramReset.Register(() => canvas = null);

    /// <summary>The overlay of the current scene, made when first needed.</summary>
    public static Transform Current()
    {
        if (canvas == null) canvas = SceneUi.Canvas(CanvasName, PuzzleScene.CanvasSize, SortingOrder);
        return canvas.transform;
    }
}
