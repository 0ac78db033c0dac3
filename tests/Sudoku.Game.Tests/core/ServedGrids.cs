using System.Globalization;
using System.Text.Json;
using Sudoku.PatternServer;

namespace Sudoku.Game.Tests;

/// <summary>
/// The solution grids a real pattern server serves: a server on a free loopback port seeds a catalogue of
/// <see cref="Count"/> grids, and every one is fetched over HTTP, as the game fetches them, and parsed from its
/// pattern text. Made once for the test class that uses it.
/// </summary>
public sealed class ServedGrids : IAsyncLifetime
{
    public const int Count = 200;

    private readonly string folder = Directory.CreateTempSubdirectory("sudoku-served-").FullName;

    public IReadOnlyList<int[,]> Grids { get; private set; } = [];

    public async Task InitializeAsync()
    {
        await using var server = await PatternServerHost.StartAsync(new PatternServerOptions
        {
            DatabasePath = Path.Combine(folder, "patterns.db"),
            SeedCount = Count,
            Seed = 13,
        });
        using var client = new HttpClient { BaseAddress = server.BaseAddress };
        var grids = new List<int[,]>(Count);
        for (int n = 0; n < Count; n++)
        {
            using var body = JsonDocument.Parse(await client.GetStringAsync(ServerConn.PatternPath(n)));
            grids.Add(Parse(body.RootElement.GetProperty("sudokuPattern").GetString()!));
        }
        Grids = grids;
    }

    public Task DisposeAsync()
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
        return Task.CompletedTask;
    }

    /// <summary>A pattern text (81 numbers separated by single spaces) as a grid.</summary>
    public static int[,] Parse(string pattern)
    {
        var pieces = pattern.Split(' ');
        Assert.Equal(81, pieces.Length);
        var grid = new int[9, 9];
        for (int i = 0; i < 81; i++) grid[i / 9, i % 9] = int.Parse(pieces[i], CultureInfo.InvariantCulture);
        return grid;
    }
}
