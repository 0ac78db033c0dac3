using Sudoku.Engine.Hosting;

namespace Sudoku.Engine.Tests.Core;

[Collection("Runtime")]
public sealed class DebugLogTests
{
    private static string[] ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        var lines = new List<string>();
        while (reader.ReadLine() is { } line) lines.Add(line);
        return lines.ToArray();
    }

    [Fact]
    public void Lines_are_captured_with_their_frame_and_severity()
    {
        using var host = new HeadlessHost();
        Debug.Log("before any frame");
        host.RunFrames(2);
        Debug.LogWarning("careful");
        Debug.LogError("broken");
        Debug.LogException(new InvalidOperationException("boom"));
        Debug.Assert(true, "not logged");
        Debug.Assert(false, "assert failed here");
        Debug.Log(null);
        Behaviour.print(12);

        Assert.Equal(new[]
        {
            new LogEntry(0, LogType.Log, "before any frame"),
            new LogEntry(2, LogType.Warning, "careful"),
            new LogEntry(2, LogType.Error, "broken"),
        }, Debug.Captured.Take(3));
        Assert.Equal(LogType.Exception, Debug.Captured[3].type);
        Assert.Contains("boom", Debug.Captured[3].message);
        Assert.Equal(new[] { "assert failed here", "Null", "12" }, host.Log.Skip(4));
        Assert.Equal(1, host.LogCount("careful"));
    }

    [Fact]
    public void The_log_file_gets_every_line_with_its_severity_and_is_appended_to()
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(host.DataPath, "logs", "game.log");
        Debug.SetLogFile(path);
        host.RunFrames(1);
        Debug.Log("시작");
        Debug.LogWarning("조심");
        Debug.LogError("오류");
        Debug.SetLogFile(null);
        Debug.Log("not in the file");
        Debug.SetLogFile(path);
        Debug.Log("second run");

        var lines = ReadShared(path);
        Debug.SetLogFile(null);

        Assert.Equal(4, lines.Length);
        Assert.EndsWith("[1] 시작", lines[0]);
        Assert.EndsWith("[1] warning: 조심", lines[1]);
        Assert.EndsWith("[1] error: 오류", lines[2]);
        Assert.EndsWith("second run", lines[3]);
        Assert.Contains("not in the file", host.Log);
    }

    [Fact]
    public void Log_lines_from_other_threads_are_all_kept()
    {
        using var host = new HeadlessHost();

        Parallel.For(0, 8, t => { for (int i = 0; i < 500; i++) Debug.Log($"t{t} {i}"); });

        Assert.Equal(4000, host.Log.Length);
        Assert.Equal(4000, host.Log.Distinct().Count());
    }
}
