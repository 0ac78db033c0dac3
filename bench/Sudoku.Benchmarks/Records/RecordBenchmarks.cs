using BenchmarkDotNet.Attributes;
using Sudoku.Engine;
using Sudoku.Engine.Hosting;
using Sudoku.Game;

namespace Sudoku.Benchmarks.Records;

/// <summary>
/// The record-file operations that run during play, on a data folder in the system's temporary folder, in the state
/// a player's folder has after the first saves (encrypted files only). SystemData_Read runs at every sound effect
/// and every frame while the sound settings are open; SystemData_Save every frame while they are open; Data_Save once
/// per cleared stage (and waits for the disk).
/// </summary>
[MemoryDiagnoser]
public class RecordBenchmarks
{
    private HeadlessHost _host = null!;
    private DataSaveFile _records = null!;
    private string[,] _table = null!;
    private float _volume;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _records = new GameObject("DataSaveFile").AddComponent<DataSaveFile>();
        _host.RunFrames(1);
        _table = _records.Data_Load();
        _table[2, 3] = "3";
        _table[2, 6] = "1";
        if (!_records.Data_Save(_table) || !_records.SystemData_Save(0.5f, 0.75f, 1850, 3200, 3200, 3200, 1, 0, 0, 0))
            throw new InvalidOperationException("the record files could not be written");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public string[] SystemData_Read() => _records.SystemData_Read();

    [Benchmark]
    public bool SystemData_Save()
    {
        // A slider being dragged: the value changes from one frame to the next.
        _volume = _volume >= 1f ? 0f : _volume + 0.01f;
        return _records.SystemData_Save(_volume, 0.75f, 1850, 3200, 3200, 3200, 1, 0, 0, 0);
    }

    [Benchmark]
    public bool Data_Save() => _records.Data_Save(_table);
}
