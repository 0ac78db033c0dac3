namespace Sudoku.Game;

/// <summary>
/// Builds the story map's mark of a finished journey into its scroll content: "Journey_Mark" with
/// <see cref="Story_JourneyMark"/>, holding the golden ribbon "Journey_Complete" and its words (hidden until the last
/// stage is cleared). It stands to the left of the last stage's button, in map units.
/// </summary>
internal static class JourneyMark
{
    public const string HolderName = "Journey_Mark";
    public const string RibbonName = "Journey_Complete";

    /// <summary>What the ribbon says.</summary>
    public const string Label = "여행 완료";

    /// <summary>The ribbon picture is 252 × 84 pixels: 84 × 28 map units, its words right of its star.</summary>
    public static readonly Vector2 RibbonSize = new(84, 28);
    public static readonly Vector2 LabelPosition = new(6, 1.5f), LabelSize = new(60, 16);

    /// <summary>From the last button: to its left, clear of the boss art, a little higher.</summary>
    public static readonly Vector2 Offset = new(-78, 4);

    public static Story_JourneyMark Build(Transform content, Story_Instance map)
    {
        var holder = GameObject.CreateUI(HolderName, content);
        var rect = (RectTransform)holder.transform;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0f);
        rect.sizeDelta = RibbonSize;
        var ribbon = SceneUi.Fill(RibbonName, holder.transform);
        SceneUi.AddImage(ribbon, GameArt.Sprite(SpriteNames.StoryJourneyComplete), Color.white);
        var words = SceneUi.Rect("Label", ribbon.transform, LabelPosition, LabelSize);
        SceneUi.AddText(words, Label, 10, FlowWindows.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        ribbon.SetActive(false);

        var mark = holder.AddComponent<Story_JourneyMark>();
        mark.storyMap = map;
        mark.mark = ribbon;
        mark.offset = Offset;
        return mark;
    }
}
