namespace Sudoku.Game.Tests;

/// <summary>
/// The two encrypted tables seen the same way, so the fault and recovery tests run one table of cases over both:
/// a first and a second save that differ, and checks of which one (or the defaults) a started game holds.
/// </summary>
internal static class RecordTables
{
    public const string Stage = "stage";
    public const string Settings = "settings";

    public static string Encrypted(string table) => table == Stage ? DataSaveFile.GameDataFile : DataSaveFile.SystemDataFile;
    public static string Plain(string table) => table == Stage ? DataSaveFile.GameDataPlainFile : DataSaveFile.SystemDataPlainFile;
    public static string Backup(string table) => table == Stage ? DataSaveFile.GameDataBackupFile : DataSaveFile.SystemDataBackupFile;

    public static bool SaveFirst(DataSaveFile records, string table)
    {
        if (table == Settings) return records.SystemData_Save(0.5f, 1f, 1850, 3200, 3200, 3200, 0, 0, 0, 0);
        var rows = records.Data_Load();
        rows[2, 1] = "Stage";
        rows[2, 2] = "Story_Stage_3";
        rows[2, 3] = "3";
        rows[2, 6] = "1";
        return records.Data_Save(rows);
    }

    public static bool SaveSecond(DataSaveFile records, string table)
    {
        if (table == Settings) return records.SystemData_Save(0.9f, 1f, 1850, 3200, 3200, 3200, 1, 0, 0, 0);
        var rows = records.Data_Load();
        rows[60, 3] = "2";
        rows[60, 6] = "1";
        return records.Data_Save(rows);
    }

    public static void Backup(DataSaveFile records, string table)
    {
        if (table == Settings) records.SystemData_BackupCreate();
        else records.Gamedata_BackupCreate();
    }

    /// <summary>Which state a started game loaded: 0 the defaults, 1 the first save, 2 the second.</summary>
    public static int LoadedState(DataSaveFile records, string table)
    {
        if (table == Settings)
        {
            var values = records.system_LoadData;
            Assert.Equal(10, values.Length);
            return values[0] switch { "1" => 0, "0.5" => 1, "0.9" => 2, var v => throw new Xunit.Sdk.XunitException($"unexpected volume {v}") };
        }
        var rows = records.game_LoadData;
        bool first = rows[2, 6] == "1", second = rows[60, 6] == "1";
        Assert.True(first || !second, "the second save without the first");
        return second ? 2 : first ? 1 : 0;
    }
}
