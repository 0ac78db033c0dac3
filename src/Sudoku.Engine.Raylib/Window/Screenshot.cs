using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Sudoku.Engine.Raylib.Window;

/// <summary>Saves what the window shows as a PNG file.</summary>
internal static class Screenshot
{
    /// <summary>The file name F12 uses for a screenshot taken at <paramref name="when"/>.</summary>
    public static string FileName(DateTime when) => $"screenshot-{when:yyyyMMdd-HHmmss}.png";

    /// <summary>A path in <paramref name="folder"/> for a screenshot taken now that does not overwrite an older one.</summary>
    public static string NextPath(string folder, DateTime when)
    {
        string path = Path.Combine(folder, FileName(when));
        for (int n = 2; File.Exists(path); n++)
            path = Path.Combine(folder, Path.GetFileNameWithoutExtension(FileName(when)) + $"-{n}.png");
        return path;
    }

    /// <summary>The window library saves its own numbered copy ("screenshot000.png", …) into the working folder when
    /// F12 is pressed. The game's own, named by time, is the one the player asked for, so the fresh numbered copies
    /// written in the last few seconds are removed.</summary>
    public static void RemoveLibraryCopies(string folder)
    {
        try
        {
            var recent = DateTime.UtcNow.AddSeconds(-5);
            foreach (var file in Directory.EnumerateFiles(folder, "screenshot???.png"))
            {
                string digits = Path.GetFileNameWithoutExtension(file)["screenshot".Length..];
                if (digits.All(char.IsAsciiDigit) && File.GetLastWriteTimeUtc(file) >= recent) File.Delete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"numbered screenshot copy left in {folder}: {e.Message}");
        }
    }

    /// <summary>Reads the frame being drawn (call after drawing, before the buffers are swapped) and writes it to
    /// <paramref name="path"/> as PNG. Returns false, with the reason logged, when the file cannot be written.</summary>
    public static unsafe bool Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        try
        {
            // Encoded here and written by the game itself, so that a full disk or a folder that refuses the file is
            // an error it sees, not a file the window library believes it saved.
            int size = 0;
            byte* png;
            fixed (byte* type = ".png\0"u8) png = Rl.ExportImageToMemory(image, (sbyte*)type, &size);
            if (png == null || size <= 0)
            {
                Debug.LogError($"{NotSavedLine}: {path}: the picture could not be encoded");
                return false;
            }
            try
            {
                return Write(path, new ReadOnlySpan<byte>(png, size), image.Width, image.Height);
            }
            finally
            {
                Rl.MemFree(png);
            }
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    /// <summary>Logged when a screenshot reached its file.</summary>
    public const string SavedLine = "스크린샷 저장 (screenshot saved)";

    /// <summary>Logged when it did not.</summary>
    public const string NotSavedLine = "스크린샷을 저장하지 못했습니다 (screenshot not saved)";

    /// <summary>Writes the encoded picture to <paramref name="path"/> through a temporary file beside it (so no half
    /// picture is ever left under the name) and says in the log whether it got there.</summary>
    internal static bool Write(string path, ReadOnlySpan<byte> png, int width, int height)
    {
        string full = path;
        string? temporary = null;
        try
        {
            full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            temporary = full + ".tmp";
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                file.Write(png);
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, full, overwrite: true);
            Debug.Log($"{SavedLine}: {full} ({width}x{height})");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError($"{NotSavedLine}: {full}: {e.Message}");
            try { if (temporary != null) File.Delete(temporary); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }
}
