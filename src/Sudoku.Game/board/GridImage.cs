using System.Globalization;

namespace Sudoku.Game;

/// <summary>
/// View and state of one board cell: shows its digit as a picture, knows whether it is settled (a given digit or a
/// correct answer), marks conflicts red, and after a wrong entry charges the mistake at once and wipes the digit
/// 1.3 seconds later. Three static tables let any cell reach any other cell's digit text, background and name code.
/// </summary>
public sealed class GridImage : Behaviour
{
    /// <summary>Prefix of a cell's name code; the running number 1 to 81 follows.</summary>
    public const string CodeNamePrefix = "CodeNumber_";

    /// <summary>Seconds a wrong digit stays in its cell before it is wiped.</summary>
    public const float WrongDigitSeconds = 1.3f;

    /// <summary>Child indexes of a cell.</summary>
    public const int BackgroundChild = 0, DigitTextChild = 1, CellButtonChild = 2, NotesPanelChild = 3, NotesCoverChild = 4;

    /// <summary>The digit text object (child 1); given in the scene.</summary>
    public GameObject? number_text;

    /// <summary>The number image (first child of the cell background); given in the scene.</summary>
    public Image? number_Img;

    /// <summary>The cell whose wrong digit is waiting to be wiped.</summary>
    public GameObject? _FocusObject;

    /// <summary>Background picture of a conflicting cell; given in the scene.</summary>
    public Sprite? _RedImg;
    public Sprite? _BlueImg;

    public string _codeName = "";

    /// <summary>The cell is settled (given digit or correct answer): the keypad leaves it alone.</summary>
    public bool returnCheck;

    /// <summary>The starting number from the working grid; 0 for blank.</summary>
    public int _number;
    public int _row, _column;

    public static Text?[,] _codeText = new Text?[9, 9];
    public static Image?[,] _codeImg = new Image?[9, 9];
    public static string?[,] _codeNum = new string?[9, 9];

    /// <summary>Wrong entries charged per wrong digit (1 once a wrong digit was entered here).</summary>
    public int isPushNoAnswer;

    /// <summary>A wrong digit is waiting to be wiped.</summary>
    public bool isNoAnswerCheck;

    /// <summary>Seconds since the wrong digit was entered.</summary>
    public float _isDelay;

    /// <summary>1 while the wipe is pending, 2 once it is done.</summary>
    public int count;

    public Color gray = new(0.7647059f, 0.7647059f, 0.7647059f, 1f);

    private static readonly Color Transparent = new(0, 0, 0, 0);
    private static readonly Color ClearWhite = new(1, 1, 1, 0);

    static GridImage() => ProgramReset.Register(() =>
    {
        _codeText = new Text?[9, 9];
        _codeImg = new Image?[9, 9];
        _codeNum = new string?[9, 9];
    });

    /// <summary>Gives the cell its identity and starting number, files its digit text, background and name code in
    /// the shared tables, and shows the number.</summary>
    public void SetNumber(int number, int callbackValue, int row, int column, Text? txt, Image? img)
    {
        _number = number;
        _row = row;
        _column = column;
        _codeName = CodeNamePrefix + callbackValue.ToString(CultureInfo.InvariantCulture);
        _codeNum[row, column] = _codeName;
        _codeText[row, column] = txt;
        _codeImg[row, column] = img;
        DisplayText();
    }

    /// <summary>Shows the starting number: a blank cell gets the text " " and no picture; a digit gets the store's
    /// picture, an invisible digit text and is settled.</summary>
    public void DisplayText()
    {
        var text = number_text != null ? number_text.GetComponent<Text>() : null;
        if (_number <= 0)
        {
            if (text != null) text.text = " ";
            if (number_Img != null) number_Img.color = Transparent;
            returnCheck = false;
            return;
        }
        if (_number <= 9 && number_Img != null)
        {
            number_Img.sprite = Sudoku_Data.instance?.GetNumberSprite(_number);
            number_Img.color = Color.white;
        }
        if (text != null)
        {
            text.text = _number.ToString(CultureInfo.InvariantCulture);
            text.color = Transparent;
        }
        returnCheck = true;
    }

    /// <summary>Colours the digit text of the cell at [row, column]; opaque red also gives its background this cell's
    /// red picture. The digit text always ends invisible, so red backgrounds are the only lasting effect.</summary>
    public void SetColor(int row, int column, Color color)
    {
        var text = _codeText[row, column];
        if (text != null) text.color = color;
        if (IsRed(color) && _codeImg[row, column] is { } background)
        {
            background.sprite = _RedImg;
            background.color = Color.white;
        }
        if (text != null) text.color = ClearWhite;
    }

    private static bool IsRed(Color c)
    {
        float dr = c.r - 1f, dg = c.g, db = c.b, da = c.a - 1f;
        return dr * dr + dg * dg + db * db + da * da < 1e-10f;
    }

    /// <summary>Reports an entry into cell <paramref name="obj"/>: a wrong digit (<paramref name="check"/>) is charged
    /// at once (wrong-entry count, life display, score) and wiped after 1.3 seconds; a correct one cancels a pending
    /// wipe.</summary>
    public void NoAnswer(GameObject? obj, bool check)
    {
        var store = Sudoku_Data.instance;
        if (check && store != null)
        {
            isPushNoAnswer = 1;
            store.SetNoAnswerPusingCount(isPushNoAnswer, false);
            store.LifeCheck = true;
            store.DeletedPanel();
        }
        _FocusObject = obj;
        _isDelay = 0;
        count = 1;
        isNoAnswerCheck = check;
    }

    /// <summary>Shows <paramref name="digit"/> (1 to 9) in <paramref name="cell"/> (this view's cell) as a settled
    /// answer: the answered picture, an invisible digit text for the checks, and the cell settled. A hint reveals a
    /// cell this way, and a resumed puzzle puts its answers and hints back so.</summary>
    public void ShowSettled(GameObject cell, int digit)
    {
        if (digit is >= 1 and <= 9)
        {
            if (NumberImageOf(cell) is { } image)
            {
                image.sprite = Sudoku_Data.instance?.GetAnsweredNumberSprite(digit);
                image.color = Color.white;
            }
            if (DigitTextOf(cell) is { } text)
            {
                text.text = digit.ToString(CultureInfo.InvariantCulture);
                text.color = ClearWhite;
            }
        }
        returnCheck = true;
    }

    public string GetCodeName() => _codeName;
    public int GetRow() => _row;
    public int GetColumn() => _column;

    private void Update()
    {
        var store = Sudoku_Data.instance;
        if (isNoAnswerCheck && count == 1)
        {
            _isDelay += Time.deltaTime;
            if (_isDelay > WrongDigitSeconds)
            {
                Wipe(_FocusObject);
                store?.SetNoAnswerCheck(true);
                count = 2;
                return;
            }
            // Switching to notes while the wrong digit still shows must not leave it behind the notes. Only the
            // pending cell is wiped: wiping whatever cell has the focus would erase a given or a settled answer,
            // and a settled cell without its digit can never be filled again, so the puzzle could not be finished.
            if (store != null && store.GetMemo() && store.GetFocusObject() is { } focused && focused == _FocusObject)
                Wipe(focused);
            if (DigitTextOf(_FocusObject) is { } pending && string.IsNullOrEmpty(pending.text)) returnCheck = false;
        }
        store?.SetNoAnswerCheck(false);
    }

    /// <summary>Empties a cell's digit text and clears its number picture.</summary>
    private void Wipe(GameObject? cell)
    {
        var text = DigitTextOf(cell);
        if (text != null) text.text = "";
        if (NumberImageOf(cell) is { } image)
        {
            image.sprite = null;
            image.color = ClearWhite;
        }
        if (text != null && string.IsNullOrEmpty(text.text)) returnCheck = false;
    }

    private static Text? DigitTextOf(GameObject? cell)
        => cell != null && cell.transform.childCount > DigitTextChild
            ? cell.transform.GetChild(DigitTextChild).gameObject.GetComponent<Text>() : null;

    private static Image? NumberImageOf(GameObject? cell)
    {
        if (cell == null || cell.transform.childCount <= BackgroundChild) return null;
        var background = cell.transform.GetChild(BackgroundChild);
        return background.childCount > 0 ? background.GetChild(0).gameObject.GetComponent<Image>() : null;
    }
}
