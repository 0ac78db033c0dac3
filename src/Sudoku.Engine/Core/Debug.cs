namespace Sudoku.Engine;

/// <summary>
/// The debug log: every line goes to the in-memory capture (read by tests), to the log file when the host
/// set one, and to the console when asked. Safe to call from any thread.
/// </summary>
public static class Debug
{
    private static readonly object gate = new();
    private static readonly List<LogEntry> captured = new();
    private static StreamWriter? file;

    /// <summary>Echo every line to standard error.</summary>
    public static bool toConsole { get; set; }

    /// <summary>Lines logged since the program started (capture is bounded to the last 100,000).</summary>
    public static IReadOnlyList<LogEntry> Captured { get { lock (gate) return captured.ToArray(); } }

    /// <summary>The messages logged since the program started.</summary>
    public static string[] Messages { get { lock (gate) return captured.Select(c => c.message).ToArray(); } }

    public static void Log(object? message) => Write(LogType.Log, message);
    public static void LogWarning(object? message) => Write(LogType.Warning, message);
    public static void LogError(object? message) => Write(LogType.Error, message);
    public static void LogException(Exception e) => Write(LogType.Exception, e.ToString());

    /// <summary>Logs through the file/console sinks only when the condition is false.</summary>
    public static void Assert(bool condition, object? message = null) { if (!condition) LogError(message ?? "Assertion failed"); }

    /// <summary>Host: writes the log to <paramref name="path"/> (appending), or stops writing with null.</summary>
    public static void SetLogFile(string? path)
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            if (path == null) return;
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
    }

    /// <summary>Forgets the captured lines.</summary>
    public static void ClearCapture() { lock (gate) captured.Clear(); }

    private static void Write(LogType type, object? message)
    {
        string text = message?.ToString() ?? "Null";
        lock (gate)
        {
            if (captured.Count >= 100_000) captured.RemoveRange(0, 10_000);
            captured.Add(new LogEntry(Time.frameCount, type, text));
            if (file != null || toConsole)
            {
                string line = $"{DateTime.Now:HH:mm:ss.fff} [{Time.frameCount}] {Prefix(type)}{text}";
                file?.WriteLine(line);
                if (toConsole) Console.Error.WriteLine(line);
            }
        }
    }

    private static string Prefix(LogType t) => t switch
    {
        LogType.Warning => "warning: ",
        LogType.Error => "error: ",
        LogType.Exception => "exception: ",
        _ => "",
    };
}
