namespace Sudoku.Game;

/// <summary>
/// Builds the credits screen on one portrait canvas of 1,080 × 1,920 units, seen by a camera that shows exactly the
/// canvas, so world units are canvas units (the physics, the pointer rays and the whales all work in them). Bottom to
/// top: the galaxy sky "Stage_Background"; the scroll view "Credit_Scroll" with its viewport "Credit_Viewport" (the
/// scroll area tagged "StageScroll", a trigger the size of the screen) and the content "Credit_Content", which holds
/// the credits (<see cref="CreditsPage"/>) and, once the screen runs, the whales and the characters
/// (<see cref="CreditsCast"/>); the four frame walls just outside the visible area; and the back button. The canvas
/// carries <see cref="Credit"/> and <see cref="CreditReturn"/>. The lobby music, started in the lobby, plays on.
/// </summary>
internal static class CreditsScene
{
    public const string CanvasName = "Credit_Canvas";
    public const string BackgroundName = "Stage_Background";
    public const string ScrollName = "Credit_Scroll";
    public const string ViewportName = "Credit_Viewport";
    public const string ContentName = "Credit_Content";
    public const string BackButtonName = "Credit_Back";
    public const string TemplatesName = "Credit_Templates";

    /// <summary>The main menu's round button that opens the credits, and its label.</summary>
    public const string OpenButtonName = "Credit_Button";
    public const string OpenLabel = "만든 사람들";

    /// <summary>The canvas, and the screen, in units.</summary>
    public static readonly Vector2 CanvasSize = new(1080, 1920);

    /// <summary>Thickness of the frame walls: a fast character meets a wall within one step, never passes it.</summary>
    public const float WallThickness = 400f;

    /// <summary>The walls by name: left, right, top, bottom.</summary>
    public static readonly string[] WallNames = ["Wall_Left", "Wall_Right", "Wall_Top", "Wall_Bottom"];

    public static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraObject.transform.localPosition = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = CanvasSize.Y / 2;
        camera.backgroundColor = LobbyArt.Night;

        var canvas = SceneUi.Canvas(CanvasName, CanvasSize);
        canvas.worldCamera = camera;
        var root = canvas.transform;

        var background = SceneUi.Fill(BackgroundName, root);
        SceneUi.AddImage(background, GameArt.Sprite(SpriteNames.CreditSky), Color.white);

        var (scroll, content) = BuildScrollView(root);
        BuildWalls(scroll.transform);
        var templates = SceneUi.Fill(TemplatesName, root);
        templates.SetActive(false);

        var credit = canvas.gameObject.AddComponent<Credit>();
        credit.stageBackground = (RectTransform)background.transform;
        credit.scrollRect = scroll.gameObject;
        credit.perentObject = content;
        credit.milkwayWhaleCharacter = CreditsCast.BuildWhale(templates.transform);
        credit.milkwayWhaleCount = CreditsCast.WhaleCount;
        credit.infos_CreditCharacter = CreditsCast.BuildCharacters(templates.transform);

        var back = canvas.gameObject.AddComponent<CreditReturn>();
        back.click = canvas.gameObject.AddComponent<Sound_ClickBtn>();
        BuildBackButton(root, back);
    }

    /// <summary>Adds the credits button to the main menu's row of round buttons, just before the exit button: a click
    /// sounds and opens the credits screen.</summary>
    public static Button AddOpenButton(GameObject menu, MenuButton controller)
    {
        var row = menu.transform.Find(LobbyMenus.MenuIconsName)!;
        var button = LobbyMenus.AddMenuIcon(row, OpenButtonName, SpriteNames.ButtonCredits, OpenLabel);
        button.transform.SetSiblingIndex(Math.Max(0, row.childCount - 2));
        var click = button.gameObject.AddComponent<Sound_ClickBtn>();
        button.onClick.AddPersistentListener(click, nameof(Sound_ClickBtn.OnclickSoundComfire));
        button.onClick.AddPersistentListener(controller, nameof(MenuButton.LoadScene), GameScenes.Credits);
        return button;
    }

    private static (ScrollRect scroll, GameObject content) BuildScrollView(Transform root)
    {
        var scrollObject = SceneUi.Fill(ScrollName, root);
        var viewport = SceneUi.Fill(ViewportName, scrollObject.transform);
        viewport.tag = Credit.ScrollAreaTag;
        viewport.AddComponent<RectMask2D>();
        // Invisible, but it catches the drags that scroll the page.
        SceneUi.AddImage(viewport, null, new Color(1, 1, 1, 0), raycast: true);
        // The scroll area only marks where a press lets the page scroll again: a solid box would push every flying
        // character out of the screen it covers.
        var area = viewport.AddComponent<BoxCollider>();
        area.size = new Vector3(CanvasSize, 1f);
        area.isTrigger = true;

        var content = GameObject.CreateUI(ContentName, viewport.transform);
        var rect = (RectTransform)content.transform;
        // Hung from the top of the view: its anchored y is how far the page has scrolled, 0 at the top end.
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0.5f, 1f);
        rect.sizeDelta = new Vector2(CanvasSize.X, CreditsPage.Build(content.transform));

        var scroll = SceneUi.VerticalScroll(scrollObject, rect, viewport, 120f);
        return (scroll, content);
    }

    /// <summary>The frame walls, solid and still, each a thick slab just outside one edge of the visible area.</summary>
    private static void BuildWalls(Transform scroll)
    {
        float t = WallThickness, w = CanvasSize.X, h = CanvasSize.Y;
        var walls = new (Vector2 centre, Vector2 size)[]
        {
            (new Vector2(-(w + t) / 2, 0), new Vector2(t, h + 2 * t)),
            (new Vector2((w + t) / 2, 0), new Vector2(t, h + 2 * t)),
            (new Vector2(0, (h + t) / 2), new Vector2(w + 2 * t, t)),
            (new Vector2(0, -(h + t) / 2), new Vector2(w + 2 * t, t)),
        };
        for (int i = 0; i < walls.Length; i++)
        {
            var wall = SceneUi.Rect(WallNames[i], scroll, walls[i].centre, walls[i].size);
            var box = wall.AddComponent<BoxCollider>();
            box.size = new Vector3(walls[i].size, 1f);
            box.friction = 0f;
            wall.AddComponent<Reflect_Wall>();
        }
    }

    private static void BuildBackButton(Transform root, CreditReturn back)
    {
        var press = SceneUi.BackButton(BackButtonName, root, new Vector2(-460, 860), new Vector2(104, 104));
        press.onClick.AddPersistentListener(back, nameof(CreditReturn.BackToLobby));
    }
}
