/*
 * Checks the order of disk steps behind each kind of record write, and that the folder sync itself
 * works. The theory first saves real records in one host, then opens a second host on the same
 * folder with a recording file system and performs a single write. The recorded steps must show
 * the temporary file written durably, moved over the record, then the folder synced. A Linux-only
 * test calls the sync directly.
 */
namespace Sudoku.Game.Tests;

/// <summary>A save that has returned survives a power cut: each record is written to a temporary file that reaches the
/// disk, moved over the old one, and the folder is synced so that the move is on the disk too.</summary>
public sealed class DurableWriteTests
{
    public static TheoryData<string, string> Writes => new()
    {
        { "stage save", "GDec" },
        { "stage backup", "GDBase_backup" },
        { "settings save", "GSDec" },
        { "settings backup", "GSDec_Backup" },
        { "dialogue save", "DFScene" },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void Every_record_write_is_synced_moved_into_place_and_its_folder_synced(string write, string file)
    {
        using var folder = new TempDataFolder();
        using (var game = new RecordsHost(folder.Path))
        {
            // Both tables are saved first, so the save cases replace an existing file and the
            // backup cases have a record to copy.
            RecordTables.SaveFirst(game.Records, RecordTables.Stage);
            RecordTables.SaveFirst(game.Records, RecordTables.Settings);
            game.Records.Dialogue_Save(Dialogue_DAO.instance.Scenario_Dialogues_Insert("Intro", 1));
        }
        var recording = new RecordingFileSystem();
        using var again = new RecordsHost(folder.Path, recording);
        // Starting the host may record steps of its own; clearing them leaves only the write under
        // test.
        recording.Steps.Clear();

        switch (write)
        {
            case "stage save": RecordTables.SaveSecond(again.Records, RecordTables.Stage); break;
            case "stage backup": again.Records.Gamedata_BackupCreate(); break;
            case "settings save": RecordTables.SaveSecond(again.Records, RecordTables.Settings); break;
            case "settings backup": again.Records.SystemData_BackupCreate(); break;
            case "dialogue save": again.Records.Dialogue_Save(Dialogue_DAO.instance.Scenario_Dialogues_Insert("Boss_01", 1)); break;
        }

        // Steps before the temporary write are skipped, but the three taken must be adjacent. If
        // that write is missing, the result is empty and the comparison fails.
        var steps = recording.Steps.SkipWhile(s => s != $"write {file}.tmp durable").Take(3);
        Assert.Equal(new[] { $"write {file}.tmp durable", $"move {file}.tmp {file}", "sync folder" }, steps);
    }

    [LinuxFact]
    public void A_folder_sync_reaches_the_system_and_reports_a_folder_that_is_not_there()
    {
        using var folder = new TempDataFolder();

        FolderSync.Sync(folder.Path);
        Assert.Throws<IOException>(() => FolderSync.Sync(folder.Path + "/gone"));
    }
}
