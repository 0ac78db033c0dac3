/*
 * Checks how the options file is loaded, saved and protected when it is damaged or the disk
 * refuses a write. Each test places a file in a headless host's data folder or saves through the
 * options object, then looks at the values, the files left behind and the captured log. The
 * refused-save test swaps the static RecordStore.files for a failing one once its host is running.
 */
using Sudoku.Engine.Hosting;

namespace Sudoku.Game.Tests;

public sealed class GameOptionsTests
{
    private static string PathIn(HeadlessHost host) => host.DataPath + GameOptions.FileName;

    /// <summary>
    /// The trailing wildcard matches whatever follows the damaged suffix, so several kept copies
    /// would be counted too.
    /// </summary>
    private static string[] Aside(HeadlessHost host)
        => Directory.GetFiles(host.DataPath, "GameOptions.json" + RecordStore.DamagedSuffix + "*");

    /// <summary>
    /// The columns are the file's text, the two expected options, and whether the file counts as
    /// damaged. For example, a number for tidyNotes damages the whole file, so both options fall
    /// back to true, while an unknown name leaves the other values in force.
    /// </summary>
    [Theory]
    [InlineData(null, true, true, false)]                                          // no file yet: the defaults
    [InlineData("{\"uniquePuzzles\": false}", false, true, false)]                   // an older file: tidy notes on
    [InlineData("{}", true, true, false)]                                          // options the file does not name
    [InlineData("{\"tidyNotes\": false, \"uniquePuzzles\": true}", true, false, false)]
    [InlineData("{\"uniquePuzzles\": false, \"autoPause\": true}", false, true, false)]   // one from a newer game is skipped
    [InlineData("\uFEFF{ \"uniquePuzzles\" : false }\r\n", false, true, false)]  // saved by an editor with a mark
    [InlineData("{\"uniquePuzzles\": \"no\"}", true, true, true)]                  // damaged: defaults, the file kept aside
    [InlineData("{\"tidyNotes\": 1}", true, true, true)]
    [InlineData("{\"uniquePuzzles\": fal", true, true, true)]
    [InlineData("[true]", true, true, true)]
    [InlineData("", true, true, true)]
    public void The_options_file_reads_into_the_options_or_the_defaults(string? content, bool unique, bool tidy, bool damaged)
    {
        using var host = new HeadlessHost();
        if (content != null) File.WriteAllText(PathIn(host), content);

        var options = GameOptions.Load();

        Assert.Equal(unique, options.uniquePuzzles);
        Assert.Equal(tidy, options.tidyNotes);
        Assert.Equal(damaged, Aside(host).Length == 1);
        // Loading moves a damaged file away and writes no defaults in its place, so the path is
        // empty both then and when no file existed.
        Assert.Equal(damaged || content == null, !File.Exists(PathIn(host)));
        Assert.Equal(damaged ? 1 : 0, Debug.Captured.Count(e => e.type == LogType.Warning && e.message.Contains("GameOptions.json")));
    }

    [Fact]
    public void Saved_options_are_what_the_next_run_on_the_same_folder_reads_and_no_record_file_changes()
    {
        using var folder = new TempDataFolder();
        using (var host = new HeadlessHost(folder.Path))
        {
            Assert.True(GameOptions.Current.uniquePuzzles);
            GameOptions.Current.uniquePuzzles = false;
            Assert.True(GameOptions.Current.Save());
            // The exact listing also shows that no temporary file stays behind after a successful
            // save.
            Assert.Equal(new[] { "GameOptions.json" }, Directory.GetFiles(folder.Path).Select(Path.GetFileName));
        }

        using var again = new HeadlessHost(folder.Path);
        Assert.False(GameOptions.Current.uniquePuzzles);
    }

    [Theory]
    [InlineData(FailingStep.WriteTemporary)]
    [InlineData(FailingStep.Move)]
    public void A_save_the_disk_refuses_reports_false_and_leaves_the_file_as_it_was(FailingStep step)
    {
        using var host = new HeadlessHost();
        File.WriteAllText(PathIn(host), "{\"uniquePuzzles\": true}");
        // The bytes are taken before the failing file system is installed, and compared after the
        // refused save to show the old file is intact.
        var before = File.ReadAllBytes(PathIn(host));
        RecordStore.files = new FailingFileSystem(step, GameOptions.FileName);
        var options = GameOptions.Load();
        options.uniquePuzzles = false;

        Assert.False(options.Save());

        Assert.Equal(before, File.ReadAllBytes(PathIn(host)));
        // With WriteTemporary half of the bytes do reach the disk before the error, so this holds
        // only if the save cleans up after itself.
        Assert.False(File.Exists(PathIn(host) + RecordStore.TemporarySuffix));
        Assert.Single(Debug.Captured, e => e.type == LogType.Error && e.message.Contains("GameOptions.json"));
    }
}
