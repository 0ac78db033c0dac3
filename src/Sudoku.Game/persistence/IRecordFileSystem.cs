namespace Sudoku.Game;

/// <summary>
/// The file operations the record files need. The game uses the real file system; tests put in one that fails at a
/// chosen step to show that every write leaves a readable file behind.
/// </summary>
internal interface IRecordFileSystem
{
    bool Exists(string path);

    /// <summary>True when a folder stands at <paramref name="path"/> (where a record file should be).</summary>
    bool IsFolder(string path);

    byte[] ReadAllBytes(string path);

    /// <summary>Creates or truncates <paramref name="path"/> and writes <paramref name="bytes"/>; with
    /// <paramref name="durable"/> the bytes reach the disk before the call returns.</summary>
    void WriteAllBytes(string path, byte[] bytes, bool durable);

    /// <summary>Renames <paramref name="source"/> (a file or a folder) to <paramref name="destination"/>, replacing a
    /// file already there.</summary>
    void Move(string source, string destination);

    /// <summary>Makes the renames and removals in <paramref name="folder"/> reach the disk, where the platform allows
    /// it (Linux and macOS; elsewhere it does nothing).</summary>
    void SyncFolder(string folder);

    void Delete(string path);
}
