namespace Sudoku.Engine;

/// <summary>Folders, platform, frame rate, quitting and links.</summary>
public static class Application
{
    private static string? _persistent, _streaming, _data;
    private static RuntimePlatform? _platform;

    /// <summary>The user's data folder for this game: "$XDG_DATA_HOME/Sudoku" or "~/.local/share/Sudoku" on Linux,
    /// "%APPDATA%/Sudoku" on Windows, "~/Library/Application Support/Sudoku" on macOS; the host may override it.</summary>
    public static string persistentDataPath
    {
        get => _persistent ??= DefaultDataFolder();
        set => _persistent = value;
    }

    /// <summary>Read-only files shipped beside the executable ("StreamingAssets").</summary>
    public static string streamingAssetsPath
    {
        get => _streaming ??= Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
        set => _streaming = value;
    }

    /// <summary>The folder of the program's own files (beside the executable).</summary>
    public static string dataPath
    {
        get => _data ??= AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);
        set => _data = value;
    }

    /// <summary>The platform; settable so tests can exercise another platform's branch.</summary>
    public static RuntimePlatform platform
    {
        get => _platform ??= OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
            : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer : RuntimePlatform.LinuxPlayer;
        set => _platform = value;
    }

    /// <summary>The family name of the font the host writes Korean with (for the credits), or null while it is not
    /// known; the host tells it at the start of every frame.</summary>
    public static string? systemFontName { get; internal set; }

    /// <summary>Frames per second the host aims for; -1 means the host's default.</summary>
    public static int targetFrameRate { get; set; } = -1;

    /// <summary>True once <see cref="Quit"/> was called (the host stops after the current frame) or the program ended
    /// otherwise (see <see cref="FrameLoop.EndProgram"/>).</summary>
    public static bool isQuitting { get; private set; }

    /// <summary>Asks the host to end the program after the current frame.</summary>
    public static void Quit()
    {
        if (isQuitting) return;
        isQuitting = true;
        Debug.Log("Application.Quit");
    }

    /// <summary>The program is ending without a call to <see cref="Quit"/> (the window was closed).</summary>
    internal static void MarkQuitting() => isQuitting = true;

    /// <summary>Links opened so far (what was handed to the host).</summary>
    public static IReadOnlyList<string> openedUrls => opened;
    private static readonly List<string> opened = new();

    /// <summary>Opens an http or https link with the system handler; any other scheme is refused and logged,
    /// so a link can never start a program or open a local file.</summary>
    public static bool OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Debug.LogWarning($"OpenURL refused a link that is not http or https: {url}");
            return false;
        }
        opened.Add(uri.AbsoluteUri);
        FrameLoop.host?.OpenUrl(uri.AbsoluteUri);
        return true;
    }

    private static string DefaultDataFolder()
    {
        string baseDir;
        if (OperatingSystem.IsWindows()) baseDir = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        else if (OperatingSystem.IsMacOS())
            baseDir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support");
        else
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            baseDir = !string.IsNullOrEmpty(xdg) ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return Path.Combine(baseDir, "Sudoku");
    }

    /// <summary>A new program starts on the default folders and platform; its host then sets its own.</summary>
    internal static void Reset()
    {
        _persistent = _streaming = _data = null;
        _platform = null;
        targetFrameRate = -1;
        systemFontName = null;
        isQuitting = false;
        opened.Clear();
    }
}
