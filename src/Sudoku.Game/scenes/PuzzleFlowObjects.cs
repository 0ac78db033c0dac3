namespace Sudoku.Game;

/// <summary>
/// Builds the play-flow objects of a puzzle scene. On the puzzle canvas: the home button (top left), the pause
/// button "Pause" (top right), Sui's portrait with its faces and the timer with its six digit images (the info bar
/// above the board, left half; the counters take the right half). On a canvas of their own above everything: the
/// result, game-over, pause and error windows, each over a dim veil that keeps presses off the board. The flow
/// components: <see cref="ClearGame"/> on "ClearGame", <see cref="Sudoku_Error"/> on "Sudoku_Error",
/// <see cref="GameTimer"/> on "Timer", <see cref="FaceMotion"/> on "Character", <see cref="Oper_Button"/> on the
/// pause, home and pause-window buttons, <see cref="Result_Infos"/> and <see cref="Result_Button"/> on the result
/// window.
/// </summary>
internal static class PuzzleFlowObjects
{
    public const string FlowCanvasName = "Flow_Canvas";
    public const string ClearGameName = "ClearGame";
    public const string HomeName = "Home";
    public const string PauseName = GameTimer.PauseObjectName;
    public const string CharacterName = "Character";
    public const string TimerName = "Timer";
    public const string TimerTextName = "Timer_Text";
    public const string PauseWindowName = "Pause_Window";
    public const string ResumeName = "Resume_Button";
    public const string PauseHomeName = "Pause_Home_Button";
    public const string RestartName = "Restart_Button";
    public const string BoardCoverName = "Board_Cover";

    /// <summary>Windows draw above the puzzle canvas (and its screen shake) and take the pointer first.</summary>
    public const int WindowSortingOrder = 10;

    /// <summary>Names of the six digit images, in the order tens and units of hours, minutes, seconds.</summary>
    public static readonly string[] TimerDigitNames =
        { "Hour_Tens", "Hour_Units", "Minute_Tens", "Minute_Units", "Second_Tens", "Second_Units" };

    // Positions on the 360 × 640 puzzle canvas (centre origin, y up).
    public static readonly Vector2 HomePosition = new(-156, 301), PauseButtonPosition = new(156, 301);
    public static readonly Vector2 RoundButtonSize = new(34, 34);
    public static readonly Vector2 CharacterPosition = new(-128, 246), CharacterSize = new(78, 78);
    public static readonly Vector2 TimerPosition = new(-30, 246), TimerSize = new(112, 28);

    /// <summary>A timer digit picture is 40 × 60 pixels, the colon 24 × 60: at 3 pixels per unit.</summary>
    private static readonly Vector2 DigitSize = new(13.33f, 20f), ColonSize = new(8f, 20f);

    /// <summary>Builds the objects onto the puzzle canvas <paramref name="canvasRoot"/> and a window canvas beside it.
    /// Call it once from the puzzle scene builder, after the board.</summary>
    public static void Build(Transform canvasRoot)
    {
        var pauseButton = RoundButton(PauseName, canvasRoot, PauseButtonPosition, GameArt.Sprite(SpriteNames.ButtonPause));
        var home = RoundButton(HomeName, canvasRoot, HomePosition, GameArt.Sprite(SpriteNames.ButtonHome));
        BindHome(home, home.gameObject.AddComponent<Oper_Button>());
        BuildCharacter(canvasRoot);
        BuildTimer(canvasRoot);

        var canvas = SceneUi.Canvas(FlowCanvasName, PuzzleScene.CanvasSize, WindowSortingOrder);
        var windows = canvas.transform;
        var clear = new GameObject(ClearGameName).AddComponent<ClearGame>();
        clear.Result_Window = FlowWindows.BuildResult(windows);
        clear.Gameover_Window = FlowWindows.BuildGameover(windows);
        clear.Pause_Window = BuildPauseWindow(windows);
        BuildErrorWindow(windows);

        // The pause button's component is the one the timer asks whether the game is paused.
        var pause = pauseButton.gameObject.AddComponent<Oper_Button>();
        pause.activedObject = clear.Pause_Window;
        AddClickSound(pauseButton);
        pauseButton.onClick.AddPersistentListener(clear, nameof(ClearGame.OpenPause));
    }

    /// <summary>Builds the error window (hidden) under <paramref name="canvasRoot"/> with the <see cref="Sudoku_Error"/>
    /// that shows it while the store's error flag is raised. The lobby calls it too: a puzzle that cannot be prepared
    /// goes back there, and the window tells the player why.</summary>
    public static GameObject BuildErrorWindow(Transform canvasRoot)
    {
        var window = FlowWindows.BuildError(canvasRoot);
        var error = GameObject.CreateUI("Sudoku_Error", canvasRoot).AddComponent<Sudoku_Error>();
        error.errorWindow = window;
        return window;
    }

    private static void BuildCharacter(Transform root)
    {
        var portrait = SceneUi.Rect(CharacterName, root, CharacterPosition, CharacterSize);
        var defaultFace = GameArt.Sprite(SpriteNames.CharacterDefault);
        var image = SceneUi.AddImage(portrait, defaultFace, Color.white);
        image.preserveAspect = true;
        var face = portrait.AddComponent<FaceMotion>();
        face.character_Default_Img = defaultFace;
        face.character_Happy_Img = GameArt.Sprite(SpriteNames.CharacterHappy);
        face.character_Sad_Img = GameArt.Sprite(SpriteNames.CharacterSad);
    }

    private static void BuildTimer(Transform root)
    {
        var timerObject = SceneUi.Rect(TimerName, root, TimerPosition, TimerSize);
        SceneUi.AddImage(timerObject, GameArt.Sprite(SpriteNames.SliderBackground), new Color(1f, 1f, 1f, 0.9f));
        var timer = timerObject.AddComponent<GameTimer>();

        // The six digit pictures are what the player reads; the text line is kept for the record of the time and
        // stays out of sight (its English "Timer |" would sit oddly in the Korean screen).
        var line = SceneUi.Rect(TimerTextName, timerObject.transform, Vector2.Zero, TimerSize);
        timer.timeText = SceneUi.AddText(line, GameTimer.TextPrefix + "00:00:00", 12, FlowWindows.Cream);
        line.SetActive(false);

        var digits = new Sprite?[10];
        for (int d = 0; d < 10; d++) digits[d] = GameArt.Sprite(SpriteNames.TimerDigit(d));
        (timer.spt_00, timer.spt_01, timer.spt_02, timer.spt_03, timer.spt_04) = (digits[0], digits[1], digits[2], digits[3], digits[4]);
        (timer.spt_05, timer.spt_06, timer.spt_07, timer.spt_08, timer.spt_09) = (digits[5], digits[6], digits[7], digits[8], digits[9]);

        var images = new Image[6];
        float width = 6 * DigitSize.X + 2 * ColonSize.X;
        float x = -width / 2;
        for (int i = 0; i < 6; i++)
        {
            var digit = SceneUi.Rect(TimerDigitNames[i], timerObject.transform, new Vector2(x + DigitSize.X / 2, 0), DigitSize);
            images[i] = SceneUi.AddImage(digit, digits[0], Color.white);
            x += DigitSize.X;
            if (i is 1 or 3)
            {
                var colon = SceneUi.Rect("Timer_Colon", timerObject.transform, new Vector2(x + ColonSize.X / 2, 0), ColonSize);
                SceneUi.AddImage(colon, GameArt.Sprite(SpriteNames.TimerColon), Color.white);
                x += ColonSize.X;
            }
        }
        (timer.f_Hour, timer.l_Hour, timer.f_Minute, timer.l_Minute, timer.f_Second, timer.l_Second)
            = (images[0], images[1], images[2], images[3], images[4], images[5]);
    }

    private static GameObject BuildPauseWindow(Transform windows)
    {
        var (window, panel) = FlowWindows.Window(PauseWindowName, windows, SpriteNames.PanelPause, FlowWindows.SmallPanelSize, "일시 정지");
        // While the clock stands still the puzzle is out of sight: an empty board lies over the board, under the
        // window's veil, so the paused game looks like itself without a digit to study.
        var cover = SceneUi.Rect(BoardCoverName, window.transform, PuzzleScene.BoardCentre, PuzzleScene.FrameSize);
        SceneUi.AddImage(cover, GameArt.Sprite(SpriteNames.BoardFrame), Color.white);
        cover.transform.SetAsFirstSibling();
        window.AddComponent<Pause_TimeScale>();
        FlowWindows.Label("Message", panel, new Vector2(0, 56), new Vector2(240, 24), "잠시 쉬어 가요", 17, FlowWindows.Ink, FontStyle.Bold);
        var sui = SceneUi.Rect("Character", panel, new Vector2(0, 6), new Vector2(66, 66));
        SceneUi.AddImage(sui, GameArt.Sprite(SpriteNames.CharacterDefault), Color.white).preserveAspect = true;

        var resume = FlowWindows.LabelButton(ResumeName, panel, new Vector2(-62, -58), new Vector2(112, 38), SpriteNames.ButtonMint, "계속하기");
        var resumeOps = resume.gameObject.AddComponent<Oper_Button>();
        AddClickSound(resume);
        resume.onClick.AddPersistentListener(resumeOps, nameof(Oper_Button.CloseMenu), window);

        var home = FlowWindows.LabelButton(PauseHomeName, panel, new Vector2(62, -58), new Vector2(112, 38), SpriteNames.ButtonPink, "나가기");
        BindHome(home, home.gameObject.AddComponent<Oper_Button>());

        // Leaving keeps the puzzle for the next visit; this is the way to a fresh one.
        var restart = FlowWindows.LabelButton(RestartName, panel, new Vector2(0, -98), new Vector2(112, 30), SpriteNames.ButtonYellow, "처음부터", 14);
        var restartOps = restart.gameObject.AddComponent<Oper_Button>();
        AddClickSound(restart);
        restart.onClick.AddPersistentListener(restartOps, nameof(Oper_Button.Restart));
        window.SetActive(false);
        return window;
    }

    /// <summary>The home buttons stop every sound themselves, so they get no click sound that would be cut at once.</summary>
    private static void BindHome(Button button, Oper_Button ops)
        => button.onClick.AddPersistentListener(ops, nameof(Oper_Button.HomeButton), GameScenes.MainMenu);

    /// <summary>Adds the standard menu click sound, heard before the button's own work.</summary>
    public static void AddClickSound(Button button)
        => button.onClick.AddPersistentListener(button.gameObject.AddComponent<Sound_ClickBtn>(), nameof(Sound_ClickBtn.OnclickSoundComfire));

    private static Button RoundButton(string name, Transform parent, Vector2 position, Sprite? sprite)
    {
        var go = SceneUi.Rect(name, parent, position, RoundButtonSize);
        var face = SceneUi.AddImage(go, sprite, Color.white, raycast: true);
        var button = go.AddComponent<Button>();
        button.targetGraphic = face;
        return button;
    }
}
