using System.Text;

namespace Sudoku.Engine;

/// <summary>
/// The debug log: every line goes to the in-memory capture (read by tests), to the log file when the host
/// set one, and to the console when asked. Safe to call from any thread, and never throws: a log file that cannot be
/// written (a full disk, a read-only folder) is given up with one line saying so, and from then on every line goes to
/// standard error as well, so nothing the game does is stopped by its own log.
/// </summary>
public static class Debug
{
    /// <summary>Starts the one line that says the log file is not being written.</summary>
    public const string FileLostLine = "로그 파일을 저장할 수 없어요 (the log file cannot be written)";

    private static readonly object gate = new();
    private static readonly List<LogEntry> captured = new();
    private static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private static FileStream? file;
    private static bool fileLost;

    /// <summary>Echo every line to standard error.</summary>
    public static bool toConsole { get; set; }

    /// <summary>True while lines reach the log file set by <see cref="SetLogFile"/>.</summary>
    public static bool isWritingFile { get { lock (gate) return file != null; } }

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

    /// <summary>Host: writes the log to <paramref name="path"/> (appending, creating its folder), or stops writing with
    /// null. Returns false when the file cannot be opened: the log then stays in memory and on standard error, and
    /// says so once.</summary>
    public static bool SetLogFile(string? path)
    {
        lock (gate)
        {
            CloseFile();
            fileLost = false;
            if (path == null) return true;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                // Unbuffered: each line is handed to the system as it is logged, and a write that fails leaves
                // nothing behind in a buffer that a later flush or close would try (and fail) to write again.
                file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
                return true;
            }
            catch (Exception e) when (IsFileError(e))
            {
                LoseFile(path, e);
                return false;
            }
        }
    }

    /// <summary>Forgets the captured lines.</summary>
    public static void ClearCapture() { lock (gate) captured.Clear(); }

    private static void Write(LogType type, object? message)
    {
        string text = message?.ToString() ?? "Null";
        lock (gate)
        {
            Capture(type, text);
            if (file != null || toConsole || fileLost)
            {
                string line = $"{DateTime.Now:HH:mm:ss.fff} [{Time.frameCount}] {Prefix(type)}{text}";
                if (file != null)
                {
                    try { file.Write(utf8.GetBytes(line + "\n")); }
                    catch (Exception e) when (IsFileError(e)) { LoseFile(file.Name, e); }
                }
                if (toConsole || fileLost) ToStandardError(line);
            }
        }
    }

    private static void Capture(LogType type, string text)
    {
        if (captured.Count >= 100_000) captured.RemoveRange(0, 10_000);
        captured.Add(new LogEntry(Time.frameCount, type, text));
    }

    /// <summary>Gives the file up: the one line that says so goes to the capture and standard error (the line whose
    /// write failed has already been captured and is echoed by the caller).</summary>
    private static void LoseFile(string path, Exception e)
    {
        CloseFile();
        fileLost = true;
        string text = $"{FileLostLine}: {path}: {e.Message}; the log is kept in memory and written to standard error";
        Capture(LogType.Warning, text);
        ToStandardError($"{DateTime.Now:HH:mm:ss.fff} [{Time.frameCount}] {Prefix(LogType.Warning)}{text}");
    }

    private static void CloseFile()
    {
        var f = file;
        file = null;
        try { f?.Dispose(); }
        catch (Exception e) when (IsFileError(e)) { }
    }

    private static void ToStandardError(string line)
    {
        try { Console.Error.WriteLine(line); }
        catch (Exception e) when (IsFileError(e)) { }
    }

    private static bool IsFileError(Exception e)
        => e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException or System.Security.SecurityException;

    private static string Prefix(LogType t) => t switch
    {
        LogType.Warning => "warning: ",
        LogType.Error => "error: ",
        LogType.Exception => "exception: ",
        _ => "",
    };
}
