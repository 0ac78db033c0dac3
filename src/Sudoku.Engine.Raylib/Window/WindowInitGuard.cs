using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Sudoku.Engine.Raylib.Window;

/// <summary>
/// Watches Raylib's own log while its InitWindow runs. When the platform layer fails there (the display refused
/// the connection, no window or OpenGL context could be made), this Raylib version does not return an error: it
/// carries on into OpenGL calls through function pointers that were never loaded, and the process dies of a
/// segmentation fault. The log line of the failure is the last moment the game gets, so the guard hands it to
/// the caller's failure handler, which ends the process with the game's own message and exit code. Every other line is
/// printed as Raylib prints it.
/// </summary>
internal static unsafe partial class WindowInitGuard
{
    // The failures of Raylib's platform start, each of which it follows with the fatal OpenGL calls.
    private static readonly string[] FailureLines =
    [
        "GLFW: Failed to initialize GLFW",
        "GLFW: Failed to initialize Window",
        "GLFW: Failed to determine Monitor to center Window",
        "GLFW: Failed to get primary monitor",
    ];

    private static Action<string>? failed;

    /// <summary>Whether a line of Raylib's log (its format string and level) means the window cannot be made.</summary>
    public static bool IsFailure(TraceLogLevel level, string format)
        => level >= TraceLogLevel.Fatal || FailureLines.Any(f => format.StartsWith(f, StringComparison.Ordinal));

    /// <summary>Runs <paramref name="initWindow"/> with the guard on; <paramref name="onFailure"/> gets the failure's
    /// text and must not return (it ends the process).</summary>
    public static void Run(Action initWindow, Action<string> onFailure)
    {
        failed = onFailure;
        Rl.SetTraceLogCallback(&OnLog);
        try
        {
            initWindow();
        }
        finally
        {
            Rl.SetTraceLogCallback(null);
            failed = null;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* format, sbyte* args)
    {
        string pattern = new(format);
        string text = Format(format, args) ?? pattern;
        var logLevel = (TraceLogLevel)level;
        Console.WriteLine($"{Prefix(logLevel)}{text}");
        if (IsFailure(logLevel, pattern)) failed?.Invoke(text);
    }

    private static string Prefix(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Trace => "TRACE: ",
        TraceLogLevel.Debug => "DEBUG: ",
        TraceLogLevel.Info => "INFO: ",
        TraceLogLevel.Warning => "WARNING: ",
        TraceLogLevel.Error => "ERROR: ",
        TraceLogLevel.Fatal => "FATAL: ",
        _ => "",
    };

    // The line with its arguments, as printf would write it.
    private static string? Format(sbyte* format, sbyte* args)
    {
        try
        {
            var buffer = stackalloc byte[1024];
            int n = vsnprintf(buffer, 1024, format, args);
            return n < 0 ? null : Encoding.UTF8.GetString(buffer, Math.Min(n, 1023));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libc")]
    private static partial int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
