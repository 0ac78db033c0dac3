using System.Globalization;

namespace Sudoku.Game;

/// <summary>
/// The hint button's logic. When the puzzle scene starts it fixes the stage's hints from the game mode (3, 5, 7 or 9)
/// and tells the store the maximum. Each granted press reveals one open cell, chosen at random, with its solution
/// digit; it costs 3300 points (never below 0), counts a used hint, raises the store's hint flag for the counter and
/// plays the hint sound, and a glow flashes over the revealed cell; then the board test runs. A press while a wrong
/// entry is being wiped, or with no open cell left, is refused before anything is charged. Once no hint is left the
/// button looks spent.
/// </summary>
public sealed class Sudoku_Hint : Behaviour
{
    /// <summary>Points a hint costs.</summary>
    public const int HintPenalty = 3300;

    /// <summary>The character kinds a scene may name.</summary>
    public enum Character
    {
        A = 0,
        B = 1,
        C = 2,
        D = 3,
    }

    /// <summary>The options that go with a mode, and the hints left.</summary>
    public sealed class Sudoku_Hint_Option
    {
        /// <summary>Hints left in this stage.</summary>
        public int hints_Number;

        /// <summary>Character level that goes with the mode (1 to 4).</summary>
        public int character_Growth;

        /// <summary>Character name that goes with the mode.</summary>
        public string character_Name = "Null";

        /// <summary>Sets the three fields in their order.</summary>
        public void Sudoku_Infos(int hint_value, int character_level, string character_name)
        {
            hints_Number = hint_value;
            character_Growth = character_level;
            character_Name = character_name;
        }
    }

    /// <summary>Set in the scene.</summary>
    public Character character_type;

    /// <summary>The cell container "Sudoku_Board", looked up at every press.</summary>
    public GameObject? parentGameBoardPaenl;

    /// <summary>The store component, taken once it is found.</summary>
    public Sudoku_Data? sd_Instance;

    /// <summary>The shared number entry on "Cell_Manager".</summary>
    public BoardCell_Input? bc_Instance;

    /// <summary>Per board index: the cell while it is open, else empty.</summary>
    public GameObject?[] blank_Array = new GameObject?[81];

    /// <summary>The open cells of the last press, in board order.</summary>
    public List<GameObject> blank_Index_List = new();

    /// <summary>The mode's options and the hints left.</summary>
    public Sudoku_Hint_Option sho_Infos = new();

    /// <summary>Hints used in this scene.</summary>
    public int isPushinhHint;

    /// <summary>The glow that shows the player which cell a hint filled; given in the scene, may be empty.</summary>
    public HintFlash? flash;

    /// <summary>The hint button's picture, and the one it shows once no hint is left; given in the scene.</summary>
    public Image? buttonImage;
    public Sprite? spentSprite;

    private void Start()
    {
        blank_Array = new GameObject?[81];
        blank_Index_List = new List<GameObject>();
        sho_Infos = new Sudoku_Hint_Option();
        sho_Infos.Sudoku_Infos(0, 0, "Null");
        Character_TypeOption();
        ShowWhetherSpent();
    }

    private void Update()
    {
        if (sd_Instance != null) return;
        sd_Instance = GameObject.FindWithTag(Sudoku_Data.Tag)?.GetComponent<Sudoku_Data>();
        bc_Instance = GameObject.Find(BoardCell_Input.CellManagerName)?.GetComponent<BoardCell_Input>();
    }

    /// <summary>The hints a stage of <paramref name="mode"/> gives: 3 in Story, 5 in Easy, 7 in Normal, 9 in Hard.</summary>
    public static int HintsOf(Sudoku_Setting.EGameMode mode) => mode switch
    {
        Sudoku_Setting.EGameMode.STORY => 3,
        Sudoku_Setting.EGameMode.EASY => 5,
        Sudoku_Setting.EGameMode.NORMAL => 7,
        Sudoku_Setting.EGameMode.HARD => 9,
        _ => 0,
    };

    private void Character_TypeOption()
    {
        switch (Sudoku_Setting.instance?.GetGameMode())
        {
            case "Story": sho_Infos.Sudoku_Infos(HintsOf(Sudoku_Setting.EGameMode.STORY), 1, "Aquarius"); break;
            case "Easy": sho_Infos.Sudoku_Infos(HintsOf(Sudoku_Setting.EGameMode.EASY), 2, "Pisces"); break;
            case "Normal": sho_Infos.Sudoku_Infos(HintsOf(Sudoku_Setting.EGameMode.NORMAL), 3, "Aries"); break;
            case "Hard": sho_Infos.Sudoku_Infos(HintsOf(Sudoku_Setting.EGameMode.HARD), 4, "Taurus"); break;
            default: return;
        }
        Sudoku_Data.instance?.SetMaxHintCount(sho_Infos.hints_Number);
    }

    /// <summary>A resumed puzzle comes with <paramref name="used"/> hints spent already: they count as used in this
    /// scene and are no longer left. Call it after the stage's options are applied (the scene has started).</summary>
    public void ResumeUsed(int used)
    {
        isPushinhHint = used;
        sho_Infos.hints_Number = Math.Max(0, sho_Infos.hints_Number - used);
    }

    /// <summary>Press handler of the hint button.</summary>
    public void HintButton_Click()
    {
        var store = Sudoku_Data.instance;
        parentGameBoardPaenl = GameObject.Find(Sudoku_Board.ContainerName);
        if (store == null || store.GetNoAnswerCheck()) return;
        if (bc_Instance == null) bc_Instance = GameObject.Find(BoardCell_Input.CellManagerName)?.GetComponent<BoardCell_Input>();

        if (sho_Infos.hints_Number >= 1)
        {
            CollectOpenCells();
            // A finished board (between the clear and the result window) has nothing to reveal: the press is refused
            // before it costs anything.
            if (blank_Index_List.Count == 0) return;

            store.HintCheck = true;
            Audio_Manager.audio_Instance?.Play(store.Get_SE_HintAudio(), Define.Sound.Sudoku_Effect);
            LessPoints();
            isPushinhHint++;
            store.SetUsingHintCount(isPushinhHint);
            var chosen = blank_Index_List[Random.Range(0, blank_Index_List.Count)];
            Reveal(chosen, store);
            sho_Infos.hints_Number--;
            if (flash != null) flash.Play(chosen);
            ShowWhetherSpent();
        }
        bc_Instance?.SetClear();
    }

    private void CollectOpenCells()
    {
        blank_Index_List.Clear();
        var container = parentGameBoardPaenl != null ? parentGameBoardPaenl.transform : null;
        for (int i = 0; i < 81; i++)
        {
            var cell = container != null && i < container.childCount ? container.GetChild(i).gameObject : null;
            var view = cell != null ? cell.GetComponent<GridImage>() : null;
            blank_Array[i] = view != null && !view.returnCheck ? cell : null;
        }
        foreach (var cell in blank_Array)
            if (cell != null) blank_Index_List.Add(cell);
    }

    private void Reveal(GameObject chosen, Sudoku_Data store)
    {
        var container = parentGameBoardPaenl!.transform;
        var solution = store.GetCompletBoard();
        for (int i = 0; i < 81 && i < container.childCount; i++)
        {
            var cell = container.GetChild(i).gameObject;
            if (cell.name != chosen.name) continue;
            var notes = BoardCell_Input.Child(chosen, GridImage.NotesPanelChild);
            if (notes != null && notes.activeSelf)
            {
                notes.SetActive(false);
                BoardCell_Input.Child(chosen, GridImage.NotesCoverChild)?.SetActive(false);
            }
            int d = solution != null ? solution[i / 9, i % 9] : 0;
            var view = cell.GetComponent<GridImage>()!;
            // A wrong digit still waiting in this cell would wipe the revealed one: the hint answers it instead.
            if (view.isNoAnswerCheck && view.count == 1) view.NoAnswer(cell, false);
            view.ShowSettled(chosen, d);
            NoteTidy.Settled(container, i / 9, i % 9, d);
        }
    }

    /// <summary>With no hint left the button shows its spent picture; a press still runs the board test.</summary>
    private void ShowWhetherSpent()
    {
        if (buttonImage != null && spentSprite != null && sho_Infos.hints_Number <= 0) buttonImage.sprite = spentSprite;
    }

    /// <summary>The score loses a hint's cost, never below 0.</summary>
    private static void LessPoints()
    {
        var store = Sudoku_Data.instance!;
        store.SetScore(Math.Max(0, store.GetScore() - HintPenalty));
    }
}
