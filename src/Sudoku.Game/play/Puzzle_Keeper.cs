namespace Sudoku.Game;

/// <summary>
/// Keeps a puzzle the player leaves unfinished and brings it back. When the puzzle scene opens on the stage whose
/// puzzle is kept, it hands the kept solution and givens to puzzle preparation (which then asks the download for
/// nothing) and, once the board is laid out, puts back the answers, the hints' digits, the notes, note mode, the
/// clock, the wrong entries, the hints used and the score. Leaving with the home button, or closing the window,
/// keeps the puzzle as it stands; clearing it or losing it removes it, and so does starting the stage afresh.
/// Lives on "Sudoku_Camera" beside <see cref="Sudoku_Instance"/>.
/// </summary>
public sealed class Puzzle_Keeper : Behaviour
{
    /// <summary>Logged when a kept puzzle is back on the board, after the stage name.</summary>
    public const string ResumedLine = "풀던 퍼즐을 이어서 시작합니다: ";

    /// <summary>Logged when the puzzle is kept, after the stage name.</summary>
    public const string KeptLine = "풀던 퍼즐을 저장했습니다: ";

    /// <summary>The kept puzzle this scene resumes; none for a fresh puzzle.</summary>
    public SavedPuzzle? resuming;

    /// <summary>The kept puzzle is back on the board.</summary>
    public bool restored;

    /// <summary>The puzzle was cleared, lost or given up: there is nothing to keep any more.</summary>
    public bool finished;

    /// <summary>The stage of this scene.</summary>
    public string? stage;

    private Sudoku_Board? board;

    private void Awake()
    {
        stage = Sudoku_Data.instance?.GetStage();
        var kept = SavedPuzzleFile.Load();
        if (kept != null && kept.stage == stage) resuming = kept;
    }

    private void LateUpdate()
    {
        var store = Sudoku_Data.instance;
        if (finished || store == null) return;
        // Watched after every frame's updates, so the frame that completes or loses the board drops the kept copy.
        if (store.allCheck_InputPanel || store.GetClearCheck() || store.Get_GameDown() || store.GetGameoverCheck())
        {
            Forget();
            return;
        }
        if (resuming != null && !restored && BoardIsLaidOut(store)) Restore(resuming, store);
    }

    /// <summary>The window is closing: the puzzle is kept as it stands (no frame follows, so it is written now).</summary>
    private void OnApplicationQuit() => Keep();

    /// <summary>Keeps the puzzle as it stands, if there is one in play: laid out (and, when resumed, put back), neither
    /// cleared nor lost. Returns whether it was written. The home button calls it before it leaves.</summary>
    public bool Keep()
    {
        var store = Sudoku_Data.instance;
        if (finished || store == null || (resuming != null && !restored) || !BoardIsLaidOut(store)) return false;
        var puzzle = Capture(store);
        if (puzzle.Problem() is { } problem)
        {
            Debug.LogError($"풀던 퍼즐을 저장할 수 없습니다 ({problem})");
            return false;
        }
        if (!SavedPuzzleFile.Save(puzzle)) return false;
        Debug.Log(KeptLine + stage);
        return true;
    }

    /// <summary>Drops the kept copy of this stage's puzzle and keeps nothing from now on (cleared, lost, or the player
    /// starts the stage afresh).</summary>
    public void Forget()
    {
        finished = true;
        SavedPuzzleFile.Discard(stage);
    }

    private bool BoardIsLaidOut(Sudoku_Data store)
    {
        if (board == null) board = FindObjectOfType<Sudoku_Board>();
        return board != null && board.indexCounting >= 81 && board.grid_Img_List.Count == 81 && store.GetCompletBoard() != null
               && store.GetAnswerBoard() != null;
    }

    private SavedPuzzle Capture(Sudoku_Data store)
    {
        var solution = store.GetCompletBoard()!;
        var working = store.GetAnswerBoard()!;
        var givens = new int[9, 9];
        var answers = new int[9, 9];
        var hints = new int[9, 9];
        var notes = new string[81];
        var shown = new char[81];
        for (int i = 0; i < 81; i++)
        {
            int r = i / 9, c = i % 9;
            var cell = board!.grid_Img_List[i];
            var view = cell.GetComponent<GridImage>()!;
            var notesPanel = BoardCell_Input.Child(cell, GridImage.NotesPanelChild);
            notes[i] = "";
            shown[i] = '0';
            // A given is the cell's starting number; a settled cell that is not a given was answered (the answer went
            // into the working grid) or revealed by a hint (which leaves the working grid alone).
            if (view._number > 0) givens[r, c] = solution[r, c];
            else if (view.returnCheck && working[r, c] != 0) answers[r, c] = solution[r, c];
            else if (view.returnCheck) hints[r, c] = solution[r, c];
            else
            {
                notes[i] = notesPanel?.GetComponent<Note_Input>()?.MemoDigits() ?? "";
                shown[i] = notesPanel != null && notesPanel.activeSelf ? '1' : '0';
            }
        }
        var timer = FindObjectOfType<GameTimer>();
        return new SavedPuzzle
        {
            stage = stage ?? "",
            solution = SavedPuzzle.GridText(solution),
            givens = SavedPuzzle.GridText(givens),
            answers = SavedPuzzle.GridText(answers),
            hints = SavedPuzzle.GridText(hints),
            notes = notes,
            notesShown = new string(shown),
            noteMode = store.GetMemo(),
            hour = timer != null ? timer.hour : store.GetTimerHour(),
            minute = timer != null ? timer.minutes : store.GetTimerMinute(),
            second = timer != null ? timer.seconds : store.GetTimerSecond(),
            mistakes = store.GetUsingNoAnswerCount(),
            hintsUsed = store.GetUsingHintCount(),
            score = store.GetScore(),
        };
    }

    private void Restore(SavedPuzzle kept, Sudoku_Data store)
    {
        restored = true;
        for (int i = 0; i < 81; i++)
        {
            int r = i / 9, c = i % 9;
            var cell = board!.grid_Img_List[i];
            var view = cell.GetComponent<GridImage>()!;
            int answer = SavedPuzzle.Digit(kept.answers, r, c), hint = SavedPuzzle.Digit(kept.hints, r, c);
            if (answer != 0)
            {
                view.ShowSettled(cell, answer);
                store.SetAnswerBoard(r, c, answer);
            }
            else if (hint != 0)
            {
                view.ShowSettled(cell, hint);
            }
            else if (kept.notes[i] is { Length: > 0 } || kept.notesShown[i] == '1')
            {
                var notesPanel = BoardCell_Input.Child(cell, GridImage.NotesPanelChild);
                if (notesPanel == null) continue;
                if (kept.notesShown[i] == '1')
                {
                    notesPanel.SetActive(true);
                    BoardCell_Input.Child(cell, GridImage.NotesCoverChild)?.SetActive(true);
                    BoardCell_Input.Child(cell, GridImage.DigitTextChild)?.SetActive(false);
                }
                notesPanel.GetComponent<Note_Input>()?.WriteMemos(kept.notes[i] ?? "");
            }
        }

        store.SetNoAnswerPusingCount(kept.mistakes, true);
        store.SetUsingHintCount(kept.hintsUsed);
        store.SetScore(kept.score);
        FindObjectOfType<Sudoku_Hint>()?.ResumeUsed(kept.hintsUsed);
        FindObjectOfType<LfieAndHintPoint>()?.ShowCounts();
        FindObjectOfType<GameTimer>()?.SetClock(kept.hour, kept.minute, kept.second);
        if (kept.noteMode) FindObjectOfType<MemoSwtich>()?.ShowState(true);
        Debug.Log(ResumedLine + stage);
    }
}
