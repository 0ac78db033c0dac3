using System.Diagnostics;

namespace Sudoku.Game.Tests;

/// <summary>
/// A real, tiny disk: a size-limited tmpfs mounted on a temporary folder, which a test can fill up or make read-only,
/// so the game meets the very errors a full or read-only disk gives. Mounting needs root; <see cref="TinyDiskTheoryAttribute"/>
/// skips the test with the reason where it cannot be done.
/// </summary>
internal sealed class TinyDisk : IDisposable
{
    private readonly string mountPoint = Directory.CreateTempSubdirectory("sudoku-tinydisk-").FullName;

    public TinyDisk(int kilobytes = 256)
    {
        Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k,mode=0755", "tmpfs", mountPoint);
        Path = System.IO.Path.Combine(mountPoint, "data");
        Directory.CreateDirectory(Path);
    }

    /// <summary>The data folder on the disk.</summary>
    public string Path { get; }

    /// <summary>Fills every byte that is left with one file.</summary>
    public void Fill()
    {
        using var filler = new FileStream(System.IO.Path.Combine(mountPoint, "filler"), FileMode.Append);
        var block = new byte[4096];
        try { while (true) filler.Write(block); }
        catch (IOException) { }
    }

    /// <summary>Frees the room <see cref="Fill"/> took.</summary>
    public void Free() => File.Delete(System.IO.Path.Combine(mountPoint, "filler"));

    public void MakeReadOnly() => Run("mount", "-o", "remount,ro", mountPoint);

    public void MakeWritable() => Run("mount", "-o", "remount,rw", mountPoint);

    public void Dispose()
    {
        try { Run("umount", "-l", mountPoint); } catch (InvalidOperationException) { }
        try { Directory.Delete(mountPoint, true); } catch (IOException) { }
    }

    /// <summary>Null when a tiny disk can be mounted here, else why not.</summary>
    public static readonly Lazy<string?> Unavailable = new(() =>
    {
        if (!OperatingSystem.IsLinux()) return "a tiny disk is a Linux tmpfs";
        if (!Environment.IsPrivilegedProcess) return "mounting a tiny disk needs root";
        try
        {
            new TinyDisk(64).Dispose();
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return "cannot mount a tmpfs here: " + e.Message;
        }
    });

    private static void Run(string command, params string[] args)
    {
        var info = new ProcessStartInfo(command) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info) ?? throw new InvalidOperationException($"{command} did not start");
        string error = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{command} {string.Join(' ', args)}: {error.Trim()}");
    }
}

/// <summary>A theory on a <see cref="TinyDisk"/>; skipped, with the reason, where none can be mounted.</summary>
public sealed class TinyDiskTheoryAttribute : TheoryAttribute
{
    public TinyDiskTheoryAttribute()
    {
        if (TinyDisk.Unavailable.Value is { } reason) Skip = reason;
    }
}
