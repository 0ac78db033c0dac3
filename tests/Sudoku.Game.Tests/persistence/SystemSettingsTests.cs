/*
 * Exercises how the ten system settings are written, read, encrypted and backed up. Each test
 * starts a RecordsHost, saves through SystemData_Save, then compares the strings that come back
 * with the text or bytes on disk. A first start has only the plain file, and the first save
 * replaces it with the encrypted one. Tests that need a restart, or a file prepared beforehand,
 * put the host on a TempDataFolder, which outlives it.
 */
namespace Sudoku.Game.Tests;

public sealed class SystemSettingsTests
{
    /// <summary>
    /// Ten fields in file order, compared as text and not as numbers: the default volume reads "1",
    /// while a saved volume of 1 reads "1.00000".
    /// </summary>
    private static readonly string[] Defaults = { "1", "1", "1850", "3200", "3200", "3200", "0", "0", "0", "0" };

    [Fact]
    public void FirstStartReadsTheDefaultsFromThePlainFile()
    {
        using var game = new RecordsHost();

        Assert.Equal(Defaults, game.Records.system_LoadData);
        Assert.Equal(Defaults, game.Records.SystemData_Read());
        Assert.Equal("1, 1, 1850, 3200, 3200, 3200, 0, 0, 0, 0\n", game.Text(DataSaveFile.SystemDataPlainFile));
        // The UTF-16 little-endian mark is checked on the raw bytes, so the result does not depend
        // on how a reader treats it.
        Assert.Equal(new byte[] { 0xFF, 0xFE }, game.Bytes(DataSaveFile.SystemDataPlainFile)[..2]);
        Assert.False(game.Exists(DataSaveFile.SystemDataFile));
        Assert.True(game.Exists(DataSaveFile.SystemDataPlainFile));
    }

    [Fact]
    public void AReadBeforeTheStartUpOfAFirstRunGivesTheDefaultsQuietly()
    {
        // A bare HeadlessHost is used and no frame is run between adding the component and the
        // read, so the read cannot lean on an earlier start-up step.
        using var host = new Engine.Hosting.HeadlessHost();
        var records = new GameObject("DataSaveFile").AddComponent<DataSaveFile>();

        Assert.Equal(Defaults, records.SystemData_Read());
        Assert.True(File.Exists(host.DataPath + DataSaveFile.SystemDataPlainFile));
        // Anything louder than a plain log line, such as a warning or an error, fails the test.
        Assert.DoesNotContain(Debug.Captured, line => line.type != LogType.Log);
    }

    /// <summary>
    /// Whole volumes get five decimals and fractions keep their short form: 1f is stored as
    /// "1.00000" but 0.25f as "0.25". The read must hand back that stored text, not a number
    /// formatted again.
    /// </summary>
    [Theory]
    [InlineData(1f, "1.00000")]
    [InlineData(0f, "0.00000")]
    [InlineData(0.25f, "0.25")]
    [InlineData(0.5f, "0.5")]
    [InlineData(0.7f, "0.7")]
    public void VolumesAreStoredInTheirTextFormAndReadBackAsStored(float volume, string stored)
    {
        using var game = new RecordsHost();

        Assert.True(game.Records.SystemData_Save(volume, 1f, 1850, 3200, 3200, 3200, 0, 0, 0, 0));

        var read = game.Records.SystemData_Read();
        Assert.Equal(stored, read[0]);
        Assert.Equal("1.00000", read[1]);
        // Decrypting the file itself shows that the text on disk matches, not just the array held
        // in memory.
        Assert.Equal($"{stored}, 1.00000, 1850, 3200, 3200, 3200, 0, 0, 0, 0",
            StandardAes.Decrypt(game.Text(DataSaveFile.SystemDataFile), DataSaveFile.PASSWORD));
    }

    [Fact]
    public void SaveIsSeenByTheNextReadAndOnlyTheEncryptedFileRemains()
    {
        using var game = new RecordsHost();
        // All ten values differ, so two fields swapped on the way to the file or back would show.
        game.Records.SystemData_Save(0.3f, 0.6f, -312.75f, 2875.5f, 3200, 100, 1, 7, 12, 45);

        Assert.Equal(new[] { "0.3", "0.6", "-312.75", "2875.5", "3200", "100", "1", "7", "12", "45" }, game.Records.SystemData_Read());
        Assert.Equal(new[] { "0.3", "0.6", "-312.75", "2875.5", "3200", "100", "1", "7", "12", "45" }, game.Records.system_DataTable);
        Assert.False(game.Exists(DataSaveFile.SystemDataPlainFile));
        string encrypted = game.Text(DataSaveFile.SystemDataFile);
        Assert.EndsWith("\n", encrypted);
        // One line feed in total means that the Base64 text is not wrapped into several lines.
        Assert.Equal(1, encrypted.Count(c => c == '\n'));
    }

    [Fact]
    public void EncryptedSettingsFileIsTheUtf16MarkThenTheStandardBase64OfTheLineAndOneLineFeed()
    {
        using var game = new RecordsHost();
        game.Records.SystemData_Save(0.25f, 1f, -312.75f, 3200, 2875.5f, 3200, 1, 0, 0, 0);

        string base64 = StandardAes.Encrypt("0.25, 1.00000, -312.75, 3200, 2875.5, 3200, 1, 0, 0, 0", DataSaveFile.PASSWORD);
        // Encoding.Unicode.GetBytes emits no mark, so the two mark bytes are put in front by hand.
        byte[] expected = new byte[] { 0xFF, 0xFE }.Concat(System.Text.Encoding.Unicode.GetBytes(base64 + "\n")).ToArray();
        Assert.Equal(expected, game.Bytes(DataSaveFile.SystemDataFile));
    }

    [Fact]
    public void SavingTheStoredValuesAgainLeavesTheFileAlone()
    {
        using var game = new RecordsHost();
        game.Records.SystemData_Save(0.5f, 1f, 1850, 3200, 3200, 3200, 0, 0, 0, 0);
        // Makes the move onto the settings file fail, which turns it into a detector: a save that
        // returns true with no failure counted never tried to replace the file.
        var moves = new FailingFileSystem(FailingStep.Move, DataSaveFile.SystemDataFile);
        RecordStore.files = moves;

        Assert.True(game.Records.SystemData_Save(0.5f, 1f, 1850, 3200, 3200, 3200, 0, 0, 0, 0));
        Assert.Equal(0, moves.Failures);
        // Changing only the last field from 0 to 1 forces a write. Its failure proves that the
        // detector was armed during the save before.
        Assert.False(game.Records.SystemData_Save(0.5f, 1f, 1850, 3200, 3200, 3200, 0, 0, 0, 1));
        Assert.Equal(1, moves.Failures);
    }

    [Fact]
    public void SettingsSurviveARestart()
    {
        using var folder = new TempDataFolder();
        // The first host is disposed at the end of this statement, before the second one opens the
        // same folder.
        using (var game = new RecordsHost(folder.Path))
            game.Records.SystemData_Save(0f, 0.25f, 1500, 3200, 2900, 3200, 1, 0, 0, 0);

        using var again = new RecordsHost(folder.Path);

        Assert.Equal(new[] { "0.00000", "0.25", "1500", "3200", "2900", "3200", "1", "0", "0", "0" }, again.Records.system_LoadData);
        Assert.False(again.Exists(DataSaveFile.SystemDataPlainFile));
    }

    [Fact]
    public void BackupDoesNothingBeforeTheFirstSaveAndCopiesTheBytesAfter()
    {
        using var game = new RecordsHost();

        // Only the plain file exists at this point, so there is no encrypted record to copy.
        game.Records.SystemData_BackupCreate();
        Assert.False(game.Exists(DataSaveFile.SystemDataBackupFile));

        game.Records.SystemData_Save(0.5f, 0.5f, 1850, 3200, 3200, 3200, 0, 0, 0, 0);
        game.Records.SystemData_BackupCreate();
        byte[] backup = game.Bytes(DataSaveFile.SystemDataBackupFile);
        Assert.Equal(game.Bytes(DataSaveFile.SystemDataFile), backup);

        // A later save must leave the backup alone; it changes only when SystemData_BackupCreate
        // is called again.
        game.Records.SystemData_Save(1f, 1f, 1850, 3200, 3200, 3200, 0, 0, 0, 0);
        Assert.Equal(backup, game.Bytes(DataSaveFile.SystemDataBackupFile));
    }

    [Fact]
    public void PlainSettingsFileIsReadByItsFirstLine()
    {
        using var folder = new TempDataFolder();
        // The carriage return and the second line are there on purpose: the last field must read
        // "0", without a stray "\r", and the other text must be ignored.
        folder.WriteText(DataSaveFile.SystemDataPlainFile, "0.5, 0.75, 1850, 3200, 3200, 3200, 0, 0, 0, 0\r\nsomething else\n");

        using var game = new RecordsHost(folder.Path);

        Assert.Equal(new[] { "0.5", "0.75", "1850", "3200", "3200", "3200", "0", "0", "0", "0" }, game.Records.system_LoadData);
        // Reading alone does not convert the plain file; it stays until a save.
        Assert.True(game.Exists(DataSaveFile.SystemDataPlainFile));
    }
}
