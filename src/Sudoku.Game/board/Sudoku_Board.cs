using System.Globalization;

namespace Sudoku.Game;

/// <summary>
/// Builds the 81 cells when the puzzle scene starts, places them on the board's fixed layout, and once the puzzle is
/// ready gives every cell its row, column, name code and starting digit. Afterwards the cells are the children of
/// the cell container "Sudoku_Board" (the board's seventh child) in row-major order.
/// </summary>
public sealed class Sudoku_Board : Behaviour
{
    public const string ContainerName = "Sudoku_Board";
    public const int ContainerChild = 6;
    public const string MissingScriptLine = "그리드 오브젝트에 그리드 스크립트가 필요합니다.";

    /// <summary>Cell positions relative to the container's anchor, by column (x) and by row (y). The steps are
    /// uneven on purpose: they follow the board picture's thin and thick lines.</summary>
    public static readonly float[] ColumnX = { -142f, -106.5f, -71f, -36f, 0f, 35f, 70.5f, 105.5f, 141f };
    public static readonly float[] RowY = { 1f, -32f, -65f, -99f, -132f, -165f, -199f, -232f, -265f };

    /// <summary>Local scale every cell gets when it is created.</summary>
    public static readonly Vector3 CellScale = new(1.04f, 1.032f, 1f);

    /// <summary>Cells per row and rows; given in the scene (9 and 9).</summary>
    public int columns = 9;
    public int rows = 9;
    public Vector2 offset;

    /// <summary>Index of the next cell to receive its data; 81 once all have it.</summary>
    public int indexCounting;
    public Vector2 startPos;

    /// <summary>The cell template; given in the scene.</summary>
    public GameObject? grid_Img;

    /// <summary>The created cells in creation order.</summary>
    public List<GameObject> grid_Img_List = new();

    private void OnEnable()
    {
        if (grid_Img == null || grid_Img.GetComponent<GridImage>() == null) Debug.LogError(MissingScriptLine);
    }

    private void Start()
    {
        indexCounting = 0;
        SettingGrid_Infos();
        SetSquaresPosition();
    }

    private void Update()
    {
        var store = Sudoku_Data.instance;
        if (store == null || !store.GetInstancePanel()) return;
        SetGridData();
        store.SetOnBoard(false);
    }

    /// <summary>Creates the cells row by row under the cell container, named after the template's copy with "_" and
    /// the running number (1 to 81) appended.</summary>
    public void SettingGrid_Infos()
    {
        if (grid_Img == null) return;
        var container = transform.GetChild(ContainerChild);
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                int n = row * columns + column + 1;
                var cell = Instantiate(grid_Img);
                cell.name = cell.name + "_" + n.ToString(CultureInfo.InvariantCulture);
                grid_Img_List.Add(cell);
                cell.transform.SetParent(container, false);
                cell.transform.localScale = CellScale;
                // The template waits inactive in the scene; its copies are the live cells.
                cell.SetActive(true);
            }
        }
    }

    /// <summary>Places the cells on the layout table, a new row whenever a row is full.</summary>
    public void SetSquaresPosition()
    {
        int column = 0, row = 0;
        foreach (var cell in grid_Img_List)
        {
            if (column + 1 > columns)
            {
                row++;
                column = 0;
            }
            startPos = new Vector2(ColumnX[column], RowY[row]);
            if (cell.transform is RectTransform rect) rect.anchoredPosition = startPos;
            else cell.transform.localPosition = new Vector3(startPos, 0);
            column++;
        }
    }

    /// <summary>Gives every cell its number from the working grid, once in the life of the board; later calls find
    /// all cells done and change nothing.</summary>
    public void SetGridData()
    {
        var store = Sudoku_Data.instance;
        var board = store?.GetAnswerBoard();
        if (store == null || board == null) return;
        for (int row = 0; row < 9; row++)
        {
            for (int column = 0; column < 9 && indexCounting <= 80 && indexCounting < grid_Img_List.Count; column++)
            {
                var cell = grid_Img_List[indexCounting];
                indexCounting++;
                var text = cell.transform.GetChild(GridImage.DigitTextChild).gameObject.GetComponent<Text>();
                var background = cell.transform.GetChild(GridImage.BackgroundChild).gameObject.GetComponent<Image>();
                cell.GetComponent<GridImage>()?.SetNumber(board[row, column], indexCounting, row, column, text, background);
                store.Set_TextUpdate(row, column, text);
            }
        }
    }
}
