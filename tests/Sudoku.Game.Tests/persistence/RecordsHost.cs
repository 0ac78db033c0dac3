using System.Text;
using Sudoku.Engine.Hosting;

namespace Sudoku.Game.Tests;

/// <summary>
/// A fresh program whose first scene holds the record files owner alone, started on the given data folder (a
/// temporary one when none): after construction the owner has woken and run its start-up.
/// </summary>
internal sealed class RecordsHost : IDisposable
{
    public const string Scene = "Records_Test";

    /// <param name="dataPath">The data folder (a temporary one when null).</param>
    /// <param name="files">The file system the records use from the start-up on (the real one when null).</param>
    public RecordsHost(string? dataPath = null, IRecordFileSystem? files = null)
    {
        Host = new HeadlessHost(dataPath);
        if (files != null) RecordStore.files = files;
        SceneManager.Register(Scene, () => new GameObject("DataSaveFile").AddComponent<DataSaveFile>());
        Host.LoadScene(Scene);
    }

    public HeadlessHost Host { get; }

    public DataSaveFile Records => DataSaveFile.instance ?? throw new InvalidOperationException("no record files owner");

    public string PathOf(string name) => Host.DataPath + name;

    public bool Exists(string name) => File.Exists(PathOf(name));

    public byte[] Bytes(string name) => File.ReadAllBytes(PathOf(name));

    /// <summary>A record file's text, read with the framework's own UTF-16 reader (which takes the byte-order mark).</summary>
    public string Text(string name) => File.ReadAllText(PathOf(name), Encoding.Unicode);

    /// <summary>Writes a record file the way the game does: UTF-16 little-endian with its mark.</summary>
    public void WriteText(string name, string text) => File.WriteAllText(PathOf(name), text, new UnicodeEncoding(false, true));

    /// <summary>The names of the files in the data folder.</summary>
    public string[] Files() => Directory.GetFiles(Host.DataPath).Select(f => "/" + System.IO.Path.GetFileName(f)).OrderBy(f => f, StringComparer.Ordinal).ToArray();

    public void Dispose() => Host.Dispose();
}
