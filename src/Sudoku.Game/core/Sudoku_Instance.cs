using System.Globalization;
using System.Text;

namespace Sudoku.Game;

/// <summary>
/// Turns the downloaded pattern text into the stage's puzzle: takes a pattern no puzzle has played yet (waiting for
/// the download under way when there is none), parses it into the solution grid (every frame until a physics step
/// sees the last cell filled), then blanks a mode-dependent number of cells once — by default only where the puzzle
/// keeps exactly one solution — and hands both grids to the store every frame. A puzzle resumed from the kept copy
/// (<see cref="Puzzle_Keeper"/>) takes its solution and givens from there instead. Lives on "Sudoku_Camera" of a
/// puzzle scene.
/// </summary>
public sealed class Sudoku_Instance : Behaviour
{
    /// <summary>Frames the preparation may wait for a usable pattern before it gives up and returns to the menu.</summary>
    public const int WatchdogFrames = 500;

    public const string ModeErrorLine = "난이도 설정 중 오류가 발생하였습니다.";
    public const string ResetLine = "초기화";
    public const string SolutionLinePrefix = "정답 : ";

    /// <summary>Logged once when a puzzle that keeps one solution cannot have as many blanks as the mode drew.</summary>
    public static string ShortOfBlanksLine(int drawn, int reached)
        => $"답이 하나뿐인 퍼즐은 빈칸 {reached}개까지만 만들 수 있어 {drawn}개 대신 {reached}개를 비웠습니다.";

    /// <summary>The solution grid being filled from the pattern text.</summary>
    public int[,] solvedData = new int[9, 9];

    /// <summary>The puzzle: the solution with the blanked cells set to 0 (the store's working grid).</summary>
    public int[,] hiddenSolvedData = new int[9, 9];

    /// <summary>True where <see cref="solvedData"/> holds a non-zero value.</summary>
    public bool[,] comfirmedData = new bool[9, 9];

    /// <summary>How many cells to blank; drawn from the mode at start (a scene value stays for an unknown mode).</summary>
    public int panelToErase;

    public bool overlapValue;

    /// <summary>True until the hiding step has run.</summary>
    public bool notRefreshSudoku = true;

    /// <summary>The solution grid is complete (its last cell is filled).</summary>
    public bool closeToSudoku;

    /// <summary>A fresh solution grid is wanted at the next physics step.</summary>
    public bool notResetSudoku;

    /// <summary>The mistake allowance chosen from the mode.</summary>
    public int maxMissCount;

    /// <summary>Frames spent waiting for a usable pattern; at <see cref="WatchdogFrames"/> the scene gives up.</summary>
    public int notCount;

    /// <summary>The pattern download on the store's object.</summary>
    public ServerConn? sc;

    /// <summary>The pattern text this puzzle took (at the start, or in a later frame after waiting for it).</summary>
    public string? test;

    /// <summary>This puzzle has taken its pattern; until then it asks for one every frame.</summary>
    public bool patternTaken;

    /// <summary>The givens of a kept puzzle this scene resumes (81 digits, 0 for open); none for a fresh puzzle.</summary>
    public string? keptGivens;

    private SudokuSolver? solver;

    private void OnEnable()
    {
        var data = GameObject.FindWithTag(Sudoku_Data.Tag);
        sc = data != null ? data.GetComponent<ServerConn>() : null;
    }

    private void Start()
    {
        ApplyMode(Sudoku_Setting.instance != null ? Sudoku_Setting.instance.GetGameMode() : " ");
        SudokuMain();
        // A kept puzzle brings its own solution and givens: the pattern on hand stays for the next puzzle.
        if (GetComponent<Puzzle_Keeper>()?.resuming is { } kept)
        {
            test = kept.SolutionPattern();
            keptGivens = kept.givens;
            patternTaken = true;
        }
        // Taken once: a download that finishes later is for the next puzzle, not this one.
        TakePattern();
        Sudoku_Data.instance?.Set_ErrorCode(false);
    }

    /// <summary>Takes a pattern from the download when one can be had this frame; without one the puzzle waits, and
    /// the watchdog bounds the wait.</summary>
    private void TakePattern()
    {
        if (patternTaken || sc == null) return;
        var take = sc.TakePattern(out string? pattern);
        if (take is not (ServerConn.PatternTake.Fresh or ServerConn.PatternTake.Reused)) return;
        test = pattern;
        patternTaken = true;
    }

    /// <summary>What a mode's puzzles are made of: how many cells are blanked (drawn from the range, both ends
    /// included) and how many wrong entries end the game.</summary>
    public readonly record struct ModeRule(int MinBlanks, int MaxBlanks, int Allowance);

    /// <summary>The rule of <paramref name="mode"/>: Story 10–20 blanks and 2 wrong entries, Easy 22–33 and 3, Normal
    /// 35–48 and 5, Hard 50–63 and 7.</summary>
    public static ModeRule RuleOf(Sudoku_Setting.EGameMode mode) => mode switch
    {
        Sudoku_Setting.EGameMode.STORY => new(10, 20, 2),
        Sudoku_Setting.EGameMode.EASY => new(22, 33, 3),
        Sudoku_Setting.EGameMode.NORMAL => new(35, 48, 5),
        Sudoku_Setting.EGameMode.HARD => new(50, 63, 7),
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "a mode with stages"),
    };

    private void ApplyMode(string mode)
    {
        var known = mode switch
        {
            "Story" => Sudoku_Setting.EGameMode.STORY,
            "Easy" => Sudoku_Setting.EGameMode.EASY,
            "Normal" => Sudoku_Setting.EGameMode.NORMAL,
            "Hard" => Sudoku_Setting.EGameMode.HARD,
            _ => Sudoku_Setting.EGameMode.NOT_SET,
        };
        if (known == Sudoku_Setting.EGameMode.NOT_SET)
        {
            Debug.LogError(ModeErrorLine);
            maxMissCount = 9999;
            return;
        }
        var rule = RuleOf(known);
        panelToErase = Random.Range(rule.MinBlanks, rule.MaxBlanks + 1);
        maxMissCount = rule.Allowance;
        Sudoku_Data.instance?.SetMaxMissCount(maxMissCount);
    }

    private void FixedUpdate()
    {
        if (notResetSudoku)
        {
            Debug.Log(ResetLine);
            SudokuMain();
        }
        JudgerByNumbers();
    }

    private void Update()
    {
        TakePattern();
        bool prepared = closeToSudoku ? HiddingSudokuPanel() : SudokuValueFill();
        var store = Sudoku_Data.instance;
        if (prepared) store?.SetComfirmedData(closeToSudoku, solvedData, hiddenSolvedData);

        // Counting the frames spent without a finished solution keeps a missing, unparsable or short pattern
        // from leaving the player in front of an empty board for ever.
        if (!closeToSudoku) notCount++;
        if (notCount >= WatchdogFrames)
        {
            store?.Set_ErrorCode(true);
            SceneManager.LoadScene(GameScenes.MainMenu);
        }
    }

    private void OnDisable()
    {
        // Taking the pattern already started the next download; leaving (however the puzzle is left) makes sure one
        // was started even when this puzzle never got its pattern or that download failed.
        if (sc != null) sc.PrepareNextPattern();
    }

    /// <summary>Closes the completion state; with <paramref name="check"/> the next physics step starts a fresh
    /// solution grid. The home button calls it right before it leaves the scene.</summary>
    public void SetReset(bool check)
    {
        closeToSudoku = false;
        notResetSudoku = check;
    }

    /// <summary>Starts a fresh all-zero solution grid and drops a pending reset.</summary>
    public void SudokuMain()
    {
        solvedData = new int[9, 9];
        notResetSudoku = false;
    }

    /// <summary>Parses the pattern text into the solution grid, row by row; pieces past the 81st are ignored and cells
    /// without a piece keep their value. Returns false, leaving the rest of the frame's preparation undone, when there
    /// is no text yet or a piece is not a decimal integer.</summary>
    public bool SudokuValueFill()
    {
        if (test == null) return false;
        var pieces = test.Split(' ');
        for (int j = 0; j < pieces.Length && j < 81; j++)
        {
            if (!int.TryParse(pieces[j], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)) return false;
            solvedData[j / 9, j % 9] = value;
        }
        for (int r = 0; r < 9; r++)
            for (int c = 0; c < 9; c++)
                comfirmedData[r, c] = solvedData[r, c] != 0;
        return true;
    }

    /// <summary>The completion test of the physics step: the walk leaves <see cref="closeToSudoku"/> at the confirmed
    /// value of the last cell, so the last cell alone decides.</summary>
    public void JudgerByNumbers()
    {
        for (int r = 0; r < 9; r++)
            for (int c = 0; c < 9; c++)
                closeToSudoku = comfirmedData[r, c];
    }

    /// <summary>Makes the puzzle once: copies the solution and blanks <see cref="panelToErase"/> cells (a resumed puzzle
    /// takes its kept givens instead), either only
    /// where the puzzle keeps exactly one solution (the players' option, on by default; fewer when no further cell can
    /// go, which the log notes) or at random. Logs the solution and then the puzzle as one line of 81 digits. Always
    /// returns true (the grids are ready to hand over).</summary>
    public bool HiddingSudokuPanel()
    {
        if (!(closeToSudoku && notRefreshSudoku)) return true;
        for (int r = 0; r < 9; r++)
            for (int c = 0; c < 9; c++)
                hiddenSolvedData[r, c] = keptGivens != null ? SavedPuzzle.Digit(keptGivens, r, c) : solvedData[r, c];

        // A kept puzzle already has the blanks it was played with.
        if (keptGivens == null && GameOptions.Current.uniquePuzzles)
        {
            int hidden = PuzzleBlanking.BlankKeepingOneSolution(hiddenSolvedData, panelToErase, solver ??= new SudokuSolver());
            if (hidden < panelToErase) Debug.Log(ShortOfBlanksLine(panelToErase, hidden));
        }
        else if (keptGivens == null)
        {
            PuzzleBlanking.BlankAtRandom(hiddenSolvedData, panelToErase);
        }
        SucessfullSodokuValue(solvedData);
        Debug.Log(PuzzleBlanking.Line(hiddenSolvedData));
        notRefreshSudoku = false;
        return true;
    }

    /// <summary>Logs the solution: "정답 : " and then each row's nine numbers run together, each row ended by a line feed.</summary>
    public void SucessfullSodokuValue(int[,] pulsdata)
    {
        var line = new StringBuilder(SolutionLinePrefix, SolutionLinePrefix.Length + 90);
        for (int r = 0; r < 9; r++)
        {
            for (int c = 0; c < 9; c++) line.Append(pulsdata[r, c].ToString(CultureInfo.InvariantCulture));
            line.Append('\n');
        }
        Debug.Log(line.ToString());
    }
}
