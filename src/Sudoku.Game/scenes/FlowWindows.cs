namespace Sudoku.Game;

/// <summary>
/// Builds the windows of the play flow: result, game over and error (the pause window is put together by
/// <see cref="PuzzleFlowObjects"/>, which owns its buttons). Each window covers the screen with a dim veil that takes
/// the pointer, carries its panel picture in the middle with the title on the panel's ribbon, and is built hidden.
/// Positions are in units of the 360 × 640 window canvas, relative to the panel's centre.
/// </summary>
internal static class FlowWindows
{
    public const string ResultWindowName = "Result_Window";
    public const string GameoverWindowName = "Gameover_Window";
    public const string ErrorWindowName = "Error_Window";
    public const string NextButtonName = "Next_Button";
    public const string ReplayButtonName = "Replay_Button";
    public const string LobbyButtonName = "Lobby_Button";
    public const string LastStageNoteName = "Last_Stage_Note";

    /// <summary>The figure rows of the result window, in the order <see cref="Result_Infos"/> fills them.</summary>
    public static readonly string[] MarkLabels = { "시간", "힌트", "실수", "점수" };

    /// <summary>Panel pictures are painted at 3 pixels per unit: 840 × 760, 840 × 1100 and 840 × 560 pixels.</summary>
    public static readonly Vector2 SmallPanelSize = new(280, 253.33f);
    public static readonly Vector2 ResultPanelSize = new(280, 366.67f);
    public static readonly Vector2 ErrorPanelSize = new(280, 186.67f);

    /// <summary>The ribbon's label area sits 73 pixels below the panel's top edge, 128 × 32 units.</summary>
    private const float RibbonFromTop = 24.33f;
    private static readonly Vector2 RibbonSize = new(128, 30);

    public static readonly Color Ink = new(0.22f, 0.17f, 0.42f, 1f);
    public static readonly Color FaintInk = new(0.22f, 0.17f, 0.42f, 0.62f);
    public static readonly Color Cream = new(1f, 0.96f, 0.86f, 1f);
    private static readonly Color Unseen = new(0.22f, 0.17f, 0.42f, 0f);
    private static readonly Color RowTint = new(0.78f, 0.72f, 0.96f, 0.32f);
    private static readonly Color PlainVeil = new(0.03f, 0.02f, 0.12f, 0.62f);

    /// <summary>The result window with its <see cref="Result_Infos"/> (which runs when the window first shows) and
    /// its three buttons: next stage, replay and leave (to the stage map).</summary>
    public static GameObject BuildResult(Transform parent)
    {
        var (window, panel) = Window(ResultWindowName, parent, SpriteNames.PanelResult, ResultPanelSize, "클리어!");
        var infos = window.AddComponent<Result_Infos>();
        var buttons = window.AddComponent<Result_Button>();

        infos._Result_Title_Object = Label("Stage_Title", panel, new Vector2(0, 124), new Vector2(240, 26), "", 21, Ink, FontStyle.Bold);
        // The stage's id stays on the window for the result to write, but a player reads the title above it, so it
        // is never drawn.
        infos._Result_Stage_Object = Label("Stage_Name", panel, new Vector2(0, 102), new Vector2(240, 16), "", 11, Unseen);

        // Star 2 is the first one earned, so it sits on the left; the middle star is the biggest.
        var slots = SceneUi.Rect("Star_Slots", panel, new Vector2(0, 56), new Vector2(200, 70));
        var stars = SceneUi.Rect("Clear_Stars", panel, new Vector2(0, 56), new Vector2(200, 70));
        var starPlaces = new[] { (new Vector2(64, -4), 54f), (new Vector2(0, 6), 66f), (new Vector2(-64, -4), 54f) };
        for (int i = 0; i < 3; i++)
        {
            var (at, size) = starPlaces[i];
            var slot = SceneUi.Rect("Star_Slot_" + i, slots.transform, at, new Vector2(size, size));
            SceneUi.AddImage(slot, GameArt.Sprite(SpriteNames.StarEmpty), Color.white).preserveAspect = true;
            var star = SceneUi.Rect("Star_" + i, stars.transform, at, new Vector2(size, size));
            SceneUi.AddImage(star, GameArt.Sprite(SpriteNames.StarFilled), Color.white).preserveAspect = true;
        }
        infos._Result_ClearStar = stars;

        var marks = SceneUi.Rect("Result_Marks", panel, new Vector2(0, -31), new Vector2(220, 100));
        for (int i = 0; i < MarkLabels.Length; i++)
        {
            var row = SceneUi.Rect("Mark_" + i, marks.transform, new Vector2(0, 39 - 26 * i), new Vector2(220, 22));
            SceneUi.AddImage(row, null, RowTint);
            // The value comes first: the result fills each row's first child.
            Label("Value", row.transform, new Vector2(7, 0), new Vector2(190, 22), "", 15, Ink, FontStyle.Bold, TextAnchor.MiddleRight);
            Label("Label", row.transform, new Vector2(-7, 0), new Vector2(190, 22), MarkLabels[i], 14, FaintInk, FontStyle.Normal, TextAnchor.MiddleLeft);
        }
        infos._Result_Mark_Object = marks;

        var next = LabelButton(NextButtonName, panel, new Vector2(0, -106), new Vector2(150, 40), SpriteNames.ButtonPink, "다음 단계", 17);
        PuzzleFlowObjects.AddClickSound(next);
        next.onClick.AddPersistentListener(buttons, nameof(Result_Button.NextScene), CurrentPuzzleScene());
        infos.nextStage_Button = next.gameObject;

        var note = Label(LastStageNoteName, panel, new Vector2(0, -106), new Vector2(250, 24), "여기가 마지막 단계예요!", 16, Ink, FontStyle.Bold);
        note.SetActive(false);
        infos.lastStage_Note = note;

        var replay = LabelButton(ReplayButtonName, panel, new Vector2(-58, -150), new Vector2(104, 34), SpriteNames.ButtonMint, "다시 하기");
        PuzzleFlowObjects.AddClickSound(replay);
        replay.onClick.AddPersistentListener(buttons, nameof(Result_Button.Replay));

        var lobby = LabelButton(LobbyButtonName, panel, new Vector2(58, -150), new Vector2(104, 34), SpriteNames.ButtonBlue, "나가기");
        PuzzleFlowObjects.AddClickSound(lobby);
        lobby.onClick.AddPersistentListener(buttons, nameof(Result_Button.LoadScene), GameScenes.MainMenu);

        window.SetActive(false);
        return window;
    }

    /// <summary>The game-over window: Sui's sad face and the news that the stage map comes back by itself.</summary>
    public static GameObject BuildGameover(Transform parent)
    {
        var (window, panel) = Window(GameoverWindowName, parent, SpriteNames.PanelGameOver, SmallPanelSize, "게임 오버");
        var sui = SceneUi.Rect("Character", panel, new Vector2(0, 24), new Vector2(86, 86));
        SceneUi.AddImage(sui, GameArt.Sprite(SpriteNames.CharacterSad), Color.white).preserveAspect = true;
        Label("Message", panel, new Vector2(0, -46), new Vector2(250, 24), "하트를 모두 잃었어요", 17, Ink, FontStyle.Bold);
        Label("Return_Note", panel, new Vector2(0, -74), new Vector2(250, 20), "잠시 후 지도로 돌아가요", 13, FaintInk);
        window.SetActive(false);
        return window;
    }

    /// <summary>The error window of a puzzle that could not be prepared.</summary>
    public static GameObject BuildError(Transform parent)
    {
        var (window, panel) = Window(ErrorWindowName, parent, SpriteNames.PanelError, ErrorPanelSize, "오류");
        Label("Message", panel, new Vector2(0, 8), new Vector2(250, 24), "퍼즐을 준비하지 못했어요", 17, Ink, FontStyle.Bold);
        Label("Retry_Note", panel, new Vector2(0, -24), new Vector2(250, 20), "잠시 후 다시 시도해 주세요", 13, FaintInk);
        window.SetActive(false);
        return window;
    }

    /// <summary>A full-screen window root with its veil and panel; returns the root and the panel to fill.</summary>
    public static (GameObject window, Transform panel) Window(string name, Transform parent, string panelSprite, Vector2 size, string title)
    {
        var window = SceneUi.Fill(name, parent);
        var veilSprite = GameArt.Sprite(SpriteNames.OverlayDim);
        SceneUi.AddImage(SceneUi.Fill("Dim", window.transform), veilSprite, veilSprite != null ? Color.white : PlainVeil, raycast: true);
        var panel = SceneUi.Rect("Panel", window.transform, Vector2.Zero, size);
        SceneUi.AddImage(panel, GameArt.Sprite(panelSprite), Color.white, raycast: true);
        Label("Title", panel.transform, new Vector2(0, size.Y / 2 - RibbonFromTop), RibbonSize, title, 17, Ink, FontStyle.Bold);
        return (window, panel.transform);
    }

    /// <summary>A text object that never takes the pointer.</summary>
    public static GameObject Label(string name, Transform parent, Vector2 position, Vector2 size, string text, int fontSize,
        Color color, FontStyle style = FontStyle.Normal, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var go = SceneUi.Rect(name, parent, position, size);
        SceneUi.AddText(go, text, fontSize, color, alignment, style);
        return go;
    }

    /// <summary>A candy button with a text label.</summary>
    public static Button LabelButton(string name, Transform parent, Vector2 position, Vector2 size, string sprite, string label,
        int fontSize = 15)
    {
        var go = SceneUi.Rect(name, parent, position, size);
        var face = SceneUi.AddImage(go, GameArt.Sprite(sprite), Color.white, raycast: true);
        var button = go.AddComponent<Button>();
        button.targetGraphic = face;
        Label("Label", go.transform, Vector2.Zero, size, label, fontSize, Ink, FontStyle.Bold);
        return button;
    }

    /// <summary>The puzzle scene being built: stages open through <see cref="GameBoot.OpenStage"/>, which sets the mode
    /// before it loads the mode's puzzle scene.</summary>
    private static string CurrentPuzzleScene()
        => GameBoot.PuzzleSceneFor(Sudoku_Setting.instance != null ? Sudoku_Setting.instance._GameMode : Sudoku_Setting.EGameMode.NOT_SET);
}
