using System.Text;

namespace Sudoku.Game.Tests;

/// <summary>A data folder that outlives one host, so a test can start the game again on the same records.</summary>
internal sealed class TempDataFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("sudoku-records-").FullName;

    /// <summary>Writes a record file the way the game does: UTF-16 little-endian with its mark.</summary>
    public void WriteText(string name, string text) => File.WriteAllText(Path + name, text, new UnicodeEncoding(false, true));

    public void Dispose()
    {
        try { Directory.Delete(Path, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
