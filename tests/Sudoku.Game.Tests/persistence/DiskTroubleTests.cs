namespace Sudoku.Game.Tests;

/// <summary>
/// The game on a real disk that fills up or turns read-only between two runs: it starts, its menus and a whole stage
/// work, nothing it cannot write stops it, it says once that its log is not being saved, and the records saved
/// before are all there when the disk is well again.
/// </summary>
public sealed class DiskTroubleTests
{
    public enum Trouble { Full, ReadOnly }

    private static GameObject Easy(int n) => LobbyGame.DifficultyMap(StageMaps.EasyName).SudokuStage[n - 1];

    [TinyDiskTheory]
    [InlineData(Trouble.Full)]
    [InlineData(Trouble.ReadOnly)]
    public void On_a_full_or_read_only_disk_the_game_plays_on_and_loses_nothing_saved_before(Trouble trouble)
    {
        using var disk = new TinyDisk();
        using (var game = new LobbyGame(disk.Path))
        {
            game.SetRecord(LobbyGame.EasyRows, 1, reward: 3);
            game.Records.Gamedata_BackupCreate();
            Assert.True(game.Records.Data_Save(game.Records.game_LoadData));
            Assert.True(game.Records.SystemData_Save(0.5f, 1f, 1850, 3200, 3200, 3200, 0, 0, 0, 0));
            game.Records.SystemData_BackupCreate();
        }
        // The program has ended: its local database lets go of its file too (a disk with a file open for writing
        // cannot turn read-only).
        SQLite.instance?.dbConnection?.Dispose();
        if (trouble == Trouble.Full) disk.Fill();
        else disk.MakeReadOnly();

        var stderr = Console.Error;
        Console.SetError(TextWriter.Null);
        try
        {
            // The first session's progress file says the intro was seen; nothing is written before the start.
            using var game = new LobbyGame(disk.Path, seenIntro: false);
            // The desktop keeps its log in the data folder.
            Debug.SetLogFile(Path.Combine(disk.Path, "log.txt"));
            Assert.Equal("3", game.Records.game_LoadData[LobbyGame.EasyRows, 3]);
            Assert.Equal("0.5", game.Records.SystemData_Read()[0]);

            game.FeedPattern();
            game.OpenMap(StageMaps.EasyName);
            game.Host.Click(Easy(2));
            game.Host.RunFrames(1);
            game.ClearPuzzle(score: 290100);
            int refreshed = game.Host.LogCount(Stage_Instance.RefreshDoneLine);
            game.Click(FlowWindows.LobbyButtonName);
            game.Host.RunFrames(1);
            game.WaitForRefresh(refreshed);

            // The clear counts for this run even though the disk did not take it.
            Assert.True(LobbyGame.IsUnlocked(Easy(3)));
            Assert.Contains(game.Host.Log, line => line.Contains("\"GDec\" could not be saved"));
            Assert.Single(game.Host.Log, line => line.StartsWith(Debug.FileLostLine, StringComparison.Ordinal));
            Assert.DoesNotContain(Debug.Captured, e => e.type == LogType.Exception);
        }
        finally
        {
            Debug.SetLogFile(null);
            Console.SetError(stderr);
        }

        if (trouble == Trouble.Full) disk.Free();
        else disk.MakeWritable();
        using var well = new LobbyGame(disk.Path, seenIntro: false);
        Assert.Equal("3", well.Records.game_LoadData[LobbyGame.EasyRows, 3]);
        Assert.Equal("0.5", well.Records.system_LoadData[0]);
        Assert.DoesNotContain(well.Host.Log, line => line.StartsWith("Record file", StringComparison.Ordinal));
    }
}
