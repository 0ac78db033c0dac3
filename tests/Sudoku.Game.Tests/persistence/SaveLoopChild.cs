using System.Globalization;
using Sudoku.Engine.Hosting;

namespace Sudoku.Game.Tests;

/// <summary>
/// The test assembly's entry point. Run by the test runner it does nothing; run as
/// "dotnet Sudoku.Game.Tests.dll save-loop FOLDER" it is the child process of the crash tests: it starts the record
/// files on FOLDER the way the game does, says which round the records it found belong to, then saves round after
/// round until it is killed, the stage table and the settings each with a backup first, as a clear and the backup
/// button do. Each round n writes n into the score of stage 1 and the hint figure of the settings, and "saved n"
/// goes to standard output once the round is on disk.
/// </summary>
public static class SaveLoopChild
{
    public const string Command = "save-loop";

    public static int Main(string[] args)
    {
        if (args.Length != 2 || args[0] != Command) return 0;
        using var host = new HeadlessHost(args[1]);
        SceneManager.Register(RecordsHost.Scene, () => new GameObject("DataSaveFile").AddComponent<DataSaveFile>());
        host.LoadScene(RecordsHost.Scene);
        var records = DataSaveFile.instance!;
        int stage = StageRound(records.game_LoadData);
        int settings = SettingsRound(records.system_LoadData);
        bool recovered = host.Log.Any(line => line.StartsWith("Record file", StringComparison.Ordinal));
        Console.WriteLine($"started {stage} {settings} {(recovered ? "recovered" : "clean")}");
        var table = records.Data_Load();
        for (int n = Math.Max(stage, settings) + 1; ; n++)
        {
            table[0, 8] = n.ToString(CultureInfo.InvariantCulture);
            records.Gamedata_BackupCreate();
            if (!records.Data_Save(table)) return 1;
            if (!records.SystemData_Save(0.5f, 1f, 1850, 3200, 3200, 3200, 0, n, 0, 0)) return 1;
            records.SystemData_BackupCreate();
            Console.WriteLine($"saved {n}");
        }
    }

    /// <summary>The round a stage table belongs to (0 for the defaults).</summary>
    public static int StageRound(string[,] table) => int.Parse(table[0, 8], CultureInfo.InvariantCulture);

    /// <summary>The round a settings table belongs to (0 for the defaults).</summary>
    public static int SettingsRound(string[] values) => int.Parse(values[7], CultureInfo.InvariantCulture);
}
