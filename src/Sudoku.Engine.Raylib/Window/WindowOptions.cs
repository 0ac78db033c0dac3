namespace Sudoku.Engine.Raylib.Window;

/// <summary>How the window host opens and runs the game's window.</summary>
public sealed class WindowOptions
{
    /// <summary>Window width in pixels at start (the game is portrait, 9:16).</summary>
    public int Width { get; init; } = 540;

    /// <summary>Window height in pixels at start.</summary>
    public int Height { get; init; } = 960;

    /// <summary>The window's title.</summary>
    public string Title { get; init; } = "별빛 스도쿠";

    /// <summary>Start in full screen.</summary>
    public bool FullScreen { get; init; }

    /// <summary>A font file to try before the system's fonts (from the command line or SUDOKU_FONT).</summary>
    public string? FontPath { get; init; }

    /// <summary>Where F12 saves screenshots (the data folder).</summary>
    public string? ScreenshotFolder { get; init; }

    /// <summary>When set, draw <see cref="ScreenshotFrames"/> frames, save the last one here and stop.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Frames to draw before the screenshot of <see cref="ScreenshotPath"/> is taken.</summary>
    public int ScreenshotFrames { get; init; } = 30;

    /// <summary>Let Raylib's own informational lines through to the console.</summary>
    public bool Verbose { get; init; }

    /// <summary>Open the sound device (tests of the window alone can leave it closed).</summary>
    public bool Audio { get; init; } = true;
}
