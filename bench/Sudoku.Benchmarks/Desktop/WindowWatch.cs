/*
 * Launches a program as a child process and measures it through the X server, /proc and its own
 * log. Options are parsed first, then one polling loop in Watch drains X events, hashes the
 * window's pixels and samples memory and CPU until the time is up or the child exits. The loop
 * only collects raw samples; the settled time, logged times and CPU shares are worked out after
 * it. X events must be selected before the child starts, and the last picture read before it is
 * killed. A measurement that could not be made stays null and prints as a dash.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Sudoku.Benchmarks.Desktop;

/// <summary>
/// Starts a program on the X display and watches it from outside, the same way for the game and for the programs it
/// is compared with: when its first top-level window is mapped, its peak resident memory and its CPU time over a
/// stretch of the run. With --settle the window's pixels are read after each drawing (X damage events), which
/// gives when the program first drew over its background and when its picture last changed (compared with the
/// picture at the end) — for programs whose picture comes to rest. A line of the program's log (or of its standard output) with a wall-clock time can mark a
/// moment only the program knows, such as the game's lobby being fully drawn.
///   window-watch [--seconds 6] [--settle] [--idle 3:13] [--log FILE|-] [--log-line TEXT]… [--xserver-pid PID] -- program args…
/// Prints one line: "watch: map_ms=… paint_ms=… settled_ms=… logged_ms=…[,…] peak_rss_mib=… cpu_pct=… xserver_cpu_pct=… exit=…"
/// (a dash for what was not seen; one logged time per --log-line). Times are from just before the program was started.
/// </summary>
public static partial class WindowWatch
{
    /// <summary>
    /// A mapped window smaller than this on either side is passed over, so the watch goes on
    /// waiting for a larger one.
    /// </summary>
    private const int MinWindowSide = 100;
    private const double ClockTicksPerSecond = 100; // USER_HZ on Linux

    /// <summary>
    /// The whole watch runs on the calling thread, so the returned task is already complete.
    /// </summary>
    public static Task<int> RunAsync(string[] args) => Task.FromResult(Run(args));

    private sealed class Options
    {
        public double Seconds = 6;
        public bool Settle;
        /// <summary>
        /// Seconds after launch between which CPU time is measured; null leaves both CPU figures
        /// out.
        /// </summary>
        public (double from, double to)? Idle;
        public string? Log;
        public List<string> LogLines = new();
        public int? XServerPid;
        public List<string> Command = new();
    }

    private static unsafe int Run(string[] args)
    {
        // Exit code 2 means the watch itself could not run. Once the child has been watched the
        // code is 0, and the child's own exit code appears only in the printed line.
        if (!TryParse(args, out var o, out string error))
        {
            Console.Error.WriteLine($"window-watch: {error}");
            return 2;
        }

        IntPtr display = X11.XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            Console.Error.WriteLine("window-watch: cannot open the X display (DISPLAY)");
            return 2;
        }

        try
        {
            return Watch(display, o);
        }
        finally
        {
            _ = X11.XCloseDisplay(display);
        }
    }

    private static unsafe int Watch(IntPtr display, Options o)
    {
        // Xlib's default handler ends the process on a protocol error, so a window closing just
        // before a request would end the watch.
        X11.XSetErrorHandler((IntPtr)(delegate* unmanaged<IntPtr, IntPtr, int>)&X11.IgnoreErrors);
        if (X11.XDamageQueryExtension(display, out int damageBase, out _) == 0)
        {
            Console.Error.WriteLine("window-watch: the X server has no DAMAGE extension");
            return 2;
        }

        nint root = X11.XDefaultRootWindow(display);
        // Selecting map events on the root and syncing before the launch means that even a very
        // fast program cannot map its window unseen.
        _ = X11.XSelectInput(display, root, X11.SubstructureNotifyMask);
        _ = X11.XSync(display, 0);

        var start = new ProcessStartInfo(o.Command[0]) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in o.Command.Skip(1)) start.ArgumentList.Add(a);
        var output = new List<string>();
        // The wall clock and the monotonic clock are read side by side, so logged times and
        // measured times count from practically the same moment.
        DateTime launchedAt = DateTime.Now;
        long t0 = Stopwatch.GetTimestamp();
        using var child = Process.Start(start)!;
        // The callback runs on another thread, hence the lock; null data marks the end of the
        // stream.
        child.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.Add(e.Data); };
        // Error output is read and dropped, because a child writing to a full pipe would block.
        child.ErrorDataReceived += (_, _) => { };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();

        double? mapMs = null, paintMs = null;
        nint window = 0, damage = 0;
        bool dirty = false;
        double dirtySince = 0, lastGrab = -1;
        var pictures = new List<(double ms, ulong hash)>();
        long peakKb = 0;
        double lastMemory = -1;
        (long self, long server, double ms)? idleStart = null, idleEnd = null;

        double Now() => Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        ulong? atMap = null;
        while (Now() < o.Seconds * 1000 && !child.HasExited)
        {
            // XNextEvent blocks on an empty queue, so it is called only while events are pending;
            // otherwise the time limit and the sampling would stall.
            while (X11.XPending(display) > 0)
            {
                X11.XNextEvent(display, out var e);
                if (e.Type == X11.MapNotify && window == 0)
                {
                    var (w, overrideRedirect) = X11.MapEvent(e);
                    if (!overrideRedirect && X11.XGetGeometry(display, w, out _, out _, out _, out uint width, out uint height, out _, out _) != 0
                        && width >= MinWindowSide && height >= MinWindowSide)
                    {
                        window = w;
                        mapMs = Now();
                        damage = X11.XDamageCreate(display, window, X11.DamageReportNonEmpty);
                        // What the window shows before the program draws anything (its background).
                        if (o.Settle) atMap = Grab(display, window);
                    }
                }
                else if (e.Type == damageBase + X11.DamageNotify && X11.DamageDrawable(e) == window)
                {
                    // Keeps the time of the first damage since the last grab, so a picture is
                    // dated by its drawing and not by the later read.
                    if (!dirty) dirtySince = Now();
                    dirty = true;
                    // At this report level the server reports only when the damage goes from empty
                    // to non-empty. Without emptying it here no further drawing would be
                    // announced.
                    X11.XDamageSubtract(display, damage, 0, 0);
                }
            }

            double now = Now();
            // Grabs are at least 4 ms apart. With a grab at 10 ms and new damage at 12 ms, the
            // window stays dirty until about 14 ms and that picture is recorded as 12.
            if (o.Settle && dirty && now - lastGrab >= 4)
            {
                if (Grab(display, window) is ulong hash)
                {
                    pictures.Add((dirtySince, hash));
                    // If the grab at map time failed, atMap is null and the first picture counts
                    // as painted.
                    if (hash != atMap) paintMs ??= dirtySince;
                }
                dirty = false;
                lastGrab = now;
            }
            // The kernel keeps the peak itself, so sparse samples suffice; they are taken during
            // the run because the figure can no longer be read once the process is gone.
            if (now - lastMemory >= 20)
            {
                peakKb = Math.Max(peakKb, PeakResidentKb(child.Id));
                lastMemory = now;
            }
            if (o.Idle is var (from, to))
            {
                if (idleStart == null && now >= from * 1000) idleStart = (CpuTicks(child.Id), CpuTicks(o.XServerPid), now);
                if (idleEnd == null && now >= to * 1000) idleEnd = (CpuTicks(child.Id), CpuTicks(o.XServerPid), now);
            }
            Thread.Sleep(1);
        }

        // An idle stretch ending exactly at the time limit, such as 3:6 in a 6 second run, may
        // finish with the loop before its end sample is taken.
        if (idleStart != null && idleEnd == null && !child.HasExited) idleEnd = (CpuTicks(child.Id), CpuTicks(o.XServerPid), Now());
        peakKb = Math.Max(peakKb, PeakResidentKb(child.Id));
        ulong? finalPicture = o.Settle && window != 0 ? Grab(display, window) : null;
        int? exit = null;
        if (child.HasExited) exit = child.ExitCode;
        else
        {
            // The child may exit between the check and the kill, which throws
            // InvalidOperationException. A killed child leaves exit null, printed as "running".
            try { child.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
            child.WaitForExit(5000);
        }

        double? settledMs = null;
        if (finalPicture is ulong last && pictures.Count > 0)
        {
            // Walks back over the trailing pictures equal to the final one. Hashes A, B, C, C at
            // 50, 80, 120 and 200 ms with final C stop at index 2, giving 120. If the last
            // recorded picture differs from the final one, there is no settled time.
            int i = pictures.Count;
            while (i > 0 && pictures[i - 1].hash == last) i--;
            if (i < pictures.Count) settledMs = pictures[i].ms;
        }

        var logged = new List<double?>();
        if (o.LogLines.Count > 0)
        {
            string[] lines = o.Log == "-" ? [.. Snapshot(output)] : File.Exists(o.Log) ? File.ReadAllLines(o.Log!) : [];
            foreach (string text in o.LogLines) logged.Add(LoggedAt(lines, text, launchedAt));
        }

        double? cpu = null, serverCpu = null;
        // Ticks are 10 ms, so one tick over a second is already 1 %; shorter stretches are not
        // reported. As an example, 250 ticks over 10 s are 2.5 CPU seconds, or 25 %. Several busy
        // threads can exceed 100.
        if (idleStart is var (s0, x0, m0) && idleEnd is var (s1, x1, m1) && m1 - m0 >= 1000)
        {
            double seconds = (m1 - m0) / 1000;
            cpu = (s1 - s0) / ClockTicksPerSecond / seconds * 100;
            if (o.XServerPid != null) serverCpu = (x1 - x0) / ClockTicksPerSecond / seconds * 100;
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"watch: map_ms={Show(mapMs)} paint_ms={Show(paintMs)} settled_ms={Show(settledMs)} logged_ms={(logged.Count == 0 ? "-" : string.Join(',', logged.Select(l => Show(l))))} "
            + $"peak_rss_mib={(peakKb > 0 ? (peakKb / 1024.0).ToString("F1", CultureInfo.InvariantCulture) : "-")} "
            + $"cpu_pct={Show(cpu, "F1")} xserver_cpu_pct={Show(serverCpu, "F1")} exit={(exit?.ToString(CultureInfo.InvariantCulture) ?? "running")}"));
        return 0;
    }

    private static List<string> Snapshot(List<string> output)
    {
        // Copied under the lock because the reader callback may still be adding lines.
        lock (output) return [.. output];
    }

    private static ulong? Grab(IntPtr display, nint window)
    {
        // The size is asked anew for each grab since the window may have been resized; zero means
        // the request failed, and the caller gets null.
        if (X11.XGetGeometry(display, window, out _, out _, out _, out uint width, out uint height, out _, out _) == 0) return null;
        IntPtr image = X11.XGetImage(display, window, 0, 0, width, height, nuint.MaxValue, X11.ZPixmap);
        return image == IntPtr.Zero ? null : X11.HashAndFree(image);
    }

    // The first line holding the text, by the wall-clock time at its start (HH:mm:ss.fff) or after "at ".
    private static double? LoggedAt(IEnumerable<string> lines, string text, DateTime launchedAt)
    {
        foreach (string line in lines)
        {
            if (!line.Contains(text, StringComparison.Ordinal)) continue;
            var m = ClockTime().Match(line);
            // A line with the text but no clock time is passed over, and the search goes on.
            if (!m.Success) continue;
            var time = DateTime.ParseExact(m.Value, "HH:mm:ss.fff", CultureInfo.InvariantCulture);
            var at = launchedAt.Date + time.TimeOfDay;
            // The log holds no date, so a run across midnight needs a day added: launched at
            // 23:59:58.000, a line at 00:00:01.000 first lands almost 24 hours early, then comes
            // out as 3000 ms.
            if (at < launchedAt.AddHours(-12)) at = at.AddDays(1);
            return (at - launchedAt).TotalMilliseconds;
        }
        return null;
    }

    [GeneratedRegex(@"\b\d\d:\d\d:\d\d\.\d\d\d\b")]
    private static partial Regex ClockTime();

    private static long PeakResidentKb(int pid)
    {
        try
        {
            // The value is in kB: "VmHWM:   123456 kB" gives 123456. Zero stands for unreadable or
            // absent and never lowers the caller's maximum.
            foreach (string line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return 0;
    }

    // User and system time of a process (all its threads), in clock ticks.
    private static long CpuTicks(int? pid)
    {
        if (pid == null) return 0;
        try
        {
            string stat = File.ReadAllText($"/proc/{pid}/stat");
            // The process name in parentheses may itself hold spaces or parentheses, so splitting
            // starts after the last one. Index 0 is then the state, field 3 of the line, which
            // puts user time (14) at 11 and system time (15) at 12.
            string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        }
        catch (IOException) { return 0; }
    }

    private static string Show(double? value, string format = "F0")
        => value?.ToString(format, CultureInfo.InvariantCulture) ?? "-";

    private static bool TryParse(string[] args, out Options o, out string error)
    {
        o = new Options();
        error = "";
        int i = 0;
        for (; i < args.Length && args[i] != "--"; i++)
        {
            string name = args[i];
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            switch (name)
            {
                // A flag takes no value, so continue skips the extra step below that moves past an
                // option's value.
                case "--settle": o.Settle = true; continue;
                case "--seconds" when value != null: o.Seconds = double.Parse(value, CultureInfo.InvariantCulture); break;
                case "--idle" when value != null && value.Split(':') is [var a, var b]:
                    o.Idle = (double.Parse(a, CultureInfo.InvariantCulture), double.Parse(b, CultureInfo.InvariantCulture));
                    break;
                case "--log" when value != null: o.Log = value; break;
                case "--log-line" when value != null: o.LogLines.Add(value); break;
                case "--xserver-pid" when value != null: o.XServerPid = int.Parse(value, CultureInfo.InvariantCulture); break;
                default: error = $"unknown or incomplete option '{name}'"; return false;
            }
            i++;
        }
        // Skips the "--" itself. Without one, i equals the argument count and the command stays
        // empty, which the next check rejects.
        o.Command.AddRange(args.Skip(i + 1));
        if (o.Command.Count == 0) { error = "no program given after --"; return false; }
        // Checked after all options are read, so their order does not matter. With the default 6
        // seconds, 3:13 is refused; it needs --seconds 13 or more.
        if (o.Idle is var (f, t) && (f < 0 || t <= f || t > o.Seconds)) { error = "--idle FROM:TO must lie inside --seconds"; return false; }
        if (o.LogLines.Count > 0 && o.Log == null) { error = "--log-line needs --log FILE (or - for standard output)"; return false; }
        return true;
    }
}
