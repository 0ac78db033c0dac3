using System.Globalization;

namespace Sudoku.Game;

/// <summary>
/// The asset bundles the scenes load and the names of the sprites they take from each. Like
/// <see cref="SpriteNames"/>, a test holds every name here against what the art builder packed into the bundle, so a
/// new bundle or sprite joins by getting its line in <see cref="All"/>.
/// </summary>
public static class BundleSprites
{
    /// <summary>Bundle paths, relative to the streaming-assets folder.</summary>
    public const string InputPanelBundle = "/AssetBundles/ingame_inputpanel";
    public const string StageNumberBundle = "/AssetBundles/stagenumber_img_bundles";
    public const string BossPanelBundle = "/AssetBundles/stage_penal_img";
    public const string SidePropBundle = "/AssetBundles/stage_sideprop_bundles";

    /// <summary>A digit of the life and hint counters (0 to 9): "Stage_Num00" …</summary>
    public static string CounterDigit(int digit) => "Stage_Num" + digit.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>A digit of the stage buttons (0 to 9): "StageNumber_0" …</summary>
    public const string StageNumberPrefix = "StageNumber_";

    public static string StageNumber(int digit) => StageNumberPrefix + digit.ToString(CultureInfo.InvariantCulture);

    /// <summary>The boss art of the story map's boss stages 10, 20 … 60.</summary>
    public const string BossTeddyBear = "BossStage1_TeddyBear_Button";
    public const string BossRhinoceros = "BossStage2_Rhinoceros_Button";
    public const string BossHikikomori = "BossStage3_Hikikomori_Button";
    public const string BossAndroid = "BossStage4_Android_Button";
    public const string BossShapa = "BossStage5_Shapa_Button";
    public const string BossRomiDal = "BossStage6_RomiDal_Button";

    /// <summary>The props beside the story map's road.</summary>
    public const string PropBaduk = "StageSide_Baduk";
    public const string PropBlackhole = "StageSide_Blackhole";
    public const string PropCard = "StageSide_Card";
    public const string PropCatplanet = "StageSide_Catplanet";
    public const string PropMahjong = "StageSide_Marjoug";
    public const string PropSatellite = "StageSide_Satellite";

    /// <summary>A floating rock beside the road (1 to 5): "StageSide_부유석_1" …</summary>
    public static string PropRock(int number) => "StageSide_부유석_" + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Every bundle with the sprites the scenes take from it.</summary>
    public static IEnumerable<(string Bundle, IReadOnlyList<string> Sprites)> All()
    {
        yield return (InputPanelBundle, Enumerable.Range(0, 10).Select(CounterDigit).ToArray());
        yield return (StageNumberBundle, Enumerable.Range(0, 10).Select(StageNumber).ToArray());
        yield return (BossPanelBundle, [BossTeddyBear, BossRhinoceros, BossHikikomori, BossAndroid, BossShapa, BossRomiDal]);
        yield return (SidePropBundle, [PropBaduk, PropBlackhole, PropCard, PropCatplanet, PropMahjong, PropSatellite, .. Enumerable.Range(1, 5).Select(PropRock)]);
    }
}
