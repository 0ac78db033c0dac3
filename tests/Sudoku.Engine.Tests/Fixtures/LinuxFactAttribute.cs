namespace Sudoku.Engine.Tests.Fixtures;

/// <summary>A fact that needs Linux's "/dev/full" (a device that refuses every write as a full disk does); skipped,
/// with that reason, where there is none.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!File.Exists("/dev/full")) Skip = "needs /dev/full, which only Linux has";
    }
}

/// <summary>The theory form of <see cref="LinuxFactAttribute"/>.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!File.Exists("/dev/full")) Skip = "needs /dev/full, which only Linux has";
    }
}
