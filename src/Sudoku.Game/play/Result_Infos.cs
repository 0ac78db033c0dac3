using System.Globalization;

namespace Sudoku.Game;

/// <summary>
/// The result window of a cleared stage. When the window first opens it takes the finished game's figures from the
/// store, turns the score into a reward of 0 to 3 stars, writes the stage's row into the shared stage records table
/// (keeping the best reward the stage ever had), backs up and saves the records file, and shows stage, time, hints,
/// wrong entries and score. The next-stage button is offered only where the mode has a next stage.
/// </summary>
public sealed class Result_Infos : Behaviour
{
    /// <summary>Logged once the stage's row has been saved.</summary>
    public const string SavedLine = "마지막 구간 저장 완료";

    /// <summary>Follows the score on the score line.</summary>
    public const string ScoreSuffix = " 점";

    /// <summary>Children of <see cref="_Result_Mark_Object"/>, each with its text as first child.</summary>
    public const int TimeMark = 0, HintMark = 1, NoAnswerMark = 2, ScoreMark = 3;

    /// <summary>Rewards by final score: more than 290000 earns 3 stars (so three hints, 3 × 3300, still do), from
    /// 200000 on 2, from 100000 on 1, below that none.</summary>
    public const int ThreeStarsAbove = 290000;
    public const int TwoStarsFrom = 200000;
    public const int OneStarFrom = 100000;

    /// <summary>The figures of one finished game.</summary>
    public sealed class ResultData
    {
        /// <summary>The stage name, "&lt;Mode&gt;_Stage_&lt;n&gt;".</summary>
        public string r_Stage_Name = "";

        /// <summary>Whole hours of the play time.</summary>
        public int r_Hour;

        /// <summary>Minutes of the play time past its whole hours.</summary>
        public int r_Minute;

        /// <summary>Seconds of the play time, with fraction.</summary>
        public float r_Seconds;

        /// <summary>Hints used.</summary>
        public int r_pushing_Hint;

        /// <summary>Hints the mode allows.</summary>
        public int r_pushing_MaxHint;

        /// <summary>Wrong entries made.</summary>
        public int r_pushing_NoAnswer;

        /// <summary>The final score.</summary>
        public int r_score;

        /// <summary>Sets the seven figures in their order.</summary>
        public void InfosData(string stage_name, int minute, float seconds, int pushHintCount, int pushMaxHintCount,
            int pushNoAnswerCount, int score)
        {
            r_Stage_Name = stage_name;
            r_Minute = minute;
            r_Seconds = seconds;
            r_pushing_Hint = pushHintCount;
            r_pushing_MaxHint = pushMaxHintCount;
            r_pushing_NoAnswer = pushNoAnswerCount;
            r_score = score;
        }

        /// <summary>Sets the figures of a game that may have lasted an hour or more: as the seven-figure form, with
        /// the whole hours kept beside the minutes.</summary>
        public void InfosData(string stage_name, int hour, int minute, float seconds, int pushHintCount, int pushMaxHintCount,
            int pushNoAnswerCount, int score)
        {
            InfosData(stage_name, minute, seconds, pushHintCount, pushMaxHintCount, pushNoAnswerCount, score);
            r_Hour = hour;
        }

        /// <summary>The whole play time in seconds, with fraction (the stage table's time column).</summary>
        public float TotalSeconds() => r_Seconds + 60 * r_Minute + 3600 * r_Hour;

        /// <summary>The play time as the result card shows it: minutes and whole seconds ("02:05"), with the hours in
        /// front once the game has lasted an hour ("01:02:05").</summary>
        public string TimeText() => TimeText(r_Hour, r_Minute, (int)r_Seconds);

        /// <summary>A play time of whole hours, minutes and seconds as the figure rows show it: "02:05", or
        /// "01:02:05" from an hour on.</summary>
        public static string TimeText(long hours, int minutes, int seconds) => hours > 0
            ? string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", hours, minutes, seconds)
            : string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", minutes, seconds);
    }

    /// <summary>The stage records table: the shared table loaded at start, once the result has run.</summary>
    public string[,] result_SaveData = new string[StageTable.Rows, StageTable.Columns];

    /// <summary>This result.</summary>
    public ResultData rd = new();

    /// <summary>Carries the text of the stage name; given in the scene.</summary>
    public GameObject? _Result_Stage_Object;

    /// <summary>Four children, each with a text as first child: time, hints, wrong entries, score; given in the scene.</summary>
    public GameObject? _Result_Mark_Object;

    /// <summary>Three star children 0, 1, 2; given in the scene.</summary>
    public GameObject? _Result_ClearStar;

    /// <summary>The reward of this result, 0 to 3.</summary>
    public int reward_Flag;

    /// <summary>Carries the stage's title in words ("쉬움 · 12단계"); given in the scene, may be empty.</summary>
    public GameObject? _Result_Title_Object;

    /// <summary>The next-stage button, shown only when the mode has a stage after this one; given in the scene.</summary>
    public GameObject? nextStage_Button;

    /// <summary>Shown in place of the next-stage button after a mode's last stage; given in the scene, may be empty.</summary>
    public GameObject? lastStage_Note;

    private void Start()
    {
        var store = Sudoku_Data.instance;
        if (store == null) return;
        rd = ResultOf(store);

        reward_Flag = RewardFlagOf(rd.r_score);
        ShowStars();

        if (DataSaveFile.instance != null) result_SaveData = DataSaveFile.instance.game_LoadData;
        bool saved = SaveRow(store, rd, reward_Flag);
        ShowFigures();

        bool hasNext = Result_Button.HasNextStage(rd.r_Stage_Name);
        if (nextStage_Button != null) nextStage_Button.SetActive(hasNext);
        if (lastStage_Note != null) lastStage_Note.SetActive(!hasNext);

        if (saved) Debug.Log(SavedLine);
    }

    /// <summary>Saves the clear of the game in play exactly as its result window saves it, for a game that ends
    /// before the window opens (the window closed or the puzzle left in the moments after the last digit): the same
    /// figures, reward and row. Nothing happens when the row is already saved. Returns whether it was saved now.</summary>
    public static bool SaveClear(Sudoku_Data store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var result = ResultOf(store);
        bool saved = SaveRow(store, result, RewardFlagOf(result.r_score));
        if (saved) Debug.Log(SavedLine);
        return saved;
    }

    /// <summary>The finished game's figures as the store holds them.</summary>
    private static ResultData ResultOf(Sudoku_Data store)
    {
        var result = new ResultData();
        result.InfosData(store.GetStage() ?? "", store.GetTimerHour(), store.GetTimerMinute(), store.GetTimerSecond(),
            store.GetUsingHintCount(), store.GetUsingMaxHintCount(), store.GetUsingNoAnswerCount(), store.GetScore());
        return result;
    }

    /// <summary>The reward flag (stars) a final score earns.</summary>
    public static int RewardFlagOf(int score)
        => score > ThreeStarsAbove ? 3 : score >= TwoStarsFrom ? 2 : score >= OneStarFrom ? 1 : 0;

    /// <summary>The row of stage <paramref name="number"/> of <paramref name="mode"/> in the stage records table:
    /// Story from row 0, Easy from 60, Normal from 160, Hard from 260.</summary>
    public static int StageRow(Sudoku_Setting.EGameMode mode, int number) => mode switch
    {
        Sudoku_Setting.EGameMode.STORY => number - 1,
        Sudoku_Setting.EGameMode.EASY => number + 59,
        Sudoku_Setting.EGameMode.NORMAL => number + 159,
        Sudoku_Setting.EGameMode.HARD => number + 259,
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "a mode with stages"),
    };

    /// <summary>Star 0 needs the third reward, star 1 the second, star 2 the first.</summary>
    private void ShowStars()
    {
        if (_Result_ClearStar == null) return;
        var stars = _Result_ClearStar.transform;
        for (int i = 0; i < 3 && i < stars.childCount; i++) stars.GetChild(i).gameObject.SetActive(reward_Flag >= 3 - i);
    }

    /// <summary>Writes the stage's row of <paramref name="result"/> into the shared table and saves the file, once per
    /// game: a game whose row has been written already (its window opened, or it ended first) writes nothing more.
    /// False when nothing was saved.</summary>
    private static bool SaveRow(Sudoku_Data store, ResultData result, int reward)
    {
        // One try per game, whatever comes of it: a later one would read a store that may already hold the next game.
        if (store.Get_ClearSaved()) return false;
        store.Set_ClearSaved(true);
        var records = DataSaveFile.instance;
        if (records == null)
        {
            Debug.LogError("결과를 저장할 기록 파일이 없습니다.");
            return false;
        }
        var table = records.game_LoadData;

        // Only a stage of a map has a row; anything else would overwrite another stage's progress.
        if (!GameBoot.TryParseStage(result.r_Stage_Name, out var mode, out int number))
        {
            Debug.LogError($"'{result.r_Stage_Name}' 스테이지의 결과는 기록할 수 없습니다.");
            return false;
        }
        int row = StageRow(mode, number);
        var parts = result.r_Stage_Name.Split('_');

        int best = int.TryParse(table[row, 3], NumberStyles.Integer, CultureInfo.InvariantCulture, out int before)
            ? Math.Max(reward, before) : reward;
        table[row, 0] = Integer(row + 1);
        table[row, 1] = parts[1];
        table[row, 2] = result.r_Stage_Name;
        table[row, 3] = Integer(best);
        table[row, 4] = Integer(result.r_pushing_Hint);
        table[row, 5] = Integer(result.r_pushing_NoAnswer);
        table[row, 6] = "1";
        table[row, 7] = result.TotalSeconds().ToString(CultureInfo.InvariantCulture);
        table[row, 8] = Integer(result.r_score);

        Gamedata_DAO.instance.Gamedata_Stage_BackupCreate();
        return records.Data_Save(table);
    }

    private void ShowFigures()
    {
        SetText(_Result_Stage_Object, rd.r_Stage_Name);
        SetText(_Result_Title_Object, StageTitle.Describe(rd.r_Stage_Name));
        if (_Result_Mark_Object == null) return;
        SetMark(TimeMark, rd.TimeText());
        SetMark(HintMark, Integer(rd.r_pushing_Hint) + " / " + Integer(rd.r_pushing_MaxHint));
        SetMark(NoAnswerMark, Integer(rd.r_pushing_NoAnswer));
        SetMark(ScoreMark, Score(rd.r_score) + ScoreSuffix);
    }

    private void SetMark(int index, string value)
    {
        var marks = _Result_Mark_Object!.transform;
        if (index >= marks.childCount || marks.GetChild(index).childCount == 0) return;
        SetText(marks.GetChild(index).GetChild(0).gameObject, value);
    }

    private static void SetText(GameObject? go, string value)
    {
        var text = go != null ? go.GetComponent<Text>() : null;
        if (text != null) text.text = value;
    }

    private static string Integer(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A score as the player reads it, with thousands separated: "300,000".</summary>
    public static string Score(int value) => value.ToString("N0", CultureInfo.InvariantCulture);
}
