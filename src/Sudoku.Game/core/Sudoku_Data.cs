namespace Sudoku.Game;

/// <summary>
/// The game state store: one component that lives for the whole run on the object tagged "SudokuData" and through
/// which the parts of the game talk. It keeps the two board grids, the state of the game being played, the stage
/// name, the per-mode stage records, the saved map scroll positions, the shared digit pictures and clips, and the
/// flags the story scenes and boss gimmicks pass around. Reached through <see cref="instance"/>.
/// </summary>
public sealed partial class Sudoku_Data : Behaviour
{
    /// <summary>Tag of the store's persistent object (it also carries <see cref="ServerConn"/>).</summary>
    public const string Tag = "SudokuData";

    /// <summary>Score a stage starts with; a wrong digit costs <see cref="WrongDigitPenalty"/>.</summary>
    public const int StartScore = 300000;
    public const int WrongDigitPenalty = 40000;

    /// <summary>The mistake allowance before a puzzle sets one: a value the wrong-entry count never reaches.</summary>
    public const int MissCountNotSet = -2;

    public const int StoryStageCount = 60;
    public const int ModeStageCount = 100;

    // ---- focus and layout ------------------------------------------------------------------------------------

    /// <summary>The focused cell; none at start.</summary>
    public GameObject? targetObject;
    public List<GameObject> stageList = new();

    // ---- digit pictures (given in the scene) ----------------------------------------------------------------

    public Sprite? _NumberPenal_01, _NumberPenal_02, _NumberPenal_03, _NumberPenal_04, _NumberPenal_05,
        _NumberPenal_06, _NumberPenal_07, _NumberPenal_08, _NumberPenal_09;
    public Sprite? B_NumberPenal_01, B_NumberPenal_02, B_NumberPenal_03, B_NumberPenal_04, B_NumberPenal_05,
        B_NumberPenal_06, B_NumberPenal_07, B_NumberPenal_08, B_NumberPenal_09;
    public Sprite? G_NumberPenal_01, G_NumberPenal_02, G_NumberPenal_03, G_NumberPenal_04, G_NumberPenal_05,
        G_NumberPenal_06, G_NumberPenal_07, G_NumberPenal_08, G_NumberPenal_09;

    // ---- statics and stage name -----------------------------------------------------------------------------

    /// <summary>The one live store.</summary>
    public static Sudoku_Data? instance;
    public static GameObject? current_TargetObject;
    public char separatorChar = '_';

    /// <summary>The stage name split on <see cref="separatorChar"/>.</summary>
    public string[] textLines = Array.Empty<string>();
    public string[] clearSplit_Text = Array.Empty<string>();

    /// <summary>The digit text of every cell by [row, column], filled by the board.</summary>
    public Text?[,] valueText = new Text?[9, 9];

    /// <summary>The solution grid (shared by reference with puzzle preparation).</summary>
    public static int[,]? completBoard = new int[9, 9];

    /// <summary>The working grid: givens plus correct answers, 0 where still open (shared by reference).</summary>
    public static int[,]? answerBoard = new int[9, 9];

    // ---- stage records --------------------------------------------------------------------------------------

    public StoryStage[] utl_Story_array = NewRecords<StoryStage>(StoryStageCount);
    public EasyStage[] utl_Easy_array = NewRecords<EasyStage>(ModeStageCount);
    public NormalStage[] utl_Normal_array = NewRecords<NormalStage>(ModeStageCount);
    public HardStage[] utl_Hard_array = NewRecords<HardStage>(ModeStageCount);

    // ---- note mode and keypad (statics) ---------------------------------------------------------------------

    public static int isCount;
    public static bool isMemoActive;
    public static string? keypad_Number;

    // ---- game flags -----------------------------------------------------------------------------------------

    /// <summary>A prepared puzzle is ready to be laid out on the board.</summary>
    public bool isCompletion;
    /// <summary>Every cell shows its solution digit.</summary>
    public bool allCheck_InputPanel;
    /// <summary>The play timer runs.</summary>
    public bool startTimeCheck;
    /// <summary>The puzzle is solved: follows <see cref="allCheck_InputPanel"/> one frame later.</summary>
    public bool m_ClearCheck;
    /// <summary>The mistake allowance is used up.</summary>
    public bool isGameoverCheck;
    /// <summary>A wrong entry has just been wiped from its cell.</summary>
    public bool _isNoAnswerCheck;
    /// <summary>Puzzle preparation failed; the error window is due.</summary>
    public bool _isErrorInstance;
    public bool _touch;
    /// <summary>The result window has been opened.</summary>
    public bool _isClearCheck;
    /// <summary>The cleared puzzle's row has been written to the stage records (by its result window, or as the puzzle
    /// ended before that): a clear is written once.</summary>
    public bool _isClearSaved;
    public bool _isNoteCheck;
    /// <summary>A dialogue is showing.</summary>
    public bool _dialogueState;

    // ---- timer, counters, score, stage ----------------------------------------------------------------------

    public float _second;
    public int _minute;
    public int _hour;
    /// <summary>Face motion request: 0 none, 1 correct entry, 2 wrong entry.</summary>
    public int _motion_Patten_Flag;
    /// <summary>Mistake allowance of the stage; <see cref="MissCountNotSet"/> until a puzzle sets it.</summary>
    public int _maxMissCount = MissCountNotSet;
    public int _maxhintCount;
    public int _hintCount;
    public int _noAnswerCount;
    /// <summary>Score of the stage, never below 0.</summary>
    public int _resultScore;
    public string? _stageName;

    // ---- map scroll positions -------------------------------------------------------------------------------

    public Vector3 story_ScrollPos;
    public Vector3 easy_ScrollPos;
    public Vector3 normal_ScrollPos;
    public Vector3 hard_Scroll_Pos;

    // ---- clips (given in the scene) -------------------------------------------------------------------------

    public AudioClip? main_Bgm_Clip;
    public AudioClip? ingame_Bgm_Clip;
    public AudioClip? keypad_Touch_Clip;
    public AudioClip? selected_Touch_Clip;
    public AudioClip? hint_Touch_Clip;
    public string[] audioVolume = { "", "", "", "", "" };

    // ---- story and gimmick flags ----------------------------------------------------------------------------

    public bool IntroCheck { get; set; }
    public bool HintCheck { get; set; }
    public bool LifeCheck { get; set; }
    public bool SnowTeddybear_GimmickCheck { get; set; }
    public bool Rhinoceros_GimmickCheck { get; set; }
    public bool SnowTeddybear_Boss_Num01_Check { get; set; }
    public bool Rhinoceros_Boss_Num02_Check { get; set; }
    public bool Hikikomori_Boss_Num03_Check { get; set; }
    public bool Android_Boss_Num04_Check { get; set; }
    public bool Shapa_Boss_Num05_Check { get; set; }
    public bool RomiDal_Boss_Num06_Check { get; set; }

    static Sudoku_Data() => ProgramReset.Register(ResetStatics);

    private static void ResetStatics()
    {
        instance = null;
        current_TargetObject = null;
        completBoard = new int[9, 9];
        answerBoard = new int[9, 9];
        isCount = 0;
        isMemoActive = false;
        keypad_Number = null;
    }

    private static T[] NewRecords<T>(int count) where T : new()
    {
        var records = new T[count];
        for (int i = 0; i < count; i++) records[i] = new T();
        return records;
    }

    private void Awake()
    {
        // A reloaded first scene brings a second store; the first keeps its state, this one goes.
        KeepAlive.Claim(ref instance, this, KeepAlive.Copy.RemoveObject);

        // Provisional names only: the stage maps rename every record when they load the saved records.
        for (int i = 0; i < utl_Story_array.Length; i++)
        {
            var record = utl_Story_array[i];
            record.u_Story_stageName = "Story_Stage_" + i;
            record.u_Story_rewardFlag = 0;
            record.u_Story_clearCheck = false;
        }
        for (int i = 0; i < utl_Easy_array.Length; i++)
        {
            var record = utl_Easy_array[i];
            record.u_Easy_stageName = "Easy_Stage_" + i;
            record.u_Easy_rewardFlag = 0;
            record.u_Easy_clearCheck = false;
        }
        for (int i = 0; i < utl_Normal_array.Length; i++)
        {
            var record = utl_Normal_array[i];
            record.u_Normal_stageName = "Normal_Stage_" + i;
            record.u_Normal_rewardFlag = 0;
            record.u_Normal_clearCheck = false;
        }
        for (int i = 0; i < utl_Hard_array.Length; i++)
        {
            var record = utl_Hard_array[i];
            record.u_Hard_stageName = "Hard_Stage_" + i;
            record.u_Hard_rewardFlag = 0;
            record.u_Hard_clearCheck = false;
        }

        // Asked again whenever a scene with a store comes back while a permission is still missing; the answer
        // is not waited for.
        if (!Permission.HasUserAuthorizedPermission(Permission.ExternalStorageWrite))
            Permission.RequestUserPermission(Permission.ExternalStorageWrite);
        if (!Permission.HasUserAuthorizedPermission(Permission.ExternalStorageRead))
            Permission.RequestUserPermission(Permission.ExternalStorageRead);
    }

    private void Start()
    {
        Application.targetFrameRate = 60;
        Audio_Manager.audio_Instance?.Clear();
        Audio_Manager.audio_Instance?.Play(main_Bgm_Clip, Define.Sound.Sudoku_Bgm);
    }

    private void Update()
    {
        // The clear flag trails the all-correct flag by at most one frame; the timer stops with the board.
        if (allCheck_InputPanel) startTimeCheck = false;
        m_ClearCheck = allCheck_InputPanel;
    }
}
