namespace Sudoku.Game;

/// <summary>
/// The lobby's records window, opened by a round button of the main menu: a dimmed backdrop, the window with its
/// ribbon and close button, and one card per mode (its name, stages cleared with a progress bar in the mode's
/// colour, and its figures), with a note on where the figures come from. A player with no cleared stage sees Sui and
/// a few warm words with the way to the maps instead. <see cref="Stage_Statistics"/> fills it whenever it opens.
/// Laid out on the lobby's 360 × 640 canvas, clear of the bottom banner's 50 units.
/// </summary>
public static class StatisticsPanel
{
    public const string PanelName = "Stats_Panel";
    public const string WindowName = "Stats_Window";
    public const string CloseButtonName = "Stats_Close";
    public const string OpenButtonName = "Stats_Button";
    public const string CardPrefix = "Stats_Card_";
    public const string EmptyName = "Stats_Empty";
    public const string StartButtonName = "Stats_Start";
    public const string NoteName = "Stats_Note";

    /// <summary>The card's parts that <see cref="Stage_Statistics"/> fills.</summary>
    public const string ClearedName = "Cleared", BarPath = "Bar/Bar_Fill", FiguresName = "Figures", ModeEmptyName = "Mode_Empty";

    public const string Title = "나의 기록";
    public const string OpenLabel = "기록";
    public const string Note = "시간, 힌트, 실수는 단계마다 마지막 클리어 기록이에요";
    public const string EmptyTitle = "아직 기록이 없어요";
    public const string EmptyLine = "단계를 클리어하면 별과 시간이 여기에 모여요";
    public const string StartLabel = "게임 시작";
    public const string ModeEmptyTitle = "아직 클리어한 단계가 없어요";
    public const string ModeEmptyLine = "첫 단계부터 별을 모아 볼까요?";

    /// <summary>The figures of a card, in the order <see cref="Stage_Statistics"/> fills them: two rows of four
    /// places, the last figure over two.</summary>
    public static readonly string[] FigureLabels = { "모은 별", "별 3개", "힌트", "실수", "최고 기록", "평균 시간", "클리어 시간 합계" };

    /// <summary>The modes in card order, with each one's colour: the colours of their buttons in the map choice.</summary>
    public static readonly (Sudoku_Setting.EGameMode mode, Color color)[] Modes =
    {
        (Sudoku_Setting.EGameMode.STORY, new Color(0.73f, 0.67f, 0.95f, 1f)),
        (Sudoku_Setting.EGameMode.EASY, new Color(0.45f, 0.85f, 0.70f, 1f)),
        (Sudoku_Setting.EGameMode.NORMAL, new Color(0.98f, 0.80f, 0.35f, 1f)),
        (Sudoku_Setting.EGameMode.HARD, new Color(0.96f, 0.58f, 0.76f, 1f)),
    };

    // The window picture is 1020 × 1500 pixels at 3 a unit, its ribbon in the top 130 pixels; its centre sits 20 units
    // above the canvas centre, so its foot stays 40 units clear of the banner.
    private static readonly Vector2 WindowSize = new(340, 500), WindowPosition = new(0, 20);
    private static readonly Vector2 CardSize = new(304, 96);
    private static readonly float[] CardY = { 160, 60, -40, -140 };
    private static readonly float[] FigureX = { -108, -36, 36, 108 };
    private const float FigureWidth = 72, FiguresTop = 6, LabelRowY = 7, ValueRowY = -7, RowStep = 32;
    private static readonly Color FaintInk = new(0.22f, 0.17f, 0.42f, 0.66f);

    /// <summary>Creates the window, hidden, as the last child of <paramref name="root"/>. Its start button (in the
    /// empty state) opens <paramref name="setGame"/> over a hidden <paramref name="menu"/>, as the lobby's start
    /// button does.</summary>
    public static GameObject Build(Transform root, MenuButton controller, GameObject menu, GameObject setGame)
    {
        var panel = SceneUi.Fill(PanelName, root);
        var dim = SceneUi.AddImage(panel, GameArt.Sprite(SpriteNames.OverlayDim), Color.white, raycast: true);
        if (dim.sprite == null) dim.color = new Color(0.05f, 0.06f, 0.2f, 0.67f);

        var window = SceneUi.Rect(WindowName, panel.transform, WindowPosition, WindowSize);
        SceneUi.AddImage(window, GameArt.Sprite(SpriteNames.PanelStats), Color.white, raycast: true);
        var heading = SceneUi.Rect("Heading", window.transform, new Vector2(0, WindowSize.Y / 2 - 26), new Vector2(160, 26));
        SceneUi.AddText(heading, Title, 17, LobbyArt.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);

        var close = SceneUi.Rect(CloseButtonName, window.transform, new Vector2(WindowSize.X / 2 - 28, WindowSize.Y / 2 - 28), new Vector2(28, 28));
        var closeImage = SceneUi.AddImage(close, GameArt.Sprite(SpriteNames.ButtonClose), Color.white, raycast: true);
        var closeButton = close.AddComponent<Button>();
        closeButton.targetGraphic = closeImage;
        closeButton.onClick.AddPersistentListener(controller, nameof(MenuButton.DeActivateObject), panel);

        var statistics = panel.AddComponent<Stage_Statistics>();
        statistics.cards = new GameObject[Modes.Length];
        for (int i = 0; i < Modes.Length; i++) statistics.cards[i] = BuildCard(window.transform, i);
        statistics.note = FlowWindows.Label(NoteName, window.transform, new Vector2(0, -208), new Vector2(300, 20), Note, 11, FaintInk);
        statistics.empty = BuildEmpty(window.transform, controller, panel, menu, setGame);

        panel.transform.SetAsLastSibling();
        panel.SetActive(false);
        return panel;
    }

    /// <summary>Adds the round button that opens <paramref name="panel"/> to the main menu's row of round buttons,
    /// before the game options (sound, backup and options are settings; the records come first of them).</summary>
    public static Button AddOpenButton(GameObject menu, GameObject panel)
    {
        var row = menu.transform.Find(LobbyMenus.MenuIconsName)!;
        var button = LobbyMenus.AddMenuIcon(row, OpenButtonName, SpriteNames.ButtonStats, OpenLabel);
        button.transform.SetAsFirstSibling();
        SoundSettingsPanel.BindOpenButton(button, panel);
        return button;
    }

    private static GameObject BuildCard(Transform window, int index)
    {
        var (mode, color) = Modes[index];
        var card = SceneUi.Rect(CardPrefix + (int)mode, window, new Vector2(0, CardY[index]), CardSize);
        SceneUi.AddImage(card, GameArt.Sprite(SpriteNames.StatsCard), Color.Lerp(Color.white, color, 0.28f));
        var t = card.transform;

        FlowWindows.Label("Mode", t, new Vector2(-110, 32), new Vector2(60, 22), StageTitle.ModeWord(mode), 15, LobbyArt.Ink, FontStyle.Bold, TextAnchor.MiddleLeft);
        var track = SceneUi.Rect("Bar", t, new Vector2(-12, 32), new Vector2(124, 10));
        SceneUi.AddImage(track, GameArt.Sprite(SpriteNames.StatsBarTrack), Color.white);
        var fill = SceneUi.AddImage(SceneUi.Fill("Bar_Fill", track.transform), GameArt.Sprite(SpriteNames.StatsBarFill), color);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0;
        FlowWindows.Label(ClearedName, t, new Vector2(96, 32), new Vector2(88, 22), "", 12, LobbyArt.Ink, FontStyle.Bold, TextAnchor.MiddleRight);

        var figures = SceneUi.Fill(FiguresName, t);
        for (int f = 0; f < FigureLabels.Length; f++)
        {
            int column = f % 4, row = f / 4;
            bool wide = f == FigureLabels.Length - 1;
            float x = wide ? (FigureX[2] + FigureX[3]) / 2 : FigureX[column];
            float width = wide ? 2 * FigureWidth : FigureWidth;
            var place = SceneUi.Rect("Figure_" + f, figures.transform, new Vector2(x, FiguresTop - row * RowStep), new Vector2(width, 28));
            // The value comes first: it is what the statistics fill.
            FlowWindows.Label("Value", place.transform, new Vector2(0, ValueRowY), new Vector2(width, 16), "", 14, LobbyArt.Ink, FontStyle.Bold);
            FlowWindows.Label("Label", place.transform, new Vector2(0, LabelRowY), new Vector2(width, 12), FigureLabels[f], 11, FaintInk);
        }

        var empty = SceneUi.Fill(ModeEmptyName, t);
        FlowWindows.Label("Title", empty.transform, new Vector2(0, 2), new Vector2(280, 20), ModeEmptyTitle, 13, LobbyArt.Ink, FontStyle.Bold);
        FlowWindows.Label("Line", empty.transform, new Vector2(0, -20), new Vector2(280, 18), ModeEmptyLine, 12, FaintInk);
        empty.SetActive(false);
        return card;
    }

    private static GameObject BuildEmpty(Transform window, MenuButton controller, GameObject panel, GameObject menu, GameObject setGame)
    {
        var empty = SceneUi.Fill(EmptyName, window);
        var sui = SceneUi.Rect("Character", empty.transform, new Vector2(0, 90), new Vector2(120, 120));
        SceneUi.AddImage(sui, GameArt.Sprite(SpriteNames.CharacterHappy), Color.white).preserveAspect = true;
        FlowWindows.Label("Title", empty.transform, new Vector2(0, -2), new Vector2(280, 26), EmptyTitle, 18, LobbyArt.Ink, FontStyle.Bold);
        FlowWindows.Label("Line", empty.transform, new Vector2(0, -32), new Vector2(290, 20), EmptyLine, 13, FaintInk);
        var start = LobbyMenus.WideButton(StartButtonName, empty.transform, new Vector2(0, -92), new Vector2(140, 44), SpriteNames.ButtonPink, StartLabel, 17);
        start.onClick.AddListener(() =>
        {
            panel.SetActive(false);
            menu.SetActive(false);
            controller.ActivateObject(setGame);
        });
        empty.SetActive(false);
        return empty;
    }
}
