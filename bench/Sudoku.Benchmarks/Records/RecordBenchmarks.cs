using BenchmarkDotNet.Attributes;
using Sudoku.Engine;
using Sudoku.Engine.Hosting;
using Sudoku.Game;

namespace Sudoku.Benchmarks.Records;

/// <summary>
/// The record-file operations that run during play, in the state a player's data folder has after the first saves
/// (encrypted files only). SystemData_Read runs at every sound effect and every frame while the sound settings are
/// open; SystemData_Save every frame while they are open (changed values while a slider moves, the same values
/// otherwise); Data_Save once per cleared stage. Every save that changes a file waits for the disk (the file and its
/// folder are synced); SettingsSyncBenchmarks shows what that costs.
/// Folder "disk" is a folder in the system's temporary folder; "memory" is one in /dev/shm where there is one (Linux),
/// which leaves out the disk and shows what the game's own code costs.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RecordBenchmarks
{
    private HeadlessHost _host = null!;
    private DataSaveFile _records = null!;
    private string[,] _table = null!;
    private string? _memoryFolder;
    private float _volume;

    [Params("disk", "memory")]
    public string Folder { get; set; } = "disk";

    [GlobalSetup]
    public void Setup()
    {
        if (Folder == "memory" && Directory.Exists("/dev/shm"))
            _memoryFolder = Directory.CreateDirectory(Path.Combine("/dev/shm", "sudoku-bench-" + Guid.NewGuid().ToString("N"))).FullName;
        _host = new HeadlessHost(_memoryFolder);
        _records = new GameObject("DataSaveFile").AddComponent<DataSaveFile>();
        _host.RunFrames(1);
        _table = _records.Data_Load();
        _table[2, 3] = "3";
        _table[2, 6] = "1";
        if (!_records.Data_Save(_table) || !_records.SystemData_Save(0.5f, 0.75f, 1850, 3200, 3200, 3200, 1, 0, 0, 0))
            throw new InvalidOperationException("the record files could not be written");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        if (_memoryFolder != null) Directory.Delete(_memoryFolder, true);
    }

    [Benchmark]
    public string[] SystemData_Read() => _records.SystemData_Read();

    /// <summary>A slider being dragged: the volume changes from one frame to the next.</summary>
    [Benchmark]
    public bool SystemData_Save()
    {
        _volume = _volume >= 1f ? 0f : _volume + 0.01f;
        return _records.SystemData_Save(_volume, 0.75f, 1850, 3200, 3200, 3200, 1, 0, 0, 0);
    }

    /// <summary>The sound settings open and untouched: every frame saves the values already stored.</summary>
    [Benchmark]
    public bool SystemData_Save_Unchanged() => _records.SystemData_Save(0.5f, 0.75f, 1850, 3200, 3200, 3200, 1, 0, 0, 0);

    /// <summary>A clear: one row changes, the whole table is written.</summary>
    [Benchmark]
    public bool Data_Save()
    {
        _table[2, 8] = _table[2, 8] == "1" ? "2" : "1";
        return _records.Data_Save(_table);
    }
}
