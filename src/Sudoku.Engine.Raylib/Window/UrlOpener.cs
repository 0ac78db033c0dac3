using System.Diagnostics;

namespace Sudoku.Engine.Raylib.Window;

/// <summary>Hands a link to the system's browser. The runtime has already checked that it is http or https; the
/// link goes to the opener as one argument, never through a shell, so no character in it can run a command.</summary>
public static class UrlOpener
{
    /// <summary>The program and arguments that open <paramref name="url"/> on <paramref name="platform"/>.</summary>
    public static ProcessStartInfo StartInfo(string url, RuntimePlatform platform)
    {
        if (platform == RuntimePlatform.WindowsPlayer)
            return new ProcessStartInfo(url) { UseShellExecute = true };
        var info = new ProcessStartInfo(platform == RuntimePlatform.OSXPlayer ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }

    /// <summary>Opens <paramref name="url"/>; a failure is logged, never thrown into the game.</summary>
    public static void Open(string url)
    {
        try
        {
            using var p = Process.Start(StartInfo(url, Application.platform));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Debug.LogWarning($"링크를 열 수 없습니다 (cannot open link): {url}: {e.Message}");
        }
    }
}
