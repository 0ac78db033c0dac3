namespace Sudoku.Game.Tests;

/// <summary>A fact about what the game asks of Linux itself; skipped, with that reason, elsewhere.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "checks a Linux system call";
    }
}
