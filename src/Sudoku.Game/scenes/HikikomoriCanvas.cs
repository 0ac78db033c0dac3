namespace Sudoku.Game;

/// <summary>The Hikikomori's canvas (story stage 30). Its meteors lie under the figure's "Gimmicks" layer
/// (<see cref="MeteorGimmickObjects"/>), so they begin only once the conversation is over; they shake the screen
/// through the puzzle camera's shaker.</summary>
internal static class HikikomoriCanvas
{
    public const string Name = Dialogue_System.HikikomoriCanvasName;

    /// <summary>The figure is painted 78 × 58 units, like its stage button.</summary>
    public const float FigureWidth = 78f;

    public static BossCanvas.Parts Build(Transform puzzleCanvas)
    {
        var parts = BossCanvas.Build<Boss03_Func>(puzzleCanvas, Name, SpriteNames.FigureHikikomori, FigureWidth, SpriteNames.PortraitHikikomori);
        MeteorGimmickObjects.Build(parts.Gimmicks, BossCanvas.Shaker(puzzleCanvas));
        return parts;
    }
}
