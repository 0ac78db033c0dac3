namespace Sudoku.Game;

/// <summary>
/// The story's ending in the story scene: "Ending_Canvas", a full-screen canvas above the puzzle and its windows,
/// built hidden, with its own picture (the night sky shining again, the six bosses on the horizon), Sui as
/// "Ending_Character", the ending's dialogue box "Ending_ScenarioBox" over the lower part and a veil that darkens it
/// all at the end; <see cref="Ending_Func"/> on the canvas. On the result window it adds the button that leads there,
/// "Ending_Button", shown instead of the window's replay and leave buttons when <see cref="Ending_Check"/> says the
/// window leads to the ending.
/// </summary>
internal static class EndingCanvas
{
    public const string StageName = "Ending_Stage";
    public const string VeilName = "Ending_Veil";
    public const string ButtonName = "Ending_Button";

    /// <summary>What the result window's button says when the ending follows.</summary>
    public const string ButtonLabel = "계속하기";

    /// <summary>Above the puzzle's windows: nothing under the ending can be pressed while it is up.</summary>
    public const int SortingOrder = 20;

    public static readonly Vector2 CharacterPosition = IntroCanvas.CharacterPosition, CharacterSize = IntroCanvas.CharacterSize;
    public static readonly Vector2 BoxPosition = IntroCanvas.BoxPosition;

    /// <summary>The result window's button: centred where the replay and leave buttons stand.</summary>
    public static readonly Vector2 ButtonPosition = new(0, -150), ButtonSize = new(150, 36);

    /// <summary>Builds the canvas and wires the result window <paramref name="resultWindow"/> to it; after the ending
    /// the scene <paramref name="nextScene"/> opens.</summary>
    public static Ending_Func Build(GameObject resultWindow, string nextScene)
    {
        var canvas = SceneUi.Canvas(Dialogue_System.EndingCanvasName, PuzzleScene.CanvasSize, SortingOrder);
        var go = canvas.gameObject;
        var picture = SceneUi.AddImage(go, GameArt.Sprite(SpriteNames.EndingBackground), Color.white, raycast: true);
        if (picture.sprite == null) picture.color = LobbyArt.Night;

        var stage = SceneUi.Fill(StageName, go.transform);
        var character = SceneUi.Rect(Dialogue_System.EndingCharacterName, stage.transform, CharacterPosition, CharacterSize);
        SceneUi.AddImage(character, GameArt.Sprite(SpriteNames.PortraitSuiHappy), Color.white).preserveAspect = true;

        var box = TalkBox.Build(Dialogue_System.EndingBoxName, go.transform, BoxPosition);
        box.Box.SetActive(false);

        var veil = SceneUi.AddImage(SceneUi.Fill(VeilName, go.transform), null, new Color(LobbyArt.Night.r, LobbyArt.Night.g, LobbyArt.Night.b, 0f));

        var ending = go.AddComponent<Ending_Func>();
        ending.ending_Canvas = go;
        ending.ending_ScenarioBox = box.Box;
        ending.ending_Veil = veil;
        ending.nextScene = nextScene;
        go.SetActive(false);

        WireResultWindow(resultWindow, ending);
        return ending;
    }

    private static void WireResultWindow(GameObject resultWindow, Ending_Func ending)
    {
        var panel = Named(resultWindow, "Panel").transform;
        var button = FlowWindows.LabelButton(ButtonName, panel, ButtonPosition, ButtonSize, SpriteNames.ButtonPink, ButtonLabel, 17);
        PuzzleFlowObjects.AddClickSound(button);
        button.onClick.AddPersistentListener(ending, nameof(Ending_Func.Ending_Play));
        button.gameObject.SetActive(false);

        var check = resultWindow.AddComponent<Ending_Check>();
        check.endingButton = button.gameObject;
        check.usualButtons = [Named(resultWindow, FlowWindows.ReplayButtonName), Named(resultWindow, FlowWindows.LobbyButtonName)];
    }

    private static GameObject Named(GameObject root, string name)
        => root.GetComponentsInChildren<Transform>(true).First(t => t.gameObject.name == name).gameObject;
}
