namespace Sudoku.Game.Tests;

/// <summary>The real file system, writing down every write, move and folder sync as a line ("write GSDec.tmp durable",
/// "move GSDec.tmp GSDec", "sync folder") so a test can see the order in which a save reaches the disk.</summary>
internal sealed class RecordingFileSystem : IRecordFileSystem
{
    private readonly RecordFileSystem real = new();

    public List<string> Steps { get; } = new();

    public bool Exists(string path) => real.Exists(path);

    public bool IsFolder(string path) => real.IsFolder(path);

    public byte[] ReadAllBytes(string path) => real.ReadAllBytes(path);

    public void WriteAllBytes(string path, byte[] bytes, bool durable)
    {
        Steps.Add($"write {Path.GetFileName(path)}{(durable ? " durable" : "")}");
        real.WriteAllBytes(path, bytes, durable);
    }

    public void Move(string source, string destination)
    {
        Steps.Add($"move {Path.GetFileName(source)} {Path.GetFileName(destination)}");
        real.Move(source, destination);
    }

    public void SyncFolder(string folder)
    {
        Steps.Add(folder == Application.persistentDataPath ? "sync folder" : $"sync {folder}");
        real.SyncFolder(folder);
    }

    public void Delete(string path) => real.Delete(path);
}
