using System.Globalization;

namespace Sudoku.Game;

/// <summary>
/// Decides, when a puzzle scene opens, how its stage begins. Story stages 10, 20 and 30 show their boss's canvas
/// (raising the boss's flag in the store first, so the boss controller finds it when it starts); story stages 40, 50
/// and 60 show none; every other stage shows the ordinary canvas with the start alarm, and the clock holds until the
/// alarm has been up for more than <see cref="AlarmSeconds"/> seconds. The board never lies under these canvases.
/// </summary>
public sealed class BossStage : Behaviour
{
    /// <summary>Seconds of game time the start alarm stays up (it goes in the first frame past them).</summary>
    public const float AlarmSeconds = 3.0f;

    /// <summary>The story stages whose boss has a canvas here, and the stages that show no canvas at all: the last
    /// three bosses', whose canvases <see cref="LastBossStage"/> shows.</summary>
    public const int SnowTeddybearStage = 10, RhinocerosStage = 20, HikikomoriStage = 30;
    public static readonly int[] QuietStages = { LastBossStage.AndroidStage, LastBossStage.ShapaStage, LastBossStage.RomiDalStage };

    /// <summary>Canvas of the ordinary stages (scene).</summary>
    public GameObject? defaultCanvas;

    /// <summary>Canvas of story stage 10, with the Snow Teddybear's controller (scene).</summary>
    public GameObject? boss_Num01_SnowTeddybear_Canvas;

    /// <summary>Canvas of story stage 20, with the Rhinoceros's controller (scene).</summary>
    public GameObject? boss_Num02_Rhinoceros_Canvas;

    /// <summary>Canvas of story stage 30, with the Hikikomori's controller (scene).</summary>
    public GameObject? boss_Num03_Hikikomori_Canvas;

    /// <summary>The start alarm of the ordinary stages (scene).</summary>
    public GameObject? startStage_Alarm;

    /// <summary>Seconds the start alarm has been up.</summary>
    public float fadeInoutDelay;

    /// <summary>The stage name split at <see cref="separatorChar"/>.</summary>
    public string[] textLines = Array.Empty<string>();

    /// <summary>Separator of the stage name.</summary>
    public char separatorChar = '_';

    private void OnEnable()
    {
        var store = Sudoku_Data.instance;
        if (store == null) return;
        textLines = (store.GetStage() ?? "").Split(separatorChar);
        if (startStage_Alarm != null) startStage_Alarm.SetActive(false);
        if (defaultCanvas != null) defaultCanvas.SetActive(false);

        int stage = StoryStageNumber();
        if (stage == SnowTeddybearStage)
        {
            store.SnowTeddybear_Boss_Num01_Check = true;
            Show(boss_Num01_SnowTeddybear_Canvas);
        }
        else if (stage == RhinocerosStage)
        {
            store.Rhinoceros_Boss_Num02_Check = true;
            Show(boss_Num02_Rhinoceros_Canvas);
        }
        else if (stage == HikikomoriStage)
        {
            store.Hikikomori_Boss_Num03_Check = true;
            Show(boss_Num03_Hikikomori_Canvas);
        }
        else if (Array.IndexOf(QuietStages, stage) < 0)
        {
            Show(defaultCanvas);
            Show(startStage_Alarm);
            // The clock holds from the scene's very first frame, before any per-frame step could let it count.
            if (startStage_Alarm != null) store.SetGameStartTimer(false);
        }
    }

    private void Update()
    {
        if (startStage_Alarm == null || !startStage_Alarm.activeSelf) return;
        var store = Sudoku_Data.instance;
        store?.SetGameStartTimer(false);
        fadeInoutDelay += Time.deltaTime;
        if (fadeInoutDelay > AlarmSeconds)
        {
            startStage_Alarm.SetActive(false);
            store?.SetGameStartTimer(true);
        }
    }

    /// <summary>The number of a story stage ("Story_Stage_" and a whole number), or 0 for any other stage.</summary>
    private int StoryStageNumber()
        => textLines.Length > 2 && textLines[0] == "Story" && int.TryParse(textLines[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;

    private static void Show(GameObject? canvas)
    {
        if (canvas != null) canvas.SetActive(true);
    }
}
