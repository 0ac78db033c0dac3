using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;

namespace Sudoku.PatternServer;

/// <summary>How a pattern server runs: where its catalogue lives, how a new catalogue is seeded, where it listens.</summary>
public sealed class PatternServerOptions
{
    /// <summary>Grids generated into a catalogue file that holds none yet.</summary>
    public const int DefaultSeedCount = 10_000;

    /// <summary>Fewest grids a seeded catalogue may hold: the game draws pattern numbers 0 to count − 1, so one will do.</summary>
    public const int MinSeedCount = 1;

    /// <summary>Most grids one seeding may make (about 0.5 KB of memory each while serving).</summary>
    public const int MaxSeedCount = 1_000_000;

    /// <summary>Where an embedded server listens unless told otherwise: loopback, a port the system picks.</summary>
    public const string LoopbackAnyPort = "http://127.0.0.1:0";

    /// <summary>The SQLite catalogue file; created, with its folder, when missing.</summary>
    public required string DatabasePath { get; init; }

    /// <summary>How many grids to generate when the catalogue file holds none (first start).</summary>
    public int SeedCount { get; init; } = DefaultSeedCount;

    /// <summary>Random seed for that first generation; null draws one (it is logged, so the catalogue can be remade).</summary>
    public int? Seed { get; init; }

    /// <summary>Listening addresses separated by ';'; null means <see cref="LoopbackAnyPort"/>.</summary>
    public string? Urls { get; init; }

    /// <summary>
    /// A socket already bound to a local address and listening, served on instead of <see cref="Urls"/>; the server
    /// owns it from then on. Clients may connect as soon as it listens: their requests wait in its queue until the
    /// server is up, and a server that fails to start closes it, so they hear of it at once. An embedding program
    /// hands its address out before the server has started.
    /// </summary>
    public Socket? ListenSocket { get; init; }

    /// <summary>
    /// Adds logging providers (the embedding program's own log, a console). Without it the server
    /// logs nothing, which keeps an embedded start lean.
    /// </summary>
    public Action<ILoggingBuilder>? ConfigureLogging { get; init; }

    /// <summary>Lets Ctrl+C and SIGTERM stop the server; only the standalone command wants that, never a host program.</summary>
    internal bool HandleConsoleSignals { get; init; }

    /// <summary>Throws <see cref="ArgumentException"/> for a value the server cannot run with.</summary>
    public void Validate()
    {
        if (string.IsNullOrWhiteSpace(DatabasePath))
        {
            throw new ArgumentException("A catalogue file path is needed.", nameof(DatabasePath));
        }

        if (SeedCount is < MinSeedCount or > MaxSeedCount)
        {
            throw new ArgumentOutOfRangeException(
                nameof(SeedCount), SeedCount, $"The seed count must be from {MinSeedCount} to {MaxSeedCount}.");
        }

        if (ListenSocket is not null && (Urls is not null || ListenSocket.LocalEndPoint is not IPEndPoint))
        {
            throw new ArgumentException("A listening socket is bound to an IP address and port of its own, instead of listening addresses.", nameof(ListenSocket));
        }

        if (Urls is not null && string.IsNullOrWhiteSpace(Urls))
        {
            throw new ArgumentException("The listening address list is empty.", nameof(Urls));
        }
    }
}
