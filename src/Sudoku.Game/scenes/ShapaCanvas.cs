namespace Sudoku.Game;

/// <summary>Shapa's canvas (story stage 50). Its snow and flasks take turns under the figure's "Gimmicks" layer
/// (<see cref="FinaleGimmicks"/>), so they begin only once the conversation is over.</summary>
internal static class ShapaCanvas
{
    public const string Name = Dialogue_System.ShapaCanvasName;

    /// <summary>The figure is painted 67 × 58 units, the shape of its stage button (58 × 50).</summary>
    public const float FigureWidth = 67f;

    public static BossCanvas.Parts Build(Transform puzzleCanvas, Transform backdrop)
    {
        var parts = BossCanvas.Build<Boss05_Func>(puzzleCanvas, Name, SpriteNames.FigureShapa, FigureWidth, SpriteNames.PortraitShapa);
        FinaleGimmicks.BuildShapa(parts, backdrop, BossCanvas.Shaker(puzzleCanvas));
        return parts;
    }
}
