namespace Sudoku.Desktop;

/// <summary>
/// Keeps a second copy of the game off a data folder that a first copy is using: two copies would each save over the
/// other's records. The lock is a file in the data folder held open, exclusively, for the life of the process; the
/// system takes the hold back when the process ends in any way (a crash or a kill included), so a lock file left
/// behind never keeps the game out. A folder where no lock file can be opened at all (a read-only one) cannot have
/// its records written either, and the game starts there without the lock.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name in the data folder.</summary>
    public const string FileName = "game.lock";

    private readonly FileStream? held;

    private DataFolderLock(FileStream? held) => this.held = held;

    /// <summary>What <see cref="TryAcquire"/> found.</summary>
    public enum Outcome
    {
        /// <summary>This copy holds the folder.</summary>
        Held,

        /// <summary>Another copy holds it.</summary>
        Taken,

        /// <summary>No lock file can be opened in the folder (see <see cref="Problem"/>); nothing is held.</summary>
        Unavailable,
    }

    /// <summary>Why the lock could not be taken, for the log; null when it was.</summary>
    public string? Problem { get; private init; }

    /// <summary>Takes the lock of <paramref name="folder"/>; <paramref name="folderLock"/> is to be kept (and disposed
    /// at the end) unless the outcome is <see cref="Outcome.Taken"/>.</summary>
    public static Outcome TryAcquire(string folder, out DataFolderLock? folderLock)
    {
        string path = Path.Combine(folder, FileName);
        string? problem = null;
        // In a read-only folder a lock file already there can still be held through a read-only handle.
        foreach (var access in new[] { FileAccess.ReadWrite, FileAccess.Read })
        {
            try
            {
                folderLock = new DataFolderLock(Open(path, access));
                return Outcome.Held;
            }
            catch (IOException e) when (IsHeldElsewhere(e))
            {
                folderLock = null;
                return Outcome.Taken;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problem ??= e.Message;
            }
        }
        folderLock = new DataFolderLock(null) { Problem = problem };
        return Outcome.Unavailable;
    }

    private static FileStream Open(string path, FileAccess access)
        => new(path, access == FileAccess.Read ? FileMode.Open : FileMode.OpenOrCreate, access, FileShare.None, bufferSize: 1);

    /// <summary>The error an exclusive open gives while another process holds the file: the lock is busy (Linux and
    /// macOS report it as EAGAIN), or a sharing or lock violation (Windows).</summary>
    private static bool IsHeldElsewhere(IOException e) => e.HResult is 11 or 35 || (e.HResult & 0xFFFF) is 32 or 33;

    public void Dispose() => held?.Dispose();
}
