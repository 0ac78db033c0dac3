namespace Sudoku.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    /// <summary>The data folder instead of the user's default one.</summary>
    public string? DataDir { get; init; }

    /// <summary>An external pattern server instead of the embedded one.</summary>
    public Uri? PatternServer { get; init; }

    /// <summary>A stage to open straight away, as its stage button would (for example "Easy_Stage_12").</summary>
    public string? Stage { get; init; }

    /// <summary>Start in full screen.</summary>
    public bool FullScreen { get; init; }

    /// <summary>Save a screenshot after <see cref="Frames"/> frames, then quit.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Frames to draw before the screenshot.</summary>
    public int Frames { get; init; } = 30;

    /// <summary>A font file with Hangul to use before the system's fonts.</summary>
    public string? Font { get; init; }

    /// <summary>Echo the log to the console.</summary>
    public bool Verbose { get; init; }

    /// <summary>Print the options and stop.</summary>
    public bool Help { get; init; }

    /// <summary>Print the version and stop.</summary>
    public bool Version { get; init; }
}
