namespace Sudoku.Game;

/// <summary>
/// The two templates a stage map instantiates, built inactive: the stage button (base image, number panel with its
/// four digit slots, reward holder with three marks, lock cover) and the road segment with its two decorations.
/// Sizes are in map units: a button is 27 across, a road segment 150 × 232, and stages sit 29 apart.
/// </summary>
internal static class StageButtonTemplate
{
    public static readonly Vector2 ButtonSize = new(27, 27);
    public static readonly Vector2 DigitSize = new(11, 14.5f);

    /// <summary>The base picture: a little larger than the button, and centred on the number (the digit rule puts
    /// a stage's number 1 to the right and 5 up of the button's centre), so two digits stay on the disc.</summary>
    public static readonly Vector2 BaseSize = new(31, 31), BasePosition = new(1, 2.5f);

    /// <summary>The lock: a badge at the base's lower right, clear of the number.</summary>
    public static readonly Vector2 LockSize = new(14, 14), LockPosition = new(10, -9.5f);

    /// <summary>A locked stage's base is dimmed; the map sets it back to white when the stage opens.</summary>
    public static readonly Color LockedTint = new(0.58f, 0.56f, 0.72f, 1f);
    public static readonly Vector2 RoadSize = new(150, 232);
    public static readonly Vector2 DecorationSize = new(28, 28);
    public static readonly Vector2 MarkSize = new(8, 8);

    /// <summary>Where the one digit of stages 1 to 9 stands: the middle of a two-digit number.</summary>
    public static readonly Vector2 SingleDigitPosition = new(1, 5);

    /// <summary>Name of <see cref="BlankSlot"/>.</summary>
    public const string BlankSlotName = "Stage_Blank_Slot";

    // A 1 × 1 fully transparent PNG.
    private static readonly byte[] blankPng =
    {
        0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0x00, 0x00, 0x00, 0x0D, 0x49, 0x48, 0x44, 0x52, 0x00, 0x00, 0x00,
        0x01, 0x00, 0x00, 0x00, 0x01, 0x08, 0x06, 0x00, 0x00, 0x00, 0x1F, 0x15, 0xC4, 0x89, 0x00, 0x00, 0x00, 0x0B, 0x49,
        0x44, 0x41, 0x54, 0x78, 0xDA, 0x63, 0x60, 0x00, 0x02, 0x00, 0x00, 0x05, 0x00, 0x01, 0xE9, 0xFA, 0xDC, 0xD8, 0x00,
        0x00, 0x00, 0x00, 0x49, 0x45, 0x4E, 0x44, 0xAE, 0x42, 0x60, 0x82,
    };

    private static Sprite? blankSlot;

    // The sprite belongs to the program that made it; a new program makes its own.
    static StageButtonTemplate() => ProgramReset.Register(() => blankSlot = null);

    /// <summary>The tens slot's picture before the map draws a two-digit number into it: a clear pixel. The slot has
    /// to be shown and opaque for the tens digit of stages 10 to 99, and the map only ever changes its sprite, so
    /// for stages 1 to 9 it is this picture that keeps it empty.</summary>
    public static Sprite BlankSlot => blankSlot ??= Sprite.FromPng(BlankSlotName, blankPng);

    /// <summary>What differs between the maps' buttons: the special label and how the click starts the stage.</summary>
    public readonly record struct Look(string LabelSprite, Vector2 LabelSize, Vector2 LabelPosition, string StartOperation, string PuzzleScene);

    /// <summary>Stage 100's label: "100" in gold over the button.</summary>
    public static Look Difficulty(string startOperation)
        => new(SpriteNames.StageLabel100, new Vector2(28, 16), new Vector2(0, 5), startOperation, GameScenes.ModePuzzle);

    /// <summary>A boss stage's crown, above the boss.</summary>
    public static Look Story()
        => new(SpriteNames.StageLabelBoss, new Vector2(20, 13), new Vector2(0, 26), nameof(Stage_Button.OnStoryGameStart), GameScenes.StoryPuzzle);

    /// <summary>
    /// The stage button template <paramref name="name"/> (Easy_Stage, Story_Stage …), inactive, under
    /// <paramref name="parent"/>. It sits at (0, <paramref name="height"/>), which the zig-zag doubles: its copies
    /// end up 2 × height above the bottom of the map's content (anchored there), on the road's centre line.
    /// The units slot sits in the middle for the single digit of stages 1 to 9 and the tens slot shows nothing until
    /// the map gives it a digit (see <see cref="BlankSlot"/>). The click hands the button to
    /// <see cref="Stage_Button.OnDeliveryStageInfos"/>, then starts the stage; the click stays off until the map
    /// unlocks the stage.
    /// </summary>
    public static GameObject BuildButton(Transform parent, string name, float height, Look look, string baseSprite)
    {
        var root = GameObject.CreateUI(name, parent);
        var rect = (RectTransform)root.transform;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0f);
        rect.anchoredPosition = new Vector2(0, height);
        rect.sizeDelta = ButtonSize;

        // 0: the base image; it takes the pointer for the whole button, and stays dimmed while the stage is locked.
        var face = SceneUi.Rect("Base_Image", root.transform, BasePosition, BaseSize);
        var faceImage = SceneUi.AddImage(face, GameArt.Sprite(baseSprite), LockedTint, raycast: true);

        // 1: the number panel: the number as (invisible) text, which the map reads back, and the digit slots.
        var panel = SceneUi.Rect("Number_Panel", root.transform, Vector2.Zero, ButtonSize);
        SceneUi.AddText(panel, "", 10, StageMapLayout.Transparent);
        var tens = SceneUi.Rect("Tens", panel.transform, new Vector2(StageMapLayout.TensPosition.X, StageMapLayout.TensPosition.Y), DigitSize);
        SceneUi.AddImage(tens, BlankSlot, Color.white);
        var units = SceneUi.Rect("Units", panel.transform, SingleDigitPosition, DigitSize);
        SceneUi.AddImage(units, null, Color.white);
        var hundreds = SceneUi.Rect("Hundreds", panel.transform, new Vector2(0, 5), DigitSize);
        SceneUi.AddImage(hundreds, null, StageMapLayout.Transparent);
        var label = SceneUi.Rect("Label", panel.transform, look.LabelPosition, look.LabelSize);
        SceneUi.AddImage(label, GameArt.Sprite(look.LabelSprite), Color.white);
        label.SetActive(false);

        // 2: the reward marks along the button's lower rim, hidden until earned.
        var rewards = SceneUi.Rect("Reward_Holder", root.transform, new Vector2(0, -8), new Vector2(26, 8));
        for (int mark = 0; mark < 3; mark++)
        {
            var star = SceneUi.Rect("Reward_" + (mark + 1), rewards.transform, new Vector2(-8 + 8 * mark, mark == 1 ? -1.5f : 0), MarkSize);
            SceneUi.AddImage(star, GameArt.Sprite(SpriteNames.RewardMark), Color.white);
            star.SetActive(false);
        }

        // 3: the lock cover, opaque until the stage opens: a padlock badge that leaves the number readable.
        var cover = SceneUi.Rect("Lock_Cover", root.transform, LockPosition, LockSize);
        SceneUi.AddImage(cover, GameArt.Sprite(SpriteNames.StageLock), Color.white);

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
    /// The road segment template <paramref name="name"/>, inactive, under <paramref name="parent"/>: the map's road
    /// picture from the bottom of the map's content up, starting <paramref name="start"/> above it (at the first
    /// stage), with its two decorations (child 0, a planet, and child 1) that the map moves out to the road's sides.
    /// </summary>
    public static GameObject BuildRoad(Transform parent, string name, float start, MapLook look)
        => Road(parent, name, start, look.Road, look, new Vector2(-40, 30), new Vector2(40, 24));

    /// <summary>The first segment's template: the road from the first stage, where it begins with a round end. Its
    /// picture reaches <see cref="RoadStartMargin"/> further down, so the round end fits on it; the segment sits that
    /// much lower and its decorations that much higher in it, which leaves everything where a plain one would be.</summary>
    public static GameObject BuildRoadStart(Transform parent, string name, float start, MapLook look)
    {
        var road = Road(parent, name, start - RoadStartMargin, look.RoadStart, look,
            new Vector2(-40, 30 + RoadStartMargin), new Vector2(40, 24 + RoadStartMargin));
        ((RectTransform)road.transform).sizeDelta = RoadSize + new Vector2(0, RoadStartMargin);
        return road;
    }

    /// <summary>How far a first segment's picture reaches below the first stage.</summary>
    public const float RoadStartMargin = 40f;

    /// <summary>The last segment's template: the road up to the last stage, ending in a ring of light, with its
    /// decorations placed so that the map's moves put them beside the ring.</summary>
    public static GameObject BuildRoadEnd(Transform parent, string name, float start, MapLook look)
        => Road(parent, name, start, look.RoadEnd ?? look.Road, look, new Vector2(-28, -140), new Vector2(32, -110));

    private static GameObject Road(Transform parent, string name, float start, string picture, MapLook look, Vector2 planetAt, Vector2 starsAt)
    {
        var road = GameObject.CreateUI(name, parent);
        var rect = (RectTransform)road.transform;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0f);
        rect.pivot = new Vector2(0.5f, 0f);
        rect.anchoredPosition = new Vector2(0, start);
        rect.sizeDelta = RoadSize;
        SceneUi.AddImage(road, GameArt.Sprite(picture), Color.white);

        Decoration(road.transform, "Road_Planet", look.DecorationPlanet, planetAt);
        Decoration(road.transform, "Road_Stars", look.DecorationStars, starsAt);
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
}
