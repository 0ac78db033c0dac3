namespace Sudoku.Game;

/// <summary>
/// The note switch. Its own picture is its state: <see cref="onImage"/> while note mode is off (a press turns it
/// on), <see cref="offImage"/> while it is on. Turning note mode on opens the notes of the focused open cell;
/// turning it off leaves open notes showing, with their notes, until that cell is pressed again.
/// </summary>
public sealed class MemoSwtich : Behaviour
{
    public Text? memoTitleText;

    /// <summary>The switch's own picture; given in the scene.</summary>
    public Image? TextChanged_Img;

    /// <summary>Shown while note mode is off; given in the scene.</summary>
    public Sprite? onImage;

    /// <summary>Shown while note mode is on; given in the scene.</summary>
    public Sprite? offImage;

    /// <summary>Press handler of the note switch.</summary>
    public void MemoState()
    {
        if (TextChanged_Img == null) return;
        var store = Sudoku_Data.instance;
        if (store == null) return;
        var sprite = TextChanged_Img.sprite;
        if (sprite == onImage)
        {
            if (FocusedOpenCellWithNotesHidden(store) is { } cell)
            {
                BoardCell_Input.Child(cell, GridImage.NotesPanelChild)!.SetActive(true);
                BoardCell_Input.Child(cell, GridImage.NotesCoverChild)?.SetActive(true);
                BoardCell_Input.Child(cell, GridImage.DigitTextChild)?.SetActive(false);
            }
            TextChanged_Img.sprite = offImage;
            store.SetMemo(true);
        }
        else if (sprite == offImage)
        {
            // The same test as on the way in: a cell whose notes show keeps them until it is pressed.
            if (FocusedOpenCellWithNotesHidden(store) is { } cell)
            {
                BoardCell_Input.Child(cell, GridImage.NotesPanelChild)!.SetActive(false);
                BoardCell_Input.Child(cell, GridImage.NotesCoverChild)?.SetActive(false);
                BoardCell_Input.Child(cell, GridImage.DigitTextChild)?.SetActive(true);
            }
            TextChanged_Img.sprite = onImage;
            store.SetMemo(false);
        }
    }

    /// <summary>Shows note mode as <paramref name="on"/> and sets it so, touching no cell (a resumed puzzle comes back
    /// in the mode it was left in).</summary>
    public void ShowState(bool on)
    {
        if (TextChanged_Img != null) TextChanged_Img.sprite = on ? offImage : onImage;
        Sudoku_Data.instance?.SetMemo(on);
    }

    private static GameObject? FocusedOpenCellWithNotesHidden(Sudoku_Data store)
    {
        var cell = store.GetFocusObject();
        if (cell == null) return null;
        var view = cell.GetComponent<GridImage>();
        var notes = BoardCell_Input.Child(cell, GridImage.NotesPanelChild);
        return view != null && !view.returnCheck && notes != null && !notes.activeSelf ? cell : null;
    }
}
