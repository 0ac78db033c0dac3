namespace Sudoku.Engine;

/// <summary>The window's drawable size in pixels (the host's <see cref="Hosting.IHost.ScreenSize"/>, taken at the start
/// of each frame), and the full-screen switch.</summary>
public static class Screen
{
    /// <summary>Width of the window's drawable area in pixels.</summary>
    public static int width { get; private set; } = 540;

    /// <summary>Height of the window's drawable area in pixels.</summary>
    public static int height { get; private set; } = 960;

    /// <summary>Requested full-screen state; the window host applies it.</summary>
    public static bool fullScreen { get; set; }

    /// <summary>The window's drawable size changed.</summary>
    internal static void SetSize(int w, int h) { width = Math.Max(1, w); height = Math.Max(1, h); }

    /// <summary>The largest rectangle of the given aspect (width / height) centred in the window, in pixels with
    /// the origin at the lower-left corner: the area left after letterboxing.</summary>
    public static Rect Letterbox(float aspect)
    {
        float w = width, h = height;
        if (w / h > aspect) { float vw = h * aspect; return new Rect((w - vw) / 2f, 0, vw, h); }
        float vh = w / aspect;
        return new Rect(0, (h - vh) / 2f, w, vh);
    }

    internal static void Reset() { width = 540; height = 960; fullScreen = false; }
}
