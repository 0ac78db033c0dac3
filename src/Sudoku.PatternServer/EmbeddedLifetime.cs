using Microsoft.Extensions.Hosting;

namespace Sudoku.PatternServer;

/// <summary>
/// Host lifetime for a server that lives inside another program: it claims no console signals,
/// so Ctrl+C or SIGTERM reach the host program instead of silently stopping only the server.
/// The owner stops the server by disposing it.
/// </summary>
internal sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
