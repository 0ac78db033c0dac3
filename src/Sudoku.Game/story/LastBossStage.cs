namespace Sudoku.Game;

/// <summary>
/// Decides how the story's last three boss stages open, beside <see cref="BossStage"/> (which shows no canvas for
/// them): story stage 40 shows the Android's canvas, 50 Shapa's and 60 RomiDal's, each after raising its boss's flag
/// in the store, so the boss controller finds it when it starts, as the first three bosses do. Any other stage is
/// left to <see cref="BossStage"/>.
/// </summary>
public sealed class LastBossStage : Behaviour
{
    /// <summary>The story stages of the last three bosses.</summary>
    public const int AndroidStage = 40, ShapaStage = 50, RomiDalStage = 60;

    /// <summary>Canvas of story stage 40, with the Android's controller (scene).</summary>
    public GameObject? boss_Num04_Android_Canvas;

    /// <summary>Canvas of story stage 50, with Shapa's controller (scene).</summary>
    public GameObject? boss_Num05_Shapa_Canvas;

    /// <summary>Canvas of story stage 60, with RomiDal's controller (scene).</summary>
    public GameObject? boss_Num06_RomiDal_Canvas;

    private void OnEnable()
    {
        var store = Sudoku_Data.instance;
        if (store == null || !GameBoot.TryParseStage(store.GetStage(), out var mode, out int stage)
            || mode != Sudoku_Setting.EGameMode.STORY) return;
        switch (stage)
        {
            case AndroidStage:
                store.Android_Boss_Num04_Check = true;
                Show(boss_Num04_Android_Canvas);
                break;
            case ShapaStage:
                store.Shapa_Boss_Num05_Check = true;
                Show(boss_Num05_Shapa_Canvas);
                break;
            case RomiDalStage:
                store.RomiDal_Boss_Num06_Check = true;
                Show(boss_Num06_RomiDal_Canvas);
                break;
        }
    }

    private static void Show(GameObject? canvas)
    {
        if (canvas != null) canvas.SetActive(true);
    }
}
