/*
 * Makes single file steps fail during saves and backups, and checks what is left on disk and what
 * the next start loads. A record is written to a temporary file and then moved over the real one,
 * so either step can be broken through a FailingFileSystem placed in the shared RecordStore.files.
 * It is put in place only after the host is up and the earlier records are saved, so that those
 * writes go through. RecordTables lets the same test body run on the stage table and the settings
 * table.
 */
namespace Sudoku.Game.Tests;

/// <summary>A write that fails at any step, even one that ends the program, leaves a record the next start reads.</summary>
public sealed class WriteFailureTests
{
    /// <summary>
    /// Two tables, two failing steps and two kinds of failure give eight cases. The last value
    /// tells whether the failure also ends the program, which leaves no chance to clean up.
    /// </summary>
    public static TheoryData<string, FailingStep, bool> SaveFailures => new()
    {
        { RecordTables.Stage, FailingStep.WriteTemporary, false },
        { RecordTables.Stage, FailingStep.Move, false },
        { RecordTables.Stage, FailingStep.WriteTemporary, true },
        { RecordTables.Stage, FailingStep.Move, true },
        { RecordTables.Settings, FailingStep.WriteTemporary, false },
        { RecordTables.Settings, FailingStep.Move, false },
        { RecordTables.Settings, FailingStep.WriteTemporary, true },
        { RecordTables.Settings, FailingStep.Move, true },
    };

    [Theory]
    [MemberData(nameof(SaveFailures))]
    public void FailedSaveKeepsThePreviousRecord(string table, FailingStep step, bool crash)
    {
        using var folder = new TempDataFolder();
        string encrypted = RecordTables.Encrypted(table);
        byte[] before;
        using (var game = new RecordsHost(folder.Path))
        {
            Assert.True(RecordTables.SaveFirst(game.Records, table));
            // These bytes are the reference: after the failed second save the encrypted file must
            // still match them exactly.
            before = game.Bytes(encrypted);
            var failing = new FailingFileSystem(step, encrypted) { Crash = crash };
            RecordStore.files = failing;

            Assert.False(RecordTables.SaveSecond(game.Records, table));
            // Exactly one failure proves that the save really reached the broken step, so the
            // unchanged file is not just the result of a save that did nothing.
            Assert.Equal(1, failing.Failures);
            Assert.Equal(before, game.Bytes(encrypted));
            // Cleaned up, unless the program died before it could be.
            Assert.Equal(crash, game.Exists(encrypted + RecordStore.TemporarySuffix));
        }

        using (var again = new RecordsHost(folder.Path))
        {
            // State 1 is what SaveFirst wrote and state 2 what SaveSecond writes. The start must
            // load state 1 even with a temporary file left over from the crash.
            Assert.Equal(1, RecordTables.LoadedState(again.Records, table));
            Assert.True(RecordTables.SaveSecond(again.Records, table));
            // After a save that succeeds, the leftover of the crashed one must be gone too.
            Assert.False(again.Exists(encrypted + RecordStore.TemporarySuffix));
        }
        using var third = new RecordsHost(folder.Path);
        Assert.Equal(2, RecordTables.LoadedState(third.Records, table));
    }

    [Theory]
    [InlineData(RecordTables.Stage)]
    [InlineData(RecordTables.Settings)]
    public void SaveWhosePlainFileCannotBeDeletedIsStillTheOneReadBack(string table)
    {
        using var folder = new TempDataFolder();
        using (var game = new RecordsHost(folder.Path))
        {
            // Only the deletion of the plain file fails. The encrypted record is already in place
            // by then, so the save still counts as successful and both files exist side by side.
            RecordStore.files = new FailingFileSystem(FailingStep.Delete, RecordTables.Plain(table));

            Assert.True(RecordTables.SaveFirst(game.Records, table));
            Assert.True(game.Exists(RecordTables.Plain(table)));
            // The plain file still holds the default volume "1", so reading "0.5" shows that the
            // encrypted file takes precedence.
            if (table == RecordTables.Settings) Assert.Equal("0.5", game.Records.SystemData_Read()[0]);
        }

        using var again = new RecordsHost(folder.Path);
        Assert.Equal(1, RecordTables.LoadedState(again.Records, table));
        // The leftover plain file is gone once the next start has loaded the record.
        Assert.False(again.Exists(RecordTables.Plain(table)));
    }

    [Theory]
    [InlineData(RecordTables.Stage, FailingStep.WriteTemporary)]
    [InlineData(RecordTables.Stage, FailingStep.Move)]
    [InlineData(RecordTables.Settings, FailingStep.WriteTemporary)]
    [InlineData(RecordTables.Settings, FailingStep.Move)]
    public void FailedBackupKeepsTheOlderBackup(string table, FailingStep step)
    {
        using var game = new RecordsHost();
        RecordTables.SaveFirst(game.Records, table);
        RecordTables.Backup(game.Records, table);
        byte[] olderBackup = game.Bytes(RecordTables.Backup(table));
        // The record has to move on to the second state first. Otherwise a backup that did get
        // through would have the same bytes as the older one, and the test could not tell them
        // apart.
        RecordTables.SaveSecond(game.Records, table);
        RecordStore.files = new FailingFileSystem(step, RecordTables.Backup(table));

        RecordTables.Backup(game.Records, table);

        Assert.Equal(olderBackup, game.Bytes(RecordTables.Backup(table)));
        Assert.False(game.Exists(RecordTables.Backup(table) + RecordStore.TemporarySuffix));
        // File names here begin with a slash because they are appended to the data path; trimming
        // it lets the check match the name however the log line writes the path.
        Assert.Contains(game.Host.Log, line => line.Contains("could not be written") && line.Contains(RecordTables.Backup(table).TrimStart('/')));
    }

    [Theory]
    [InlineData(DataSaveFile.DialogueFile, FailingStep.WriteTemporary)]
    [InlineData(DataSaveFile.DialogueFile, FailingStep.Move)]
    [InlineData(DataSaveFile.DialogueBackupFile, FailingStep.WriteTemporary)]
    [InlineData(DataSaveFile.DialogueBackupFile, FailingStep.Move)]
    public void FailedDialogueSaveLeavesEachFileWholeAndReadable(string failingFile, FailingStep step)
    {
        using var folder = new TempDataFolder();
        using (var game = new RecordsHost(folder.Path))
        {
            var dao = Dialogue_DAO.instance;
            game.Records.Dialogue_Save(dao.Scenario_Dialogues_Insert("Intro", 1));
            // The same entry is saved twice to set the two files apart: the progress file keeps
            // one "Intro, 1" line, while the backup gains a line with each save.
            game.Records.Dialogue_Save(dao.Scenario_Dialogues_Insert("Intro", 1));
            RecordStore.files = new FailingFileSystem(step, failingFile);

            Assert.False(game.Records.Dialogue_Save(dao.Scenario_Dialogues_Insert("Boss_01", 1)));

            // The progress file is written first: when only the backup failed, the progress is kept.
            Assert.Equal(failingFile == DataSaveFile.DialogueFile ? "Intro, 1\n" : "Intro, 1\nBoss_01, 1\n", game.Text(DataSaveFile.DialogueFile));
            // Boss_01 is missing here in all four cases: a failed progress write stops the save
            // before the backup, and a failed backup write keeps its old content.
            Assert.Equal("Intro, 1\nIntro, 1\n", game.Text(DataSaveFile.DialogueBackupFile));
        }

        using var again = new RecordsHost(folder.Path);
        Assert.Equal(1, again.Records.Dialog_Load("Intro"));
        // The exact list of files also proves that no temporary file stayed behind.
        Assert.Equal(new[] { DataSaveFile.DialogueFile, DataSaveFile.DialogueBackupFile, DataSaveFile.GameDataPlainFile, DataSaveFile.SystemDataPlainFile }
            .OrderBy(f => f, StringComparer.Ordinal), again.Files());
    }
}
