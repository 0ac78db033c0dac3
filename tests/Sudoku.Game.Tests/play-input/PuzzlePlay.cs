namespace Sudoku.Game.Tests;

/// <summary>
/// A puzzle being played on the headless host with the real scenes, as a player plays it: pressing cells, keypad
/// keys, the note switch and the hint button where they are on screen, or pressing keys. Desktop frame time, the
/// shipped bundles (the counters show their digits), every sound recorded; the data folder is kept when given, so a
/// second session can read what the first one saved. The pattern is fed through the download's own setter unless a
/// pattern server is given.
/// </summary>
internal sealed class PuzzlePlay : GameFixture
{
    public PuzzlePlay(int seed = 12345, string? dataPath = null, string baseAddress = NoServer, string? streamingAssetsPath = null)
        : base(new GameStart { Seed = seed, DataPath = dataPath, BaseAddress = baseAddress, StreamingAssetsPath = streamingAssetsPath })
    {
        Sound = new SoundRecorder(Host);
    }

    /// <summary>Every sound made.</summary>
    public SoundRecorder Sound { get; }

    public new int[,] Solution => Store.GetCompletBoard() ?? throw new InvalidOperationException("no solution");

    public int[,] Working => Store.GetAnswerBoard() ?? throw new InvalidOperationException("no working grid");

    public LfieAndHintPoint Counters => Find(PuzzleInputObjects.CountersName).GetComponent<LfieAndHintPoint>()!;

    public Sudoku_Hint Hint => HintButton.GetComponent<Sudoku_Hint>()!;

    public GameObject HintButton => Find(PuzzleInputObjects.HintButtonName);

    public GameObject NoteSwitch => Find(PuzzleInputObjects.NoteSwitchName);

    public GameObject Keypad => Find(PuzzleInputObjects.KeypadName);

    public GameObject Key(int digit) => Find(PuzzleInputObjects.KeyNamePrefix + digit);

    /// <summary>Opens <paramref name="stageName"/> with <paramref name="pattern"/> as the downloaded text (or the
    /// pattern the download already has) and plays until the board is filled and the counters show their maxima.</summary>
    public void Open(string stageName, string? pattern = null)
    {
        if (pattern != null) Download.SetCallFromDataSudoku(pattern);
        Assert.True(GameBoot.OpenStage(stageName));
        Host.RunFrames(1);
        RunUntilFilled();
        RunUntilCountersLoaded();
    }

    /// <summary>Runs until the counters' bundle is in (the load finishes on the thread pool).</summary>
    public void RunUntilCountersLoaded()
    {
        RunUntilSettled("the counters' bundle", () => Counters.Hint_inputPanel_01 != null && EngineServices.PendingBackgroundWork == 0, 600);
        Host.RunFrames(1);
    }

    /// <summary>The focused cell as (row, column), or null.</summary>
    public (int Row, int Column)? Focus
    {
        get
        {
            var focus = Store.GetFocusObject();
            if (focus == null) return null;
            int i = focus.transform.GetSiblingIndex();
            return (i / 9, i % 9);
        }
    }

    /// <summary>The pause window of the play flow.</summary>
    public GameObject PauseWindow => (GameObject.FindObjectOfType<ClearGame>() ?? throw new InvalidOperationException("no clear flow")).Pause_Window!;

    /// <summary>The result window of the play flow.</summary>
    public GameObject ResultWindow => (GameObject.FindObjectOfType<ClearGame>() ?? throw new InvalidOperationException("no clear flow")).Result_Window!;

    /// <summary>Presses a cell where it is on screen.</summary>
    public void Press(int row, int column) => Host.Click(Cell(row, column));

    /// <summary>Presses a keypad key.</summary>
    public void PressKey(int digit) => Host.Click(Key(digit));

    /// <summary>Presses a cell, then a keypad key.</summary>
    public void Enter(int row, int column, int digit)
    {
        Press(row, column);
        PressKey(digit);
    }

    /// <summary>Runs a cell's press handlers at once, without a frame: those of the area over its notes while they
    /// show, else those of its cell button.</summary>
    public void PressNow(int row, int column)
    {
        var cell = Cell(row, column);
        var cover = NotesCover(cell);
        var target = cover.activeSelf ? cover : cell.transform.GetChild(GridImage.CellButtonChild).gameObject;
        target.GetComponent<Button>()!.onClick.Invoke();
    }

    /// <summary>Runs a keypad key's press handlers at once.</summary>
    public void PressKeyNow(int digit) => Key(digit).GetComponent<Button>()!.onClick.Invoke();

    /// <summary>Presses a cell and a keypad key at once.</summary>
    public void EnterNow(int row, int column, int digit)
    {
        PressNow(row, column);
        PressKeyNow(digit);
    }

    /// <summary>Answers every open cell correctly except the last <paramref name="leave"/> of them, which it returns.</summary>
    public List<(int Row, int Column)> AnswerAllBut(int leave)
    {
        var open = OpenCells();
        foreach (var (r, c) in open.Take(open.Count - leave)) EnterNow(r, c, Solution[r, c]);
        return open.Skip(open.Count - leave).ToList();
    }

    /// <summary>A digit that is wrong at [row, column].</summary>
    public int WrongDigit(int row, int column) => Solution[row, column] % 9 + 1;

    /// <summary>The open cells (neither given nor answered), row by row.</summary>
    public List<(int Row, int Column)> OpenCells()
        => Enumerable.Range(0, 81).Where(i => !View(i / 9, i % 9).returnCheck).Select(i => (i / 9, i % 9)).ToList();

    public static GameObject Notes(GameObject cell) => cell.transform.GetChild(GridImage.NotesPanelChild).gameObject;

    public static GameObject NotesCover(GameObject cell) => cell.transform.GetChild(GridImage.NotesCoverChild).gameObject;

    /// <summary>The digits whose notes are set in a cell, as a text of digits ("47").</summary>
    public static string NotesOf(GameObject cell)
        => string.Concat(Notes(cell).GetComponentsInChildren<Text>(true).Select(t => t.text));

    /// <summary>The name of the sprite a counter image shows ("Stage_Num03"), or null.</summary>
    public string? LifeDigit => Counters.img_LifeConter!.sprite?.name;

    public string? HintDigit => Counters.img_HintConter!.sprite?.name;

    public override void Dispose()
    {
        Sound.Dispose();
        base.Dispose();
    }
}
