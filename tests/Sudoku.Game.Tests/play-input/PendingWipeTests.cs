/*
 * Checks that the delayed wipe of a wrong digit stays tied to the cell it was entered in. Both
 * tests enter a wrong digit without running a frame, then turn note mode on while the wipe is
 * still due. One moves the focus to a given and waits past the delay; the other stays on the cell
 * and allows a single frame.
 */
namespace Sudoku.Game.Tests;

/// <summary>Note mode while a wrong digit waits to be wiped: only the pending cell may lose its digit.</summary>
public sealed class PendingWipeTests
{
    [Fact]
    public void Focusing_a_given_in_note_mode_before_the_wipe_leaves_the_given_intact()
    {
        using var play = new PuzzlePlay();
        play.Open("Easy_Stage_5", TestGame.Pattern);
        var (r, c) = play.OpenCells()[0];
        var (gr, gc) = Given(play);
        string given = PuzzlePlay.DigitText(play.Cell(gr, gc)).text;

        play.EnterNow(r, c, play.WrongDigit(r, c));
        play.Host.Click(play.NoteSwitch);
        play.Press(gr, gc);
        // Two seconds outlast the delay of about 1.3 s, so a wipe aimed at the focused cell would
        // have hit the given by now.
        play.Host.RunSeconds(2);

        Assert.Equal(given, PuzzlePlay.DigitText(play.Cell(gr, gc)).text);
        Assert.NotNull(PuzzlePlay.NumberImage(play.Cell(gr, gc)).sprite);
        Assert.Equal("", PuzzlePlay.DigitText(play.Cell(r, c)).text);
    }

    [Fact]
    public void Switching_to_notes_on_the_pending_cell_wipes_its_wrong_digit_at_once()
    {
        using var play = new PuzzlePlay();
        play.Open("Easy_Stage_5", TestGame.Pattern);
        var (r, c) = play.OpenCells()[0];

        play.EnterNow(r, c, play.WrongDigit(r, c));
        play.Host.Click(play.NoteSwitch);
        // One frame is far shorter than the normal delay, so an empty cell here means the switch
        // caused the wipe.
        play.Host.RunFrames(1);

        Assert.Equal("", PuzzlePlay.DigitText(play.Cell(r, c)).text);
        Assert.Null(PuzzlePlay.NumberImage(play.Cell(r, c)).sprite);
    }

    /// <summary>
    /// Returns the first nonzero cell of the working grid, row by row. A wrong entry does not reach
    /// that grid, so it cannot be mistaken for a given.
    /// </summary>
    private static (int Row, int Column) Given(PuzzlePlay play)
    {
        for (int row = 0; row < 9; row++)
            for (int column = 0; column < 9; column++)
                if (play.Working[row, column] != 0) return (row, column);
        throw new InvalidOperationException("no given cell");
    }
}
