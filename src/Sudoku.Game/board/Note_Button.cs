namespace Sudoku.Game;

/// <summary>
/// The press area over a cell's notes: pressing it focuses the cell and highlights around it through the shared
/// number entry on "Cell_Manager", so a cell showing notes can be chosen like any other.
/// </summary>
public sealed class Note_Button : Behaviour
{
    /// <summary>The cell (the button's parent).</summary>
    public GameObject? _FocusObject;

    /// <summary>The cell container "Sudoku_Board".</summary>
    public GameObject? parentPanelObject;

    /// <summary>The shared number entry on "Cell_Manager".</summary>
    public BoardCell_Input? inputCell;

    /// <summary>Working cells by [row, column]; not a scene value, so a copied cell starts with its own.</summary>
    [NonSerialized]
    public GameObject?[,] reSearchArrayObject = new GameObject?[9, 9];
    public Sprite? num_Bg_sprite_blue, num_Bg_sprite_yellow;

    private void OnEnable()
    {
        inputCell = GameObject.Find(BoardCell_Input.CellManagerName)?.GetComponent<BoardCell_Input>();
        parentPanelObject = GameObject.Find(Sudoku_Board.ContainerName);
    }

    /// <summary>Press handler of the note area.</summary>
    public void ClickButton()
    {
        _FocusObject = transform.parent != null ? transform.parent.gameObject : null;
        if (_FocusObject == null) return;
        var store = Sudoku_Data.instance;
        var notes = BoardCell_Input.Child(_FocusObject, GridImage.NotesPanelChild);
        if (store != null && !store.GetMemo() && notes != null && notes.activeSelf)
            BoardCell_Input.Child(_FocusObject, GridImage.BackgroundChild)?.SetActive(true);
        inputCell?.ColorRowAndColumns(_FocusObject);
        store?.SetCurrentFocusObject(_FocusObject);
    }
}
