namespace Sudoku.Game;

/// <summary>
/// The lobby's own panels, on its 360 × 640 canvas: the lobby picture with the title, the main menu (the start
/// button and a row of round buttons: sound settings, settings backup, exit), the map choice that leads to the
/// four maps, and the exit confirmation. The buttons call <see cref="MenuButton"/>. The round buttons sit in a
/// centred row that lays itself out and narrows its cells as it fills, so one more (the credits, say) joins it with
/// <see cref="AddMenuIcon"/>.
/// The lowest 50 units of the canvas are left free for the bottom banner, and the main menu carries the promotion
/// area (<see cref="PromoArea"/>) between the tagline and the mascot.
/// </summary>
public static class LobbyMenus
{
    public const string LobbyImageName = "Lobby_Img";
    public const string MenuName = "Menu";
    public const string SetGameName = "SetGame";
    public const string ExitName = "Exit";
    public const string StartButtonName = "Start_Button";
    public const string MenuIconsName = "Menu_Icons";
    public const string SoundButtonName = "Sound_Button";
    public const string BackupButtonName = "Backup_Button";
    public const string ExitButtonName = "Exit_Button";
    public const string SetGameBackName = "SetGame_Back";
    public const string ExitConfirmName = "Exit_Confirm";
    public const string ExitCancelName = "Exit_Cancel";
    public const string BackupNoticeName = "Backup_Notice";

    public const string Title = "별빛 스도쿠";
    public const string Tagline = "별 사이를 여행하며 빈칸을 채워 보세요";
    public const string StartLabel = "게임 시작";
    public const string ChooseLabel = "어디로 떠나 볼까요?";
    public const string ExitQuestion = "게임을 종료할까요?";

    /// <summary>The map choice's buttons: object name, label, button picture, the map panel they open and the
    /// operation that opens it.</summary>
    internal static readonly (string name, string label, string sprite, string map, string open)[] MapChoices =
    {
        ("Story_Button", "스토리", SpriteNames.ButtonViolet, StageMaps.StoryName, nameof(MenuButton.Story_Open)),
        ("Easy_Button", "쉬움", SpriteNames.ButtonMint, StageMaps.EasyName, nameof(MenuButton.Easy_Open)),
        ("Normal_Button", "보통", SpriteNames.ButtonYellow, StageMaps.NormalName, nameof(MenuButton.Normal_Open)),
        ("Hard_Button", "어려움", SpriteNames.ButtonPink, StageMaps.HardName, nameof(MenuButton.Hard_Open)),
    };

    private static readonly Vector2 IconCell = new(70, 58);

    /// <summary>The tagline's box on the lobby picture, under the title (the picture keeps its stars out of it).</summary>
    public static readonly Vector2 TaglinePosition = new(0, 126), TaglineSize = new(340, 24);

    /// <summary>The lobby picture with the title and tagline; hidden while a map is open.</summary>
    internal static GameObject BuildLobbyPicture(Transform root)
    {
        var picture = SceneUi.Fill(LobbyImageName, root);
        SceneUi.AddImage(picture, GameArt.Sprite(SpriteNames.LobbyPicture), Color.white);
        var title = SceneUi.Rect("Title", picture.transform, new Vector2(0, 168), new Vector2(340, 64));
        SceneUi.AddText(title, Title, 46, LobbyArt.Cream, TextAnchor.MiddleCenter, FontStyle.Bold);
        var tagline = SceneUi.Rect("Tagline", picture.transform, TaglinePosition, TaglineSize);
        SceneUi.AddText(tagline, Tagline, 15, LobbyArt.Lavender);
        return picture;
    }

    /// <summary>The main menu: start (to the map choice), then the round buttons. Returns the menu and its sound
    /// button, which the sound settings window binds to.</summary>
    internal static (GameObject menu, Button sound) BuildMenu(Transform root, MenuButton controller, GameObject setGame, GameObject exit)
    {
        var menu = SceneUi.Fill(MenuName, root);
        var start = WideButton(StartButtonName, menu.transform, new Vector2(0, -184), new Vector2(150, 50), SpriteNames.ButtonPink, StartLabel, 20);
        start.onClick.AddPersistentListener(controller, nameof(MenuButton.ActivateObject), setGame);
        start.onClick.AddPersistentListener(controller, nameof(MenuButton.DeActivateObject), menu);

        var row = SceneUi.Rect(MenuIconsName, menu.transform, new Vector2(0, -240), new Vector2(340, IconCell.Y));
        var grid = row.AddComponent<GridLayoutGroup>();
        grid.cellSize = IconCell;
        grid.spacing = new Vector2(10, 0);
        grid.childAlignment = TextAnchor.MiddleCenter;

        var sound = AddMenuIcon(row.transform, SoundButtonName, SpriteNames.ButtonSound, "사운드");
        var backup = AddMenuIcon(row.transform, BackupButtonName, SpriteNames.ButtonSettings, "설정 백업");
        backup.onClick.AddPersistentListener(controller, nameof(MenuButton.SystemData_Backup));
        backup.gameObject.AddComponent<Sound_ClickBtn>();
        backup.onClick.AddPersistentListener(backup.GetComponent<Sound_ClickBtn>()!, nameof(Sound_ClickBtn.OnclickSoundComfire));
        backup.onClick.AddPersistentListener(BuildBackupNotice(menu), nameof(BackupNotice.ReportBackup));
        var quit = AddMenuIcon(row.transform, ExitButtonName, SpriteNames.ButtonClose, "종료");
        quit.onClick.AddPersistentListener(controller, nameof(MenuButton.ActivateObject), exit);
        return (menu, sound);
    }

    /// <summary>The answer to the backup button: a dark pill over the mascot, above the start button, hidden until
    /// the button is clicked.</summary>
    private static BackupNotice BuildBackupNotice(GameObject menu)
    {
        var holder = SceneUi.Rect(BackupNoticeName, menu.transform, new Vector2(0, -146), new Vector2(220, 30));
        SceneUi.AddImage(holder, null, new Color(0.1f, 0.08f, 0.25f, 0.85f));
        var text = SceneUi.Fill("Label", holder.transform);
        var line = SceneUi.AddText(text, "", 14, LobbyArt.Cream, TextAnchor.MiddleCenter, FontStyle.Bold);
        holder.SetActive(false);
        var notice = menu.AddComponent<BackupNotice>();
        notice.holder = holder;
        notice.line = line;
        return notice;
    }

    /// <summary>Adds a round button with a small label under it to the main menu's row (<paramref name="row"/>, the
    /// object named "Menu_Icons"); the row stays centred. Bind the returned button's click.</summary>
    public static Button AddMenuIcon(Transform row, string name, string spriteName, string label)
    {
        var cell = GameObject.CreateUI(name, row);
        var button = SceneUi.AddPressArea(cell);
        button.transition = Selectable.Transition.ColorTint;
        var icon = SceneUi.Rect("Icon", cell.transform, new Vector2(0, 8), new Vector2(36, 36));
        var image = SceneUi.AddImage(icon, GameArt.Sprite(spriteName), Color.white);
        button.targetGraphic = image;
        var text = SceneUi.Rect("Label", cell.transform, new Vector2(0, -20), new Vector2(IconCell.X + 6, 16));
        SceneUi.AddText(text, label, 11, LobbyArt.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        FitRow(row);
        return button;
    }

    /// <summary>Narrows the row's cells (never below what the icons need) once one more would not fit its width, so a
    /// row that gains a button stays on one line; each label gets the whole pitch of its cell.</summary>
    private static void FitRow(Transform row)
    {
        var grid = row.gameObject.GetComponent<GridLayoutGroup>();
        if (grid == null || row.childCount == 0) return;
        float width = ((RectTransform)row).sizeDelta.X;
        float cell = Math.Min(IconCell.X, (width - (row.childCount - 1) * grid.spacing.X) / row.childCount);
        grid.cellSize = new Vector2(cell, IconCell.Y);
        float pitch = cell + grid.spacing.X;
        for (int i = 0; i < row.childCount; i++)
            if (row.GetChild(i).Find("Label") is RectTransform label) label.sizeDelta = new Vector2(Math.Min(IconCell.X + 6, pitch), label.sizeDelta.Y);
    }

    /// <summary>The map choice, hidden: a question and one button per map (each opens its map and hides the choice),
    /// and a back button to the main menu.</summary>
    internal static GameObject BuildSetGame(Transform root)
    {
        var setGame = SceneUi.Fill(SetGameName, root);
        var question = SceneUi.Rect("Question", setGame.transform, new Vector2(0, -168), new Vector2(300, 24));
        SceneUi.AddText(question, ChooseLabel, 15, LobbyArt.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        for (int i = 0; i < MapChoices.Length; i++)
        {
            var (name, label, sprite, _, _) = MapChoices[i];
            var position = new Vector2(i % 2 == 0 ? -66 : 66, i < 2 ? -202 : -246);
            WideButton(name, setGame.transform, position, new Vector2(120, 40), sprite, label, 17);
        }
        SceneUi.BackButton(SetGameBackName, setGame.transform, new Vector2(-148, 292), new Vector2(34, 34));
        setGame.SetActive(false);
        return setGame;
    }

    /// <summary>Binds the map choice's buttons once the map panels exist.</summary>
    internal static void BindSetGame(GameObject setGame, GameObject menu, MenuButton controller, IReadOnlyDictionary<string, GameObject> maps)
    {
        foreach (var (name, _, _, map, open) in MapChoices)
        {
            var button = setGame.transform.Find(name)!.gameObject.GetComponent<Button>()!;
            button.onClick.AddPersistentListener(controller, open, maps[map]);
            button.onClick.AddPersistentListener(controller, nameof(MenuButton.DeActivateObject), setGame);
        }
        var back = setGame.transform.Find(SetGameBackName)!.gameObject.GetComponent<Button>()!;
        back.onClick.AddPersistentListener(controller, nameof(MenuButton.ActivateObject), menu);
        back.onClick.AddPersistentListener(controller, nameof(MenuButton.DeActivateObject), setGame);
    }

    /// <summary>The exit confirmation, hidden: a dimmed backdrop, the ribbon "게임 종료", the question, "종료" (quits) and "취소".</summary>
    internal static GameObject BuildExit(Transform root, MenuButton controller)
    {
        var exit = SceneUi.Fill(ExitName, root);
        var dim = SceneUi.AddImage(exit, GameArt.Sprite(SpriteNames.OverlayDim), Color.white, raycast: true);
        if (dim.sprite == null) dim.color = new Color(0.05f, 0.06f, 0.2f, 0.67f);
        // The window picture is 840 × 600 at 3 pixels a unit, with its ribbon in the top 130 pixels.
        var window = SceneUi.Rect("Exit_Window", exit.transform, new Vector2(0, 10), new Vector2(280, 200));
        SceneUi.AddImage(window, GameArt.Sprite(SpriteNames.PanelExit), Color.white);
        var heading = SceneUi.Rect("Heading", window.transform, new Vector2(0, 70), new Vector2(160, 26));
        SceneUi.AddText(heading, "게임 종료", 17, LobbyArt.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        var question = SceneUi.Rect("Question", window.transform, new Vector2(0, 14), new Vector2(240, 30));
        SceneUi.AddText(question, ExitQuestion, 16, LobbyArt.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        var confirm = WideButton(ExitConfirmName, window.transform, new Vector2(-58, -50), new Vector2(100, 34), SpriteNames.ButtonPink, "종료", 15);
        confirm.onClick.AddPersistentListener(controller, nameof(MenuButton.ExitGame));
        var cancel = WideButton(ExitCancelName, window.transform, new Vector2(58, -50), new Vector2(100, 34), SpriteNames.ButtonMint, "취소", 15);
        cancel.onClick.AddPersistentListener(controller, nameof(MenuButton.DeActivateObject), exit);
        exit.SetActive(false);
        return exit;
    }

    /// <summary>A wide pastel button with its label.</summary>
    internal static Button WideButton(string name, Transform parent, Vector2 position, Vector2 size, string sprite, string label, int fontSize)
    {
        var go = SceneUi.Rect(name, parent, position, size);
        var face = SceneUi.AddImage(go, GameArt.Sprite(sprite), Color.white, raycast: true);
        var button = go.AddComponent<Button>();
        button.targetGraphic = face;
        var text = SceneUi.Fill("Label", go.transform);
        SceneUi.AddText(text, label, fontSize, LobbyArt.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        return button;
    }
}
