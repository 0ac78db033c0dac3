using System.Globalization;

namespace Sudoku.Game;

/// <summary>
/// Number entry and checking. One instance sits on every cell's cell button: pressing it focuses that cell and
/// lights up its row, column and same digits; a keypad digit entered into the focused cell is shown, marks the
/// conflicting cells of its row, column and box in red, and is judged against the solution (a correct digit settles
/// the cell and goes into the working grid, a wrong one costs a life and is wiped 1.3 seconds later). After every
/// entry the board is compared with the solution and a complete board raises the store's all-correct flag. A shared
/// instance on "Cell_Manager" serves the note buttons (highlighting) and the hint button (the board test).
/// </summary>
public sealed class BoardCell_Input : Behaviour
{
    /// <summary>Name of the object that carries the shared instance.</summary>
    public const string CellManagerName = "Cell_Manager";

    /// <summary>Seen-through background: the highlighting's rest state (the picture stays, only hidden).</summary>
    public static readonly Color Unlit = new(1, 1, 1, 0);

    /// <summary>The digit text object of this instance's cell; given in the scene.</summary>
    public GameObject? numberTextObject;

    /// <summary>Given in the scene; the screen shake is started by the obstacles that need it.</summary>
    public Earthquake? effect_earthquake;

    /// <summary>The cell container "Sudoku_Board".</summary>
    public GameObject? parentPanelObject;

    /// <summary>The cells in container order, rebuilt by each board test. Working arrays like this one are not scene
    /// values: a copied cell starts with its own empty one.</summary>
    [NonSerialized]
    public GameObject?[] reSearchObject = new GameObject?[81];

    /// <summary>The cells by [row, column], rebuilt by each highlighting.</summary>
    [NonSerialized]
    public GameObject?[,] reSearchArrayObject = new GameObject?[9, 9];

    public bool isValueCheck;

    /// <summary>The cell pressed last.</summary>
    public static GameObject? targetObject;
    public static GameObject? focusObject;

    /// <summary>The cell this instance is working on.</summary>
    public GameObject? _FocusPanel;

    public Sprite? num_Bg_sprite_red;

    /// <summary>Background of the focused cell and of the cells with the same digit; given in the scene.</summary>
    public Sprite? num_Bg_sprite_blue;

    /// <summary>Background of the focused row and column; given in the scene.</summary>
    public Sprite? num_Bg_sprite_yellow;

    /// <summary>Whether the digit text read at this instance's previous press was empty or white space.</summary>
    public static bool referenceValueCheck;

    /// <summary>Raised after each correct entry.</summary>
    public static bool fixedValueCheck;

    public bool fixedValue;

    /// <summary>The cell's digit text as read at the last press.</summary>
    public string? number_Text;

    /// <summary>The pressed cell's name code.</summary>
    public string? codeName_Object;

    /// <summary>Note mode as it was at the last entry.</summary>
    public bool isMemoActive;

    public bool isNoAnswer;
    public int isPushNoAnswer;

    /// <summary>Running total of the board test; 0 between tests.</summary>
    public int indexSuccessfulCheck;

    public int isScore;

    static BoardCell_Input() => ProgramReset.Register(() =>
    {
        targetObject = null;
        focusObject = null;
        referenceValueCheck = false;
        fixedValueCheck = false;
    });

    private void OnEnable() => parentPanelObject = GameObject.Find(Sudoku_Board.ContainerName);

    /// <summary>Whether the digit text read at the previous press was empty or white space.</summary>
    public static bool CheckTheEmptySpace() => referenceValueCheck;

    /// <summary>The cell pressed last.</summary>
    public static GameObject? AccessObject() => targetObject;

    /// <summary>Press handler of the cell button: focuses this cell. An open cell switches between its digit and its
    /// notes to match note mode (hiding the notes with note mode off erases them); then the board is highlighted
    /// around it. Settled cells are focused and highlighted only.</summary>
    public void GetNumber()
    {
        referenceValueCheck = string.IsNullOrWhiteSpace(number_Text);
        number_Text = numberTextObject != null ? numberTextObject.GetComponent<Text>()?.text : null;

        var cell = transform.parent != null ? transform.parent.gameObject : null;
        if (cell == null) return;
        targetObject = cell;
        _FocusPanel = cell;
        var store = Sudoku_Data.instance;
        store?.SetCurrentFocusObject(cell);
        var view = cell.GetComponent<GridImage>();
        codeName_Object = view?.GetCodeName();

        bool memo = store != null && store.GetMemo();
        bool open = view != null && !view.returnCheck;
        var notes = Child(cell, GridImage.NotesPanelChild);
        if (!memo && open && notes != null && notes.activeSelf)
        {
            notes.SetActive(false);
            Child(cell, GridImage.NotesCoverChild)?.SetActive(false);
            Child(cell, GridImage.BackgroundChild)?.SetActive(true);
            Child(cell, GridImage.DigitTextChild)?.SetActive(true);
        }
        if (memo && open && notes != null && !notes.activeSelf)
        {
            notes.SetActive(true);
            Child(cell, GridImage.NotesCoverChild)?.SetActive(true);
            Child(cell, GridImage.DigitTextChild)?.SetActive(false);
        }
        ColorRowAndColumns(cell);
    }

    /// <summary>Enters the digit <paramref name="panelText"/> ("1" … "9") into the focused cell: shows it, highlights
    /// around the cell as a press would (same digits included), marks the givens and answers it conflicts with in red,
    /// and judges it. A correct digit settles the cell, shows the
    /// answered picture and goes into the working grid; a wrong one is charged and wiped later by the cell. Then the
    /// board test runs. Nothing happens before a puzzle has been laid out (there is nothing to judge against).</summary>
    public void SetNumber(string panelText)
    {
        var store = Sudoku_Data.instance;
        var solution = store?.GetCompletBoard();
        var working = store?.GetAnswerBoard();
        if (store == null || solution == null || working == null) return;
        if (!int.TryParse(panelText, NumberStyles.None, CultureInfo.InvariantCulture, out int digit)) return;

        BoardInitInitializing();
        isMemoActive = store.GetMemo();
        _FocusPanel = store.GetFocusObject();
        var cell = _FocusPanel;
        var view = cell != null ? cell.GetComponent<GridImage>() : null;
        if (cell == null || view == null) return;

        var text = DigitTextOf(cell);
        if (text != null) text.text = panelText;
        var image = NumberImageOf(cell);
        if (image != null && digit is >= 1 and <= 9)
        {
            image.sprite = store.GetNumberSprite(digit);
            image.color = Color.white;
        }
        // Highlighted with the new digit in place, as a press on the cell now would light it: the cells showing the
        // same digit light up after an entry too, whether it came from the keypad or the keyboard. The conflicts are
        // marked after it, so they stay red.
        ColorRowAndColumns(cell);

        int row = view.GetRow(), column = view.GetColumn();
        isCheck(row, column, working, digit);
        store.Set_Sui_Character_Patten(2);

        string answer = solution[row, column].ToString(CultureInfo.InvariantCulture);
        bool settled = text != null && text.text == answer;
        if (!settled)
        {
            view.NoAnswer(cell, true);
        }
        else
        {
            view.NoAnswer(cell, false);
            view.returnCheck = true;
            fixedValueCheck = true;
            if (image != null && digit is >= 1 and <= 9)
            {
                image.sprite = store.GetAnsweredNumberSprite(digit);
                image.color = Color.white;
            }
            store.Set_Sui_Character_Patten(1);
            store.SetAnswerBoard(row, column, digit);
        }

        parentPanelObject = GameObject.Find(Sudoku_Board.ContainerName);
        if (settled) NoteTidy.Settled(parentPanelObject?.transform, row, column, digit);
        SetClear();
    }

    /// <summary>The board test: raises the store's all-correct flag when all 81 digit texts equal the solution. Blank
    /// cells, notes, wiped cells and wrong digits still showing never match.</summary>
    public void SetClear()
    {
        var solution = Sudoku_Data.instance?.GetCompletBoard();
        if (parentPanelObject == null || solution == null) return;
        var container = parentPanelObject.transform;
        int n = Math.Min(container.childCount, reSearchObject.Length);
        for (int i = 0; i < reSearchObject.Length; i++) reSearchObject[i] = i < n ? container.GetChild(i).gameObject : null;

        for (int i = 0; i < 9; i++)
        {
            for (int j = 0; j < 9; j++)
            {
                var text = DigitTextOf(reSearchObject[9 * i + j]);
                bool equal = text != null && text.text == solution[i, j].ToString(CultureInfo.InvariantCulture);
                indexSuccessfulCheck += equal ? 1 : -1;
            }
            if (indexSuccessfulCheck == 81)
            {
                Sudoku_Data.instance!.Set_AllClear(true);
                break;
            }
        }
        indexSuccessfulCheck = 0;
    }

    /// <summary>Colours all 81 digit texts opaque black, which leaves them invisible and the backgrounds as they are.</summary>
    public void BoardInitInitializing()
    {
        var painter = AnyCellView();
        if (painter == null) return;
        for (int r = 0; r < 9; r++)
            for (int c = 0; c < 9; c++)
                painter.SetColor(r, c, Color.black);
    }

    /// <summary>Conflict marking for digit <paramref name="panelText"/> entered at [row, col]: every cell of the row,
    /// the column and the 3 × 3 box whose value in <paramref name="user"/> (the working grid: givens and correct
    /// answers only) equals the digit gets the red background.</summary>
    public void isCheck(int row, int col, int[,] user, int panelText)
    {
        var painter = AnyCellView();
        if (painter == null) return;
        for (int k = 0; k < 9; k++)
        {
            painter.SetColor(row, k, user[row, k] == panelText ? Color.red : Color.black);
            painter.SetColor(k, col, user[k, col] == panelText ? Color.red : Color.black);
        }
        int top = row / 3 * 3, left = col / 3 * 3;
        for (int r = top; r < top + 3; r++)
            for (int c = left; c < left + 3; c++)
                painter.SetColor(r, c, user[r, c] == panelText ? Color.red : Color.black);
    }

    /// <summary>Highlighting around cell <paramref name="obj"/>: every background goes see-through (which also clears
    /// the red marks), its row and column light up yellow, the cell itself and every cell showing the same digit
    /// blue. A blank cell (" ") lights up no same digits; a cell not on the board counts as [0, 0].</summary>
    public void ColorRowAndColumns(GameObject? obj)
    {
        var container = parentPanelObject != null ? parentPanelObject : GameObject.Find(Sudoku_Board.ContainerName);
        if (container == null) return;
        parentPanelObject = container;
        var t = container.transform;
        int count = t.childCount;
        for (int i = 0; i < 9; i++)
            for (int k = 0; k < 9; k++)
                reSearchArrayObject[i, k] = 9 * i + k < count ? t.GetChild(9 * i + k).gameObject : null;

        int row = 0, column = 0;
        string? focusName = obj != null ? obj.name : null;
        bool found = false;
        for (int i = 0; i < 9 && !found; i++)
            for (int k = 0; k < 9 && !found; k++)
                if (reSearchArrayObject[i, k] is { } cell && cell.name == focusName)
                {
                    (row, column, found) = (i, k, true);
                }

        for (int i = 0; i < 9; i++)
            for (int k = 0; k < 9; k++)
                if (BackgroundOf(reSearchArrayObject[i, k]) is { } background) background.color = Unlit;

        for (int m = 0; m < 9; m++) Light(reSearchArrayObject[row, m], num_Bg_sprite_yellow);
        for (int m = 0; m < 9; m++)
            Light(reSearchArrayObject[m, column], m == row ? num_Bg_sprite_blue : num_Bg_sprite_yellow);

        string? focusText = DigitTextOf(reSearchArrayObject[row, column])?.text;
        if (focusText == null || focusText == " ") return;
        for (int i = 0; i < 9; i++)
            for (int k = 0; k < 9; k++)
                if (DigitTextOf(reSearchArrayObject[i, k])?.text == focusText) Light(reSearchArrayObject[i, k], num_Bg_sprite_blue);
    }

    private static void Light(GameObject? cell, Sprite? sprite)
    {
        if (BackgroundOf(cell) is not { } background) return;
        background.sprite = sprite;
        background.color = Color.white;
    }

    /// <summary>Any cell's view: the shared tables make every cell's colouring reachable from each of them.</summary>
    private GridImage? AnyCellView()
    {
        var container = parentPanelObject != null ? parentPanelObject : GameObject.Find(Sudoku_Board.ContainerName);
        if (container == null || container.transform.childCount == 0) return null;
        return container.transform.GetChild(0).gameObject.GetComponent<GridImage>();
    }

    internal static GameObject? Child(GameObject? cell, int index)
        => cell != null && cell.transform.childCount > index ? cell.transform.GetChild(index).gameObject : null;

    internal static Text? DigitTextOf(GameObject? cell) => Child(cell, GridImage.DigitTextChild)?.GetComponent<Text>();

    internal static Image? BackgroundOf(GameObject? cell) => Child(cell, GridImage.BackgroundChild)?.GetComponent<Image>();

    internal static Image? NumberImageOf(GameObject? cell)
    {
        var background = Child(cell, GridImage.BackgroundChild);
        return background != null && background.transform.childCount > 0
            ? background.transform.GetChild(0).gameObject.GetComponent<Image>() : null;
    }
}
