/*
 * Checks where a keypad digit goes, to the notes in note mode or to the cell as an answer outside
 * it, and how a cell's notes open, toggle, draw and close. Playing opens the same stage for each
 * test, and NineNotes builds on it for the two tests that look at what is drawn. Tests act by
 * clicks, cell presses and keys, then read the store, the cell's child objects, the log or the
 * draw list. The store holds note mode and the focused cell, so the order of switching and
 * pressing decides what the next key does.
 */
using System.Globalization;

namespace Sudoku.Game.Tests;

/// <summary>The note switch, the notes of a cell, and the keypad's routing between notes and entry.</summary>
public sealed class NotesAndKeypadTests
{
    /// <summary>
    /// Returns a stage with note mode off and no cell focused. The caller owns the result and has
    /// to dispose it.
    /// </summary>
    private static PuzzlePlay Playing()
    {
        var play = new PuzzlePlay();
        play.Open("Easy_Stage_5", TestGame.Pattern);
        return play;
    }

    /// <summary>Note mode on and the cell's notes open: each key toggles its own note and leaves the others.</summary>
    [Theory]
    [InlineData(new[] { 4 }, "4")]
    [InlineData(new[] { 4, 4 }, "")]
    [InlineData(new[] { 4, 7 }, "47")]
    [InlineData(new[] { 7, 4, 7 }, "4")]
    [InlineData(new[] { 9, 1, 5, 1 }, "59")]
    public void Keys_toggle_their_notes(int[] keys, string notes)
    {
        using var play = Playing();
        var (r, c) = play.OpenCells()[0];
        play.Host.Click(play.NoteSwitch);
        // With note mode already on, the press itself opens the notes, so the first key below sets
        // a note instead of merely opening them.
        play.Press(r, c);

        foreach (int key in keys) play.PressKeyNow(key);

        // Notes are read in digit order, not in the order pressed: 9, 1, 5, 1 sets three notes,
        // takes 1 back and reads as 59.
        Assert.Equal(notes, PuzzlePlay.NotesOf(play.Cell(r, c)));
        // The store keeps the last key even when that key cleared its note: after 4, 4 the notes
        // are empty but the number is 4.
        Assert.Equal(keys[^1].ToString(CultureInfo.InvariantCulture), play.Store.GetKeypadNumber());
        Assert.Equal(1, play.Store.GetOneClick());
        Assert.Equal(0, play.Store.GetUsingNoAnswerCount());
    }

    /// <summary>A cell with all nine notes set, as the window draws it at 540 × 960.</summary>
    private static (PuzzlePlay play, (int Row, int Column) cell, DrawItem[] drawn) NineNotes()
    {
        // Ownership passes to the caller inside the tuple, so each test using this must dispose
        // the play it gets.
        var play = Playing();
        var (r, c) = play.OpenCells()[0];
        play.Host.Click(play.NoteSwitch);
        play.Press(r, c);
        for (int d = 1; d <= 9; d++) play.PressKeyNow(d);
        Assert.Equal("123456789", PuzzlePlay.NotesOf(play.Cell(r, c)));
        // The pixel limits in the tests that follow hold for this screen size only, so a different
        // size fails here first.
        Assert.Equal((540, 960), play.Host.ScreenSize);
        return (play, (r, c), DrawList.Build().items.ToArray());
    }

    [Fact]
    public void Note_digits_are_drawn_large_enough_to_read_each_in_the_middle_of_its_ninth_of_the_card()
    {
        var (play, (r, c), drawn) = NineNotes();
        // A deconstructed tuple cannot be declared with using, so the play is bound once more to
        // have it disposed at the end.
        using var _ = play;
        var notes = PuzzlePlay.Notes(play.Cell(r, c));
        // The card is the draw item of the notes object itself; Single fails if it is missing or
        // drawn twice.
        var card = drawn.Single(i => i.source != null && i.source.gameObject == notes).bounds;
        // The card's picture keeps a margin of 4 of its 102 × 96 pixels; its guide dots mark the ninths inside it.
        float left = card.xMin + card.width * 4 / 102f, width = card.width * 94 / 102f;
        // Screen y grows upwards, so the top is yMax and rows are subtracted from it. A margin of
        // 4 on both sides leaves 94 of 102 pixels across and 88 of 96 down.
        float top = card.yMax - card.height * 4 / 96f, height = card.height * 88 / 96f;
        for (int d = 1; d <= 9; d++)
        {
            // The name carries only the digit, so the item must also lie under this cell's notes
            // to be the right one.
            var note = drawn.Single(i => i.kind == DrawItemKind.Text && i.source != null
                                         && i.source.gameObject.name == CellTemplate.NoteTextPrefix + d && i.source.transform.IsChildOf(notes.transform));
            // The remainder gives the column and the whole-number division the row, with 0.5 added
            // to reach the middle. Note 6 is in column 2, row 1: 2.5 thirds across and 1.5 thirds
            // down.
            var ninth = new Vector2(left + width * ((d - 1) % 3 + 0.5f) / 3, top - height * ((d - 1) / 3 + 0.5f) / 3);
            Assert.True(Vector2.Distance(note.center, ninth) < 0.75f, $"note {d} at {note.center}, its ninth's middle at {ninth}");
            Assert.True(note.fontSize >= 16f, $"note {d} is {note.fontSize} pixels high");
        }
    }

    [Fact]
    public void The_row_column_and_focus_highlight_show_through_a_cells_notes()
    {
        var (play, (r, c), _) = NineNotes();
        using var __ = play;
        // A press on another cell of the row lights the row: the cell with notes too.
        var other = Enumerable.Range(0, 9).First(k => k != c);
        // Note mode goes off before the other cell is pressed, so that press opens no notes there;
        // the notes of the first cell stay open, since only its own press or a key would close
        // them.
        play.Host.Click(play.NoteSwitch);
        play.Press(r, other);
        Assert.True(PuzzlePlay.Notes(play.Cell(r, c)).activeSelf);
        var background = PuzzlePlay.Background(play.Cell(r, c));
        // The highlight itself is fully opaque, so only something drawn over it could dim it.
        Assert.Equal((SpriteNames.CellYellow, 1f), (background.sprite!.name, background.color.a));

        var drawn = DrawList.Build().items.ToArray();
        // The position in the list matters because later items are painted over earlier ones;
        // FindIndex gives -1 if the background is not drawn at all.
        int lit = Array.FindIndex(drawn, i => i.source == background);
        Assert.True(lit >= 0, "the lit background is drawn");
        var centre = drawn[lit].center;
        // Keeps the pictures painted after the background that cover its centre; text is left out.
        var over = drawn.Skip(lit + 1).Where(i => i.kind == DrawItemKind.Image && i.bounds.Contains(centre)).ToList();
        Assert.All(over, i => Assert.True(i.color.a <= 0.5f, $"{i.source?.name} covers the highlight at alpha {i.color.a}"));
        // Without this the check above would also pass on an empty list. The notes card has to be
        // among the layers for the result to mean anything.
        Assert.Contains(over, i => i.source != null && i.source.gameObject == PuzzlePlay.Notes(play.Cell(r, c)));
    }

    [Fact]
    public void With_the_notes_closed_the_first_key_only_opens_them_the_second_sets_the_note_the_third_clears_it()
    {
        using var play = Playing();
        var (r, c) = play.OpenCells()[0];
        var cell = play.Cell(r, c);
        play.Press(r, c);
        // Set directly in the store after the press, which leaves a focused cell in note mode with
        // its notes still closed. A click on the switch would have opened them.
        play.Store.SetMemo(true);

        play.PressKeyNow(6);
        Assert.True(PuzzlePlay.Notes(cell).activeSelf);
        Assert.True(PuzzlePlay.NotesCover(cell).activeSelf);
        Assert.False(cell.transform.GetChild(GridImage.DigitTextChild).gameObject.activeSelf);
        // The opening key is used up: the notes and their cover show and the digit text is hidden,
        // but 6 is not yet noted.
        Assert.Equal("", PuzzlePlay.NotesOf(cell));

        play.PressKeyNow(6);
        Assert.Equal("6", PuzzlePlay.NotesOf(cell));
        play.PressKeyNow(6);
        Assert.Equal("", PuzzlePlay.NotesOf(cell));
    }

    [Fact]
    public void Notes_hidden_in_note_mode_come_back_when_shown_and_go_when_hidden_out_of_it()
    {
        using var play = Playing();
        var (r, c) = play.OpenCells()[0];
        var notes = PuzzlePlay.Notes(play.Cell(r, c));
        play.Host.Click(play.NoteSwitch);
        play.Press(r, c);
        play.PressKeyNow(2);
        play.PressKeyNow(8);

        // Hidden and shown again with no press or key between, so the two digits must have
        // survived the hiding itself.
        notes.SetActive(false);
        notes.SetActive(true);
        Assert.Equal("28", PuzzlePlay.NotesOf(play.Cell(r, c)));

        // Out of note mode the notes stay until the cell is pressed; the press closes and erases them.
        play.Host.Click(play.NoteSwitch);
        Assert.True(notes.activeSelf);
        Assert.Equal("28", PuzzlePlay.NotesOf(play.Cell(r, c)));
        play.Press(r, c);
        Assert.False(notes.activeSelf);
        Assert.Equal("", PuzzlePlay.NotesOf(play.Cell(r, c)));
        Assert.True(play.Cell(r, c).transform.GetChild(GridImage.DigitTextChild).gameObject.activeSelf);
    }

    [Fact]
    public void Out_of_note_mode_a_key_closes_the_cells_notes_and_enters_the_digit()
    {
        using var play = Playing();
        var (r, c) = play.OpenCells()[0];
        var cell = play.Cell(r, c);
        play.Press(r, c);
        // The cell is already focused, so turning the switch on opens its notes without a second
        // press.
        play.Host.Click(play.NoteSwitch);
        Assert.True(PuzzlePlay.Notes(cell).activeSelf);
        // Leaves a note behind, so that the last check shows the answer erased it.
        play.PressKeyNow(3);
        play.Host.Click(play.NoteSwitch);

        // One key does both jobs here: it closes the notes and enters the digit, with no press on
        // the cell first.
        play.PressKeyNow(play.Solution[r, c]);

        Assert.False(PuzzlePlay.Notes(cell).activeSelf);
        Assert.False(PuzzlePlay.NotesCover(cell).activeSelf);
        Assert.True(cell.transform.GetChild(GridImage.DigitTextChild).gameObject.activeSelf);
        Assert.True(play.View(r, c).returnCheck);
        Assert.Equal("", PuzzlePlay.NotesOf(cell));
    }

    /// <summary>
    /// The two ways a cell can already hold its digit: from the pattern, or by a right answer
    /// during play.
    /// </summary>
    public enum Settled { Given, Answered }

    [Theory]
    [InlineData(Settled.Given)]
    [InlineData(Settled.Answered)]
    public void Settled_cells_never_open_notes_and_keep_their_digit(Settled kind)
    {
        using var play = Playing();
        // Both branches yield one index, row × 9 + column, which is split again below: 40 is [4,
        // 4].
        int i = kind == Settled.Given
            ? Enumerable.Range(0, 81).First(k => play.Working[k / 9, k % 9] != 0)
            : play.OpenCells().Select(p => p.Row * 9 + p.Column).First();
        var (r, c) = (i / 9, i % 9);
        if (kind == Settled.Answered) play.EnterNow(r, c, play.Solution[r, c]);
        var cell = play.Cell(r, c);
        play.Press(r, c);

        play.Host.Click(play.NoteSwitch);
        // A digit that differs from the one in the cell, 9 becoming 1, so that any change would
        // show in its text.
        play.PressKeyNow(play.Solution[r, c] % 9 + 1);
        play.Press(r, c);

        Assert.False(PuzzlePlay.Notes(cell).activeSelf);
        Assert.Equal(play.Solution[r, c].ToString(CultureInfo.InvariantCulture), PuzzlePlay.DigitText(cell).text);
        // Note mode is still on, so the notes stayed closed because of the cell and not because
        // the mode had ended.
        Assert.True(play.Store.GetMemo());
    }

    [Fact]
    public void A_key_on_a_given_cell_or_with_nothing_focused_plays_the_sound_and_changes_nothing()
    {
        using var play = Playing();
        var keypad = play.Store.GetTouchSoundClip()!;
        // Nothing has been pressed yet, so this key has no cell to act on and only its sound can
        // be checked.
        play.PressKey(5);
        Assert.Single(play.Sound.EffectsOf(keypad));

        // A given other than 5, because writing 5 over a 5 would go unnoticed.
        int i = Enumerable.Range(0, 81).First(k => play.Working[k / 9, k % 9] != 0 && play.Working[k / 9, k % 9] != 5);
        var cell = play.Cell(i / 9, i % 9);
        play.Press(i / 9, i % 9);
        play.Host.RunSeconds(0.2);
        play.PressKey(5);

        // One sound for each of the two keys, although neither had any effect on the board.
        Assert.Equal(2, play.Sound.EffectsOf(keypad).Length);
        Assert.Equal(play.Working[i / 9, i % 9].ToString(CultureInfo.InvariantCulture), PuzzlePlay.DigitText(cell).text);
        Assert.Equal(Sudoku_Data.StartScore, play.Store.GetScore());
        Assert.Equal(0, play.Store.GetUsingNoAnswerCount());
        Assert.Equal(0, play.Store.Get_Character_Motion());
    }

    [Fact]
    public void The_note_switch_shows_its_state_and_the_keypad_pencils_only_in_note_mode()
    {
        using var play = Playing();
        var memo = play.NoteSwitch.GetComponent<MemoSwtich>()!;
        var pencils = play.Keypad.transform.Find(PuzzleInputObjects.NoteMarksName)!.gameObject;
        // The picture runs opposite to the mode: onImage while notes are off, offImage while they
        // are on.
        Assert.Same(memo.onImage, memo.TextChanged_Img!.sprite);
        Assert.False(pencils.activeSelf);

        play.Host.Click(play.NoteSwitch);
        Assert.Same(memo.offImage, memo.TextChanged_Img.sprite);
        Assert.True(pencils.activeSelf);

        play.Host.Click(play.NoteSwitch);
        Assert.Same(memo.onImage, memo.TextChanged_Img.sprite);
        Assert.False(pencils.activeSelf);
        Assert.Contains(Memo_Setting.MemoOffLine, play.Host.Log);
    }

    [Fact]
    public void The_keeper_holds_its_object_visible_only_while_armed_in_note_mode()
    {
        using var play = Playing();
        var keeper = play.NoteSwitch.GetComponent<Memo_Setting>()!;
        var target = new GameObject("Kept_Object");
        target.SetActive(false);

        keeper.OutInfosNoteObject(target);
        // Only the last two log lines are compared, so whatever the stage wrote while opening does
        // not matter.
        Assert.Equal(new[] { Memo_Setting.MemoOffLine, "Kept_Object" }, play.Host.Log[^2..]);
        Assert.False(target.activeSelf);
        Assert.False(keeper.isPushCheck);

        play.Store.SetMemo(true);
        // The same call as before, now in note mode, shows the object instead of leaving it
        // hidden.
        keeper.OutInfosNoteObject(target);
        Assert.True(target.activeSelf);
        // Arms the keeper: an object hidden afterwards is shown again, but only once a frame has
        // run.
        keeper.PushOnCheck();
        target.SetActive(false);
        play.Host.RunFrames(1);
        Assert.True(target.activeSelf);

        // With note mode off the next frame leaves the object hidden, although it was armed
        // before.
        play.Store.SetMemo(false);
        target.SetActive(false);
        play.Host.RunFrames(1);
        Assert.False(target.activeSelf);
    }

    [Fact]
    public void Pressing_a_cell_over_its_notes_focuses_it_through_the_note_area()
    {
        using var play = Playing();
        var open = play.OpenCells();
        // First and last open cell, so the second press moves the focus away while the notes of
        // the first stay open.
        var (a, b) = (open[0], open[^1]);
        play.Host.Click(play.NoteSwitch);
        play.Press(a.Row, a.Column);
        play.Press(b.Row, b.Column);
        var cover = PuzzlePlay.NotesCover(play.Cell(a.Row, a.Column));
        Assert.True(cover.activeSelf);

        // The click is aimed at the cover, not at the cell beneath, and must still make that cell
        // the focus.
        play.Host.Click(cover);

        Assert.Same(play.Cell(a.Row, a.Column), play.Store.GetFocusObject());
        Assert.Equal(SpriteNames.CellBlue, PuzzlePlay.Background(play.Cell(a.Row, a.Column)).sprite!.name);
        // In note mode a repeated press keeps the notes open; outside it the same press would
        // close them.
        Assert.True(PuzzlePlay.Notes(play.Cell(a.Row, a.Column)).activeSelf);
    }

    [Theory]
    [InlineData(0, "Left")]
    [InlineData(1, "Right")]
    [InlineData(2, "Middle")]
    public void A_click_between_the_keys_writes_its_button_position_and_count(int button, string name)
    {
        using var play = Playing();
        var keypad = (RectTransform)play.Keypad.transform;
        // The point lies 3.5 × 38 = 133 units left of the keypad's own origin. It is converted
        // because ClickAt and the logged position both use screen coordinates.
        var gap = RectTransformUtility.LocalPointToScreenPoint(keypad, new Vector2(-3.5f * 38, 0));

        play.Host.ClickAt(gap, button);

        // The last three lines must come in this order. VectorText formats the expected position,
        // so the test does not depend on how numbers are written.
        Assert.Equal(new[]
        {
            ClickInfos.ButtonLine + name,
            ClickInfos.PositionLine + ClickInfos.VectorText(gap),
            ClickInfos.CountLine + "1",
        }, play.Host.Log[^3..]);
    }

    [Fact]
    public void A_press_over_a_collider_writes_its_name()
    {
        using var play = Playing();
        var target = new GameObject("Meteor_Probe");
        target.transform.localPosition = new Vector3(100, -200, 0);
        target.AddComponent<BoxCollider>().size = new Vector3(40, 40, 1);
        play.Host.RunFrames(1);
        // The collider sits in the world, so its centre is projected to the screen to find where
        // to click; the depth is dropped.
        var screen = Camera.main!.WorldToScreenPoint(target.transform.position);

        play.Host.ClickAt(new Vector2(screen.X, screen.Y));

        // Exactly one line may equal the name, so a press that wrote it twice would fail.
        Assert.Single(play.Host.Log, line => line == "Meteor_Probe");
    }
}
