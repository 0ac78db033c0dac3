namespace Sudoku.Game;

/// <summary>
/// Runs the flow around a puzzle. When the puzzle scene opens it resets the store's per-game state; then, every
/// frame, it shows the game-over window as soon as the mistake allowance is used up and returns to the lobby
/// 3.5 seconds later, opens the result window 1.5 seconds after a clear (once), and toggles the pause window on the
/// Escape key (the pause button opens it) while the game is still on. A clear counts however the puzzle ends: left or
/// closed before its result window has saved it, the cleared board's row is saved as the puzzle goes.
/// </summary>
public sealed class ClearGame : Behaviour
{
    /// <summary>Seconds the game-over window stays before the lobby comes back.</summary>
    public const float GameoverSeconds = 3.5f;

    /// <summary>Seconds between the clear and the result window.</summary>
    public const float ResultSeconds = 1.5f;

    /// <summary>The result window; given in the scene.</summary>
    public GameObject? Result_Window;

    /// <summary>The game-over window; given in the scene.</summary>
    public GameObject? Gameover_Window;

    /// <summary>The pause window; given in the scene.</summary>
    public GameObject? Pause_Window;

    /// <summary>Seconds since the game-over window appeared.</summary>
    public float delay;

    /// <summary>Seconds since the clear was noticed.</summary>
    public float exitTimer;

    /// <summary>The store's clear flag as of this frame.</summary>
    public bool isClear;

    /// <summary>The per-game reset: every puzzle starts from a score of 300000, the time at 0, no mistakes, no hints
    /// and no focus, and with the timer free to run.</summary>
    private void OnEnable()
    {
        var store = Sudoku_Data.instance;
        if (store == null) return;
        store.SetGameStartTimer(true);
        store.SetComfirmedData(false, null, null);
        store._noAnswerCount = 0;
        store.SetUsingHintCount(0);
        store.SetScore(Sudoku_Data.StartScore);
        store.SetKeypadPanelNumber(null);
        store.SetNoteOneClick(0);
        store.SetCurrentFocusObject(null);
        store.SetMemo(false);
        store.SetGameover(false);
        store.SetTimer(0, 0, 0f);
        // Until puzzle preparation sets the mode's allowance nothing can end the game.
        store.SetMaxMissCount(Sudoku_Data.MissCountNotSet);
        // A puzzle left between its clear and its result window would otherwise pass its clear on to this one,
        // which would then be "cleared" untouched, 1.5 seconds in, with a full score.
        store.Set_AllClear(false);
        store.Set_OnClearCheck(false);
        store.Set_ClearSaved(false);
    }

    /// <summary>The puzzle scene is going (the home button, a fresh start of the stage, any way out).</summary>
    private void OnDisable() => SaveClear();

    /// <summary>The window is closing: no frame follows, so a clear still waiting for its result window is saved now.</summary>
    private void OnApplicationQuit() => SaveClear();

    /// <summary>Saves the clear of a completed board whose result window has not saved it yet (the wait before the
    /// window, or the frame it opens in), exactly as the window would: same figures, stars and row, once. The clock
    /// is taken from the timer, which has stopped with the board but hands its time to the store only in its next
    /// update. Nothing happens for a puzzle that is not cleared or whose clear is already saved.</summary>
    public void SaveClear()
    {
        var store = Sudoku_Data.instance;
        if (store == null || store.Get_ClearSaved()) return;
        if (!store.allCheck_InputPanel && !store.GetClearCheck() && !store.Get_GameDown()) return;
        var timer = FindObjectOfType<GameTimer>();
        if (timer != null) store.SetTimer(timer.hour, timer.minutes, timer.seconds);
        Result_Infos.SaveClear(store);
    }

    /// <summary>Bound to the pause button: opens the pause window while the game is on. After the last digit there is
    /// nothing to pause, and a pause there would only hold back the result window.</summary>
    public void OpenPause()
    {
        if (Pause_Window != null && !GameIsOver()) Pause_Window.SetActive(true);
    }

    private void Update()
    {
        var store = Sudoku_Data.instance;
        if (store == null) return;
        isClear = store.GetClearCheck();

        if (store.GetGameoverCheck())
        {
            if (Gameover_Window != null && !Gameover_Window.activeSelf)
            {
                Gameover_Window.SetActive(true);
                // Further wrong entries while the window shows must not count towards a second game over.
                store.SetMaxMissCount(Sudoku_Data.MissCountNotSet);
            }
            delay += Time.deltaTime;
            if (delay > GameoverSeconds)
            {
                store.SetGameover(false);
                SceneManager.LoadScene(GameScenes.MainMenu);
            }
        }
        else
        {
            delay = 0f;
        }

        if (isClear)
        {
            exitTimer += Time.deltaTime;
            if (exitTimer > ResultSeconds)
            {
                if (Result_Window != null) Result_Window.SetActive(true);
                store.Set_OnClearCheck(true);
                // The store's next step lowers the clear flag, which sets the wait back to 0: the window opens once.
                store.Set_AllClear(false);
            }
        }
        else
        {
            exitTimer = 0f;
        }

        if (Input.GetKeyDown(KeyCode.Escape) && Pause_Window != null && !GameIsOver())
            Pause_Window.SetActive(!Pause_Window.activeSelf);
    }

    /// <summary>Whether the game has ended: cleared (waiting for or showing the result) or lost. There is nothing left
    /// to pause then, and a pause window over the result or game-over window would only hide its buttons. The store's
    /// flags count from the moment they are raised, before this component's next update has seen them.</summary>
    private bool GameIsOver()
        => isClear
           || Sudoku_Data.instance is { allCheck_InputPanel: true } or { isGameoverCheck: true }
           || (Result_Window != null && Result_Window.activeSelf)
           || (Gameover_Window != null && Gameover_Window.activeSelf);
}
