using System.Globalization;

namespace Sudoku.Game.Tests;

/// <summary>
/// The play-flow fixture: a frame time exact in binary (<see cref="GameStart.ExactFrame"/>), so waits of 1.5, 2 and
/// 3.5 seconds end on known frames, and no bundles (the flow needs none of their art), on a data folder that may
/// outlive the program. Stages are opened the way their buttons open them, on a fixed pattern fed through the
/// download's own setter; a clear is reached by writing the solution into the cells and raising the store's
/// all-correct flag, as the board test does after the last right digit.
/// </summary>
internal sealed class FlowGame : GameFixture
{
    public FlowGame(string? dataPath = null, double frameTime = GameStart.ExactFrame, string baseAddress = NoServer, bool seenIntro = true)
        : base(new GameStart { DataPath = dataPath, FrameTime = frameTime, Bundles = false, BaseAddress = baseAddress, SeenIntro = seenIntro })
    {
    }

    /// <summary>The start alarm of the open stage (an ordinary stage shows it while the clock holds).</summary>
    public GameObject StartAlarm => Find(StageOpening.BossStageName).GetComponent<BossStage>()!.startStage_Alarm!;

    /// <summary>Runs until an ordinary stage's start alarm has gone and the clock is free to run.</summary>
    public void WaitForStartAlarm()
        => Host.RunUntil("the start alarm goes", () => !StartAlarm.activeSelf && Store.GetStartTimer(), (int)(4 / Host.FrameTime) + 2);

    public ClearGame Flow => Find(PuzzleFlowObjects.ClearGameName).GetComponent<ClearGame>()!;

    public GameTimer Timer => Find(PuzzleFlowObjects.TimerName).GetComponent<GameTimer>()!;

    public Oper_Button PauseButton => Find(PuzzleFlowObjects.PauseName).GetComponent<Oper_Button>()!;

    public GameObject ResultWindow => Flow.Result_Window!;

    public GameObject GameoverWindow => Flow.Gameover_Window!;

    public GameObject PauseWindow => Flow.Pause_Window!;

    public Result_Infos Result => ResultWindow.GetComponent<Result_Infos>()!;

    /// <summary>Opens <paramref name="stageName"/> as its stage button would and runs until the board shows the puzzle.</summary>
    public void OpenStage(string stageName)
    {
        FeedPattern();
        Assert.True(GameBoot.OpenStage(stageName));
        Host.RunFrames(1);
        WaitForBoard();
    }

    /// <summary>Runs until the board of the puzzle scene just loaded has given its 81 cells their data (a puzzle that
    /// opened with a pattern already played first waits for the download under way).</summary>
    public void WaitForBoard() => RunUntilSettled("the board is filled", () => Board.indexCounting == 81, 200);

    /// <summary>Enters a wrong digit into the first open cell through the cell's own wrong-entry path: counted at
    /// once, wiped 1.3 seconds later.</summary>
    public void EnterWrongDigit()
    {
        var solution = Store.GetCompletBoard()!;
        var working = Store.GetAnswerBoard()!;
        for (int i = 0; i < 81; i++)
        {
            int r = i / 9, c = i % 9;
            if (working[r, c] != 0) continue;
            var cell = Cell(r, c);
            DigitText(cell).text = (solution[r, c] % 9 + 1).ToString(CultureInfo.InvariantCulture);
            cell.GetComponent<GridImage>()!.NoAnswer(cell, true);
            return;
        }
        throw new InvalidOperationException("no open cell left");
    }

    /// <summary>The row a clear of <see cref="PlayToTheLastDigit"/> writes for Easy stage 1 (row 61).</summary>
    public static readonly string[] PlayedRow = { "61", "Stage", "Easy_Stage_1", "2", "1", "2", "1", "95.25", "216700" };

    /// <summary>Easy stage 1 played to its end: two wrong entries, one of five hints, 1 min 35.25 s, then the board
    /// completed (the result window opens 1.5 s later).</summary>
    public void PlayToTheLastDigit()
    {
        OpenStage("Easy_Stage_1");
        EnterWrongDigit();
        EnterWrongDigit();
        Store.SetMaxHintCount(5);
        Store.SetUsingHintCount(1);
        Store.SetScore(Store.GetScore() - 3300);
        (Timer.minutes, Timer.seconds) = (1, 35.25f);
        SolveBoard();
    }

    /// <summary>Writes every solution digit into its cell and the working grid and raises the all-correct flag.</summary>
    public void SolveBoard()
    {
        var solution = Store.GetCompletBoard()!;
        for (int r = 0; r < 9; r++)
            for (int c = 0; c < 9; c++)
            {
                DigitText(Cell(r, c)).text = solution[r, c].ToString(CultureInfo.InvariantCulture);
                Store.SetAnswerBoard(r, c, solution[r, c]);
            }
        Store.Set_AllClear(true);
    }

    /// <summary>Ends the open stage with these figures and runs until the result has been shown and saved.</summary>
    public void ClearWith(int score, int hints = 0, int maxHints = 3, int wrong = 0)
    {
        Store.SetMaxHintCount(maxHints);
        Store.SetUsingHintCount(hints);
        Store._noAnswerCount = wrong;
        Store.SetScore(score);
        SolveBoard();
        Host.RunUntil("the result window opens", () => ResultWindow.activeSelf, 200);
        Host.RunFrames(1);
    }

    /// <summary>Row <paramref name="row"/> of the shared stage records table.</summary>
    public string[] Row(int row) => Enumerable.Range(0, StageTable.Columns).Select(c => Records.game_LoadData[row, c]).ToArray();

    /// <summary>The text of figure row <paramref name="index"/> of the result window.</summary>
    public string Mark(int index) => Result._Result_Mark_Object!.transform.GetChild(index).GetChild(0).gameObject.GetComponent<Text>()!.text;

    /// <summary>Which of the three result stars show, "111" for all.</summary>
    public string Stars()
    {
        var stars = Result._Result_ClearStar!.transform;
        return string.Concat(Enumerable.Range(0, 3).Select(i => stars.GetChild(i).gameObject.activeSelf ? '1' : '0'));
    }
}
