/*
 * Checks the stage table of 360 rows and nine columns: its plain default form, its encrypted form
 * after a save, its backup and how odd input is read. A row is one line with fields joined by a
 * comma and a space, and row n sits at index n - 1. Data_Load hands out the game's live array, so
 * tests edit it in place and pass it to Data_Save. Files are compared with an independent AES
 * helper or with bytes taken earlier in the same test.
 */
namespace Sudoku.Game.Tests;

public sealed class StageRecordsTests
{
    private const string DefaultFirstLine = "1, , , 0, 0, 0, 0, 0, 0";
    private static readonly string[] ClearedStoryThree = { "3", "Stage", "Story_Stage_3", "3", "1", "0", "1", "95.25", "253400" };

    [Fact]
    public void FirstStartWritesThePlainDefaultTableAndLoadsIt()
    {
        using var game = new RecordsHost();

        Assert.True(game.Exists(DataSaveFile.GameDataPlainFile));
        Assert.False(game.Exists(DataSaveFile.GameDataFile));
        Assert.Equal(new byte[] { 0xFF, 0xFE }, game.Bytes(DataSaveFile.GameDataPlainFile)[..2]);

        string text = game.Text(DataSaveFile.GameDataPlainFile);
        var lines = text.Split('\n');
        // 360 lines each end in a line feed, so splitting gives 361 parts with an empty last one.
        Assert.Equal(361, lines.Length);
        Assert.Equal("", lines[360]);
        Assert.Equal(DefaultFirstLine, lines[0]);
        Assert.Equal("360, , , 0, 0, 0, 0, 0, 0", lines[359]);

        var table = game.Records.Data_Load();
        Assert.Same(game.Records.game_LoadData, table);
        Assert.Equal(new[] { "1", "", "", "0", "0", "0", "0", "0", "0" }, Row(table, 0));
        Assert.Equal("360", table[359, 0]);
        Assert.Equal(360, game.Records.load_Index);
    }

    [Fact]
    public void MissingDataFolderIsCreatedAtTheFirstStart()
    {
        using var folder = new TempDataFolder();
        string data = folder.Path + "/not/yet/there";
        using var host = new Engine.Hosting.HeadlessHost(data);
        // The folder is removed after the host is built, so it is surely absent when the record
        // owner starts.
        Directory.Delete(folder.Path + "/not", true);
        SceneManager.Register(RecordsHost.Scene, () => new GameObject("DataSaveFile").AddComponent<DataSaveFile>());

        host.LoadScene(RecordsHost.Scene);

        Assert.True(File.Exists(data + DataSaveFile.GameDataPlainFile));
        Assert.True(File.Exists(data + DataSaveFile.SystemDataPlainFile));
        Assert.Equal("1850", DataSaveFile.instance!.system_LoadData[2]);
    }

    [Fact]
    public void SavedClearSurvivesARestartAndOnlyTheEncryptedFileRemains()
    {
        using var folder = new TempDataFolder();
        using (var game = new RecordsHost(folder.Path))
        {
            var table = game.Records.Data_Load();
            SetRow(table, 2, ClearedStoryThree);
            // No encrypted file exists yet, so this creates no backup, as the file list below
            // confirms. The settings were never saved and therefore stay in their plain file.
            game.Records.Gamedata_BackupCreate();
            Assert.True(game.Records.Data_Save(table));

            Assert.Equal(new[] { DataSaveFile.GameDataFile, DataSaveFile.SystemDataPlainFile }, game.Files());
            Assert.DoesNotContain('\n', game.Text(DataSaveFile.GameDataFile));
        }

        using var again = new RecordsHost(folder.Path);
        var loaded = again.Records.Data_Load();
        Assert.Equal(ClearedStoryThree, Row(loaded, 2));
        // The row after the edited one must still hold its defaults, with its own number 4 at
        // index 3.
        Assert.Equal(new[] { "4", "", "", "0", "0", "0", "0", "0", "0" }, Row(loaded, 3));
        Assert.False(again.Exists(DataSaveFile.GameDataPlainFile));
    }

    [Fact]
    public void EncryptedTableIsTheStandardCiphertextOfAll360LinesWithTheirLineFeeds()
    {
        using var game = new RecordsHost();
        var table = game.Records.Data_Load();
        SetRow(table, 2, ClearedStoryThree);
        game.Records.Data_Save(table);

        // The game's text is decrypted by the independent helper and encrypted again. The key and
        // vector are fixed, so the same plain text gives the same ciphertext and the whole file
        // can be compared byte by byte.
        string plain = StandardAes.Decrypt(game.Text(DataSaveFile.GameDataFile), DataSaveFile.PASSWORD);
        // The file is the UTF-16 mark and the Base64 text in UTF-16 little-endian, with no line end after it.
        byte[] expected = new byte[] { 0xFF, 0xFE }
            .Concat(System.Text.Encoding.Unicode.GetBytes(StandardAes.Encrypt(plain, DataSaveFile.PASSWORD))).ToArray();
        Assert.Equal(expected, game.Bytes(DataSaveFile.GameDataFile));
        var lines = plain.Split('\n');
        Assert.Equal(361, lines.Length);
        Assert.Equal(DefaultFirstLine, lines[0]);
        Assert.Equal(string.Join(", ", ClearedStoryThree), lines[2]);
        Assert.Equal("", lines[360]);
    }

    [Fact]
    public void BackupAfterTwoClearsHoldsTheTableOfTheFirstClear()
    {
        using var game = new RecordsHost();
        var records = game.Records;
        var table = records.Data_Load();

        records.Gamedata_BackupCreate();
        Assert.False(game.Exists(DataSaveFile.GameDataBackupFile));
        SetRow(table, 2, ClearedStoryThree);
        records.Data_Save(table);
        byte[] afterFirstClear = game.Bytes(DataSaveFile.GameDataFile);

        // The backup takes the file as it stands on disk, so it must be called before the save it
        // protects against; called afterwards it would hold the second clear.
        records.Gamedata_BackupCreate();
        table[60, 3] = "2";
        table[60, 6] = "1";
        records.Data_Save(table);

        Assert.Equal(afterFirstClear, game.Bytes(DataSaveFile.GameDataBackupFile));
        Assert.NotEqual(afterFirstClear, game.Bytes(DataSaveFile.GameDataFile));
        Assert.Equal(table, records.game_DataTable);
    }

    /// <summary>
    /// With 365 lines the last five are dropped and load_Index stays at 360. With 10 lines
    /// load_Index is 10, index 9 holds Line_10, and index 10 is a default row numbered 11.
    /// </summary>
    [Theory]
    [InlineData(365, 360)]
    [InlineData(360, 360)]
    [InlineData(10, 10)]
    public void LinesPastThe360thAreIgnoredAndMissingRowsAreDefaults(int lineCount, int rowsFromFile)
    {
        using var folder = new TempDataFolder();
        var lines = Enumerable.Range(1, lineCount).Select(n => $"{n}, Stage, Line_{n}, 1, 2, 3, 1, 4.5, 6").ToList();
        folder.WriteText(DataSaveFile.GameDataFile, DataSaveFile.AESEncrypt128(string.Join("\n", lines) + "\n"));

        using var game = new RecordsHost(folder.Path);
        var table = game.Records.Data_Load();

        Assert.Equal(rowsFromFile, game.Records.load_Index);
        Assert.Equal($"Line_{rowsFromFile}", table[rowsFromFile - 1, 2]);
        if (rowsFromFile < 360)
            Assert.Equal(new[] { $"{rowsFromFile + 1}", "", "", "0", "0", "0", "0", "0", "0" }, Row(table, rowsFromFile));
    }

    [Fact]
    public void ExtraFieldsOfALineAreIgnored()
    {
        // The line has eleven fields, of which the first nine are kept. Extra fields are
        // tolerated, whereas a line with too few makes the record count as damaged.
        using var folder = new TempDataFolder();
        folder.WriteText(DataSaveFile.GameDataFile,
            DataSaveFile.AESEncrypt128("1, Stage, Story_Stage_1, 2, 0, 0, 1, 12.5, 280000, extra, more\n"));

        using var game = new RecordsHost(folder.Path);

        Assert.Equal(new[] { "1", "Stage", "Story_Stage_1", "2", "0", "0", "1", "12.5", "280000" }, Row(game.Records.Data_Load(), 0));
    }

    /// <summary>
    /// One cell contains the field separator and the other the line separator; written as they are,
    /// either would shift fields or rows on the next read.
    /// </summary>
    [Theory]
    [InlineData("Story, Stage")]
    [InlineData("line\nbreak")]
    public void ACellThatWouldBreakTheLineFormIsRefusedBeforeAnythingIsWritten(string cell)
    {
        using var game = new RecordsHost();
        // The copy keeps the bad cell out of the game's live array, so the last check can show
        // that the refused save left the game's own table unchanged.
        var table = (string[,])game.Records.Data_Load().Clone();
        table[5, 2] = cell;

        Assert.Throws<ArgumentException>(() => game.Records.Data_Save(table));
        Assert.False(game.Exists(DataSaveFile.GameDataFile));
        Assert.Equal("", game.Records.game_DataTable[5, 2]);
    }

    [Fact]
    public void SecondOwnerInALaterSceneRemovesItselfAndTheFirstKeepsItsTable()
    {
        using var game = new RecordsHost();
        var first = game.Records;
        var table = first.Data_Load();
        // This edit exists only in memory. If the second owner reloaded the file or replaced the
        // table, the value would fall back to 0.
        table[0, 3] = "3";

        game.Host.LoadScene(RecordsHost.Scene);
        game.Host.RunFrames(1);

        Assert.Same(first, DataSaveFile.instance);
        Assert.Single(EngineObject.FindObjectsOfType<DataSaveFile>());
        Assert.Same(table, first.Data_Load());
        Assert.Equal("3", first.Data_Load()[0, 3]);
    }

    /// <summary>
    /// Copies all columns of a zero-based row into a new array, so it can be compared with a plain
    /// list of cells.
    /// </summary>
    internal static string[] Row(string[,] table, int row)
        => Enumerable.Range(0, table.GetLength(1)).Select(c => table[row, c]).ToArray();

    /// <summary>
    /// Writes from the first column on and leaves columns beyond the given cells as they were; more
    /// cells than columns throws.
    /// </summary>
    internal static void SetRow(string[,] table, int row, string[] cells)
    {
        for (int c = 0; c < cells.Length; c++) table[row, c] = cells[c];
    }
}
