/*
 * Checks how a board cell displays its digit, reacts to right and wrong entries and takes a
 * highlight colour. The tests start from a filled Easy board with a known score, and those about
 * entries pick a blank cell, show a digit in it as number entry would and then report the result
 * through NoAnswer. Time passes only by running frames of 1/60 s, so the delay before a wrong
 * digit is wiped can be pinned to a frame count. Cells carry the digit twice, as transparent text
 * and as a picture, and both are checked.
 */
using System.Globalization;

namespace Sudoku.Game.Tests;

public sealed class GridImageTests
{
    /// <summary>
    /// Full white with zero alpha. It differs from the transparent black of an untouched blank
    /// cell, so a comparison with it also tells a wiped picture from one that never held a digit.
    /// </summary>
    private static readonly Color ClearWhite = new(1, 1, 1, 0);

    /// <summary>A filled Easy board whose score is the stage's starting score.</summary>
    private static TestGame FilledBoard()
    {
        var game = new TestGame();
        game.OpenStage("Easy_Stage_1", TestGame.Pattern);
        game.RunUntilFilled();
        // Set after filling, so the penalty checks can subtract from a known figure.
        game.Store.SetScore(Sudoku_Data.StartScore);
        return game;
    }

    /// <summary>
    /// Scans row by row, so index 40 would mean row 4, column 4. First throws when no cell is
    /// blank, which ends the test at once.
    /// </summary>
    private static (int Row, int Column) FirstBlank(TestGame game)
    {
        var working = game.Store.GetAnswerBoard()!;
        int i = Enumerable.Range(0, 81).First(k => working[k / 9, k % 9] == 0);
        return (i / 9, i % 9);
    }

    /// <summary>What number entry does with a digit before it reports the result: shows it in the cell.</summary>
    private static void Show(TestGame game, GameObject cell, int digit)
    {
        TestGame.DigitText(cell).text = digit.ToString(CultureInfo.InvariantCulture);
        var image = TestGame.NumberImage(cell);
        image.sprite = game.Store.GetNumberSprite(digit);
        image.color = Color.white;
    }

    /// <summary>
    /// Steps to the next digit and wraps at the top: 4 gives 5 and 9 gives 1. The result stays
    /// within 1 to 9 and always differs from the solution.
    /// </summary>
    private static int WrongDigit(int row, int column) => TestGame.Solution()[row, column] % 9 + 1;

    [Fact]
    public void Given_cells_show_their_picture_and_blank_cells_show_nothing()
    {
        using var game = FilledBoard();
        var working = game.Store.GetAnswerBoard()!;
        // Without a blank on the board the first branch below would never run and the test would
        // prove only half of its name.
        Assert.Contains(0, working.Cast<int>());

        for (int r = 0; r < 9; r++)
            for (int c = 0; c < 9; c++)
            {
                var cell = game.Cell(r, c);
                var view = cell.GetComponent<GridImage>()!;
                var text = TestGame.DigitText(cell);
                var image = TestGame.NumberImage(cell);
                // The text holds the digit but stays invisible; what the player sees is the
                // picture.
                Assert.Equal(0f, text.color.a);
                if (working[r, c] == 0)
                {
                    Assert.Equal(" ", text.text);
                    Assert.Equal(new Color(0, 0, 0, 0), image.color);
                    Assert.False(view.returnCheck);
                }
                else
                {
                    Assert.Equal(working[r, c].ToString(CultureInfo.InvariantCulture), text.text);
                    Assert.Same(game.Store.GetNumberSprite(working[r, c]), image.sprite);
                    Assert.Equal("_NumberPenal_0" + working[r, c], image.sprite!.name);
                    Assert.Equal(Color.white, image.color);
                    Assert.True(view.returnCheck);
                }
            }
    }

    [Fact]
    public void A_wrong_digit_is_charged_at_once_and_wiped_just_over_1_3_seconds_later()
    {
        using var game = FilledBoard();
        var (row, column) = FirstBlank(game);
        var cell = game.Cell(row, column);
        var view = cell.GetComponent<GridImage>()!;
        Show(game, cell, WrongDigit(row, column));

        // The flag true reports a wrong digit. The mistake and the penalty are checked before any
        // frame runs, so neither may wait for the wipe.
        view.NoAnswer(cell, true);
        Assert.Equal(1, game.Store.GetUsingNoAnswerCount());
        Assert.True(game.Store.LifeCheck);
        Assert.Equal(Sudoku_Data.StartScore - Sudoku_Data.WrongDigitPenalty, game.Store.GetScore());

        game.Host.RunFrames(76);   // 1.27 s
        // The wrong digit is still there after 76 frames, which rules out an early wipe.
        Assert.Equal(WrongDigit(row, column).ToString(CultureInfo.InvariantCulture), TestGame.DigitText(cell).text);

        int frames = game.Host.RunUntil("the wipe", () => TestGame.DigitText(cell).text.Length == 0, 10);
        // 1.3 s is 78 frames of 1/60 s; the wipe comes in the frame whose time passes it.
        Assert.InRange(76 + frames, 78, 79);
        Assert.Equal(ClearWhite, TestGame.NumberImage(cell).color);
        Assert.Null(TestGame.NumberImage(cell).sprite);
        Assert.False(view.returnCheck);
        Assert.Equal(2, view.count);
        // The wipe itself must not charge a second mistake.
        Assert.Equal(1, game.Store.GetUsingNoAnswerCount());
    }

    [Fact]
    public void Two_wrong_digits_count_two_mistakes_and_the_wipe_follows_the_second()
    {
        using var game = FilledBoard();
        var (row, column) = FirstBlank(game);
        var cell = game.Cell(row, column);
        var view = cell.GetComponent<GridImage>()!;
        Show(game, cell, WrongDigit(row, column));
        view.NoAnswer(cell, true);
        // Leaves the first wipe pending, 42 frames short of its 78, when the second mistake
        // arrives.
        game.Host.RunFrames(36);   // 0.6 s

        view.NoAnswer(cell, true);
        Assert.Equal(2, game.Store.GetUsingNoAnswerCount());
        Assert.Equal(Sudoku_Data.StartScore - 2 * Sudoku_Data.WrongDigitPenalty, game.Store.GetScore());

        // By now 106 frames have passed since the first mistake, well beyond 78, so a digit still
        // standing shows that the second call restarted the delay.
        game.Host.RunFrames(70);   // 1.77 s after the first, 1.17 s after the second
        Assert.NotEmpty(TestGame.DigitText(cell).text);
        // Brings the time since the second mistake to 80 frames, or 1.33 s, just past the delay.
        game.Host.RunFrames(10);
        Assert.Empty(TestGame.DigitText(cell).text);
    }

    [Fact]
    public void A_correct_digit_within_the_delay_cancels_the_wipe()
    {
        using var game = FilledBoard();
        var (row, column) = FirstBlank(game);
        var cell = game.Cell(row, column);
        var view = cell.GetComponent<GridImage>()!;
        Show(game, cell, WrongDigit(row, column));
        view.NoAnswer(cell, true);
        game.Host.RunFrames(30);

        int right = TestGame.Solution()[row, column];
        Show(game, cell, right);
        // The flag false reports a correct digit. The wipe was due about 48 frames from here, so
        // the 180 frames that follow would expose it if it were still pending.
        view.NoAnswer(cell, false);
        game.Host.RunFrames(180);

        Assert.Equal(right.ToString(CultureInfo.InvariantCulture), TestGame.DigitText(cell).text);
        Assert.NotNull(TestGame.NumberImage(cell).sprite);
        // The correct digit does not take back the mistake already counted.
        Assert.Equal(1, game.Store.GetUsingNoAnswerCount());
    }

    [Fact]
    public void Red_marks_the_background_and_black_does_not_undo_it()
    {
        using var game = FilledBoard();
        // SetColor addresses its target by row and column, so the view of one cell can mark
        // another: here cell [0, 0] marks [5, 6].
        var marker = game.View(0, 0);
        var target = game.Cell(5, 6);
        var background = TestGame.Background(target);
        var plain = background.sprite;

        // Black comes first to show that it leaves an unmarked cell alone, and again after red to
        // show that it does not clear a mark.
        marker.SetColor(5, 6, Color.black);
        Assert.Same(plain, background.sprite);
        Assert.Equal(0f, background.color.a);
        Assert.Equal(ClearWhite, TestGame.DigitText(target).color);

        marker.SetColor(5, 6, Color.red);
        Assert.Same(marker._RedImg, background.sprite);
        Assert.Equal(SpriteNames.CellRed, background.sprite!.name);
        Assert.Equal(Color.white, background.color);
        Assert.Equal(ClearWhite, TestGame.DigitText(target).color);

        marker.SetColor(5, 6, Color.black);
        Assert.Same(marker._RedImg, background.sprite);
        Assert.Equal(Color.white, background.color);
        Assert.Equal(ClearWhite, TestGame.DigitText(target).color);
    }

    /// <summary>
    /// The comparison with red has a tolerance and includes alpha: a green of 0.000001 passes,
    /// while an alpha of 0.5 does not.
    /// </summary>
    [Fact]
    public void A_nearly_red_colour_within_rounding_still_counts_as_red_and_a_dimmed_red_does_not()
    {
        using var game = FilledBoard();
        var marker = game.View(0, 0);

        marker.SetColor(1, 1, new Color(1f, 1e-6f, 0f, 1f));
        marker.SetColor(2, 2, new Color(1f, 0f, 0f, 0.5f));

        Assert.Same(marker._RedImg, TestGame.Background(game.Cell(1, 1)).sprite);
        Assert.NotSame(marker._RedImg, TestGame.Background(game.Cell(2, 2)).sprite);
    }
}
