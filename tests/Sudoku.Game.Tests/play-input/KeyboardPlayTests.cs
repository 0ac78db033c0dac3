/*
 * Plays the puzzle through simulated key presses and checks the focus, entries, notes, hints,
 * pause and cell lighting that result. One long test plays a stage fetched from a pattern server
 * it starts itself; the others open a stage on TestGame.Pattern. MoveTo and DigitKey turn a wanted
 * cell or digit into key codes, and several tests compare the board after keys with the board
 * after a cell press, using the text that HighlightingTests.Lit gives. Each test creates and
 * disposes its own PuzzlePlay, and the stage must be open before a cell or the focus is used.
 */
using Sudoku.PatternServer;

namespace Sudoku.Game.Tests;

/// <summary>Desktop keyboard play: the keys press what a finger would.</summary>
public sealed class KeyboardPlayTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets its own directory and no
    /// database is shared between them.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("sudoku-keys-").FullName;

    public void Dispose()
    {
        // Only IOException is swallowed, so a file still held open leaves the directory behind
        // without failing the test; other exceptions still surface.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    /// <summary>
    /// The arrow stands at index 0 and the letter at index 1 in each pair; MoveTo picks by turn % 2
    /// and so needs exactly these two entries.
    /// </summary>
    private static readonly KeyCode[] Up = { KeyCode.UpArrow, KeyCode.W }, Down = { KeyCode.DownArrow, KeyCode.S };
    private static readonly KeyCode[] Left = { KeyCode.LeftArrow, KeyCode.A }, Right = { KeyCode.RightArrow, KeyCode.D };

    /// <summary>Moves the focus to [row, column] with the arrow keys and WASD in turn.</summary>
    private static void MoveTo(PuzzlePlay play, int row, int column)
    {
        // Shared by both loops, so the alternation runs on from rows to columns: [0, 0] to [1, 2]
        // presses DownArrow, D, RightArrow.
        int turn = 0;
        // Without a focus, the first arrow only places it on the top-left cell; the loops below
        // need a focus to compare with.
        if (play.Focus == null) play.Host.PressKey(KeyCode.LeftArrow);
        // The focus is read again after each press, so the loop ends only if presses really move
        // it. Calling this while the keys are blocked, as under the pause window, would never
        // return.
        while (play.Focus!.Value.Row != row)
            play.Host.PressKey((play.Focus.Value.Row < row ? Down : Up)[turn++ % 2]);
        while (play.Focus.Value.Column != column)
            play.Host.PressKey((play.Focus.Value.Column < column ? Right : Left)[turn++ % 2]);
    }

    /// <summary>
    /// Relies on the key codes for 0 to 9 being consecutive in both groups: Keypad0 + 7 is Keypad7.
    /// </summary>
    private static KeyCode DigitKey(int digit, bool numberPad) => (numberPad ? KeyCode.Keypad0 : KeyCode.Alpha0) + digit;

    [Fact]
    public async Task A_Normal_stage_from_the_pattern_server_is_played_to_its_result_by_keyboard_alone()
    {
        await using var server = await PatternServerHost.StartAsync(new PatternServerOptions
        {
            DatabasePath = Path.Combine(folder, "patterns.db"),
            SeedCount = 3,
            Seed = 11,
        });
        {
            // Lives in an inner block so that the game is disposed before the server it downloads
            // from.
            using var play = new PuzzlePlay(baseAddress: server.BaseAddress.ToString());
            // The pattern arrives in the background, so the stage is opened only once it is there;
            // the check after opening then proves that the grid came from this server's catalogue.
            play.RunUntilSettled("the first pattern", () => GameBoot.IsPatternReady);
            play.Open("Normal_Stage_3");
            Assert.Contains(play.Download.GetCallFromDataSudoku(), server.Catalogue.Grids.Select(g => g.ToPatternText()));
            // The counters are read by sprite name. One wrong digit takes the lives from 05 to 04,
            // and one hint takes the hints from 07 to 06.
            Assert.Equal("Stage_Num07", play.HintDigit);
            Assert.Equal("Stage_Num05", play.LifeDigit);

            // Escape pauses; keys reach nothing under the pause window; Escape again resumes.
            play.Host.PressKey(KeyCode.Escape);
            Assert.True(play.PauseWindow.activeSelf);
            // Either key would leave a trace if it reached the board: the arrow a focus, H a used
            // hint.
            play.Host.PressKey(KeyCode.DownArrow);
            play.Host.PressKey(KeyCode.H);
            Assert.Null(play.Focus);
            Assert.Equal(0, play.Store.GetUsingHintCount());
            play.Host.PressKey(KeyCode.Escape);
            Assert.False(play.PauseWindow.activeSelf);

            var open = play.OpenCells();
            var (wr, wc) = open[0];
            MoveTo(play, wr, wc);
            play.Host.PressKey(DigitKey(play.WrongDigit(wr, wc), numberPad: true));
            Assert.Equal("Stage_Num04", play.LifeDigit);
            play.Host.RunSeconds(1.4);

            // Notes on the way: in note mode the arrival opens the cell's notes, 3 is set, 5 set and taken back; the
            // entry after note mode is off closes them.
            var (nr, nc) = open[1];
            play.Host.PressKey(KeyCode.N);
            MoveTo(play, nr, nc);
            Assert.True(PuzzlePlay.Notes(play.Cell(nr, nc)).activeSelf);
            play.Host.PressKey(DigitKey(3, numberPad: false));
            // The two presses of 5 come from different key groups, so the second clearing the
            // first shows that both reach the same note.
            play.Host.PressKey(DigitKey(5, numberPad: true));
            play.Host.PressKey(DigitKey(5, numberPad: false));
            Assert.Equal("3", PuzzlePlay.NotesOf(play.Cell(nr, nc)));
            // Note mode has to be off before the board is filled, or the digit keys would write
            // notes instead of answers.
            play.Host.PressKey(KeyCode.N);
            Assert.False(play.Store.GetMemo());

            play.Host.PressKey(KeyCode.H);
            Assert.Equal(1, play.Store.GetUsingHintCount());
            Assert.Equal("Stage_Num06", play.HintDigit);

            int turn = 0;
            // The open cells are read again because the hint has filled one since the first list
            // was taken.
            foreach (var (r, c) in play.OpenCells())
            {
                MoveTo(play, r, c);
                play.Host.PressKey(DigitKey(play.Solution[r, c], numberPad: turn++ % 2 == 0));
            }
            Assert.True(play.Store.allCheck_InputPanel);
            Assert.False(PuzzlePlay.Notes(play.Cell(nr, nc)).activeSelf);
            // The only deductions are one wrong digit and one hint, so notes and right answers
            // cost nothing.
            Assert.Equal(Sudoku_Data.StartScore - Sudoku_Data.WrongDigitPenalty - Sudoku_Hint.HintPenalty, play.Store.GetScore());
            Assert.Equal(1, play.Store.GetUsingNoAnswerCount());

            // The window opens some time after the last digit, so the game is run on until it is
            // active.
            play.Host.RunUntil("the result window", () => play.ResultWindow.activeSelf, 120);
            play.Host.RunFrames(1);
            Assert.Equal("Normal_Stage_3", play.ResultWindow.GetComponent<Result_Infos>()!._Result_Stage_Object!.GetComponent<Text>()!.text);
            // The window's veil keeps the keys off the board.
            var focus = play.Focus;
            play.Host.PressKey(KeyCode.UpArrow);
            Assert.Equal(focus, play.Focus);
        }
    }

    [Theory]
    [InlineData(KeyCode.UpArrow, 3, 4)]
    [InlineData(KeyCode.W, 3, 4)]
    [InlineData(KeyCode.DownArrow, 5, 4)]
    [InlineData(KeyCode.S, 5, 4)]
    [InlineData(KeyCode.LeftArrow, 4, 3)]
    [InlineData(KeyCode.A, 4, 3)]
    [InlineData(KeyCode.RightArrow, 4, 5)]
    [InlineData(KeyCode.D, 4, 5)]
    public void Arrow_keys_and_WASD_press_the_neighbouring_cell(KeyCode key, int row, int column)
    {
        using var play = new PuzzlePlay();
        play.Open("Easy_Stage_2", TestGame.Pattern);
        // The centre cell has a neighbour on all four sides, so no edge rule interferes.
        play.Press(4, 4);

        play.Host.PressKey(key);

        Assert.Equal((row, column), play.Focus);
        // Pressed as a cell press would: its row and column are lit.
        Assert.Equal(SpriteNames.CellBlue, PuzzlePlay.Background(play.Cell(row, column)).sprite!.name);
        // Probes another cell of the same row. The columns here are 3 to 5, so that is column 0;
        // the fallback to 1 keeps the probe off the focused cell.
        Assert.Equal(SpriteNames.CellYellow, PuzzlePlay.Background(play.Cell(row, column == 0 ? 1 : 0)).sprite!.name);
    }

    /// <summary>
    /// Three routes to the same entry, each held to the same lighting. Public because a public test
    /// method takes it as a parameter.
    /// </summary>
    public enum Entry { MouseAndKeypad, ArrowsAndDigitKey, ArrowsAndNumberPad }

    [Theory]
    [InlineData(Entry.MouseAndKeypad)]
    [InlineData(Entry.ArrowsAndDigitKey)]
    [InlineData(Entry.ArrowsAndNumberPad)]
    public void After_an_entry_the_board_is_lit_as_a_press_on_that_cell_lights_it(Entry entry)
    {
        using var play = new PuzzlePlay();
        play.Open("Easy_Stage_2", TestGame.Pattern);
        var (r, c) = play.OpenCells()[4];
        int digit = play.Solution[r, c];

        if (entry == Entry.MouseAndKeypad)
        {
            play.Press(r, c);
            play.PressKey(digit);
        }
        else
        {
            MoveTo(play, r, c);
            play.Host.PressKey(DigitKey(digit, numberPad: entry == Entry.ArrowsAndNumberPad));
        }

        // Taken before the cell is pressed again below; that press supplies the lighting to
        // compare with.
        string afterEntry = HighlightingTests.Lit(play);
        // Demands that the digit also stands outside the entered cell's row and column, so the
        // loop below covers a cell that row or column lighting cannot explain.
        Assert.Contains(HighlightingTests.All(), p => p != (r, c) && p.Row != r && p.Column != c && play.Working[p.Row, p.Column] == digit);
        foreach (var (i, k) in HighlightingTests.All().Where(p => play.Working[p.Row, p.Column] == digit))
            Assert.True(HighlightingTests.Look(play, i, k) == 'B', $"[{i}, {k}] holds {digit}");
        play.Press(r, c);
        Assert.Equal(HighlightingTests.Lit(play), afterEntry);
    }

    [Fact]
    public void Moving_onto_a_digit_by_key_lights_the_board_as_a_press_on_that_cell()
    {
        using var play = new PuzzlePlay();
        play.Open("Easy_Stage_2", TestGame.Pattern);
        // Skipping row 0 and column 0 makes MoveTo step both ways and keeps the cell clear of [0,
        // 0], pressed below.
        var given = HighlightingTests.All().First(p => p.Row > 0 && p.Column > 0 && play.Working[p.Row, p.Column] != 0);

        MoveTo(play, given.Row, given.Column);
        string byKeys = HighlightingTests.Lit(play);
        // Moves the focus away first, so the next press is a fresh arrival and not a repeat on the
        // focused cell.
        play.Press(0, 0);
        play.Press(given.Row, given.Column);

        Assert.Equal(HighlightingTests.Lit(play), byKeys);
        // The focused cell accounts for one B itself, hence more than one.
        Assert.True(byKeys.Count(ch => ch == 'B') > 1, "the other cells with the same digit are lit");
    }

    [Theory]
    [InlineData(KeyCode.UpArrow, 0, 0)]
    [InlineData(KeyCode.LeftArrow, 0, 0)]
    [InlineData(KeyCode.DownArrow, 8, 8)]
    [InlineData(KeyCode.RightArrow, 8, 8)]
    public void The_edges_hold_the_focus(KeyCode key, int row, int column)
    {
        using var play = new PuzzlePlay();
        play.Open("Easy_Stage_2", TestGame.Pattern);
        play.Press(row, column);

        // A focus that wrapped round would land on the opposite edge, row 8 instead of row 0 for
        // UpArrow.
        play.Host.PressKey(key);

        Assert.Equal((row, column), play.Focus);
    }

    [Fact]
    public void With_no_focused_cell_an_arrow_key_focuses_the_top_left_cell()
    {
        using var play = new PuzzlePlay();
        play.Open("Easy_Stage_2", TestGame.Pattern);
        Assert.Null(play.Focus);

        // Had the key moved from an assumed [0, 0], the focus would now be [1, 0].
        play.Host.PressKey(KeyCode.DownArrow);

        Assert.Equal((0, 0), play.Focus);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Digit_keys_act_as_the_keypad_with_its_sound_and_routing(bool numberPad)
    {
        using var play = new PuzzlePlay();
        play.Open("Easy_Stage_2", TestGame.Pattern);
        var (r, c) = play.OpenCells()[0];
        play.Press(r, c);
        var keypadSound = play.Store.GetTouchSoundClip()!;

        int right = play.Solution[r, c];
        // Gives a digit from 1 to 9 that is never the right one: 4 becomes 5, and 9 becomes 1.
        play.Host.PressKey(DigitKey(right % 9 + 1, numberPad));
        Assert.Equal(1, play.Store.GetUsingNoAnswerCount());
        Assert.Single(play.Sound.EffectsOf(keypadSound));

        play.Host.PressKey(KeyCode.N);
        // Takes a different cell, so the note does not land where the wrong digit was just
        // entered.
        var (nr, nc) = play.OpenCells().First(cell => cell != (r, c));
        play.Press(nr, nc);
        play.Host.PressKey(DigitKey(6, numberPad));
        Assert.Equal("6", PuzzlePlay.NotesOf(play.Cell(nr, nc)));
        // Still 1 from the wrong digit before: a digit pressed as a note is not judged as an
        // answer.
        Assert.Equal(1, play.Store.GetUsingNoAnswerCount());
    }

    [Fact]
    public void N_presses_the_note_switch_and_H_the_hint_button()
    {
        using var play = new PuzzlePlay();
        play.Open("Easy_Stage_2", TestGame.Pattern);
        var picture = play.NoteSwitch.GetComponent<MemoSwtich>()!;

        play.Host.PressKey(KeyCode.N);
        Assert.True(play.Store.GetMemo());
        // The switch shows offImage while note mode is on.
        Assert.Same(picture.offImage, picture.TextChanged_Img!.sprite);
        play.Host.PressKey(KeyCode.N);
        Assert.False(play.Store.GetMemo());

        // Counted before the hint, which must fill exactly one cell.
        int open = play.OpenCells().Count;
        play.Host.PressKey(KeyCode.H);
        Assert.Equal(open - 1, play.OpenCells().Count);
        Assert.Equal("Stage_Num04", play.HintDigit);
    }
}
