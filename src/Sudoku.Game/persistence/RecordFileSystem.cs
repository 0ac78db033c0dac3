namespace Sudoku.Game;

/// <summary>The record files' operations on the real file system.</summary>
internal sealed class RecordFileSystem : IRecordFileSystem
{
    public bool Exists(string path) => File.Exists(path);

    public bool IsFolder(string path) => Directory.Exists(path);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    /// <summary>Also creates the folder when it is missing: on a first start the platform's data folder may not exist
    /// yet, and without it nothing the player does would ever be kept.</summary>
    public void WriteAllBytes(string path, byte[] bytes, bool durable)
    {
        FileStream stream;
        try { stream = Create(path); }
        catch (DirectoryNotFoundException)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            stream = Create(path);
        }
        using (stream)
        {
            stream.Write(bytes, 0, bytes.Length);
            stream.Flush(flushToDisk: durable);
        }
    }

    private static FileStream Create(string path) => new(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1);

    public void Move(string source, string destination)
    {
        if (Directory.Exists(source)) Directory.Move(source, destination);
        else File.Move(source, destination, overwrite: true);
    }

    public void SyncFolder(string folder) => FolderSync.Sync(folder);

    public void Delete(string path) => File.Delete(path);
}
