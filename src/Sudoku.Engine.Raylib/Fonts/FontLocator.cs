using System.Diagnostics;

namespace Sudoku.Engine.Raylib.Fonts;

/// <summary>
/// Finds a font with Hangul: the path from the settings first (the command line or SUDOKU_FONT), then the system's
/// fonts — fontconfig's Korean match and list on Linux, Malgun Gothic on Windows, Apple SD Gothic Neo on macOS —
/// then a few well-known files. Every candidate is opened and its character map checked, because fontconfig always
/// answers with some font, Korean or not.
/// </summary>
public sealed class FontLocator
{
    /// <summary>Runs a program with arguments and returns its standard output, or null when it cannot run.</summary>
    public delegate string? CommandRunner(string program, IReadOnlyList<string> arguments);

    private readonly CommandRunner run;
    private readonly Func<string, ReadOnlyMemory<byte>?> read;

    /// <summary>Lines explaining the candidates that were turned down (for the log).</summary>
    public List<string> Rejected { get; } = new();

    public FontLocator(CommandRunner? run = null, Func<string, byte[]?>? read = null)
    {
        this.run = run ?? RunProcess;
        this.read = read == null ? MappedFile.Open : path => read(path) is { } bytes ? bytes : null;
    }

    /// <summary>Well-known Korean font files per system, tried after the system's own lookup.</summary>
    public static IReadOnlyList<string> WellKnownFiles(RuntimePlatform platform) => platform switch
    {
        RuntimePlatform.WindowsPlayer => ["C:/Windows/Fonts/malgun.ttf", "C:/Windows/Fonts/gulim.ttc"],
        RuntimePlatform.OSXPlayer =>
        [
            "/System/Library/Fonts/AppleSDGothicNeo.ttc",
            "/System/Library/Fonts/Supplemental/AppleGothic.ttf",
            "/Library/Fonts/AppleGothic.ttf",
        ],
        _ =>
        [
            "/usr/share/fonts/truetype/nanum/NanumGothic.ttf",
            "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
            "/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc",
            "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        ],
    };

    /// <summary>The first usable Korean font, or null when there is none.</summary>
    public FontChoice? Find(string? settingsPath, RuntimePlatform platform)
    {
        if (!string.IsNullOrWhiteSpace(settingsPath))
        {
            var chosen = Try(settingsPath, 0, "settings");
            if (chosen != null) return chosen;
        }
        if (platform == RuntimePlatform.LinuxPlayer)
        {
            foreach (var (path, index) in FontconfigCandidates())
            {
                var chosen = Try(path, index, "fontconfig");
                if (chosen != null) return chosen;
            }
        }
        foreach (var path in WellKnownFiles(platform))
        {
            var chosen = Try(path, 0, "system");
            if (chosen != null) return chosen;
        }
        return null;
    }

    /// <summary>fontconfig's best Korean match first, then every font it lists for Korean, sans-serif faces first.</summary>
    private IEnumerable<(string path, int index)> FontconfigCandidates()
    {
        var seen = new HashSet<string>();
        var match = run("fc-match", ["-f", "%{file}\t%{index}\n", ":lang=ko"]);
        foreach (var c in ParseList(match)) if (seen.Add(c.path + "#" + c.index)) yield return (c.path, c.index);
        var list = run("fc-list", ["-f", "%{file}\t%{index}\t%{family}\n", ":lang=ko"]);
        var ranked = ParseList(list).OrderBy(c => Rank(c.family)).ThenBy(c => c.path, StringComparer.Ordinal);
        foreach (var c in ranked) if (seen.Add(c.path + "#" + c.index)) yield return (c.path, c.index);
    }

    /// <summary>Reads "file TAB index [TAB family]" lines as fontconfig prints them.</summary>
    internal static List<(string path, int index, string family)> ParseList(string? output)
    {
        var result = new List<(string, int, string)>();
        if (string.IsNullOrEmpty(output)) return result;
        foreach (var raw in output.Split('\n'))
        {
            var parts = raw.TrimEnd('\r').Split('\t');
            if (parts[0].Length == 0) continue;
            int index = parts.Length > 1 && int.TryParse(parts[1], out var i) ? i : 0;
            result.Add((parts[0], index, parts.Length > 2 ? parts[2] : ""));
        }
        return result;
    }

    // Plain gothic (sans-serif) faces read best at small sizes; coding, serif and bold faces come later.
    private static int Rank(string family)
    {
        string f = family.ToLowerInvariant();
        if (f.Contains("coding") || f.Contains("mono")) return 3;
        if (f.Contains("myeongjo") || f.Contains("serif") || f.Contains("batang")) return 2;
        if (f.Contains("gothic") || f.Contains("sans")) return 0;
        return 1;
    }

    private FontChoice? Try(string path, int faceIndex, string source)
    {
        var bytes = read(path);
        if (bytes == null) { Rejected.Add($"{path}: cannot be read"); return null; }
        try
        {
            var font = SfntFont.Parse(bytes.Value, faceIndex);
            if (!font.HasHangul()) { Rejected.Add($"{path}: has no Hangul"); MappedFile.Close(bytes.Value); return null; }
            var face = font.ToStandaloneFile();
            string? family = font.FamilyName();
            // A face copied out of a collection no longer needs the collection.
            if (!face.Equals(bytes.Value)) MappedFile.Close(bytes.Value);
            return new FontChoice(path, faceIndex, source, face, family);
        }
        catch (InvalidDataException e)
        {
            Rejected.Add($"{path}: {e.Message}");
            MappedFile.Close(bytes.Value);
            return null;
        }
    }

    private static string? RunProcess(string program, IReadOnlyList<string> arguments)
    {
        try
        {
            var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in arguments) info.ArgumentList.Add(a);
            using var p = Process.Start(info);
            if (p == null) return null;
            p.ErrorDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            var output = p.StandardOutput.ReadToEndAsync();
            // A first fontconfig run may build its cache; give it a few seconds, never forever.
            if (!p.WaitForExit(5000)) { try { p.Kill(); } catch (InvalidOperationException) { } return null; }
            return output.Result;
        }
        catch (System.ComponentModel.Win32Exception) { return null; }
        catch (InvalidOperationException) { return null; }
    }
}
