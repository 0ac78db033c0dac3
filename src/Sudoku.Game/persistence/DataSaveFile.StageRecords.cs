namespace Sudoku.Game;

public sealed partial class DataSaveFile
{
    /// <summary>The plain stage table: the first-run default, until the first save.</summary>
    public const string GameDataPlainFile = "/GDBase";

    /// <summary>The encrypted stage table.</summary>
    public const string GameDataFile = "/GDec";

    /// <summary>The encrypted stage table as it was before the latest result save.</summary>
    public const string GameDataBackupFile = "/GDBase_backup";

    [NonSerialized]
    private readonly EncryptedRecord<StageTable.Parsed> stageRecords = new(
        GameDataPlainFile, GameDataFile, GameDataBackupFile,
        StageTable.ParseRecord,
        () => StageTable.Format(StageTable.Defaults()),
        lineEndAfterBase64: false);

    /// <summary>Writes the default stage table into the plain file on a first run (no plain file, no encrypted table
    /// and no backup): 360 rows with identifiers 1 to 360, two empty fields and six zeros.</summary>
    private void Gamedata_Create()
    {
        if (RecordStore.Exists(RecordStore.PathOf(GameDataPlainFile))) return;
        var row = Gamedata_DAO.instance.Gamedata_Insert(gamedatatable_StartIndex, "", "", 0, 0, 0, 0, 0, 0);
        for (int i = 0; i < StageTable.Rows; i++)
        {
            StoreRow(game_DataTable, i, row);
            row.StageID++;
        }
        stageRecords.CreateDefault(StageTable.Format(game_DataTable));
    }

    /// <summary>Reads the stage table: the encrypted file when there is one, else the plain default. A damaged file is
    /// recovered from its backup or the defaults (see the log); rows the file lacks are default rows.</summary>
    public string[,] GameData_Read()
    {
        var parsed = stageRecords.Read();
        load_Index = parsed.rowsRead;
        return parsed.table;
    }

    /// <summary>The shared stage table loaded at start (<see cref="game_LoadData"/>); no file is read.</summary>
    public string[,] Data_Load() => game_LoadData;

    /// <summary>Saves the whole 360 × 9 table into the encrypted file. Returns false, after logging, when the disk
    /// refused the write; the file then keeps its previous content and a later save writes the table again.
    /// Throws <see cref="ArgumentException"/>, before writing anything, for a table of another size or a cell holding
    /// ", " or a line break (which would shift the rows and columns of every later read).</summary>
    public bool Data_Save(string[,] data_SaveAry)
    {
        StageTable.CheckCells(data_SaveAry);
        Array.Copy(data_SaveAry, game_DataTable, data_SaveAry.Length);
        return stageRecords.Save(StageTable.Format(game_DataTable));
    }

    /// <summary>Copies the encrypted stage table to "/GDBase_backup" (replacing an older backup) when it decrypts; does
    /// nothing before the first save. The result screen calls it right before it saves.</summary>
    public void Gamedata_BackupCreate() => stageRecords.Backup();

    private static void StoreRow(string[,] table, int row, Gamedata_VO vo)
    {
        table[row, 0] = SystemTable.IntegerText(vo.StageID);
        table[row, 1] = vo.StageMode;
        table[row, 2] = vo.StageName;
        table[row, 3] = SystemTable.IntegerText(vo.StageReward);
        table[row, 4] = SystemTable.IntegerText(vo.HintCount);
        table[row, 5] = SystemTable.IntegerText(vo.MissCount);
        table[row, 6] = SystemTable.IntegerText(vo.ClearCheck);
        table[row, 7] = SystemTable.IntegerText(vo.ClearTime);
        table[row, 8] = SystemTable.IntegerText(vo.Score);
    }
}
