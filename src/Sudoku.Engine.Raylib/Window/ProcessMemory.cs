using System.Globalization;

namespace Sudoku.Engine.Raylib.Window;

/// <summary>The process's resident memory, now and at its peak, for the log.</summary>
internal static class ProcessMemory
{
    /// <summary>"resident N MB (peak M MB)" where the system says (Linux), else the working set.</summary>
    public static string Summary
    {
        get
        {
            var (resident, peak) = Read();
            return peak > 0 ? $"resident {resident / 1024.0:0} MB (peak {peak / 1024.0:0} MB)" : $"resident {resident / 1024.0:0} MB";
        }
    }

    // Kilobytes, from /proc/self/status (VmRSS, VmHWM); the working set elsewhere.
    private static (long resident, long peak) Read()
    {
        long resident = 0, peak = 0;
        try
        {
            if (OperatingSystem.IsLinux())
            {
                foreach (string line in File.ReadLines("/proc/self/status"))
                {
                    if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) resident = Kilobytes(line);
                    else if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) peak = Kilobytes(line);
                }
                return (resident, peak);
            }
        }
        catch (IOException) { }
        return (Environment.WorkingSet / 1024, 0);
    }

    private static long Kilobytes(string line) => long.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
}
