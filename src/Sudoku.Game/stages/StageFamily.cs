namespace Sudoku.Game;

/// <summary>
/// One mode's stage records in the store, seen the same way whatever their record type: how many there are, and
/// each record's stage name, reward flag and cleared flag; <see cref="Fill"/> writes record k from a table row.
/// </summary>
internal sealed class StageFamily
{
    private readonly string prefix;
    private readonly Func<int, string> name;
    private readonly Func<int, int> reward;
    private readonly Func<int, bool> cleared;
    private readonly Action<int, string, int, bool> fill;

    private StageFamily(string prefix, int count, Func<int, string> name, Func<int, int> reward, Func<int, bool> cleared,
        Action<int, string, int, bool> fill)
    {
        this.prefix = prefix;
        Count = count;
        this.name = name;
        this.reward = reward;
        this.cleared = cleared;
        this.fill = fill;
    }

    public int Count { get; }

    public string Name(int k) => name(k);

    public int Reward(int k) => reward(k);

    public bool Cleared(int k) => cleared(k);

    /// <summary>Record <paramref name="k"/> becomes the mode's stage k + 1 with the given reward and cleared flags.</summary>
    public void Fill(int k, int rewardFlag, bool clearCheck) => fill(k, Stage_Instance.RecordName(prefix, k), rewardFlag, clearCheck);

    /// <summary>The Easy, Normal and Hard records, in the order of their rows in the stage table.</summary>
    public static StageFamily[] Difficulty(Sudoku_Data s) => new[]
    {
        new StageFamily("Easy_Stage_", s.utl_Easy_array.Length,
            k => s.utl_Easy_array[k].u_Easy_stageName, k => s.utl_Easy_array[k].u_Easy_rewardFlag, k => s.utl_Easy_array[k].u_Easy_clearCheck,
            (k, n, r, c) => { var e = s.utl_Easy_array[k]; e.u_Easy_stageName = n; e.u_Easy_rewardFlag = r; e.u_Easy_clearCheck = c; }),
        new StageFamily("Normal_Stage_", s.utl_Normal_array.Length,
            k => s.utl_Normal_array[k].u_Normal_stageName, k => s.utl_Normal_array[k].u_Normal_rewardFlag, k => s.utl_Normal_array[k].u_Normal_clearCheck,
            (k, n, r, c) => { var e = s.utl_Normal_array[k]; e.u_Normal_stageName = n; e.u_Normal_rewardFlag = r; e.u_Normal_clearCheck = c; }),
        new StageFamily("Hard_Stage_", s.utl_Hard_array.Length,
            k => s.utl_Hard_array[k].u_Hard_stageName, k => s.utl_Hard_array[k].u_Hard_rewardFlag, k => s.utl_Hard_array[k].u_Hard_clearCheck,
            (k, n, r, c) => { var e = s.utl_Hard_array[k]; e.u_Hard_stageName = n; e.u_Hard_rewardFlag = r; e.u_Hard_clearCheck = c; }),
    };

    /// <summary>The story records.</summary>
    public static StageFamily Story(Sudoku_Data s) => new("Story_Stage_", s.utl_Story_array.Length,
        k => s.utl_Story_array[k].u_Story_stageName, k => s.utl_Story_array[k].u_Story_rewardFlag, k => s.utl_Story_array[k].u_Story_clearCheck,
        (k, n, r, c) => { var e = s.utl_Story_array[k]; e.u_Story_stageName = n; e.u_Story_rewardFlag = r; e.u_Story_clearCheck = c; });
}
