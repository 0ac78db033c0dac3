namespace Sudoku.Game;

/// <summary>
/// Builds "MainMenu", the lobby and the first scene: the objects that live for the whole run (record files, store
/// and pattern download, mode holder, sound), then the lobby on one portrait canvas, bottom to top: the lobby
/// picture, the main menu, the map choice, the four map panels, the exit confirmation and the sound settings. The
/// canvas carries <see cref="MenuButton"/> (the panels' controller), the lobby music and <see cref="LobbyReturn"/>,
/// which brings a player back from a puzzle to the map of the stage just played.
/// </summary>
internal static class MainMenuScene
{
    public const string CanvasName = "Canvas";

    public static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraObject.transform.localPosition = new Vector3(0, 0, -5);
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = PuzzleScene.CanvasSize.Y / 2;
        camera.backgroundColor = LobbyArt.Night;

        var canvas = SceneUi.Canvas(CanvasName, PuzzleScene.CanvasSize);
        canvas.worldCamera = camera;
        var root = canvas.transform;

        var picture = LobbyMenus.BuildLobbyPicture(root);
        // The record files owner must start before the store: the store's start plays the menu music, which reads
        // the volumes from the settings file that the record files owner creates on a first run. Its status line
        // belongs to the lobby picture, so it leaves with it when a map opens.
        PromoArea.KeepClearOfBanner(RecordsObjects.Build(picture.transform));
        PersistentObjects.Build();
        AudioObjects.Build();

        var controller = canvas.gameObject.AddComponent<MenuButton>();
        canvas.gameObject.AddComponent<Lobby_bgmAccess>();
        canvas.gameObject.AddComponent<LobbyReturn>().menu = controller;

        var setGame = LobbyMenus.BuildSetGame(root);
        var exit = LobbyMenus.BuildExit(root, controller);
        var (menu, soundButton) = LobbyMenus.BuildMenu(root, controller, setGame, exit);
        var ads = PromoArea.BuildAds(root);
        PromoArea.Build(menu.transform, ads);
        LobbyContinue.Build(menu);
        // Draw order: menu and map choice above the picture, the maps above them, the windows on top.
        menu.transform.SetSiblingIndex(picture.transform.GetSiblingIndex() + 1);

        var maps = new Dictionary<string, GameObject>
        {
            [StageMaps.StoryName] = StageMaps.BuildStory(root, controller, setGame),
            [StageMaps.EasyName] = StageMaps.BuildDifficulty(root, StageMaps.EasyName, "쉬움", "Easy_Stage",
                nameof(Stage_Button.OnEasyGameStart), nameof(MenuButton.Easy_Close), controller, setGame),
            [StageMaps.NormalName] = StageMaps.BuildDifficulty(root, StageMaps.NormalName, "보통", "Normal_Stage",
                nameof(Stage_Button.OnNormalGameStart), nameof(MenuButton.Normal_Close), controller, setGame),
            [StageMaps.HardName] = StageMaps.BuildDifficulty(root, StageMaps.HardName, "어려움", "Hard_Stage",
                nameof(Stage_Button.OnHardGameStart), nameof(MenuButton.Hard_Close), controller, setGame),
        };
        LobbyMenus.BindSetGame(setGame, menu, controller, maps);
        exit.transform.SetAsLastSibling();

        var sound = SoundSettingsPanel.Build(root);
        SoundSettingsPanel.BindOpenButton(soundButton, sound);
        var options = GameOptionsPanel.Build(root);
        GameOptionsPanel.AddOpenButton(menu, options);
        var records = StatisticsPanel.Build(root, controller, menu, setGame);
        StatisticsPanel.AddOpenButton(menu, records);
        CreditsScene.AddOpenButton(menu, controller);
        // A puzzle that could not be prepared comes back here with the error flag raised; this window tells why.
        PuzzleFlowObjects.BuildErrorWindow(root);
        // A new player's intro covers the lobby: meanwhile Escape leaves the lobby's panels alone and the bottom
        // banner stays hidden.
        var intro = LobbyStory.Build(camera);
        controller.intro = intro;
        ads.intro = intro;

        controller.lobby_Img = picture;
        controller.Menu = menu;
        controller.SetGame = setGame;
        controller.Exit = exit;
        controller.StoryStage = maps[StageMaps.StoryName];
        controller.EasyStage = maps[StageMaps.EasyName];
        controller.NormalStage = maps[StageMaps.NormalName];
        controller.HardStage = maps[StageMaps.HardName];
        controller.soundPanel = sound;
        controller.optionsPanel = options;
        controller.statsPanel = records;
    }
}
