/*
 * Checks how dialogue progress is saved, looked up by name and backed up. A test gets a value
 * object from Dialogue_DAO, passes it to Dialogue_Save and compares the resulting files, or writes
 * a file first and opens a RecordsHost on its folder. The main file keeps distinct lines only,
 * while the backup grows by one line with each save, repeats included.
 */
namespace Sudoku.Game.Tests;

public sealed class DialogueProgressTests
{
    [Fact]
    public void ThreeSavesOfTheIntroKeepOneLineAndBackUpEverySaveAfterTheFirst()
    {
        using var game = new RecordsHost();
        var dao = Dialogue_DAO.instance;

        // An unknown name reads as 0, and the lookup creates no file.
        Assert.Equal(0, dao.GetDialogue_DataLoad("Intro"));
        Assert.False(game.Exists(DataSaveFile.DialogueFile));

        Assert.True(game.Records.Dialogue_Save(dao.Scenario_Dialogues_Insert("Intro", 1)));
        Assert.Equal("Intro, 1\n", game.Text(DataSaveFile.DialogueFile));
        Assert.False(game.Exists(DataSaveFile.DialogueBackupFile));
        Assert.Equal(1, dao.GetDialogue_DataLoad("Intro"));

        game.Records.Dialogue_Save(dao.Scenario_Dialogues_Insert("Intro", 1));
        Assert.Equal("Intro, 1\n", game.Text(DataSaveFile.DialogueFile));
        // The backup takes the line already on file and adds the new one without removing repeats,
        // so the third save brings it to three lines.
        Assert.Equal("Intro, 1\nIntro, 1\n", game.Text(DataSaveFile.DialogueBackupFile));

        game.Records.Dialogue_Save(dao.Scenario_Dialogues_Insert("Intro", 1));
        Assert.Equal("Intro, 1\n", game.Text(DataSaveFile.DialogueFile));
        Assert.Equal("Intro, 1\nIntro, 1\nIntro, 1\n", game.Text(DataSaveFile.DialogueBackupFile));
        // FF FE is the byte order mark of little-endian UTF-16.
        Assert.Equal(new byte[] { 0xFF, 0xFE }, game.Bytes(DataSaveFile.DialogueFile)[..2]);
        Assert.Equal(new[] { "Intro, 1" }, game.Records.dialog_DataList);
    }

    [Fact]
    public void NamesMatchExactlyAndTheFirstLineForANameWins()
    {
        using var folder = new TempDataFolder();
        // The file must exist before the host opens the folder. Intro has both 2 and 1, so the
        // answer 2 proves that the first line wins.
        folder.WriteText(DataSaveFile.DialogueFile, "Boss_01, 1\nIntro, 2\nIntro, 1\nno number here\n");
        using var game = new RecordsHost(folder.Path);

        Assert.Equal(2, game.Records.Dialog_Load("Intro"));
        Assert.Equal(0, game.Records.Dialog_Load("intro"));
        Assert.Equal(0, game.Records.Dialog_Load("INTRO"));
        Assert.Equal(1, game.Records.Dialog_Load("Boss_01"));
        // A line without a number reads like a missing name and does not disturb the lines around
        // it.
        Assert.Equal(0, game.Records.Dialog_Load("no number here"));
    }

    [Fact]
    public void LaterSavesKeepEveryDistinctLineInTheOrderFirstSeen()
    {
        using var folder = new TempDataFolder();
        folder.WriteText(DataSaveFile.DialogueFile, "Boss_01, 1\nBoss_01, 1\n");
        using var game = new RecordsHost(folder.Path);

        game.Records.Dialogue_Save(Dialogue_DAO.instance.Scenario_Dialogues_Insert("Intro", 1));
        game.Records.Dialogue_Save(Dialogue_DAO.instance.Scenario_Dialogues_Insert("Boss_02", 1));

        Assert.Equal("Boss_01, 1\nIntro, 1\nBoss_02, 1\n", game.Text(DataSaveFile.DialogueFile));
        Assert.Equal("Boss_01, 1\nBoss_01, 1\nIntro, 1\nBoss_02, 1\n", game.Text(DataSaveFile.DialogueBackupFile));
        Assert.Equal(1, game.Records.Dialog_Load("Boss_02"));
    }

    [Fact]
    public void InsertChangesTheOneSharedValueObject()
    {
        using var game = new RecordsHost();
        // Both calls return one object, so the second renames the first to Boss_01; a caller has
        // to save a result before the next insert.
        var first = Dialogue_DAO.instance.Scenario_Dialogues_Insert("Intro", 1);
        var second = Dialogue_DAO.instance.Scenario_Dialogues_Insert("Boss_01", 0);

        Assert.Same(first, second);
        Assert.Equal("Boss_01", first.SEQ_NAME);
    }
}
