/*
 * Exercises the engine's log through three outlets: the captured entries, the optional log file,
 * and standard error once the file is lost. A test opens a HeadlessHost, logs through the static
 * Debug calls, and reads the result from Debug.Captured, host.Log or the file itself. The log file
 * and Console.Error are static state, so a test that redirects them must put them back before it
 * ends.
 */
using Sudoku.Engine.Hosting;
using Sudoku.Engine.Tests.Fixtures;

namespace Sudoku.Engine.Tests.Core;

/// <summary>
/// Tests in one xunit collection do not run in parallel with each other, which matters here because
/// Debug, Time and the captured log are shared statics.
/// </summary>
[Collection("Runtime")]
public sealed class DebugLogTests
{
    /// <summary>
    /// The log still has the file open for writing when this runs, so the reader must share write
    /// access or the open could be refused.
    /// </summary>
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
        // A true condition adds no entry, so the indexes checked below do not count this call.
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
        // Skipping four passes the three compared entries and the exception. What remains is the
        // failed assert, null written as "Null", and 12 written as "12".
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
        // Closing the file stops writing to it but not the capture. Reopening the same path must
        // append, so three lines plus one make four.
        Debug.SetLogFile(null);
        Debug.Log("not in the file");
        Debug.SetLogFile(path);
        Debug.Log("second run");

        // Read while the file is still open, so this also checks that lines reach the disk without
        // waiting for a close.
        var lines = ReadShared(path);
        Debug.SetLogFile(null);

        Assert.Equal(4, lines.Length);
        // Comparing just the end leaves what precedes the frame number open. An ordinary line has
        // no severity word, unlike the two after it.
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

        // Eight workers with 500 lines make 4000, and the texts all differ. The Distinct count
        // therefore catches a line stored twice in place of a lost one, which the length alone
        // would miss.
        Parallel.For(0, 8, t => { for (int i = 0; i < 500; i++) Debug.Log($"t{t} {i}"); });

        Assert.Equal(4000, host.Log.Length);
        Assert.Equal(4000, host.Log.Distinct().Count());
    }
    /// <summary>Where a log file cannot be written: "/dev/full" takes the file but refuses every byte (a disk that is
    /// full); a path under a plain file cannot even be opened (a folder that cannot be made or written).</summary>
    public static TheoryData<string> Unwritable => new() { "full disk", "no folder" };

    private static string UnwritablePath(string kind, HeadlessHost host)
    {
        if (kind == "full disk") return "/dev/full";
        // A plain file used as a folder name makes the open itself fail, whereas the device path
        // above fails later, at the write.
        string blocker = Path.Combine(host.DataPath, "not-a-folder");
        File.WriteAllText(blocker, "");
        return Path.Combine(blocker, "log.txt");
    }

    [LinuxTheory]
    [MemberData(nameof(Unwritable))]
    public void A_log_file_that_cannot_be_written_is_given_up_once_and_the_lines_go_to_standard_error(string kind)
    {
        using var host = new HeadlessHost();
        var stderr = new StringWriter();
        var before = Console.Error;
        // Console.Error belongs to the whole process, so the finally block restores it even when
        // an assertion throws.
        Console.SetError(stderr);
        try
        {
            bool opened = Debug.SetLogFile(UnwritablePath(kind, host));
            Debug.Log("첫 줄");
            Debug.LogError("두 번째 줄");
            host.RunFrames(1);
            Debug.Log("세 번째 줄");

            // The full disk opens without trouble and fails at a write, so SetLogFile returns true
            // there and false for the missing folder.
            Assert.Equal(kind == "full disk", opened);
            Assert.False(Debug.isWritingFile);
            // Three lines are logged after the path is set, yet the loss is announced once, so
            // later lines do not retry and report again.
            Assert.Single(host.Log, line => line.StartsWith(Debug.FileLostLine, StringComparison.Ordinal));
            // The notice is filtered out so the check holds wherever it lands among the three
            // lines, whose order must be kept.
            Assert.Equal(new[] { "첫 줄", "두 번째 줄", "세 번째 줄" }, host.Log.Where(l => !l.StartsWith(Debug.FileLostLine, StringComparison.Ordinal)));
            string echoed = stderr.ToString();
            foreach (var line in new[] { Debug.FileLostLine, "첫 줄", "error: 두 번째 줄", "[1] 세 번째 줄" }) Assert.Contains(line, echoed);
        }
        finally
        {
            Console.SetError(before);
            Debug.SetLogFile(null);
        }
    }

    [LinuxFact]
    public void A_full_disk_under_the_log_does_not_stop_the_frame_loop_or_the_callbacks_after_a_fault()
    {
        using var host = new HeadlessHost();
        var before = Console.Error;
        // The lines echoed after the loss are discarded here to keep them out of the test output.
        Console.SetError(TextWriter.Null);
        try
        {
            Debug.SetLogFile("/dev/full");
            int late = 0;
            var hooks = Hooks.Create();
            hooks.onUpdate = () => throw new InvalidOperationException("a faulty update");
            hooks.onLateUpdate = () => late++;

            host.RunFrames(5);

            // The update hook throws in each of the five frames, and LateUpdate still has to run
            // five times while the log is failing too.
            Assert.Equal(5, late);
            Assert.Equal(5, Debug.Captured.Count(e => e.type == LogType.Exception && e.message.Contains("a faulty update")));
            Assert.Single(host.Log, line => line.StartsWith(Debug.FileLostLine, StringComparison.Ordinal));
        }
        finally
        {
            Console.SetError(before);
            Debug.SetLogFile(null);
        }
    }
}
