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
    /// <paramref name="path"/>. Returns false, with the reason logged, when the file cannot be written.</summary>
    public static bool Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        try
        {
            string full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            if (!Rl.ExportImage(image, full))
            {
                Debug.LogError($"스크린샷을 저장하지 못했습니다 (screenshot not saved): {full}");
                return false;
            }
            Debug.Log($"스크린샷 저장 (screenshot saved): {full} ({image.Width}x{image.Height})");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError($"스크린샷을 저장하지 못했습니다 (screenshot not saved): {path}: {e.Message}");
            return false;
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }
}
