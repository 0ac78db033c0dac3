using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Sudoku.Game;

/// <summary>
/// Downloads the solution pattern of the next puzzle from the pattern server: the pattern count, then one pattern
/// drawn at random. Sits on the store's persistent object. Enabling it starts a download and disables it again at
/// once; the download keeps running in the background. Each pattern goes into one puzzle only: the puzzle that takes
/// it starts the download of the next one at once, so that it is normally on hand before the result shows, and a
/// puzzle that finds only a pattern already played waits for the download under way.
/// </summary>
public sealed class ServerConn : Behaviour
{
    public const string CountPath = "mivo_sudoku/patternsCount";
    public const string PatternPathPrefix = "mivo_sudoku/patterns/";

    /// <summary>Logged for every failed request (and for a count that leaves nothing to draw).</summary>
    public const string ErrorLine = "error";

    /// <summary>Logged when a puzzle has to be made from the pattern already played, because no download brought a
    /// new one.</summary>
    public const string ReusedLine = "패턴 서버에서 새 패턴을 받지 못해 지난 패턴으로 퍼즐을 만듭니다.";

    /// <summary>What a puzzle finds when it asks for its pattern (<see cref="TakePattern"/>).</summary>
    public enum PatternTake
    {
        /// <summary>A pattern no puzzle has played yet; the next download has started.</summary>
        Fresh,

        /// <summary>Only the pattern already played, and no download under way to bring another; the next download
        /// has started.</summary>
        Reused,

        /// <summary>Only a played pattern (or none) while a download is under way: ask again in a later frame.</summary>
        Waiting,

        /// <summary>No pattern at all and no download under way.</summary>
        Missing,
    }

    /// <summary>Starts the line after <see cref="ErrorLine"/> that says what went wrong.</summary>
    public const string FailedLine = "pattern download failed";

    /// <summary>The most bytes a pattern server answer may have: a pattern record is about 200, a count far less.</summary>
    public const long MaxAnswerBytes = 16 * 1024;

    /// <summary>How long a request to the pattern server may take unless told otherwise.</summary>
    public static readonly TimeSpan DefaultRequestTimeLimit = TimeSpan.FromSeconds(10);

    /// <summary>How long each request to the pattern server may take before it counts as failed: a server that
    /// stalls ends in the failure path instead of holding the download for ever. A setting of the run.</summary>
    public static TimeSpan RequestTimeLimit { get; set; } = DefaultRequestTimeLimit;

    /// <summary>The pattern count record of the server.</summary>
    [Serializable]
    public sealed class SudokuCount
    {
        public int count;
    }

    /// <summary>One pattern record: 81 digits 1 to 9, row by row, separated by single spaces.</summary>
    [Serializable]
    public sealed class SudokuPattern
    {
        public string? sudokuPattern;
    }

    private static string? _baseAddress;

    /// <summary>The pattern server's base address (scheme, host, port and a trailing "/"), or null while the game has
    /// none: the desktop points it at its embedded server or at the one given on the command line, and when neither is
    /// there every download fails with a line saying so; no other address is ever tried in their place. A missing
    /// trailing "/" is added.</summary>
    public static string? BaseAddress
    {
        get => _baseAddress;
        set => _baseAddress = string.IsNullOrEmpty(value) ? null : value.EndsWith('/') ? value : value + "/";
    }

    public static ServerConn? instance;

    /// <summary>The current pattern text; none until the first successful download.</summary>
    public string? test;

    /// <summary>The last count record received (kept between downloads).</summary>
    public SudokuCount? sc;

    /// <summary>The last pattern record received (kept between downloads).</summary>
    public SudokuPattern? sp;

    /// <summary>The current pattern text has already gone into a puzzle.</summary>
    public bool testUsed;

    private readonly List<Coroutine> downloads = new();

    // The address and the time limit are settings of one run: a new program has no server until its host names one.
    static ServerConn() => ProgramReset.Register(() =>
    {
        instance = null;
        _baseAddress = null;
        RequestTimeLimit = DefaultRequestTimeLimit;
    });

    /// <summary>A download is under way.</summary>
    public bool IsDownloading
    {
        get
        {
            downloads.RemoveAll(d => d.finished);
            return downloads.Count > 0;
        }
    }

    private void OnEnable()
    {
        // A copy that came with a reloaded first scene is about to go with its store object; only the first one
        // downloads.
        var store = Sudoku_Data.instance;
        if (store == null || store.gameObject == gameObject)
        {
            var download = StartCoroutine(getSudokuPattern());
            if (download is { finished: false }) downloads.Add(download);
        }
        // Disabled means "a download was started": the next enable asks for the next pattern.
        enabled = false;
    }

    /// <summary>Gives a puzzle its pattern (see <see cref="PatternTake"/>): a pattern not played yet, else — once no
    /// download is under way any more — the one already played, which the log then notes. Taking either starts the
    /// download of the next pattern.</summary>
    public PatternTake TakePattern(out string? pattern)
    {
        pattern = null;
        if (test != null && !testUsed)
        {
            pattern = test;
            testUsed = true;
            enabled = true;
            return PatternTake.Fresh;
        }
        if (IsDownloading) return PatternTake.Waiting;
        if (test == null) return PatternTake.Missing;
        Debug.LogWarning(ReusedLine);
        pattern = test;
        enabled = true;
        return PatternTake.Reused;
    }

    /// <summary>Starts a download for the next puzzle, unless one is under way or the pattern on hand has not been
    /// played yet. A puzzle scene calls it when it ends, so that a puzzle that never took its pattern, or whose
    /// download failed, leaves another try behind it.</summary>
    public void PrepareNextPattern()
    {
        if (IsDownloading || (test != null && !testUsed)) return;
        enabled = true;
    }

    /// <summary>The path of pattern <paramref name="number"/> after the base address.</summary>
    public static string PatternPath(int number) => PatternPathPrefix + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The download routine: count, random pattern number from 0 to count − 1 (the numbers the pattern
    /// server holds), pattern. A failed step (no answer, an error status, an answer that is too large, too slow, not
    /// the JSON record, or a pattern that is not a valid solution) logs "error" and a line saying why, then falls back
    /// on the previous record, or ends the routine when there is none. The pattern text changes only at the very end,
    /// on the main thread, only ever to a valid solution, and counts as not played yet only when a new pattern record
    /// arrived.</summary>
    public IEnumerator getSudokuPattern()
    {
        string? server = BaseAddress;
        if (server == null)
        {
            Fail("no pattern server to ask (the game's own did not start, and none was given)");
            yield break;
        }

        using (var countRequest = Request(server + CountPath))
        {
            yield return countRequest.SendWebRequest();
            if (TryRead(countRequest, CountPath, out SudokuCount? count)) sc = count;
            else if (sc == null) yield break;
        }

        // The server numbers its patterns from 0, so every one of them can come up, a single one included; a server
        // holding none leaves nothing to ask for.
        int total = sc!.count;
        if (total < 1)
        {
            Debug.LogError(ErrorLine);
            yield break;
        }
        int number = Random.Range(0, total);
        bool received = false;

        string path = PatternPath(number);
        using (var patternRequest = Request(server + path))
        {
            yield return patternRequest.SendWebRequest();
            if (TryRead(patternRequest, path, out SudokuPattern? pattern))
            {
                if (PatternCheck.IsValid(pattern.sudokuPattern, out string fault))
                {
                    sp = pattern;
                    received = true;
                }
                else Fail($"{path}: the pattern is not a valid solution ({fault})");
            }
            if (sp == null) yield break;
        }

        test = sp.sudokuPattern;
        if (received) testUsed = false;
    }

    private static WebRequest Request(string url)
    {
        var request = WebRequest.Get(url);
        request.timeLimit = RequestTimeLimit;
        request.maxResponseBytes = MaxAnswerBytes;
        return request;
    }

    /// <summary>The record a finished request brought, or false after logging why there is none.</summary>
    private static bool TryRead<T>(WebRequest request, string path, [NotNullWhen(true)] out T? record) where T : class
    {
        record = null;
        if (request.result != WebRequestResult.Success)
        {
            Fail($"{path}: {request.error ?? request.result.ToString()}");
            return false;
        }
        try
        {
            record = JsonUtility.FromJson<T>(request.text);
            return true;
        }
        catch (ArgumentException e)
        {
            Fail($"{path}: the answer is not a {typeof(T).Name} record ({OneLine(e.Message)})");
            return false;
        }
    }

    private static void Fail(string why)
    {
        Debug.LogError(ErrorLine);
        Debug.LogWarning($"{FailedLine}: {why}");
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");

    /// <summary>The current pattern text (puzzle preparation copies it when a puzzle starts).</summary>
    public string? GetCallFromDataSudoku() => test;

    /// <summary>Replaces the current pattern text; the new text counts as not played yet.</summary>
    public void SetCallFromDataSudoku(string? str)
    {
        test = str;
        testUsed = false;
    }
}
