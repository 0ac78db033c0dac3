namespace Sudoku.Game;

/// <summary>
/// The one screen a second copy of the game shows when another copy already keeps its records in the same data
/// folder: two copies would each save over the other's progress, so this one says so, kindly, and closes (its button,
/// Escape, or by itself after <see cref="AlreadyRunningNotice.CloseSeconds"/>). It needs nothing of the game's
/// records, sound or patterns.
/// </summary>
public static class AlreadyRunningScene
{
    public const string Name = "AlreadyRunning";
    public const string CanvasName = "Notice_Canvas";
    public const string WindowName = "Already_Running_Window";
    public const string CloseButtonName = "Close_Button";

    public const string Title = "이미 열려 있어요";
    public const string Message = "별빛 스도쿠가 다른 창에서 열려 있어요.";
    public const string Advice = "같은 기록은 한 창에서만 이어 갈 수 있어요.\n열려 있는 창에서 계속해 주세요.";
    public const string CloseLabel = "닫기";

    /// <summary>Registers the screen with the scene manager (the desktop does, only when it needs it).</summary>
    public static void Register() => SceneManager.Register(Name, Build);

    /// <summary>Builds the screen (called by the scene manager).</summary>
    public static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraObject.transform.localPosition = new Vector3(0, 0, -5);
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = PuzzleScene.CanvasSize.Y / 2;
        camera.backgroundColor = new Color(0.05f, 0.04f, 0.16f, 1f);

        var canvas = SceneUi.Canvas(CanvasName, PuzzleScene.CanvasSize);
        canvas.worldCamera = camera;
        var root = canvas.transform;
        SceneUi.AddImage(SceneUi.Fill("Background", root), GameArt.Sprite(SpriteNames.BackgroundGalaxy), Color.white);

        // The exit window's picture (840 × 600 at 3 pixels a unit, its mint ribbon in the top 130 pixels): the
        // screen says goodbye for this copy.
        var window = SceneUi.Fill(WindowName, root);
        var dim = SceneUi.AddImage(window, GameArt.Sprite(SpriteNames.OverlayDim), Color.white, raycast: true);
        if (dim.sprite == null) dim.color = new Color(0.05f, 0.06f, 0.2f, 0.67f);
        var panel = SceneUi.Rect("Panel", window.transform, new Vector2(0, 10), new Vector2(280, 200)).transform;
        SceneUi.AddImage(panel.gameObject, GameArt.Sprite(SpriteNames.PanelExit), Color.white);
        FlowWindows.Label("Title", panel, new Vector2(0, 70), new Vector2(160, 26), Title, 17, FlowWindows.Ink, FontStyle.Bold);
        FlowWindows.Label("Message", panel, new Vector2(0, 28), new Vector2(240, 22), Message, 14, FlowWindows.Ink, FontStyle.Bold);
        FlowWindows.Label("Advice", panel, new Vector2(0, -6), new Vector2(240, 40), Advice, 12, FlowWindows.FaintInk);
        var notice = window.AddComponent<AlreadyRunningNotice>();
        var close = LobbyMenus.WideButton(CloseButtonName, panel, new Vector2(0, -54), new Vector2(110, 34), SpriteNames.ButtonPink, CloseLabel, 15);
        close.onClick.AddPersistentListener(notice, nameof(AlreadyRunningNotice.Close));
    }
}
