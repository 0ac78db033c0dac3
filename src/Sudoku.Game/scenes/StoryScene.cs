namespace Sudoku.Game;

/// <summary>
/// Builds "Sudoku_Story", the puzzle scene of the story map's stages: the puzzle scene's parts, then, on its canvas
/// from back to front, the sky, "Stage_Backdrop" (an empty layer right over the sky and behind the board, for what
/// wanders in the background of the story's stages: the stage's travellers, <see cref="SideGimmickObjects"/>), the
/// board with its controls, the ordinary stages' canvas with
/// the start alarm and the three boss canvases; the windows stay on their own canvas above all. Beside them: the
/// scene's conversations (tagged "Dialogue_Infos") and <see cref="BossStage"/>, which picks the canvas the stage shows.
/// </summary>
internal static class StoryScene
{
    public const string BackdropName = "Stage_Backdrop";

    public static void Build()
    {
        var (canvas, sky) = PuzzleScene.BuildParts();
        var backdrop = SceneUi.Fill(BackdropName, canvas.transform);
        backdrop.transform.SetSiblingIndex(sky.transform.GetSiblingIndex() + 1);
        SideGimmickObjects.Build(backdrop.transform, SideGimmickObjects.CurrentStageNumber());

        var bosses = new StageOpening.BossCanvases(
            SnowTeddybearCanvas.Build(canvas.transform).Canvas,
            RhinocerosCanvas.Build(canvas.transform).Canvas,
            HikikomoriCanvas.Build(canvas.transform).Canvas);
        StoryDialogues.Build();
        StageOpening.Build(canvas, bosses);
    }
}
