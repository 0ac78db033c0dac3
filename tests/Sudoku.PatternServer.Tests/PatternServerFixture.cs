using System.Text.Json;

namespace Sudoku.PatternServer.Tests;

/// <summary>One real server on a free loopback port, seeded with a small catalogue, shared by the read-only resource tests.</summary>
public sealed class PatternServerFixture : IAsyncLifetime
{
    public const int SeedCount = 40;
    public const int Seed = 20_240_607;

    private readonly TempFolder _folder = new();

    public RunningPatternServer Server { get; private set; } = null!;

    public HttpClient Client { get; private set; } = null!;

    public string DatabasePath => _folder.File("patterns.db");

    public async Task InitializeAsync()
    {
        Server = await PatternServerHost.StartAsync(new PatternServerOptions
        {
            DatabasePath = DatabasePath,
            SeedCount = SeedCount,
            Seed = Seed,
        });
        Client = new HttpClient { BaseAddress = Server.BaseAddress };
    }

    public async Task DisposeAsync()
    {
        Client.Dispose();
        await Server.DisposeAsync();
        _folder.Dispose();
    }

    /// <summary>GETs <paramref name="path"/> (relative to the base address) and reads one JSON member of the answer.</summary>
    public static async Task<JsonElement> GetMemberAsync(HttpClient client, string path, string member)
    {
        using HttpResponseMessage response = await client.GetAsync(path);
        Assert.Equal(System.Net.HttpStatusCode.OK, response.StatusCode);
        Assert.Equal("application/json", response.Content.Headers.ContentType?.MediaType);
        using JsonDocument body = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        return body.RootElement.GetProperty(member).Clone();
    }

    /// <summary>Every pattern text the server at <paramref name="client"/> serves, by number.</summary>
    public static async Task<List<string>> GetAllPatternsAsync(HttpClient client)
    {
        int count = (await GetMemberAsync(client, "mivo_sudoku/patternsCount", "count")).GetInt32();
        var patterns = new List<string>(count);
        for (int n = 0; n < count; n++)
        {
            patterns.Add((await GetMemberAsync(client, $"mivo_sudoku/patterns/{n}", "sudokuPattern")).GetString()!);
        }

        return patterns;
    }
}
