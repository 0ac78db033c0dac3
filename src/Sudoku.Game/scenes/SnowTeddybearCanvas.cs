namespace Sudoku.Game;

/// <summary>The Snow Teddybear's canvas (story stage 10). Its snowball attacks lie on the figure and under its
/// "Gimmicks" layer (<see cref="SnowGimmickObjects"/>), so they begin only once the conversation is over.</summary>
internal static class SnowTeddybearCanvas
{
    public const string Name = Dialogue_System.SnowTeddybearCanvasName;

    public static BossCanvas.Parts Build(Transform puzzleCanvas)
    {
        var parts = BossCanvas.Build<Boss01_Func>(puzzleCanvas, Name, SpriteNames.FigureSnowTeddybear, BossCanvas.FigureHeight, SpriteNames.PortraitSnowTeddybear);
        SnowGimmickObjects.Build(parts.FigureImage, parts.Gimmicks);
        return parts;
    }
}
