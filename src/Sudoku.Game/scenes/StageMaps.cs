namespace Sudoku.Game;

/// <summary>
/// The four map panels of the lobby, built hidden: "StoryStage", "EasyStage", "NormalStage" and "HardStage". Each
/// covers the canvas with its own sky (see <see cref="MapLook"/>), a header (back button and the map's name over a
/// soft shade) and a vertical scroll view whose content holds the road and the stage buttons. The scroll view works
/// in map units (a strip 225 wide and 340 high) shown 1.6 times larger, so the 200-wide road fills the portrait
/// window; its content hangs from the view's bottom edge, so its anchored y is the scroll position: the content's
/// height with stage 1 at the bottom of the view, the view's height at the top of the map. The view does not clip:
/// the road runs on under the header and to the window's lower edge, so the map reads as one picture at every
/// scroll position, and drags anywhere on the map scroll it. A difficulty map's road ends at stage 100, and its
/// scrolling stops just above it (see <see cref="DifficultyTop"/>).
/// </summary>
internal static class StageMaps
{
    public const string StoryName = "StoryStage";
    public const string EasyName = "EasyStage";
    public const string NormalName = "NormalStage";
    public const string HardName = "HardStage";

    public const string ScrollViewName = "Scroll View";
    public const string ViewportName = "Viewport";
    public const string ContentName = "Content";
    public const string BackButtonName = "Back_Button";
    public const string SidePropName = "Galaxy_StageSideProp";
    public const string FogName = "Fog";

    /// <summary>The view in map units, and how much larger it is shown.</summary>
    public static readonly Vector2 ViewSize = new(225, 340);
    public const float ViewScale = 1.6f;

    /// <summary>Height of a difficulty map's content (100 stages) and the story map's (60 stages).</summary>
    public const float DifficultyHeight = 3200f;
    public const float StoryHeight = 1850f;

    /// <summary>Where the first stage sits above the content's bottom: half of it is the template's height, which
    /// the zig-zag doubles (see <see cref="StageButtonTemplate.BuildButton"/>). The story map scrolls no further down
    /// than 50 short of its bottom, so its first stage sits higher.</summary>
    public const float DifficultyFirstStage = 36f;
    public const float StoryFirstStage = 90f;

    /// <summary>Where a difficulty map's scrolling stops above its content's bottom: a little above stage 100, where
    /// the road ends in its ring of light. Past it the map would only show empty sky, so the scrollable part of the
    /// content ends there: its rectangle is this tall, and its pivot stays <see cref="DifficultyHeight"/> above its
    /// bottom so that the stored scroll positions keep their meaning.</summary>
    public const float DifficultyTop = DifficultyFirstStage + (Sudoku_Data.ModeStageCount - 1) * StageMapLayout.StageStep + 60f;

    /// <summary>The centre of the side-prop holder above the story content's bottom, and its width (props with a
    /// negative x hang off its left edge, the others off its right edge, so they stand beside the road).</summary>
    public const float SidePropCentre = 1000f;
    public const float SidePropWidth = 110f;

    private static readonly Vector2 HeaderPosition = new(0, 292);

    /// <summary>A difficulty map: 100 buttons from a template named <paramref name="templateName"/> whose click
    /// calls <paramref name="startOperation"/> of <see cref="Stage_Button"/>; the back button calls
    /// <paramref name="closeOperation"/> of <paramref name="menu"/> and shows <paramref name="setGame"/> again.</summary>
    public static GameObject BuildDifficulty(Transform root, string panelName, string title, string templateName,
        string startOperation, string closeOperation, MenuButton menu, GameObject setGame)
    {
        var look = MapLook.For(panelName);
        var (panel, _, content) = BuildFrame(root, panelName, title, DifficultyHeight, DifficultyTop, closeOperation, menu, setGame, look);
        var map = panel.AddComponent<Stage_Instance>();
        map.StageCount = Sudoku_Data.ModeStageCount;
        map.Instance_Perent_Stage = content;
        var templates = Templates(panel.transform);
        map.stage_Template = StageButtonTemplate.BuildButton(templates, templateName, DifficultyFirstStage / 2,
            StageButtonTemplate.Difficulty(startOperation), look.ButtonBase);
        map.galaxy_StageRoad = StageButtonTemplate.BuildRoad(templates, "Galaxy_StageRoad", DifficultyFirstStage, look);
        map.galaxy_StageRoadStart = StageButtonTemplate.BuildRoadStart(templates, "Galaxy_StageRoadStart", DifficultyFirstStage, look);
        map.galaxy_StageRoadEnd = StageButtonTemplate.BuildRoadEnd(templates, "Galaxy_StageRoadEnd", DifficultyFirstStage, look);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The story map: 60 buttons from the template Story_Stage, the props beside the road and the fog over
    /// the top.</summary>
    public static GameObject BuildStory(Transform root, MenuButton menu, GameObject setGame)
    {
        var look = MapLook.Story;
        var (panel, scroll, content) = BuildFrame(root, StoryName, "스토리", StoryHeight, StoryHeight, nameof(MenuButton.Story_Close), menu, setGame, look);
        var map = panel.AddComponent<Story_Instance>();
        map.StageCount = Sudoku_Data.StoryStageCount;
        map.Instance_Perent_Stage = content;
        map.viewport_Stage = scroll;
        map.galaxy_StageSideProp = BuildSideProps(content.transform);
        map.fogEffecter = BuildFog(content.transform);
        JourneyMark.Build(content.transform, map);
        var templates = Templates(panel.transform);
        map.stage_Template = StageButtonTemplate.BuildButton(templates, "Story_Stage", StoryFirstStage / 2,
            StageButtonTemplate.Story(), look.ButtonBase);
        map.galaxy_StageRoad = StageButtonTemplate.BuildRoad(templates, "Galaxy_StageRoad", StoryFirstStage, look);
        map.galaxy_StageRoadStart = StageButtonTemplate.BuildRoadStart(templates, "Galaxy_StageRoadStart", StoryFirstStage, look);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The whole canvas in the scroll view's own units (it sits 8 below the canvas centre, 1.6 times larger).</summary>
    private static readonly Vector2 DragAreaSize = new(360 / ViewScale, 640 / ViewScale), DragAreaCentre = new(0, 8 / ViewScale);

    private static (GameObject panel, ScrollRect scroll, GameObject content) BuildFrame(Transform root, string panelName,
        string title, float contentHeight, float scrollTop, string closeOperation, MenuButton menu, GameObject setGame, MapLook look)
    {
        var panel = SceneUi.Fill(panelName, root);
        // The sky takes every press the map does not, so nothing behind the map reacts.
        SceneUi.AddImage(panel, GameArt.Sprite(look.Sky), Color.white, raycast: true);

        var scrollObject = SceneUi.Rect(ScrollViewName, panel.transform, new Vector2(0, -8), ViewSize);
        scrollObject.transform.localScale = new Vector3(ViewScale, ViewScale, 1f);
        // Invisible, over the whole map: a drag that starts off the road scrolls the map too.
        var dragArea = SceneUi.Rect("Drag_Area", scrollObject.transform, DragAreaCentre, DragAreaSize);
        SceneUi.AddImage(dragArea, null, StageMapLayout.Transparent, raycast: true);
        // The view's rectangle bounds the scrolling; it does not clip, so the road and the buttons run on to the
        // window's edges instead of stopping at a straight line under the header and above the bottom.
        var viewport = SceneUi.Fill(ViewportName, scrollObject.transform);
        SceneUi.AddImage(viewport, null, StageMapLayout.Transparent, raycast: true);

        var content = GameObject.CreateUI(ContentName, viewport.transform);
        var rect = (RectTransform)content.transform;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0f);
        // The pivot sits contentHeight above the bottom (the top when the whole content scrolls), so the anchored y
        // means the same whatever part of the content the view may reach.
        rect.pivot = new Vector2(0.5f, contentHeight / scrollTop);
        rect.sizeDelta = new Vector2(200, scrollTop);
        rect.anchoredPosition = new Vector2(0, contentHeight);
        var keeper = content.AddComponent<ScrollRectPosSave>();
        keeper.stageObj = panel;

        var scroll = SceneUi.VerticalScroll(scrollObject, rect, viewport, 40f);

        BuildHeader(panel.transform, title, closeOperation, menu, setGame, look);
        return (panel, scroll, content);
    }

    /// <summary>The shade behind the header: the sky's own top colour, fading out downwards, so the title reads over
    /// the road without a line where the shade ends.</summary>
    private static readonly Vector2 HeaderShadeSize = new(360, 100);

    private static void BuildHeader(Transform panel, string title, string closeOperation, MenuButton menu, GameObject setGame, MapLook look)
    {
        var shade = SceneUi.Rect("Header_Shade", panel, new Vector2(0, 320 - HeaderShadeSize.Y / 2), HeaderShadeSize);
        SceneUi.AddImage(shade, GameArt.Sprite(SpriteNames.MapHeaderShade), look.Shade);

        var label = SceneUi.Rect("Title", panel, HeaderPosition, new Vector2(200, 32));
        SceneUi.AddText(label, title, 22, LobbyArt.Cream, TextAnchor.MiddleCenter, FontStyle.Bold);

        var button = SceneUi.BackButton(BackButtonName, panel, new Vector2(-148, HeaderPosition.Y), new Vector2(34, 34));
        button.onClick.AddPersistentListener(menu, closeOperation, panel.gameObject);
        button.onClick.AddPersistentListener(menu, nameof(MenuButton.ActivateObject), setGame);
    }

    /// <summary>Where a map keeps its templates: hidden, out of the content.</summary>
    private static Transform Templates(Transform panel)
    {
        var holder = SceneUi.Rect("Templates", panel, Vector2.Zero, Vector2.Zero);
        holder.SetActive(false);
        return holder.transform;
    }

    /// <summary>The holder of the story map's 11 props. The slots stay empty (and 0 × 0) until the map puts the
    /// props in.</summary>
    private static GameObject BuildSideProps(Transform content)
    {
        var holder = GameObject.CreateUI(SidePropName, content);
        var rect = (RectTransform)holder.transform;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0f);
        rect.anchoredPosition = new Vector2(0, SidePropCentre);
        rect.sizeDelta = new Vector2(SidePropWidth, 0);
        var props = StoryMapArt.SideProps.Values.OrderBy(p => p.Slot).ToArray();
        for (int slot = 0; slot < StoryMapArt.SidePropSlots; slot++)
        {
            var prop = GameObject.CreateUI("SideProp_" + slot, holder.transform);
            var propRect = (RectTransform)prop.transform;
            float side = slot < props.Length && props[slot].Position.X < 0 ? 0f : 1f;
            propRect.anchorMin = propRect.anchorMax = new Vector2(side, 0.5f);
            propRect.sizeDelta = Vector2.Zero;
            SceneUi.AddImage(prop, null, Color.white);
        }
        return holder;
    }

    /// <summary>The fog over the top of the story map, from just above stage 50 to past the content's top.</summary>
    private static GameObject BuildFog(Transform content)
    {
        var fog = GameObject.CreateUI(FogName, content);
        var rect = (RectTransform)fog.transform;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 1f);
        rect.pivot = new Vector2(0.5f, 1f);
        rect.anchoredPosition = new Vector2(0, 15);
        rect.sizeDelta = new Vector2(ViewSize.X, 330);
        // It takes the presses on the stages it hides; drags still reach the scroll view behind it.
        SceneUi.AddImage(fog, GameArt.Sprite(SpriteNames.StoryFog), Color.white, raycast: true);
        return fog;
    }
}
