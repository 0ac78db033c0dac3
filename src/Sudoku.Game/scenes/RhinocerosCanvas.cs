namespace Sudoku.Game;

/// <summary>The Rhinoceros's canvas (story stage 20). Its flasks lie under the figure's "Gimmicks" layer
/// (<see cref="RhinocerosGimmickObjects"/>), so they begin only once the conversation is over and its gimmick gate in
/// the store is open.</summary>
internal static class RhinocerosCanvas
{
    public const string Name = Dialogue_System.RhinocerosCanvasName;

    /// <summary>The figure is painted 42 × 58 units, like its stage button.</summary>
    public const float FigureWidth = 42f;

    public static BossCanvas.Parts Build(Transform puzzleCanvas)
    {
        var parts = BossCanvas.Build<Boss02_Func>(puzzleCanvas, Name, SpriteNames.FigureRhinoceros, FigureWidth, SpriteNames.PortraitRhinoceros);
        RhinocerosGimmickObjects.Build(parts.Gimmicks);
        return parts;
    }
}
