namespace Sudoku.Game;

/// <summary>
/// The two templates a stage map instantiates, built inactive: the stage button (base image, number panel with its
/// four digit slots, reward holder with three marks, lock cover) and the road segment with its two decorations.
/// Sizes are in map units: a button is 32 across, a road segment 150 × 232, and stages sit 29 apart.
/// </summary>
internal static class StageButtonTemplate
{
    public static readonly Vector2 ButtonSize = new(32, 32);
    public static readonly Vector2 DigitSize = new(12, 16);
    public static readonly Vector2 RoadSize = new(150, 232);
    public static readonly Vector2 DecorationSize = new(28, 28);
    public static readonly Vector2 MarkSize = new(10, 10);

    /// <summary>What differs between the maps' buttons: the special label and how the click starts the stage.</summary>
    public readonly record struct Look(string LabelSprite, Vector2 LabelSize, Vector2 LabelPosition, string StartOperation, string PuzzleScene);

    /// <summary>Stage 100's label: "100" in gold over the button.</summary>
    public static Look Difficulty(string startOperation)
        => new(LobbyArt.StageLabel100, new Vector2(28, 16), new Vector2(0, 5), startOperation, GameScenes.ModePuzzle);

    /// <summary>A boss stage's crown, above the boss.</summary>
    public static Look Story()
        => new(LobbyArt.StageLabelBoss, new Vector2(20, 13), new Vector2(0, 26), nameof(Stage_Button.OnStoryGameStart), GameScenes.StoryPuzzle);

    /// <summary>
    /// The stage button template <paramref name="name"/> (Easy_Stage, Story_Stage …), inactive, under
    /// <paramref name="parent"/>. It sits at (0, <paramref name="height"/>), which the zig-zag doubles: its copies
    /// end up 2 × height above the bottom of the map's content (anchored there), on the road's centre line.
    /// Stages below 10 show a leading 0 (<paramref name="leadingZero"/>) in the tens slot. The click hands the button
    /// to <see cref="Stage_Button.OnDeliveryStageInfos"/>, then starts the stage; the click stays off until the map
    /// unlocks the stage.
    /// </summary>
    public static GameObject BuildButton(Transform parent, string name, float height, Look look, Sprite? leadingZero)
    {
        var root = GameObject.CreateUI(name, parent);
        var rect = (RectTransform)root.transform;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0f);
        rect.anchoredPosition = new Vector2(0, height);
        rect.sizeDelta = ButtonSize;

        // 0: the base image; it takes the pointer for the whole button.
        var face = SceneUi.Rect("Base_Image", root.transform, Vector2.Zero, ButtonSize);
        var faceImage = SceneUi.AddImage(face, GameArt.Sprite(LobbyArt.StageButtonNormal), Color.white, raycast: true);

        // 1: the number panel: the number as (invisible) text, which the map reads back, and the digit slots.
        var panel = SceneUi.Rect("Number_Panel", root.transform, Vector2.Zero, ButtonSize);
        SceneUi.AddText(panel, "", 10, StageMapLayout.Transparent);
        var tens = SceneUi.Rect("Tens", panel.transform, new Vector2(StageMapLayout.TensPosition.X, StageMapLayout.TensPosition.Y), DigitSize);
        SceneUi.AddImage(tens, leadingZero, leadingZero != null ? Color.white : StageMapLayout.Transparent);
        var units = SceneUi.Rect("Units", panel.transform, new Vector2(StageMapLayout.UnitsPosition.X, StageMapLayout.UnitsPosition.Y), DigitSize);
        SceneUi.AddImage(units, null, Color.white);
        var hundreds = SceneUi.Rect("Hundreds", panel.transform, new Vector2(0, 5), DigitSize);
        SceneUi.AddImage(hundreds, null, StageMapLayout.Transparent);
        var label = SceneUi.Rect("Label", panel.transform, look.LabelPosition, look.LabelSize);
        SceneUi.AddImage(label, GameArt.Sprite(look.LabelSprite), Color.white);
        label.SetActive(false);

        // 2: the reward marks under the button, hidden until earned.
        var rewards = SceneUi.Rect("Reward_Holder", root.transform, new Vector2(0, -19), new Vector2(34, 10));
        for (int mark = 0; mark < 3; mark++)
        {
            var star = SceneUi.Rect("Reward_" + (mark + 1), rewards.transform, new Vector2(-11 + 11 * mark, 0), MarkSize);
            SceneUi.AddImage(star, GameArt.Sprite(LobbyArt.RewardMark), Color.white);
            star.SetActive(false);
        }

        // 3: the lock cover, opaque until the stage opens.
        var cover = SceneUi.Rect("Lock_Cover", root.transform, Vector2.Zero, ButtonSize);
        SceneUi.AddImage(cover, GameArt.Sprite(LobbyArt.StageLock), Color.white);

        var stageButton = root.AddComponent<Stage_Button>();
        var button = root.AddComponent<Button>();
        button.targetGraphic = faceImage;
        button.onClick.AddPersistentListener(stageButton, nameof(Stage_Button.OnDeliveryStageInfos), root);
        button.onClick.AddPersistentListener(stageButton, look.StartOperation, look.PuzzleScene);
        button.enabled = false;

        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The road segment template <paramref name="name"/>, inactive, under <paramref name="parent"/>: the road picture
    /// from the bottom of the map's content up, starting <paramref name="start"/> above it (at the first stage), with
    /// a ringed planet (child 0) and a cluster of stars (child 1) that the map moves out to the road's sides.
    /// </summary>
    public static GameObject BuildRoad(Transform parent, string name, float start)
    {
        var road = GameObject.CreateUI(name, parent);
        var rect = (RectTransform)road.transform;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0f);
        rect.pivot = new Vector2(0.5f, 0f);
        rect.anchoredPosition = new Vector2(0, start);
        rect.sizeDelta = RoadSize;
        SceneUi.AddImage(road, GameArt.Sprite(LobbyArt.StageRoad), Color.white);

        Decoration(road.transform, "Road_Planet", LobbyArt.RoadDecoPlanet, new Vector2(-40, 30));
        Decoration(road.transform, "Road_Stars", LobbyArt.RoadDecoStars, new Vector2(40, 24));
        road.SetActive(false);
        return road;
    }

    private static void Decoration(Transform road, string name, string sprite, Vector2 position)
    {
        var deco = GameObject.CreateUI(name, road);
        var rect = (RectTransform)deco.transform;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0f);
        rect.anchoredPosition = position;
        rect.sizeDelta = DecorationSize;
        SceneUi.AddImage(deco, GameArt.Sprite(sprite), Color.white);
    }

    /// <summary>The digit 0 of the stage number bundle, for the tens slot of stages 1 to 9 ("01" … "09"); none, and
    /// those stages show their digit alone, when the bundle cannot be read.</summary>
    public static Sprite? LeadingZero()
    {
        string path = Application.streamingAssetsPath + StageMapLayout.NumberBundlePath;
        string zeroName = StageMapLayout.DigitSpritePrefix + "0";
        foreach (var loaded in AssetBundle.GetAllLoadedAssetBundles())
            if (loaded.Contains(zeroName) && loaded.name == Path.GetFileName(path)) return loaded.LoadAsset<Sprite>(zeroName);
        if (!File.Exists(path)) return null;
        var bundle = AssetBundle.LoadFromFile(path);
        if (bundle == null) return null;
        var zero = bundle.LoadAsset<Sprite>(zeroName);
        bundle.Unload(false);
        return zero;
    }
}
