namespace Sudoku.Game;

/// <summary>
/// Holds the game mode of the stage about to be played (or being played). The stage buttons set it right before
/// they load a puzzle scene; puzzle preparation and the hint logic read it as text when the puzzle scene starts.
/// One holder lives for the whole run; a copy built with a reloaded first scene removes itself.
/// </summary>
public sealed class Sudoku_Setting : Behaviour
{
    /// <summary>The game modes; the numbers are part of the saved vocabulary, so they never change.</summary>
    public enum EGameMode
    {
        NOT_SET = 0,
        STORY = 1,
        EASY = 2,
        NORMAL = 3,
        HARD = 4,
    }

    /// <summary>Logged when the mode is read before any stage button chose one.</summary>
    public const string NotSetLine = "ERROR : GameL Level is not set";

    /// <summary>The one live holder.</summary>
    public static Sudoku_Setting? instance;

    /// <summary>The current mode.</summary>
    public EGameMode _GameMode;

    static Sudoku_Setting() => ProgramReset.Register(() => instance = null);

    private void Awake()
    {
        // The first holder keeps the mode the player chose; a copy comes with a reloaded menu scene.
        KeepAlive.Claim(ref instance, this, KeepAlive.Copy.RemoveComponent);
    }

    private void Start()
    {
        // A doomed copy still gets here in the frame it was built (destruction waits for the frame's end).
        if (instance != this) return;
        SetGameMode(EGameMode.NOT_SET);
    }

    /// <summary>Sets the mode from its text: "Story", "Easy", "Normal" or "Hard", compared exactly (case included);
    /// any other text gives <see cref="EGameMode.NOT_SET"/>.</summary>
    public void SetGameMode(string mode)
    {
        _GameMode = mode switch
        {
            "Story" => EGameMode.STORY,
            "Easy" => EGameMode.EASY,
            "Normal" => EGameMode.NORMAL,
            "Hard" => EGameMode.HARD,
            _ => EGameMode.NOT_SET,
        };
    }

    /// <summary>Stores the mode as given, even a value outside the enumeration.</summary>
    public void SetGameMode(EGameMode mode) => _GameMode = mode;

    /// <summary>The mode text ("Story", "Easy", "Normal", "Hard"); for any other value it logs
    /// <see cref="NotSetLine"/> and returns one space, which matches none of the four texts.</summary>
    public string GetGameMode()
    {
        switch (_GameMode)
        {
            case EGameMode.STORY: return "Story";
            case EGameMode.EASY: return "Easy";
            case EGameMode.NORMAL: return "Normal";
            case EGameMode.HARD: return "Hard";
            default:
                Debug.LogError(NotSetLine);
                return " ";
        }
    }
}
