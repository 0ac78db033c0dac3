namespace Sudoku.Game;

/// <summary>
/// The lobby's game options window: a dimmed backdrop that keeps clicks off the menu behind it, the window with its
/// title, a list of option rows (a name, a short explanation and a switch each) and a round close button. Rows are
/// added with <see cref="AddSwitch"/>, one under the other, so a new option is one call; the window opens from a
/// round button of the main menu (<see cref="AddOpenButton"/>). Laid out on the lobby's 360 × 640 canvas.
/// </summary>
public static class GameOptionsPanel
{
    public const string PanelName = "Options_Panel";
    public const string WindowName = "Options_Window";
    public const string ListName = "Options_List";
    public const string CloseButtonName = "Options_Close";
    public const string OpenButtonName = "Options_Button";
    public const string SwitchName = "Switch";

    public const string Title = "게임 설정";
    public const string OpenLabel = "게임 설정";

    /// <summary>The row of the unique-puzzle option.</summary>
    public const string UniqueRowName = "Unique_Puzzles";
    public const string UniqueLabel = "답이 하나인 퍼즐";
    public const string UniqueExplanation = "켜 두면 추리만으로 끝까지 풀려요";

    /// <summary>The row of the tidy-notes option.</summary>
    public const string TidyRowName = "Tidy_Notes";
    public const string TidyLabel = "메모 자동 정리";
    public const string TidyExplanation = "채운 숫자는 같은 줄과 블록의 메모에서 지워요";

    // The window picture is 840 × 600 pixels at 3 a unit, with its ribbon in the top 130 pixels; below the ribbon
    // there is room for two rows.
    private static readonly Vector2 WindowSize = new(280, 200);
    private static readonly Vector2 RowSize = new(236, 52);
    private static readonly Vector2 SwitchSize = new(50, 30);
    private const float RowStep = 60;

    /// <summary>Creates the window, hidden, as the last child of <paramref name="root"/> with the unique-puzzle and
    /// tidy-notes rows in its list.</summary>
    public static GameObject Build(Transform root)
    {
        var panel = SceneUi.Fill(PanelName, root);
        var dim = SceneUi.AddImage(panel, GameArt.Sprite(SpriteNames.OverlayDim), Color.white, raycast: true);
        if (dim.sprite == null) dim.color = new Color(0.05f, 0.06f, 0.2f, 0.67f);

        var window = SceneUi.Rect(WindowName, panel.transform, new Vector2(0, 10), WindowSize);
        SceneUi.AddImage(window, GameArt.Sprite(SpriteNames.PanelOptions), Color.white);
        var heading = SceneUi.Rect("Heading", window.transform, new Vector2(0, 70), new Vector2(160, 26));
        SceneUi.AddText(heading, Title, 17, LobbyArt.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);

        var close = SceneUi.Rect(CloseButtonName, window.transform, new Vector2(116, 68), new Vector2(28, 28));
        var closeImage = SceneUi.AddImage(close, GameArt.Sprite(SpriteNames.ButtonClose), Color.white, raycast: true);
        var closeButton = close.AddComponent<Button>();
        closeButton.targetGraphic = closeImage;
        var click = close.AddComponent<Sound_ClickBtn>();
        closeButton.onClick.AddPersistentListener(click, nameof(Sound_ClickBtn.OnclickSoundComfire));
        closeButton.onClick.AddListener(() => panel.SetActive(false));

        var list = SceneUi.Rect(ListName, window.transform, new Vector2(0, -20), new Vector2(RowSize.X, 2 * RowStep));
        AddSwitch(list.transform, UniqueRowName, UniqueLabel, UniqueExplanation,
            options => options.uniquePuzzles, (options, on) => options.uniquePuzzles = on);
        AddSwitch(list.transform, TidyRowName, TidyLabel, TidyExplanation,
            options => options.tidyNotes, (options, on) => options.tidyNotes = on);

        panel.transform.SetAsLastSibling();
        panel.SetActive(false);
        return panel;
    }

    /// <summary>Adds an option row under the rows already in <paramref name="list"/> (the object named
    /// "Options_List"): the name with the switch on its right, and a one-line explanation under both. The switch shows what
    /// <paramref name="read"/> finds in the options each time the window opens; a flip plays the click sound, goes
    /// through <paramref name="write"/> and is saved at once.</summary>
    public static Toggle AddSwitch(Transform list, string name, string label, string explanation,
        Func<GameOptions, bool> read, Action<GameOptions, bool> write)
    {
        float top = ((RectTransform)list).sizeDelta.Y / 2 - RowSize.Y / 2;
        var row = SceneUi.Rect(name, list, new Vector2(0, top - list.childCount * RowStep), RowSize);
        var title = SceneUi.Rect("Label", row.transform, new Vector2(-30, 12), new Vector2(RowSize.X - 60, 24));
        SceneUi.AddText(title, label, 15, LobbyArt.Ink, TextAnchor.MiddleLeft, FontStyle.Bold);
        var note = SceneUi.Rect("Explanation", row.transform, new Vector2(0, -14), new Vector2(RowSize.X, 20));
        SceneUi.AddText(note, explanation, 12, LobbyArt.Ink, TextAnchor.MiddleLeft);

        var switchObject = SceneUi.Rect(SwitchName, row.transform, new Vector2(RowSize.X / 2 - SwitchSize.X / 2, 12), SwitchSize);
        var off = SceneUi.AddImage(switchObject, GameArt.Sprite(SpriteNames.SwitchOff), Color.white, raycast: true);
        var onObject = SceneUi.Fill("On", switchObject.transform);
        var on = SceneUi.AddImage(onObject, GameArt.Sprite(SpriteNames.SwitchOn), Color.white);
        var toggle = switchObject.AddComponent<Toggle>();
        toggle.targetGraphic = off;
        toggle.graphic = on;

        var option = switchObject.AddComponent<GameOption_Switch>();
        option.toggle = toggle;
        option.read = read;
        option.write = write;
        var click = switchObject.AddComponent<Sound_ClickBtn>();
        toggle.onValueChanged.AddListener(_ => click.OnclickSoundComfire());
        toggle.onValueChanged.AddListener(option.OnSwitchChanged);
        return toggle;
    }

    /// <summary>Adds the round button that opens <paramref name="panel"/> to the main menu's row of round buttons,
    /// before the last one (exit stays at the end).</summary>
    public static Button AddOpenButton(GameObject menu, GameObject panel)
    {
        var row = menu.transform.Find(LobbyMenus.MenuIconsName)!;
        var button = LobbyMenus.AddMenuIcon(row, OpenButtonName, SpriteNames.ButtonOptions, OpenLabel);
        button.transform.SetSiblingIndex(Math.Max(0, row.childCount - 2));
        SoundSettingsPanel.BindOpenButton(button, panel);
        return button;
    }
}
