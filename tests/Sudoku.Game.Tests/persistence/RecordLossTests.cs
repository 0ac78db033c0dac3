/*
 * Drives the stage and settings tables, and the dialogue progress file, through lost, damaged and
 * unreadable records. Most tests save a good state with a working file system, then damage the
 * file on disk or install a FailingFileSystem, and check both the loaded values and the log.
 * Failures are injected either when a host starts, through its constructor, or during play by
 * replacing the static RecordStore.files. Tests of a restart open another host on the same folder,
 * after the earlier one is disposed.
 */
namespace Sudoku.Game.Tests;

/// <summary>
/// The ways a record could be lost although its backup was good: an encrypted copy that is missing or unreadable at
/// start, a start on a full disk that cannot write the restore, a damaged copy backed up over a good backup, and a
/// settings file that cannot be read in the middle of play.
/// </summary>
public sealed class RecordLossTests
{
    public enum Loss { Missing, FolderInItsPlace, Unreadable }

    /// <summary>
    /// Pairs each of the two tables with each way of losing the file, which gives six cases.
    /// </summary>
    public static TheoryData<string, Loss> Losses()
    {
        var data = new TheoryData<string, Loss>();
        foreach (var table in new[] { RecordTables.Stage, RecordTables.Settings })
            foreach (var loss in Enum.GetValues<Loss>())
                data.Add(table, loss);
        return data;
    }

    [Theory]
    [MemberData(nameof(Losses))]
    public void An_encrypted_record_lost_at_start_comes_back_from_its_backup_and_the_backup_survives_later_saves(string table, Loss loss)
    {
        using var folder = new TempDataFolder();
        string encrypted = RecordTables.Encrypted(table);
        using (var game = new RecordsHost(folder.Path))
        {
            RecordTables.SaveFirst(game.Records, table);
            RecordTables.Backup(game.Records, table);
        }
        // Null stays in place for the two losses made on the disk itself; only the unreadable case
        // needs a failing file system.
        IRecordFileSystem? files = null;
        switch (loss)
        {
            case Loss.Missing: File.Delete(folder.Path + encrypted); break;
            case Loss.FolderInItsPlace: File.Delete(folder.Path + encrypted); Directory.CreateDirectory(folder.Path + encrypted); break;
            // The file stays on disk, but reading it is denied. Only this name and its temporary
            // file are matched, so the backup remains readable, and writes still go through.
            case Loss.Unreadable: files = new FailingFileSystem(FailingStep.Read, encrypted); break;
        }

        using (var again = new RecordsHost(folder.Path, files))
        {
            // State 1 is what SaveFirst stored, so the table came from the backup and not from
            // defaults.
            Assert.Equal(1, RecordTables.LoadedState(again.Records, table));
            Assert.Contains(again.Host.Log, line => line.Contains("restored from"));
            // No default plain table was written to stand in for the lost one.
            Assert.False(again.Exists(RecordTables.Plain(table)));
            // The folder blocking the record's path is moved aside under the damaged suffix, not
            // deleted.
            if (loss == Loss.FolderInItsPlace)
                Assert.Single(Directory.GetDirectories(folder.Path, encrypted.TrimStart('/') + RecordStore.DamagedSuffix + "*"));

            // Two clears (or two saves with a backup each) later, the backup still holds the first save's table.
            for (int i = 0; i < 2; i++)
            {
                // The backup comes before the save, so each round could overwrite the good backup
                // with whatever stands in the record's place.
                RecordTables.Backup(again.Records, table);
                Assert.True(RecordTables.SaveSecond(again.Records, table));
            }
        }

        // Losing the encrypted record once more makes the third start depend on the backup that
        // went through those rounds.
        File.Delete(folder.Path + encrypted);
        using var third = new RecordsHost(folder.Path);
        Assert.NotEqual(0, RecordTables.LoadedState(third.Records, table));
    }

    [Theory]
    [InlineData(RecordTables.Stage)]
    [InlineData(RecordTables.Settings)]
    public void A_damaged_record_found_on_a_full_disk_is_restored_again_at_the_next_start(string table)
    {
        using var folder = new TempDataFolder();
        string encrypted = RecordTables.Encrypted(table);
        using (var game = new RecordsHost(folder.Path))
        {
            RecordTables.SaveFirst(game.Records, table);
            RecordTables.Backup(game.Records, table);
        }
        folder.WriteText(encrypted, "garbage");

        // Only writes of the encrypted record fail, so the backup can be read but the restored
        // table cannot be put back on disk.
        using (var full = new RecordsHost(folder.Path, new FailingFileSystem(FailingStep.WriteTemporary, encrypted)))
        {
            Assert.Equal(1, RecordTables.LoadedState(full.Records, table));
            Assert.Contains(full.Host.Log, line => line.Contains("could not be written back"));
            // The damaged file is gone and no half-written one replaces it. The next start
            // therefore finds the record missing and restores it from the backup again.
            Assert.False(full.Exists(encrypted));
        }

        using var later = new RecordsHost(folder.Path);
        Assert.Equal(1, RecordTables.LoadedState(later.Records, table));
        Assert.True(later.Exists(encrypted));
    }

    [Theory]
    [InlineData(RecordTables.Stage)]
    [InlineData(RecordTables.Settings)]
    public void A_damaged_record_is_never_backed_up_over_a_good_backup(string table)
    {
        using var game = new RecordsHost();
        RecordTables.SaveFirst(game.Records, table);
        RecordTables.Backup(game.Records, table);
        // The good bytes are captured before the record is damaged, so the later comparison would
        // reveal any rewrite of the backup.
        byte[] good = game.Bytes(RecordTables.Backup(table));
        game.WriteText(RecordTables.Encrypted(table), "damaged on the disk");

        RecordTables.Backup(game.Records, table);

        Assert.Equal(good, game.Bytes(RecordTables.Backup(table)));
        Assert.Contains(game.Host.Log, line => line.Contains("is damaged") && line.Contains("kept as it was"));
    }

    [Fact]
    public void Settings_that_cannot_be_read_in_play_give_the_last_good_ones_and_say_so_once()
    {
        using var game = new RecordsHost();
        game.Records.SystemData_Save(0.5f, 0.25f, 1850, 3200, 3200, 3200, 0, 0, 0, 0);
        Assert.Equal("0.5", game.Records.SystemData_Read()[0]);
        // Installed only after a successful save and read, so there are good settings to fall back
        // on when reading starts to fail.
        var failing = new FailingFileSystem(FailingStep.Read, DataSaveFile.SystemDataFile);
        RecordStore.files = failing;

        // ToList runs all 50 reads here, before the log and the failure count are checked.
        var reads = Enumerable.Range(0, 50).Select(_ => game.Records.SystemData_Read()).ToList();

        Assert.All(reads, values => Assert.Equal(new[] { "0.5", "0.25" }, values[..2]));
        // At least one read must really have been refused; otherwise the test would pass without
        // touching the failing path.
        Assert.True(failing.Failures >= 1);
        Assert.Single(game.Host.Log, line => line.Contains("\"GSDec\" could not be read"));
        // The settings the player changes now still count for this run.
        Assert.True(game.Records.SystemData_Save(0.75f, 0.25f, 1850, 3200, 3200, 3200, 0, 0, 0, 0));
        // Reading the file is still denied, so 0.75 can only come from what the save kept in
        // memory.
        Assert.Equal("0.75", game.Records.SystemData_Read()[0]);
    }

    [Fact]
    public void Settings_saves_the_disk_refuses_still_count_for_the_run_and_are_logged_once()
    {
        using var game = new RecordsHost();
        game.Records.SystemData_Save(0.5f, 1f, 1850, 3200, 3200, 3200, 0, 0, 0, 0);
        // The temporary file can be written, but moving it over the record fails, so the file on
        // disk keeps 0.5.
        RecordStore.files = new FailingFileSystem(FailingStep.Move, DataSaveFile.SystemDataFile);

        // A slider dragged on a full disk: a save every frame.
        for (int i = 1; i <= 30; i++) Assert.False(game.Records.SystemData_Save(i / 100f, 1f, 1850, 3200, 3200, 3200, 0, 0, 0, 0));

        // The last of the 30 refused saves held 30 / 100 = 0.3. Reads are not blocked here, so the
        // answer must prefer the run's value to the older one on disk.
        Assert.Equal("0.3", game.Records.SystemData_Read()[0]);
        Assert.Single(game.Host.Log, line => line.Contains("\"GSDec\" could not be saved"));
        RecordStore.files = new RecordFileSystem();
        Assert.True(game.Records.SystemData_Save(0.3f, 1f, 1850, 3200, 3200, 3200, 0, 0, 0, 0));
        // Decrypting the file with the tests' own cipher shows that 0.3 reached the disk and not
        // just memory.
        Assert.Equal("0.3", StandardAes.Decrypt(game.Text(DataSaveFile.SystemDataFile), DataSaveFile.PASSWORD).Split(", ")[0]);
    }

    [Fact]
    public void A_dialogue_progress_file_that_cannot_be_read_counts_as_none_and_says_so()
    {
        using var game = new RecordsHost();
        // A progress file is saved first, so the 0 below comes from the refused read and not from
        // a missing file.
        game.Records.Dialogue_Save(Dialogue_DAO.instance.Scenario_Dialogues_Insert("Intro", 1));
        RecordStore.files = new FailingFileSystem(FailingStep.Read, DataSaveFile.DialogueFile);

        Assert.Equal(0, game.Records.Dialog_Load("Intro"));
        Assert.Contains(game.Host.Log, line => line.Contains("\"DFScene\" could not be read"));
    }

    [Fact]
    public void Clicks_in_the_lobby_keep_working_while_the_settings_cannot_be_read()
    {
        using var game = new LobbyGame();
        game.Records.SystemData_Save(0.5f, 1f, 1850, 3200, 3200, 3200, 0, 0, 0, 0);
        // Swapped in after the lobby has started, so only the clicks that follow meet the
        // unreadable settings.
        RecordStore.files = new FailingFileSystem(FailingStep.Read, DataSaveFile.SystemDataFile);

        game.OpenMap(StageMaps.EasyName);

        // The three panel states together show that the click ran to its end: the map is open, and
        // the menu and settings panels are closed.
        Assert.True(LobbyGame.Panel(StageMaps.EasyName).activeSelf);
        Assert.False(LobbyGame.Panel(LobbyMenus.MenuName).activeSelf);
        Assert.False(LobbyGame.Panel(LobbyMenus.SetGameName).activeSelf);
        Assert.DoesNotContain(Debug.Captured, e => e.type == LogType.Exception);
        Assert.Single(game.Host.Log, line => line.Contains("\"GSDec\" could not be read"));
    }
}
