namespace Sudoku.Game;

/// <summary>
/// Owns the game's record files in the data folder: the stage records table, the system settings table and the
/// dialogue progress. One instance for the whole run, surviving scene loads and reached through
/// <see cref="instance"/>; when it starts it writes the missing default files and loads both tables. The two tables
/// are kept as AES-128-CBC encrypted files (Base64 text); the dialogue progress is plain.
/// </summary>
public sealed partial class DataSaveFile : Behaviour
{
    /// <summary>The one live record files owner.</summary>
    public static DataSaveFile? instance;

    /// <summary>Lines of the dialogue progress file seen during this run (each once, in the order first seen).</summary>
    public List<string> dialog_DataList = new();

    /// <summary>Identifier of the first row of the default stage table.</summary>
    public int gamedatatable_StartIndex = 1;

    /// <summary>Rows the latest stage table read filled from its file.</summary>
    public int load_Index;

    /// <summary>The stage table as last written (360 × 9 texts).</summary>
    public string[,] game_DataTable = new string[StageTable.Rows, StageTable.Columns];

    /// <summary>The stage table as loaded at start: the one shared table that the maps read and the result screen
    /// changes in place and saves. Holds default rows until the start-up has read the file.</summary>
    public string[,] game_LoadData = StageTable.Defaults();

    /// <summary>The settings of the latest save (10 texts).</summary>
    public string[] system_DataTable = NewTexts(SystemTable.Count);

    /// <summary>The settings as read at start (10 texts).</summary>
    public string[] system_LoadData = NewTexts(SystemTable.Count);

    /// <summary>The record-file key material: lower-case letters and digits, 30 by default. A setting: a host may set it
    /// here before the first record is read, the environment variable SUDOKU_RECORD_KEY may give it, otherwise a fixed
    /// default that never changes between versions. Setting a value that is not at
    /// least 16 lower-case letters or digits throws <see cref="ArgumentException"/>.</summary>
    public static string PASSWORD
    {
        get => RecordKey.Password;
        set => RecordKey.Password = value;
    }

    /// <summary>The first 16 characters of <see cref="PASSWORD"/>; their UTF-8 bytes are the AES key and vector.</summary>
    public static string KEY => RecordKey.Key;

    static DataSaveFile() => ProgramReset.Register(() => instance = null);

    private void Awake()
    {
        // A reloaded first scene brings a second owner; the first keeps the loaded tables.
        KeepAlive.Claim(ref instance, this, KeepAlive.Copy.RemoveObject);
    }

    private void Start()
    {
        if (instance != this) return;
        // The order matters: the defaults exist before the reads, and the reads fall back to them.
        RunStartStep("Gamedata_Create", Gamedata_Create);
        RunStartStep("SystemData_Create", SystemData_Create);
        RunStartStep("GameData_Read", () => game_LoadData = GameData_Read());
        RunStartStep("SystemData_Read", () => system_LoadData = SystemData_Read());
    }

    /// <summary>A disk that refuses the record files must not keep the game from starting: the step is logged and the
    /// tables stay at their defaults in memory.</summary>
    private static void RunStartStep(string step, Action action)
    {
        try { action(); }
        catch (Exception e) when (RecordStore.IsFileError(e))
        {
            Debug.LogError($"{step}: the record files could not be used: {e.Message}");
        }
    }

    /// <summary>The Base64 text of the AES-128-CBC (PKCS#7) ciphertext of the UTF-8 bytes of <paramref name="plain"/>,
    /// keyed with <see cref="KEY"/> as key and vector.</summary>
    public static string AESEncrypt128(string plain) => RecordCipher.Encrypt(plain);

    /// <summary>Reverses <see cref="AESEncrypt128"/>; white space in the Base64 text is skipped. Throws
    /// <see cref="FormatException"/> for text that is not Base64 and
    /// <see cref="System.Security.Cryptography.CryptographicException"/> for a wrong key or damaged ciphertext.</summary>
    public static string AESDecrypt128(string encrypt) => RecordCipher.Decrypt(encrypt);

    private static string[] NewTexts(int count)
    {
        var texts = new string[count];
        Array.Fill(texts, "");
        return texts;
    }
}
