namespace Sudoku.Game;

/// <summary>
/// The lobby's intro, for a new player: "Intro_Canvas", a full-screen canvas above the whole lobby with its own
/// picture (the night sky over Sui's moon), Sui herself as "Intro_Character", and the intro's dialogue box
/// "Intro_ScenarioBox" (hidden until the conversation begins) over the lower part. <see cref="Intro_Func"/> on the
/// canvas fades it away when the conversation ends; Sui fades with the picture. A returning player never sees it.
/// </summary>
internal static class IntroCanvas
{
    public const string StageName = "Intro_Stage";

    /// <summary>Above the lobby and its windows: nothing of the lobby can be pressed while the intro is up.</summary>
    public const int SortingOrder = 20;

    public static readonly Vector2 CharacterPosition = new(0, 72), CharacterSize = new(210, 210);
    public static readonly Vector2 BoxPosition = new(0, -176);

    public static Intro_Func Build(Camera camera)
    {
        var canvas = SceneUi.Canvas(Dialogue_System.IntroCanvasName, PuzzleScene.CanvasSize, SortingOrder);
        canvas.worldCamera = camera;
        var go = canvas.gameObject;
        var picture = SceneUi.AddImage(go, GameArt.Sprite(SpriteNames.IntroBackground), Color.white, raycast: true);
        if (picture.sprite == null) picture.color = LobbyArt.Night;

        var stage = SceneUi.Fill(StageName, go.transform);
        var fade = stage.AddComponent<FadeWithImage>();
        fade.source = picture;
        fade.group = stage.AddComponent<CanvasGroup>();
        var character = SceneUi.Rect(Dialogue_System.IntroCharacterName, stage.transform, CharacterPosition, CharacterSize);
        SceneUi.AddImage(character, GameArt.Sprite(SpriteNames.PortraitSuiDefault), Color.white).preserveAspect = true;

        var box = TalkBox.Build(Dialogue_System.IntroBoxName, go.transform, BoxPosition);
        box.Box.SetActive(false);

        var intro = go.AddComponent<Intro_Func>();
        intro.intro_Canvas = go;
        intro.intro_ScenarioBox = box.Box;
        return intro;
    }
}
