namespace Sudoku.Game;

/// <summary>The Snow Teddybear's canvas (story stage 10). Its snowball attacks belong under the figure's "Gimmicks"
/// layer, so they begin only once the conversation is over.</summary>
internal static class SnowTeddybearCanvas
{
    public const string Name = Dialogue_System.SnowTeddybearCanvasName;

    public static BossCanvas.Parts Build(Transform puzzleCanvas)
        => BossCanvas.Build<Boss01_Func>(puzzleCanvas, Name, SpriteNames.FigureSnowTeddybear, BossCanvas.FigureHeight, SpriteNames.PortraitSnowTeddybear);
}
