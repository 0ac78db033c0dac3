namespace Sudoku.Game;

public sealed partial class DataSaveFile
{
    /// <summary>The plain settings line: the first-run default, until the first save.</summary>
    public const string SystemDataPlainFile = "/GSDBase";

    /// <summary>The encrypted settings.</summary>
    public const string SystemDataFile = "/GSDec";

    /// <summary>The encrypted settings as copied on request.</summary>
    public const string SystemDataBackupFile = "/GSDec_Backup";

    [NonSerialized]
    private readonly EncryptedRecord<string[]> systemRecords = new(
        SystemDataPlainFile, SystemDataFile, SystemDataBackupFile,
        SystemTable.Parse,
        () => DefaultSystemLine() + "\n",
        lineEndAfterBase64: true);

    /// <summary>Writes the default settings line into the plain file on a first run (no plain file, no encrypted settings
    /// and no backup): 1, 1, 1850, 3200, 3200, 3200, 0, 0, 0, 0.</summary>
    private void SystemData_Create()
    {
        if (RecordStore.Exists(RecordStore.PathOf(SystemDataPlainFile))) return;
        systemRecords.CreateDefault(DefaultSystemLine() + "\n");
    }

    /// <summary>The ten settings as stored (for example "1.00000"): indices 0 to 5 are floats (the two volumes, the
    /// four map scroll positions), 6 to 9 integers. Reads the file at every call, so a save is seen by the next read.
    /// Never fails: a file that cannot be read or is damaged gives the settings in use so far in this run, else its
    /// backup or the defaults, and the log says so once.</summary>
    public string[] SystemData_Read() => systemRecords.Read();

    /// <summary>Stores all ten settings: the volumes as "1.00000", "0.00000" or their float text, the scroll positions as
    /// float text, the rest in decimal, synced to the disk. Returns false, after logging once, when the disk refused the
    /// write; the file then keeps its previous content and the reads of this run return the new values.</summary>
    public bool SystemData_Save(float bgm, float se, float storyY, float easyY, float normalY, float hardY,
        int storycheck, int hint, int miss, int reward)
    {
        system_DataTable[0] = SystemTable.VolumeText(bgm);
        system_DataTable[1] = SystemTable.VolumeText(se);
        system_DataTable[2] = SystemTable.FloatText(storyY);
        system_DataTable[3] = SystemTable.FloatText(easyY);
        system_DataTable[4] = SystemTable.FloatText(normalY);
        system_DataTable[5] = SystemTable.FloatText(hardY);
        system_DataTable[6] = SystemTable.IntegerText(storycheck);
        system_DataTable[7] = SystemTable.IntegerText(hint);
        system_DataTable[8] = SystemTable.IntegerText(miss);
        system_DataTable[9] = SystemTable.IntegerText(reward);
        return systemRecords.Save(string.Join(RecordText.Separator, system_DataTable));
    }

    /// <summary>Copies the encrypted settings to "/GSDec_Backup" (replacing an older copy) when they decrypt; does
    /// nothing before the first save.</summary>
    public void SystemData_BackupCreate() => systemRecords.Backup();

    private static string DefaultSystemLine()
    {
        var vo = System_DAO.instance.System_Insert(1, 1, 1850, 3200, 3200, 3200, 0, 0, 0, 0);
        return string.Join(RecordText.Separator,
            SystemTable.FloatText(vo.BGM_Volume), SystemTable.FloatText(vo.SE_Volume),
            SystemTable.FloatText(vo.story_ScrollY), SystemTable.FloatText(vo.easy_ScrollY),
            SystemTable.FloatText(vo.normal_ScrollY), SystemTable.FloatText(vo.hard_ScrollY),
            SystemTable.IntegerText(vo.EntireStoryClear), SystemTable.IntegerText(vo.EntireHintCount),
            SystemTable.IntegerText(vo.EntireMissCount), SystemTable.IntegerText(vo.EntireStageRewardCount));
    }
}
