using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Sudoku.Game.Tests;

/// <summary>
/// A game killed in the middle of its saves never leaves a record that is half old and half new: child processes save
/// the records in a loop (<see cref="SaveLoopChild"/>) and are killed at random moments, and after every kill each
/// encrypted record decrypts to the round before the kill or the one in progress, and the next start reads it
/// without needing a recovery.
/// </summary>
public sealed class CrashInjectionTests
{
    private const int Lanes = 10;
    private const int KillsPerLane = 5;

    [Fact]
    public async Task Records_saved_in_a_loop_and_killed_at_random_moments_read_back_as_the_old_or_the_new_round()
    {
        var lanes = Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => KillRepeatedly(lane))).ToArray();
        int[] rounds = await Task.WhenAll(lanes);

        // The kills came while the loop was saving, not all before its first round.
        Assert.True(rounds.Sum() > 0, "no round was ever completed");
    }

    private static readonly string[] Records =
    {
        DataSaveFile.GameDataFile, DataSaveFile.GameDataBackupFile, DataSaveFile.SystemDataFile, DataSaveFile.SystemDataBackupFile,
    };

    private static async Task<int> KillRepeatedly(int lane)
    {
        using var folder = new TempDataFolder();
        var random = new System.Random(lane);
        int completed = 0;
        for (int kill = 0; kill < KillsPerLane; kill++)
        {
            var before = Records.ToDictionary(name => name, name => RoundIn(folder.Path, name, $"lane {lane}, before kill {kill}"));
            using var child = Start(folder.Path);
            string[] started;
            string rest;
            try
            {
                string? first = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));
                started = (first ?? "").Split(' ');
                if (started.Length != 4 || started[0] != "started")
                {
                    child.Kill();
                    Assert.Fail($"lane {lane}: the child said \"{first}\"; {await child.StandardError.ReadToEndAsync()}");
                }
                await Task.Delay(random.Next(0, 60));
            }
            finally
            {
                if (!child.HasExited) child.Kill();
                await child.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
                rest = await child.StandardOutput.ReadToEndAsync();
            }

            // The start read what the last kill left without having to recover anything.
            Assert.Equal("clean", started[3]);
            Assert.Equal(before[DataSaveFile.GameDataFile] ?? 0, int.Parse(started[1], CultureInfo.InvariantCulture));
            Assert.Equal(before[DataSaveFile.SystemDataFile] ?? 0, int.Parse(started[2], CultureInfo.InvariantCulture));

            // Every record holds what it held before this life (the old content) or what this life wrote into it (the
            // new): one of the rounds it began, or for a backup a copy of its table as it stood before; and each main
            // table holds at least the last round reported done.
            int firstRound = Math.Max(before[DataSaveFile.GameDataFile] ?? 0, before[DataSaveFile.SystemDataFile] ?? 0) + 1;
            int[] done = rest.Split('\n').Where(l => l.StartsWith("saved ", StringComparison.Ordinal))
                .Select(l => int.Parse(l["saved ".Length..], CultureInfo.InvariantCulture)).ToArray();
            int lastBegun = done.Length > 0 ? done[^1] + 1 : firstRound;
            foreach (string name in Records)
            {
                string where = $"lane {lane}, kill {kill}: {name}";
                int? round = RoundIn(folder.Path, name, where);
                bool old = round == before[name] || (IsBackup(name) && round == before[MainOf(name)]);
                bool fresh = round >= firstRound && round <= lastBegun;
                Assert.True(old || fresh, $"{where} holds round {round?.ToString(CultureInfo.InvariantCulture) ?? "none"}; before {before[name]}, rounds {firstRound} to {lastBegun} begun");
                if (done.Length > 0 && (name == DataSaveFile.GameDataFile || name == DataSaveFile.SystemDataFile))
                    Assert.True(round >= done[^1], $"{where} holds round {round}, but round {done[^1]} was reported done");
            }
            completed += done.Length;
        }
        return completed;
    }

    private static bool IsBackup(string name) => name is DataSaveFile.GameDataBackupFile or DataSaveFile.SystemDataBackupFile;

    private static string MainOf(string backup) => backup == DataSaveFile.GameDataBackupFile ? DataSaveFile.GameDataFile : DataSaveFile.SystemDataFile;

    private static Process Start(string folder)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(typeof(SaveLoopChild).Assembly.Location);
        info.ArgumentList.Add(SaveLoopChild.Command);
        info.ArgumentList.Add(folder);
        return Process.Start(info) ?? throw new InvalidOperationException("the child did not start");
    }

    /// <summary>The round a record holds, read with the standard cipher (not the game's), or null when there is no
    /// file; fails when the file does not decrypt to a whole table.</summary>
    private static int? RoundIn(string folder, string name, string where)
    {
        string path = folder + name;
        if (!File.Exists(path)) return null;
        string base64 = File.ReadAllText(path, Encoding.Unicode);
        string plain;
        try { plain = StandardAes.Decrypt(base64, DataSaveFile.PASSWORD); }
        catch (Exception e) when (e is FormatException or System.Security.Cryptography.CryptographicException)
        {
            throw new Xunit.Sdk.XunitException($"{where}: does not decrypt ({e.Message}): {base64}");
        }
        bool stage = name.StartsWith("/GD", StringComparison.Ordinal);
        var lines = plain.Split('\n');
        Assert.True(stage ? lines.Length == 361 : lines.Length == 1, $"{where}: {lines.Length} lines");
        return stage ? SaveLoopChild.StageRound(StageTable.Parse(plain, out _)) : SaveLoopChild.SettingsRound(SystemTable.Parse(plain));
    }
}
