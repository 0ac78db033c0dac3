namespace Sudoku.Game;

/// <summary>RomiDal's canvas (story stage 60, the last boss). Its attacks come in phases under the figure's
/// "Gimmicks" layer, with travellers behind the board (<see cref="FinaleGimmicks"/>); all of it begins only once the
/// conversation is over.</summary>
internal static class RomiDalCanvas
{
    public const string Name = Dialogue_System.RomiDalCanvasName;

    /// <summary>The figure is painted 54 × 58 units, like its stage button.</summary>
    public const float FigureWidth = 54f;

    public static BossCanvas.Parts Build(Transform puzzleCanvas, Transform backdrop)
    {
        var parts = BossCanvas.Build<Boss06_Func>(puzzleCanvas, Name, SpriteNames.FigureRomiDal, FigureWidth, SpriteNames.PortraitRomiDal);
        FinaleGimmicks.BuildRomiDal(parts, backdrop, BossCanvas.Shaker(puzzleCanvas));
        return parts;
    }
}
