using Sudoku.AssetBuilder.Audio;
using Sudoku.AssetBuilder.Painting;

namespace Sudoku.AssetBuilder.Catalog;

/// <summary>
/// Everything the builder produces, under the names the scenes and components look up. Order
/// here is output order: bundle entries, catalogue lines and the contact sheet follow it.
/// </summary>
internal static class AssetCatalog
{
    /// <summary>Folder of the bundles, relative to the output folder.</summary>
    public const string BundleFolder = "StreamingAssets/AssetBundles";

    /// <summary>Folder of the loose sprites and clips, relative to the output folder.</summary>
    public const string ResourceFolder = "Resources";

    /// <summary>The list of resource file names written next to the resources.</summary>
    public const string ResourceListName = "catalog.txt";

    public static IReadOnlyList<SpriteAsset> ResourceSprites { get; } =
    [
        .. SkyArt.Sprites(),
        .. BoardArt.Sprites(),
        .. DigitArt.CellDigits(),
        .. ControlArt.Sprites(),
        .. PanelArt.Sprites(),
        .. StageMapArt.Sprites(),
        .. MapArt.Sprites(),
        .. DigitArt.StageLabels(),
        .. CharacterArt.Sprites(),
        .. DigitArt.TimerDigits(),
        .. SnowGimmickArt.Sprites(),
        .. FlaskGimmickArt.Sprites(),
        .. MeteorGimmickArt.Sprites(),
        .. SideCharacterArt.Sprites(),
        .. StoryArt.Sprites(),
        .. FinaleArt.Sprites(),
        .. PromoArt.Sprites(),
        .. CreditArt.Sprites(),
    ];

    public static IReadOnlyList<SpriteBundle> Bundles { get; } =
    [
        new("ingame_inputpanel", "Digits 0-9 of the hint and life counters on the input panel", [.. DigitArt.InputPanelDigits()]),
        new("stagenumber_img_bundles", "Digits 0-9 of the stage buttons on all four maps", [.. DigitArt.StageNumbers()]),
        new("stage_penal_img", "Boss art of the story map's boss stage buttons (stages 10, 20 … 60)", [.. BossArt.Sprites()]),
        new("stage_sideprop_bundles", "The eleven props beside the story map's road", [.. SidePropArt.Sprites()]),
    ];

    public static IReadOnlyList<ClipAsset> Clips { get; } =
    [
        new("Main_Sound", $"lobby music (main_Bgm_Clip): calm C-major loop, 12 bars of 4/4 at 90 bpm, {MenuTheme.LengthSamples / (double)MenuTheme.SampleRate:0.###} s, loops from its start without a seam", MenuTheme.Synthesize),
        new(IngameTheme.ClipName, $"puzzle music (ingame_Bgm_Clip): music-box waltz in F; intro 0-1.845 s, loop body 1.845-{IngameTheme.JumpSample / (double)IngameTheme.SampleRate:0.###} s, then {IngameTheme.JumpBeforeEndSeconds} s of the body's start; the jump at 0.06046 s before the end lands seamlessly on 1.845 s", IngameTheme.Synthesize),
        new("Keypad_Touch_Sound", $"keypad press (keypad_Touch_Clip): soft pop, {EffectSounds.KeypadSeconds} s", EffectSounds.Keypad),
        new("Selected_Touch_Sound", $"menu button (selected_Touch_Clip): two-note pling, {EffectSounds.MenuSeconds} s", EffectSounds.Menu),
        new("Hint_Touch_Sound", $"hint (hint_Touch_Clip): sparkling rising arpeggio, {EffectSounds.HintSeconds} s", EffectSounds.Hint),
    ];
}
