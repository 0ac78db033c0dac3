/*
 * Checks that settling a digit removes it from the notes of the cells that share a row, column or
 * box with it, and that the option controlling this is shown and saved. The first test fills the
 * notes of the open cells, settles one cell by entry or by hint, and compares each remaining
 * cell's notes with the expected text. The second works in the lobby, flips the switch and reads
 * the options file back.
 */
namespace Sudoku.Game.Tests;

/// <summary>Tidy notes: a digit that settles in a cell leaves the notes of its row, column and box, and only those.</summary>
public sealed class TidyNotesTests
{
    /// <summary>
    /// The two ways a cell can settle: the player's own entry, or the hint button, which picks the
    /// cell itself.
    /// </summary>
    public enum Settle { Entry, Hint }

    [Theory]
    [InlineData(Settle.Entry, true)]
    [InlineData(Settle.Hint, true)]
    [InlineData(Settle.Entry, false)]
    [InlineData(Settle.Hint, false)]
    public void A_settled_digit_leaves_the_notes_of_its_row_column_and_box_only_with_the_option_on(Settle settle, bool tidy)
    {
        using var play = new PuzzlePlay();
        GameOptions.Current.tidyNotes = tidy;
        play.Open("Easy_Stage_4", TestGame.Pattern);
        var open = play.OpenCells();
        // Open cells are listed row by row, so the middle one lies away from the ends of the list
        // and tends to have both peers and unrelated cells around it.
        var target = open[open.Count / 2];

        // Every other open cell gets a note of every digit, so whichever digit settles, each cell shows whether it went.
        play.Host.Click(play.NoteSwitch);
        foreach (var (r, c) in open.Where(cell => cell != target))
        {
            play.PressNow(r, c);
            for (int d = 1; d <= 9; d++) play.PressKeyNow(d);
        }
        // Note mode must be off again, or the digit entered below would be written as a note and
        // nothing would settle.
        play.Host.Click(play.NoteSwitch);
        Assert.False(play.Store.GetMemo());

        var settled = target;
        if (settle == Settle.Entry)
        {
            play.EnterNow(target.Row, target.Column, play.Solution[target.Row, target.Column]);
        }
        else
        {
            var before = play.OpenCells();
            play.Host.Click(play.HintButton);
            // The hint may settle a cell other than the target, so the settled one is found by
            // comparing the open cells before and after; Single also proves that it filled exactly
            // one.
            settled = Assert.Single(before.Except(play.OpenCells()));
        }
        Assert.True(play.View(settled.Row, settled.Column).returnCheck);
        int digit = play.Solution[settled.Row, settled.Column];

        int peers = 0, others = 0;
        // The target never received notes and the settled cell no longer counts, so both are left
        // out; after an entry they are the same cell.
        foreach (var (r, c) in open.Where(cell => cell != target && cell != settled))
        {
            // Integer division by 3 gives the box: row 4, column 7 lies in box row 1, box column
            // 2, together with row 5, column 6.
            bool peer = r == settled.Row || c == settled.Column || (r / 3 == settled.Row / 3 && c / 3 == settled.Column / 3);
            // With the option on and a 5 settled, a peer should read "12346789"; other cells, and
            // peers with the option off, keep all nine.
            string expected = tidy && peer ? "123456789".Replace(digit.ToString(System.Globalization.CultureInfo.InvariantCulture), "", StringComparison.Ordinal) : "123456789";
            Assert.True(expected == PuzzlePlay.NotesOf(play.Cell(r, c)), $"cell [{r}, {c}] (peer: {peer}) holds notes '{PuzzlePlay.NotesOf(play.Cell(r, c))}' after {digit} settled at {settled}");
            if (peer) peers++;
            else others++;
        }
        // The board has cells of both kinds, or the test would show nothing.
        Assert.True(peers > 2 && others > 2, $"{peers} peers and {others} other cells with notes");
    }

    [Fact]
    public void The_tidy_notes_switch_sits_under_the_unique_puzzle_switch_on_by_default_and_saves_its_flip()
    {
        using var folder = new TempDataFolder();
        using var game = new LobbyGame(folder.Path);
        game.Click(GameOptionsPanel.OpenButtonName);
        var panel = LobbyGame.Panel(GameOptionsPanel.PanelName);
        var unique = (RectTransform)LobbyGame.Child(panel, GameOptionsPanel.UniqueRowName).transform;
        var tidyRow = LobbyGame.Child(panel, GameOptionsPanel.TidyRowName);
        // A smaller Y is lower on the panel; subtracting the height of the upper row demands a
        // full row of distance, not just a lower position.
        Assert.True(((RectTransform)tidyRow.transform).anchoredPosition.Y < unique.anchoredPosition.Y - unique.sizeDelta.Y);
        Assert.Equal(new[] { GameOptionsPanel.TidyLabel, GameOptionsPanel.TidyExplanation }, tidyRow.GetComponentsInChildren<Text>().Select(t => t.text));
        var toggle = LobbyGame.Child(tidyRow, GameOptionsPanel.SwitchName).GetComponent<Toggle>()!;
        Assert.True(toggle.isOn);

        game.Host.Click(toggle.gameObject);

        Assert.False(GameOptions.Current.tidyNotes);
        // Reading the file right after the click proves that the flip itself saves, and the last
        // check that the other option survives it.
        var saved = JsonUtility.FromJson<GameOptions>(File.ReadAllText(folder.Path + GameOptions.FileName));
        Assert.False(saved.tidyNotes);
        Assert.True(saved.uniquePuzzles);
    }
}
