using System.Collections;
using System.Globalization;

namespace Sudoku.Game;

/// <summary>
/// Downloads the solution pattern of the next puzzle from the pattern server: the pattern count, then one pattern
/// drawn at random. Sits on the store's persistent object. Enabling it starts a download and disables it again at
/// once; the download keeps running in the background, and the next enable (when a puzzle scene ends) fetches the
/// next pattern.
/// </summary>
public sealed class ServerConn : Behaviour
{
    /// <summary>Default pattern server: the standalone server's own default address.</summary>
    public const string DefaultBaseAddress = "http://127.0.0.1:5080/";

    public const string CountPath = "mivo_sudoku/patternsCount";
    public const string PatternPathPrefix = "mivo_sudoku/patterns/";

    /// <summary>Logged for every failed request (and for a count that leaves nothing to draw).</summary>
    public const string ErrorLine = "error";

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

    private static string _baseAddress = DefaultBaseAddress;

    /// <summary>The pattern server's base address (scheme, host, port and a trailing "/"). A setting of the run: the
    /// desktop points it at its embedded server or at the one given on the command line. A missing trailing "/" is
    /// added.</summary>
    public static string BaseAddress
    {
        get => _baseAddress;
        set => _baseAddress = string.IsNullOrEmpty(value) ? DefaultBaseAddress : value.EndsWith('/') ? value : value + "/";
    }

    public static ServerConn? instance;

    /// <summary>The current pattern text; none until the first successful download.</summary>
    public string? test;

    /// <summary>The last count record received (kept between downloads).</summary>
    public SudokuCount? sc;

    /// <summary>The last pattern record received (kept between downloads).</summary>
    public SudokuPattern? sp;

    // The address is a setting of one run: a new program asks the default server until its host says otherwise.
    static ServerConn() => ProgramReset.Register(() =>
    {
        instance = null;
        _baseAddress = DefaultBaseAddress;
    });

    private void OnEnable()
    {
        // A copy that came with a reloaded first scene is about to go with its store object; only the first one
        // downloads.
        var store = Sudoku_Data.instance;
        if (store == null || store.gameObject == gameObject) StartCoroutine(getSudokuPattern());
        // Disabled means "a download was started": the next enable asks for the next pattern.
        enabled = false;
    }

    /// <summary>The path of pattern <paramref name="number"/> after the base address.</summary>
    public static string PatternPath(int number) => PatternPathPrefix + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The download routine: count, random pattern number from 1 to count − 1, pattern. A failed request
    /// logs "error" and falls back on the previous record, or ends the routine when there is none; a body that is
    /// not JSON ends it too. The pattern text changes only at the very end, on the main thread.</summary>
    public IEnumerator getSudokuPattern()
    {
        using (var countRequest = WebRequest.Get(BaseAddress + CountPath))
        {
            yield return countRequest.SendWebRequest();
            if (Failed(countRequest))
            {
                Debug.LogError(ErrorLine);
                if (sc == null) yield break;
            }
            else
            {
                sc = JsonUtility.FromJson<SudokuCount>(countRequest.text);
            }
        }

        // Numbers run 1 to count − 1. A server holding a single pattern still gets a request for pattern 1; one
        // holding none leaves nothing to ask for.
        int count = sc!.count;
        if (count < 1)
        {
            Debug.LogError(ErrorLine);
            yield break;
        }
        int number = count == 1 ? 1 : Random.Range(1, count);

        using (var patternRequest = WebRequest.Get(BaseAddress + PatternPath(number)))
        {
            yield return patternRequest.SendWebRequest();
            if (Failed(patternRequest))
            {
                Debug.LogError(ErrorLine);
                if (sp == null) yield break;
            }
            else
            {
                sp = JsonUtility.FromJson<SudokuPattern>(patternRequest.text);
            }
        }

        test = sp!.sudokuPattern;
    }

    private static bool Failed(WebRequest request) => request.result != WebRequestResult.Success;

    /// <summary>The current pattern text (puzzle preparation copies it when a puzzle starts).</summary>
    public string? GetCallFromDataSudoku() => test;

    /// <summary>Replaces the current pattern text.</summary>
    public void SetCallFromDataSudoku(string? str) => test = str;
}
