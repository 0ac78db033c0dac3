namespace Sudoku.Game;

/// <summary>
/// Builds "MainMenu", the first scene: the objects that live for the whole run (store and pattern download, mode
/// holder, sound, record files), then the title screen over the lobby picture with a button that starts the first
/// Easy stage.
/// </summary>
internal static class MainMenuScene
{
    public const string Title = "별빛 스도쿠";
    public const string Tagline = "별 사이를 여행하며 빈칸을 채워 보세요";
    public const string StartLabel = "게임 시작";
    public const string StartButtonName = "Start_Button";

    /// <summary>The stage the title screen's button opens.</summary>
    public const string FirstStage = "Easy_Stage_1";

    private static readonly Color Cream = new(1f, 0.96f, 0.86f, 1f);

    public static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraObject.transform.localPosition = new Vector3(0, 0, -5);
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = PuzzleScene.CanvasSize.Y / 2;
        camera.backgroundColor = new Color(0.05f, 0.04f, 0.16f, 1f);

        var canvas = SceneUi.Canvas("Canvas", PuzzleScene.CanvasSize);
        canvas.worldCamera = camera;
        var root = canvas.transform;

        SceneUi.AddImage(SceneUi.Fill("Background", root), GameArt.Sprite(SpriteNames.LobbyPicture), Color.white);

        var title = SceneUi.Rect("Title", root, new Vector2(0, 222), new Vector2(340, 64));
        SceneUi.AddText(title, Title, 46, Cream, TextAnchor.MiddleCenter, FontStyle.Bold);
        var tagline = SceneUi.Rect("Tagline", root, new Vector2(0, 176), new Vector2(340, 24));
        SceneUi.AddText(tagline, Tagline, 15, new Color(0.86f, 0.84f, 1f, 1f));

        var start = SceneUi.Rect(StartButtonName, root, new Vector2(0, -200), new Vector2(120, 40));
        var face = SceneUi.AddImage(start, GameArt.Sprite(SpriteNames.ButtonPink), Color.white, raycast: true);
        var button = start.AddComponent<Button>();
        button.targetGraphic = face;
        button.onClick.AddPersistentListener(start.AddComponent<TitleStart>(), nameof(TitleStart.OpenStage), FirstStage);
        var label = SceneUi.Fill("Label", start.transform);
        SceneUi.AddText(label, StartLabel, 17, new Color(0.22f, 0.17f, 0.42f, 1f), TextAnchor.MiddleCenter, FontStyle.Bold);

        // The record files owner must start before the store: the store's start plays the menu music, which reads
        // the volumes from the settings file that the record files owner creates on a first run.
        RecordsObjects.Build(root);
        PersistentObjects.Build();
        AudioObjects.Build();
    }
}
