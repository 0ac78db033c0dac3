namespace Sudoku.Game;

/// <summary>The Android's canvas (story stage 40). What it attacks with lies under the figure's "Gimmicks" layer and
/// behind the board (<see cref="FinaleGimmicks"/>), so it all begins only once the conversation is over.</summary>
internal static class AndroidCanvas
{
    public const string Name = Dialogue_System.AndroidCanvasName;

    public static BossCanvas.Parts Build(Transform puzzleCanvas, Transform backdrop)
    {
        var parts = BossCanvas.Build<Boss04_Func>(puzzleCanvas, Name, SpriteNames.FigureAndroid, BossCanvas.FigureHeight, SpriteNames.PortraitAndroid);
        FinaleGimmicks.BuildAndroid(parts, backdrop, BossCanvas.Shaker(puzzleCanvas));
        return parts;
    }
}
