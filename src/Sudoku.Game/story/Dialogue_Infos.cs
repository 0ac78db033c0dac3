namespace Sudoku.Game;

/// <summary>
/// The scene's conversations and the checks that start them. Index 0 is the intro, then the Snow Teddybear, the
/// Rhinoceros and the Hikikomori, then the Android, Shapa and RomiDal, then the ending. A new player's intro begins
/// <see cref="IntroDelay"/> seconds after the component starts; the boss conversations begin when their controller
/// asks and the stage's opening (<see cref="BossStage"/> for the first three, <see cref="LastBossStage"/> for the
/// last three) has raised the boss's flag in the store; the ending begins when its controller asks. The object
/// carrying it is tagged "Dialogue_Infos".
/// </summary>
public sealed class Dialogue_Infos : Behaviour
{
    /// <summary>Tag of the object that carries the conversations.</summary>
    public const string Tag = "Dialogue_Infos";

    /// <summary>Seconds of game time between the start and the intro.</summary>
    public const float IntroDelay = 3f;

    /// <summary>Indexes of the conversations in <see cref="infos_data"/>.</summary>
    public const int IntroIndex = 0, SnowTeddybearIndex = 1, RhinocerosIndex = 2, HikikomoriIndex = 3,
        AndroidIndex = 4, ShapaIndex = 5, RomiDalIndex = 6, EndingIndex = 7;

    /// <summary>The conversations (scene): intro, the six bosses in the order of their stages, ending.</summary>
    public List<Dialogue_Data> infos_data = new();

    /// <summary>The conversation player, found when the component wakes.</summary>
    public Dialogue_System? system;

    private void Awake() => system = FindObjectOfType<Dialogue_System>();

    private void Start()
    {
        var store = Sudoku_Data.instance;
        if (store == null || store.IntroCheck) return;
        // The intro controller reads the progress file at its own start, which may come after this one: asking the
        // file here too keeps a returning player from meeting the intro again whatever the order.
        if (Intro_Func.SeenInProgressFile()) return;
        Invoke(nameof(Intro), IntroDelay);
    }

    private void Intro() => Play(IntroIndex);

    /// <summary>Begins the Snow Teddybear's conversation when the current stage is its boss stage.</summary>
    public void SnowTeddybear_Boss_DialougeuCheck()
    {
        if (Sudoku_Data.instance is { SnowTeddybear_Boss_Num01_Check: true }) Play(SnowTeddybearIndex);
    }

    /// <summary>Begins the Rhinoceros's conversation when the current stage is its boss stage.</summary>
    public void Rhinoceros_Boss_DialogueCheck()
    {
        if (Sudoku_Data.instance is { Rhinoceros_Boss_Num02_Check: true }) Play(RhinocerosIndex);
    }

    /// <summary>Begins the Hikikomori's conversation when the current stage is its boss stage.</summary>
    public void Hikikomori_Boss_DialougeCheck()
    {
        if (Sudoku_Data.instance is { Hikikomori_Boss_Num03_Check: true }) Play(HikikomoriIndex);
    }

    /// <summary>Begins the Android's conversation when the current stage is its boss stage.</summary>
    public void Android_Boss_DialogueCheck()
    {
        if (Sudoku_Data.instance is { Android_Boss_Num04_Check: true }) Play(AndroidIndex);
    }

    /// <summary>Begins Shapa's conversation when the current stage is its boss stage.</summary>
    public void Shapa_Boss_DialogueCheck()
    {
        if (Sudoku_Data.instance is { Shapa_Boss_Num05_Check: true }) Play(ShapaIndex);
    }

    /// <summary>Begins RomiDal's conversation when the current stage is its boss stage.</summary>
    public void RomiDal_Boss_DialogueCheck()
    {
        if (Sudoku_Data.instance is { RomiDal_Boss_Num06_Check: true }) Play(RomiDalIndex);
    }

    /// <summary>Begins the ending's conversation.</summary>
    public void Ending_Dialogue() => Play(EndingIndex);

    private void Play(int index)
    {
        if (system == null || index >= infos_data.Count) return;
        system.Begin(infos_data[index]);
    }
}
