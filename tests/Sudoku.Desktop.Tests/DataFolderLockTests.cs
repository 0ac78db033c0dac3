using System.Diagnostics;

namespace Sudoku.Desktop.Tests;

/// <summary>One copy of the game on a data folder at a time: a second copy says so, writes nothing there and ends.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("sudoku-lock-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void The_folder_is_held_until_its_copy_lets_go_and_a_lock_file_left_behind_keeps_no_one_out()
    {
        Assert.Equal(DataFolderLock.Outcome.Held, DataFolderLock.TryAcquire(folder, out var first));
        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryAcquire(folder, out var second));
        Assert.Null(second);

        first!.Dispose();
        // The file stays, as after a copy that crashed; only the hold counted.
        Assert.True(File.Exists(Path.Combine(folder, DataFolderLock.FileName)));
        Assert.Equal(DataFolderLock.Outcome.Held, DataFolderLock.TryAcquire(folder, out var again));
        again!.Dispose();
    }

    [Fact]
    public void A_folder_where_no_lock_file_can_be_made_is_used_without_one()
    {
        // A folder that cannot be written: a path under a plain file.
        File.WriteAllBytes(Path.Combine(folder, "plain-file"), [0]);

        Assert.Equal(DataFolderLock.Outcome.Unavailable, DataFolderLock.TryAcquire(Path.Combine(folder, "plain-file"), out var none));
        Assert.NotNull(none!.Problem);
        none.Dispose();
    }

    [Fact]
    public async Task A_second_copy_of_the_game_on_a_folder_in_use_says_so_and_ends_without_touching_it()
    {
        Assert.Equal(DataFolderLock.Outcome.Held, DataFolderLock.TryAcquire(folder, out var firstCopy));
        using var held = firstCopy;
        File.WriteAllText(Path.Combine(folder, "log.txt"), "the first copy's log\n");
        var before = Snapshot();

        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Sudoku.dll"));
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(folder);
        // No display: the second copy can only say it on the error output (with one, it shows a screen as well).
        info.Environment["DISPLAY"] = "";
        info.Environment["WAYLAND_DISPLAY"] = "";
        using var second = Process.Start(info)!;
        string error = await second.StandardError.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(60));
        await second.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60));

        Assert.Equal(DesktopApp.ExitAlreadyRunning, second.ExitCode);
        Assert.Contains(DesktopApp.AlreadyRunningLine, error);
        Assert.Contains(folder, error);
        Assert.Equal(before, Snapshot());
    }

    /// <summary>Every file of the folder with its bytes (the held lock file only by name: it cannot be read).</summary>
    private string[] Snapshot() => Directory.GetFiles(folder).Order(StringComparer.Ordinal)
        .Select(f => Path.GetFileName(f) == DataFolderLock.FileName ? DataFolderLock.FileName : Path.GetFileName(f) + " " + Convert.ToHexString(File.ReadAllBytes(f)))
        .ToArray();
}
