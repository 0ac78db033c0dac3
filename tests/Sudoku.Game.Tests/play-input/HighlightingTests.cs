/*
 * Reads the highlighting back from the cell backgrounds after presses and entries on a board with
 * a known pattern. Playing opens the stage, All walks the 81 cells, and Look turns one background
 * into a letter that the tests compare with what the rules demand. The conflict test first has
 * Arrange put a digit into one cell and find an open cell on the same row or column, then enters
 * that digit there. A wrong digit counts only until its wipe, so such tests press on without
 * letting time pass.
 */
namespace Sudoku.Game.Tests;

/// <summary>Row, column and same-digit highlighting, and the red conflict marks it clears.</summary>
public sealed class HighlightingTests
{
    private static PuzzlePlay Playing()
    {
        var play = new PuzzlePlay();
        play.Open("Easy_Stage_3", TestGame.Pattern);
        return play;
    }

    /// <summary>What each background shows: "Y" yellow, "B" blue, "R" red, "." see-through.</summary>
    internal static char Look(PuzzlePlay play, int row, int column)
    {
        var background = PuzzlePlay.Background(play.Cell(row, column));
        // A background counts as unlit by its alpha alone; the sprite it still holds is ignored.
        if (background.color.a == 0) return '.';
        // A lit background must be plain white, or the tint would change the colour of the sprite
        // that is judged below.
        Assert.Equal(Color.white, background.color);
        return background.sprite!.name switch
        {
            SpriteNames.CellYellow => 'Y',
            SpriteNames.CellBlue => 'B',
            SpriteNames.CellRed => 'R',
            var other => throw new InvalidOperationException("unexpected background " + other),
        };
    }

    /// <summary>
    /// Goes row by row: index 40 gives row 40 / 9 = 4 and column 40 % 9 = 4.
    /// </summary>
    internal static IEnumerable<(int Row, int Column)> All() => Enumerable.Range(0, 81).Select(i => (i / 9, i % 9));

    /// <summary>The whole board's <see cref="Look"/>, row by row.</summary>
    internal static string Lit(PuzzlePlay play) => string.Concat(All().Select(p => Look(play, p.Row, p.Column)));

    [Fact]
    public void A_blank_cell_lights_its_row_and_column_yellow_itself_blue_and_nothing_else()
    {
        using var play = Playing();
        var (r, c) = play.OpenCells()[0];

        play.Press(r, c);

        foreach (var (i, k) in All())
        {
            // The pressed cell lies in its own row and column, so blue has to be tested before
            // yellow.
            char expected = (i, k) == (r, c) ? 'B' : i == r || k == c ? 'Y' : '.';
            Assert.True(expected == Look(play, i, k), $"[{i}, {k}]");
        }
    }

    [Fact]
    public void A_digit_lights_every_cell_showing_it_including_a_wrong_one_not_yet_wiped()
    {
        using var play = Playing();
        var given7 = All().First(p => play.Working[p.Row, p.Column] == 7);
        // The solution must not have a 7 here, or the entry would be a right answer and not a
        // wrong one.
        var wrong = play.OpenCells().First(p => play.Solution[p.Row, p.Column] != 7);
        play.EnterNow(wrong.Row, wrong.Column, 7);

        play.PressNow(given7.Row, given7.Column);

        foreach (var (i, k) in All())
        {
            // Expectation comes from the text on screen, not from the working grid, which is how
            // the wrong 7 is included.
            bool shows7 = PuzzlePlay.DigitText(play.Cell(i, k)).text == "7";
            char expected = shows7 ? 'B' : i == given7.Row || k == given7.Column ? 'Y' : '.';
            Assert.True(expected == Look(play, i, k), $"[{i}, {k}]");
        }
        // Needed besides the loop: had the wrong 7 already been wiped, the loop would expect no
        // blue there and still pass.
        Assert.Equal('B', Look(play, wrong.Row, wrong.Column));
    }

    [Fact]
    public void A_wiped_cell_lights_the_other_wiped_cells_but_not_the_blank_ones()
    {
        using var play = Playing();
        var open = play.OpenCells();
        var a = open[0];
        // The second cell shares no row or column with the first, so its blue can only come from
        // the match between wiped cells.
        var b = open.First(p => p.Row != a.Row && p.Column != a.Column);
        play.EnterNow(a.Row, a.Column, play.WrongDigit(a.Row, a.Column));
        play.EnterNow(b.Row, b.Column, play.WrongDigit(b.Row, b.Column));
        // Waits past the 1.3 s after which a wrong digit is wiped.
        play.Host.RunSeconds(1.4);
        Assert.Equal("", PuzzlePlay.DigitText(play.Cell(a.Row, a.Column)).text);

        play.PressNow(a.Row, a.Column);

        Assert.Equal('B', Look(play, b.Row, b.Column));
        // Cells on the pressed row or column are left out because they are yellow anyway. A wiped
        // cell holds "" and a blank one " ", which is why the two do not match.
        foreach (var (i, k) in open.Where(p => p != a && p != b && p.Row != a.Row && p.Column != a.Column))
            Assert.True(Look(play, i, k) == '.', $"blank [{i}, {k}]");
    }

    [Fact]
    public void A_cell_that_is_not_on_the_board_highlights_as_the_top_left_one()
    {
        using var play = Playing();
        var shared = PuzzlePlay.Find(PuzzleScene.CellManagerName).GetComponent<BoardCell_Input>()!;

        // An object that is no board cell resolves to [0, 0], so the far ends of the first row and
        // first column must light up too.
        shared.ColorRowAndColumns(new GameObject("Elsewhere"));

        Assert.Equal('B', Look(play, 0, 0));
        Assert.Equal('Y', Look(play, 0, 8));
        Assert.Equal('Y', Look(play, 8, 0));
    }

    public enum Holder { Given, Answer, WrongDigit, Hint }

    /// <summary>A digit entered into a cell marks red the cells of its row and column that hold that digit in the working grid
    /// (givens and correct answers), never a wrong digit still showing nor a digit a hint revealed (those light up as
    /// the same digit); the next press clears the marks.</summary>
    [Theory]
    [InlineData(Holder.Given, true)]
    [InlineData(Holder.Answer, true)]
    [InlineData(Holder.WrongDigit, false)]
    [InlineData(Holder.Hint, false)]
    public void Conflicts_are_marked_from_the_working_grid_only(Holder holder, bool red)
    {
        using var play = Playing();
        var (y, x, digit) = Arrange(play, holder);

        play.EnterNow(x.Row, x.Column, digit);

        // Where no mark is due the cell is blue, not dark, because it shows the digit just
        // entered.
        Assert.Equal(red ? 'R' : 'B', Look(play, y.Row, y.Column));
        // Lies outside both cells' rows and columns, so the press cannot light y's line and only
        // the clearing of the mark is seen.
        var elsewhere = All().First(p => p.Row != y.Row && p.Column != y.Column && p.Row != x.Row && p.Column != x.Column);
        play.PressNow(elsewhere.Row, elsewhere.Column);
        Assert.NotEqual('R', Look(play, y.Row, y.Column));
    }

    /// <summary>Puts <paramref name="holder"/>'s digit into a cell y and finds an open cell x of y's row or column.</summary>
    private static ((int Row, int Column) y, (int Row, int Column) x, int digit) Arrange(PuzzlePlay play, Holder holder)
    {
        // The list is taken once, before a digit is entered, so OpenPeerOf also checks returnCheck
        // to leave out cells settled since. Its cast to a nullable pair makes "none found" null; a
        // plain default would be (0, 0), a real cell.
        var open = play.OpenCells();
        (int Row, int Column)? OpenPeerOf((int Row, int Column) y)
            => open.Where(p => (p.Row == y.Row || p.Column == y.Column) && p != y && !play.View(p.Row, p.Column).returnCheck)
                .Cast<(int, int)?>().FirstOrDefault();

        switch (holder)
        {
            case Holder.Given:
            {
                var y = All().First(p => play.Working[p.Row, p.Column] != 0 && OpenPeerOf(p) != null);
                return (y, OpenPeerOf(y)!.Value, play.Working[y.Row, y.Column]);
            }
            case Holder.Answer:
            {
                var y = open.First(p => OpenPeerOf(p) != null);
                // A right answer goes into the working grid, which is what makes it a source of
                // conflicts.
                play.EnterNow(y.Row, y.Column, play.Solution[y.Row, y.Column]);
                return (y, OpenPeerOf(y)!.Value, play.Solution[y.Row, y.Column]);
            }
            case Holder.WrongDigit:
            {
                var y = open.First(p => OpenPeerOf(p) != null);
                var x = OpenPeerOf(y)!.Value;
                // A digit wrong in both cells.
                int digit = Enumerable.Range(1, 9).First(d => d != play.Solution[y.Row, y.Column] && d != play.Solution[x.Row, x.Column]);
                // Of nine digits at most two are ruled out, so one is always found. It stays on
                // screen until its wipe, so the caller has to enter x at once.
                play.EnterNow(y.Row, y.Column, digit);
                return (y, x, digit);
            }
            default:
            {
                // The game chooses which cell a hint reveals, so it is found as the one cell
                // missing from the open cells afterwards.
                var before = open.ToHashSet();
                play.Host.Click(play.HintButton);
                var y = before.Except(play.OpenCells()).Single();
                var x = OpenPeerOf(y) ?? throw new InvalidOperationException("the revealed cell shares no line with an open cell");
                return (y, x, play.Solution[y.Row, y.Column]);
            }
        }
    }
}
