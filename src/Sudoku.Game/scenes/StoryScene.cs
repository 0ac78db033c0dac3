namespace Sudoku.Game;

/// <summary>
/// Builds "Sudoku_Story", the puzzle scene of the story map's stages: the puzzle scene's parts, then, on its canvas
/// from back to front, the sky, "Stage_Backdrop" (an empty layer right over the sky and behind the board, for what
/// wanders in the background of the story's stages: the stage's travellers, <see cref="SideGimmickObjects"/>, and
/// the crowds some bosses send), the board with its controls, the ordinary stages' canvas with the start alarm and
/// the six boss canvases; the windows stay on their own canvas above all, and the ending's canvas above them. Beside
/// them: the scene's conversations (tagged "Dialogue_Infos"), <see cref="BossStage"/>, which picks the canvas the
/// stage shows, and <see cref="LastBossStage"/>, which does so for the last three bosses.
/// </summary>
internal static class StoryScene
{
    public const string BackdropName = "Stage_Backdrop";
    public const string LastBossStageName = "LastBossStage";

    /// <summary>The scene the ending leads to: the credits, whose way back is the lobby.</summary>
    public const string AfterEnding = GameScenes.Credits;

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
        var android = AndroidCanvas.Build(canvas.transform, backdrop.transform).Canvas;
        var shapa = ShapaCanvas.Build(canvas.transform, backdrop.transform).Canvas;
        var romiDal = RomiDalCanvas.Build(canvas.transform, backdrop.transform).Canvas;

        StoryDialogues.Build();
        var flow = GameObject.Find(PuzzleFlowObjects.ClearGameName)!.GetComponent<ClearGame>()!;
        EndingCanvas.Build(flow.Result_Window!, AfterEnding);
        StageOpening.Build(canvas, bosses);
        var last = new GameObject(LastBossStageName).AddComponent<LastBossStage>();
        (last.boss_Num04_Android_Canvas, last.boss_Num05_Shapa_Canvas, last.boss_Num06_RomiDal_Canvas) = (android, shapa, romiDal);
    }
}
