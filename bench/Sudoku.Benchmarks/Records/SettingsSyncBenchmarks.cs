using BenchmarkDotNet.Attributes;
using Sudoku.Engine;
using Sudoku.Engine.Hosting;
using Sudoku.Game;

namespace Sudoku.Benchmarks.Records;

/// <summary>
/// What surviving a power cut costs the settings save, the record saved most often (every frame while a sound
/// slider moves): the same save with the file and its folder synced to the disk, as the game does, and without
/// either sync, as it did before. Run on a folder in the system's temporary folder, on the disk.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SettingsSyncBenchmarks
{
    private HeadlessHost _host = null!;
    private DataSaveFile _records = null!;
    private float _volume;

    [Params(true, false)]
    public bool Synced { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        if (!Synced) RecordStore.files = new UnsyncedFiles();
        _records = new GameObject("DataSaveFile").AddComponent<DataSaveFile>();
        _host.RunFrames(1);
        if (!_records.SystemData_Save(0.5f, 0.75f, 1850, 3200, 3200, 3200, 1, 0, 0, 0))
            throw new InvalidOperationException("the record files could not be written");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>A slider being dragged: the volume changes from one save to the next.</summary>
    [Benchmark]
    public bool SystemData_Save()
    {
        _volume = _volume >= 1f ? 0f : _volume + 0.01f;
        return _records.SystemData_Save(_volume, 0.75f, 1850, 3200, 3200, 3200, 1, 0, 0, 0);
    }

    /// <summary>The real file system with every sync left out.</summary>
    private sealed class UnsyncedFiles : IRecordFileSystem
    {
        private readonly RecordFileSystem real = new();

        public bool Exists(string path) => real.Exists(path);
        public bool IsFolder(string path) => real.IsFolder(path);
        public byte[] ReadAllBytes(string path) => real.ReadAllBytes(path);
        public void WriteAllBytes(string path, byte[] bytes, bool durable) => real.WriteAllBytes(path, bytes, durable: false);
        public void Move(string source, string destination) => real.Move(source, destination);
        public void SyncFolder(string folder) { }
        public void Delete(string path) => real.Delete(path);
    }
}
