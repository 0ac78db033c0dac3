namespace Sudoku.Game;

/// <summary>
/// How a puzzle scene opens its stage: <see cref="BossStage"/> on its own object, the ordinary stages' canvas
/// "Default_Canvas" with the start alarm, and (in the story scene) the three boss canvases. The canvases are plain
/// groups inside the puzzle canvas (it places and scales them), laid over the board after everything else on it, so whatever they show lies above the
/// board and its controls and moves with them when the screen shakes. The board itself is never under one of them:
/// a stage that shows no canvas still shows and plays its board.
/// </summary>
internal static class StageOpening
{
    public const string BossStageName = "BossStage";
    public const string DefaultCanvasName = "Default_Canvas";
    public const string AlarmName = "Start_Alarm";
    public const string AlarmCaptionName = "Alarm_Caption";
    public const string AlarmCountName = "Alarm_Count";

    /// <summary>What the start alarm says above its countdown.</summary>
    public const string AlarmCaption = "준비됐나요?";

    /// <summary>The alarm panel picture is 660 × 390 pixels: 220 × 130 units, over the board's middle.</summary>
    public static readonly Vector2 AlarmSize = new(220, 130);

    /// <summary>The three boss canvases of the story scene, in the order of their stages.</summary>
    public sealed record BossCanvases(GameObject SnowTeddybear, GameObject Rhinoceros, GameObject Hikikomori);

    /// <summary>Adds the default canvas with the alarm to the puzzle canvas (after what is already there, before the
    /// boss canvases, which the story scene has built already) and the <see cref="BossStage"/> that picks between them.
    /// Call it last: the stage's opening must come after the per-game reset of the play flow, which lets the clock
    /// run, so that holding it for the alarm or a conversation sticks.</summary>
    public static BossStage Build(Canvas puzzleCanvas, BossCanvases? bosses)
    {
        var root = puzzleCanvas.transform;
        var defaultCanvas = SceneUi.Fill(DefaultCanvasName, root);
        if (bosses != null) defaultCanvas.transform.SetSiblingIndex(bosses.SnowTeddybear.transform.GetSiblingIndex());
        var alarm = BuildAlarm(defaultCanvas.transform);

        var stage = new GameObject(BossStageName).AddComponent<BossStage>();
        stage.defaultCanvas = defaultCanvas;
        stage.startStage_Alarm = alarm;
        stage.boss_Num01_SnowTeddybear_Canvas = bosses?.SnowTeddybear;
        stage.boss_Num02_Rhinoceros_Canvas = bosses?.Rhinoceros;
        stage.boss_Num03_Hikikomori_Canvas = bosses?.Hikikomori;
        alarm.GetComponent<Stage_Countdown>()!.bossStage = stage;
        defaultCanvas.SetActive(false);
        return stage;
    }

    /// <summary>The start alarm over the middle of the board: a pastel card saying "ready?" over a countdown from 3.
    /// It catches no pointer, so the board under it can already be looked at and pressed.</summary>
    private static GameObject BuildAlarm(Transform parent)
    {
        var alarm = SceneUi.Rect(AlarmName, parent, PuzzleScene.BoardCentre, AlarmSize);
        SceneUi.AddImage(alarm, GameArt.Sprite(SpriteNames.StartAlarmPanel), Color.white);
        var caption = SceneUi.Rect(AlarmCaptionName, alarm.transform, new Vector2(0, 30), new Vector2(200, 26));
        SceneUi.AddText(caption, AlarmCaption, 18, FlowWindows.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        var count = SceneUi.Rect(AlarmCountName, alarm.transform, new Vector2(0, -18), new Vector2(80, 56));
        var countdown = alarm.AddComponent<Stage_Countdown>();
        countdown.count = SceneUi.AddText(count, "3", 44, StoryLook.Violet, TextAnchor.MiddleCenter, FontStyle.Bold);
        countdown.seconds = BossStage.AlarmSeconds;
        alarm.SetActive(false);
        return alarm;
    }
}
