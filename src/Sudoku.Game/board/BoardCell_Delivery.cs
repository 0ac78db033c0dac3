namespace Sudoku.Game;

/// <summary>
/// One keypad digit button. A press plays the keypad sound and routes the digit to the focused cell: in note mode
/// it toggles that note (the first press on a cell whose notes are closed only opens them), otherwise it closes the
/// cell's notes and enters the digit. Settled cells and a press with no focused cell get the sound only.
/// </summary>
public sealed class BoardCell_Delivery : Behaviour
{
    /// <summary>The button's own label, holding its digit "1" … "9"; given in the scene.</summary>
    public GameObject? panelNum;

    /// <summary>The shared number entry on "Cell_Manager".</summary>
    public BoardCell_Input? boardCell_Input;

    /// <summary>Copy of the number entry's <see cref="BoardCell_Input.referenceValueCheck"/>, refreshed every frame.</summary>
    public static bool PanelValue;
    public static bool FixedValue;

    /// <summary>The digit of the last keypad press.</summary>
    public static string? _panelNum;

    /// <summary>The cell last pressed, refreshed every frame.</summary>
    public static GameObject? listenObj;

    /// <summary>The number entry of the focused cell (on its cell button).</summary>
    public BoardCell_Input? newScript;

    public bool isEaser;

    static BoardCell_Delivery() => ProgramReset.Register(() =>
    {
        PanelValue = false;
        FixedValue = false;
        _panelNum = null;
        listenObj = null;
    });

    private void Update()
    {
        if (boardCell_Input == null)
            boardCell_Input = GameObject.Find(BoardCell_Input.CellManagerName)?.GetComponent<BoardCell_Input>();
        StartSet();
        ListenValue();
    }

    /// <summary>Follows the focus: the cell last pressed and the focused cell's own number entry.</summary>
    public void StartSet()
    {
        if (BoardCell_Input.targetObject == null) return;
        listenObj = BoardCell_Input.targetObject;
        var focus = Sudoku_Data.instance?.GetFocusObject();
        if (focus != null) newScript = BoardCell_Input.Child(focus, GridImage.CellButtonChild)?.GetComponent<BoardCell_Input>();
    }

    /// <summary>Copies the number entry's empty-text flag.</summary>
    public static void ListenValue() => PanelValue = BoardCell_Input.referenceValueCheck;

    /// <summary>Press handler of the keypad button.</summary>
    public void PanelClick()
    {
        var store = Sudoku_Data.instance;
        Audio_Manager.audio_Instance?.Play(store?.GetTouchSoundClip(), Define.Sound.Sudoku_Effect);
        _panelNum = panelNum != null ? panelNum.GetComponent<Text>()?.text : null;

        var cell = store?.GetFocusObject();
        var view = cell != null ? cell.GetComponent<GridImage>() : null;
        if (store == null || cell == null || view == null || view.returnCheck || string.IsNullOrEmpty(_panelNum)) return;

        var notes = BoardCell_Input.Child(cell, GridImage.NotesPanelChild);
        var cover = BoardCell_Input.Child(cell, GridImage.NotesCoverChild);
        var digit = BoardCell_Input.Child(cell, GridImage.DigitTextChild);
        if (store.GetMemo())
        {
            store.SetKeypadPanelNumber(_panelNum);
            store.SetNoteOneClick(1);
            digit?.SetActive(false);
            if (notes != null && notes.activeSelf)
            {
                notes.GetComponent<Note_Input>()?.SetMemoOutput(_panelNum);
            }
            else
            {
                notes?.SetActive(true);
                cover?.SetActive(true);
            }
            return;
        }

        notes?.SetActive(false);
        cover?.SetActive(false);
        if (digit != null && !digit.activeSelf) digit.SetActive(true);
        // The focus may have moved in this very frame (a key press moves it and enters a digit at once), so the
        // entry goes to the cell focused now, not to the one the last frame's refresh saw.
        StartSet();
        var entry = BoardCell_Input.Child(cell, GridImage.CellButtonChild)?.GetComponent<BoardCell_Input>();
        (entry ?? newScript)?.SetNumber(_panelNum);
    }
}
