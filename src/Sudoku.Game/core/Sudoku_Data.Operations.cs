namespace Sudoku.Game;

public sealed partial class Sudoku_Data
{
    // ---- score, mistakes, hints -----------------------------------------------------------------------------

    /// <summary>Charges a wrong digit: the score loses 40000 and never goes below 0.</summary>
    public void DeletedPanel() => _resultScore = Math.Max(0, _resultScore - WrongDigitPenalty);

    public void SetScore(int score) => _resultScore = score;
    public int GetScore() => _resultScore;

    /// <summary>Adds <paramref name="count"/> wrong entries (after zeroing the count when <paramref name="reset"/>);
    /// reaching the mistake allowance exactly declares game over. Never lowers the game-over flag.</summary>
    public void SetNoAnswerPusingCount(int count, bool reset)
    {
        if (reset) _noAnswerCount = 0;
        _noAnswerCount += count;
        if (_noAnswerCount == _maxMissCount) isGameoverCheck = true;
    }

    public int GetUsingNoAnswerCount() => _noAnswerCount;

    public void SetMaxMissCount(int count) => _maxMissCount = count;
    public int GetMissCount() => _maxMissCount;

    public void SetMaxHintCount(int count) => _maxhintCount = count;
    public int GetUsingMaxHintCount() => _maxhintCount;

    public void SetUsingHintCount(int count) => _hintCount = count;
    public int GetUsingHintCount() => _hintCount;

    public void SetNoAnswerCheck(bool check) => _isNoAnswerCheck = check;
    public bool GetNoAnswerCheck() => _isNoAnswerCheck;

    // ---- timer ------------------------------------------------------------------------------------------------

    public void SetGameStartTimer(bool isStart) => startTimeCheck = isStart;
    public bool GetStartTimer() => startTimeCheck;

    /// <summary>Keeps the play time (the timer hands it over while it stands).</summary>
    public void SetTimer(int hour, int minute, float second)
    {
        _hour = hour;
        _minute = minute;
        _second = second;
    }

    public int GetTimerHour() => _hour;
    public int GetTimerMinute() => _minute;
    public float GetTimerSecond() => _second;

    // ---- grids ------------------------------------------------------------------------------------------------

    /// <summary>Takes the puzzle-ready flag and the two grids by reference (either may be none); a later call
    /// replaces the references.</summary>
    public void SetComfirmedData(bool onBoard, int[,]? complet, int[,]? answer)
    {
        isCompletion = onBoard;
        completBoard = complet;
        answerBoard = answer;
    }

    public void SetOnBoard(bool check) => isCompletion = check;
    public bool GetInstancePanel() => isCompletion;

    /// <summary>Writes one cell of the working grid (which is puzzle preparation's own grid).</summary>
    public void SetAnswerBoard(int row, int col, int data) => answerBoard![row, col] = data;

    public int[,]? GetCompletBoard() => completBoard;
    public int[,]? GetAnswerBoard() => answerBoard;

    /// <summary>Remembers the digit text element of the cell at [row, col].</summary>
    public void Set_TextUpdate(int row, int col, Text? text) => valueText[row, col] = text;
    public Text?[,] Get_TextValue() => valueText;

    // ---- stage ------------------------------------------------------------------------------------------------

    /// <summary>Sets the stage being played and splits its name on "_" (empty pieces kept): "Story_Stage_10" gives
    /// "Story", "Stage" and "10".</summary>
    public void Set_InputStageName(string stageName)
    {
        _stageName = stageName;
        textLines = stageName.Split(separatorChar);
    }

    public string? GetStage() => _stageName;

    // ---- entry, focus, notes --------------------------------------------------------------------------------

    public void Set_Sui_Character_Patten(int flag) => _motion_Patten_Flag = flag;
    public int Get_Character_Motion() => _motion_Patten_Flag;

    public void SetKeypadPanelNumber(string? textNum) => keypad_Number = textNum;
    public string? GetKeypadNumber() => keypad_Number;

    public void SetNoteOneClick(int count) => isCount = count;
    public int GetOneClick() => isCount;

    public void Set_ClickNote(bool check) => _isNoteCheck = check;

    public void SetCurrentFocusObject(GameObject? obj) => targetObject = obj;
    public GameObject? GetFocusObject() => targetObject;

    public void SetMemo(bool active) => isMemoActive = active;
    public bool GetMemo() => isMemoActive;

    // ---- flow flags -------------------------------------------------------------------------------------------

    public void Set_AllClear(bool check) => allCheck_InputPanel = check;

    /// <summary>The clear flag: true from the frame after the board became all correct.</summary>
    public bool GetClearCheck() => m_ClearCheck;

    public void SetGameover(bool check) => isGameoverCheck = check;
    public bool GetGameoverCheck() => isGameoverCheck;

    public void Set_ErrorCode(bool check) => _isErrorInstance = check;
    public bool GetErrorCode() => _isErrorInstance;

    public void Set_DialougeState(bool check) => _dialogueState = check;
    public bool GetDialogueState() => _dialogueState;

    public void Set_OnClearCheck(bool check) => _isClearCheck = check;
    public bool Get_GameDown() => _isClearCheck;

    public void Set_ClearSaved(bool check) => _isClearSaved = check;
    public bool Get_ClearSaved() => _isClearSaved;

    // ---- map scroll positions ---------------------------------------------------------------------------------

    public void Set_StoryScroll_SavePos(Vector3 pos) => story_ScrollPos = pos;
    public Vector3 Get_StoryScrollPos() => story_ScrollPos;
    public void Set_EasyScroll_SavePos(Vector3 pos) => easy_ScrollPos = pos;
    public Vector3 Get_EasyScrollPos() => easy_ScrollPos;
    public void Set_NormalScroll_SavePos(Vector3 pos) => normal_ScrollPos = pos;
    public Vector3 Get_NormalScrollPos() => normal_ScrollPos;
    public void Set_HardScroll_SavePos(Vector3 pos) => hard_Scroll_Pos = pos;
    public Vector3 Get_HardScrollPos() => hard_Scroll_Pos;

    // ---- clips and pictures -----------------------------------------------------------------------------------

    public AudioClip? Get_BGMAudio() => main_Bgm_Clip;
    public AudioClip? Get_IngameBGMAudio() => ingame_Bgm_Clip;
    public AudioClip? GetTouchSoundClip() => keypad_Touch_Clip;
    public AudioClip? Get_SeletedTouchAudio() => selected_Touch_Clip;
    public AudioClip? Get_SE_HintAudio() => hint_Touch_Clip;

    /// <summary>The picture of digit 1 to 9 for a given digit or one being entered; none for other values.</summary>
    public Sprite? GetNumberSprite(int digit) => digit switch
    {
        1 => _NumberPenal_01, 2 => _NumberPenal_02, 3 => _NumberPenal_03,
        4 => _NumberPenal_04, 5 => _NumberPenal_05, 6 => _NumberPenal_06,
        7 => _NumberPenal_07, 8 => _NumberPenal_08, 9 => _NumberPenal_09,
        _ => null,
    };

    /// <summary>The picture of digit 1 to 9 for a cell answered correctly or by a hint; none for other values.</summary>
    public Sprite? GetAnsweredNumberSprite(int digit) => digit switch
    {
        1 => B_NumberPenal_01, 2 => B_NumberPenal_02, 3 => B_NumberPenal_03,
        4 => B_NumberPenal_04, 5 => B_NumberPenal_05, 6 => B_NumberPenal_06,
        7 => B_NumberPenal_07, 8 => B_NumberPenal_08, 9 => B_NumberPenal_09,
        _ => null,
    };
}
