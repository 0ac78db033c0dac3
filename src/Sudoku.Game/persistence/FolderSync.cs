using System.Runtime.InteropServices;
using System.Text;

namespace Sudoku.Game;

/// <summary>
/// Flushes a folder's entries to the disk. A file synced before it is renamed over the old record is safe only once
/// the rename itself is on the disk: until then a power cut can bring back the old name, or no file at all. .NET
/// opens no handle on a folder, so this asks the C library directly (open, fsync, close); Windows has no such call
/// for folders and is left to its own journal.
/// </summary>
internal static class FolderSync
{
    private const int ReadOnly = 0;

    private static bool unsupported = !(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD());

    /// <summary>Syncs <paramref name="folder"/>; throws <see cref="IOException"/> when the disk reports a failure.
    /// Does nothing on a platform without folder syncs.</summary>
    public static void Sync(string folder)
    {
        if (unsupported) return;
        int fd;
        try
        {
            fd = open(Encoding.UTF8.GetBytes(folder + "\0"), ReadOnly);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unsupported = true;
            return;
        }
        if (fd < 0) throw new IOException($"cannot open the folder {folder} to sync it (error {Marshal.GetLastPInvokeError()})");
        try
        {
            // Some file systems cannot sync a folder at all (EINVAL): that is not a failed save.
            if (fsync(fd) != 0 && Marshal.GetLastPInvokeError() is int error && error != EINVAL)
                throw new IOException($"syncing the folder {folder} failed (error {error})");
        }
        finally
        {
            _ = close(fd);
        }
    }

    private const int EINVAL = 22;

    [DllImport("libc", SetLastError = true)]
    private static extern int open(byte[] path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
