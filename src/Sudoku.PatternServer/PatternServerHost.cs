using System.Diagnostics;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Sudoku.PatternServer;

/// <summary>
/// Starts a pattern server, standalone or inside another program. The host is built from the
/// empty web builder with only Kestrel, routing and the logging the caller asks for: no
/// configuration files, environment variables or extra services, so an embedded start costs
/// little more than loading the catalogue.
/// </summary>
public static class PatternServerHost
{
    private const int MaxLoggedPathLength = 200;

    /// <summary>
    /// Loads (or, on first start, seeds) the catalogue and starts listening. Without
    /// <see cref="PatternServerOptions.Urls"/> the server takes a free loopback port, and
    /// <see cref="RunningPatternServer.BaseAddress"/> says which.
    /// </summary>
    public static async Task<RunningPatternServer> StartAsync(PatternServerOptions options, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(options);
        try
        {
            options.Validate();
        }
        catch
        {
            options.ListenSocket?.Dispose();
            throw;
        }

        var clock = Stopwatch.StartNew();

        var refused = new RefusedRequestLog();
        ILoggerFactory loggerFactory = LoggerFactory.Create(logging =>
        {
            logging.SetMinimumLevel(LogLevel.Information);
            logging.AddFilter("Microsoft", LogLevel.Warning);
            logging.AddProvider(refused);
            logging.AddFilter<RefusedRequestLog>(RefusedRequestLog.KestrelCategory, LogLevel.Debug);
            // The hosting layer never logs anything we keep, but while its logger is on at all it opens a log scope
            // and starts an activity for every request; with it off a request costs only its answer.
            logging.AddFilter("Microsoft.AspNetCore.Hosting.Diagnostics", LogLevel.None);
            options.ConfigureLogging?.Invoke(logging);
        });
        ILogger logger = loggerFactory.CreateLogger(ServerLog.Category);
        refused.Target = logger;

        // Opening SQLite and reading the catalogue take about as long as building the web host;
        // doing both at once is most of what keeps an embedded start short.
        Task<PatternCatalogue> loading = Task.Run(() => PatternCatalogue.LoadOrSeed(options, logger), cancellationToken);

        WebApplication? app = null;
        bool listening = false;
        try
        {
            app = Build(options, loggerFactory);
            app.Use((context, next) => LogRejectedRequests(context, next, logger));
            var endpoints = new PatternEndpoints(loading);
            app.Use(endpoints.AnswerHeldPattern);
            // Routing comes after that short way, not (as it would by itself) first of all.
            app.UseRouting();
            endpoints.Map(app);

            // Kestrel comes up while the catalogue is still being read; the start is done when both are.
            Task starting = app.StartAsync(cancellationToken);
            try
            {
                await Task.WhenAll(loading, starting).ConfigureAwait(false);
            }
            finally
            {
                listening = starting.IsCompletedSuccessfully;
            }

            PatternCatalogue catalogue = loading.Result;
            ICollection<string> bound = app.Services.GetRequiredService<IServer>().Features
                .GetRequiredFeature<IServerAddressesFeature>().Addresses;
            Uri[] addresses = [.. bound.Select(address => new Uri(address.TrimEnd('/') + "/"))];
            logger.Started(string.Join(", ", addresses.AsEnumerable()), catalogue.Count, clock.ElapsedMilliseconds);
            return new RunningPatternServer(app, loggerFactory, logger, catalogue, addresses);
        }
        catch
        {
            // Never leave the catalogue file open or a port bound behind a failed start.
            await Task.WhenAny(loading).ConfigureAwait(false);
            if (app is not null)
            {
                if (listening)
                {
                    await app.StopAsync(CancellationToken.None).ConfigureAwait(false);
                }

                await app.DisposeAsync().ConfigureAwait(false);
            }

            loggerFactory.Dispose();
            // Clients already waiting on a socket given to us hear now that no answer comes.
            options.ListenSocket?.Dispose();
            throw;
        }
    }

    private static WebApplication Build(PatternServerOptions options, ILoggerFactory loggerFactory)
    {
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions
        {
            ApplicationName = typeof(PatternServerHost).Assembly.GetName().Name,
            ContentRootPath = AppContext.BaseDirectory,
        });
        builder.WebHost.UseKestrelCore();
        // Every answer is bytes made ahead of time and no handler ever blocks, so a request is served on the thread
        // that read it instead of being handed to the thread pool: one thread switch less per request.
        builder.WebHost.UseSockets(sockets =>
        {
            sockets.UnsafePreferInlineScheduling = true;
            if (options.ListenSocket is { } socket)
            {
                sockets.CreateBoundListenSocket = _ => socket;
            }
        });
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            // Only GETs without bodies are served; anything bigger is not a client of ours.
            kestrel.Limits.MaxRequestBodySize = 0;
            if (options.ListenSocket?.LocalEndPoint is IPEndPoint bound)
            {
                kestrel.Listen(bound);
            }
        });
        if (options.ListenSocket is null)
        {
            builder.WebHost.UseUrls(options.Urls ?? PatternServerOptions.LoopbackAnyPort);
        }

        builder.Services.AddRoutingCore();
        // The server's own factory, shared with the catalogue loader that is already running;
        // the caller's providers are configured there once.
        builder.Services.AddSingleton(loggerFactory);
        if (!options.HandleConsoleSignals)
        {
            builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        }

        return builder.Build();
    }

    // Every client mistake (unknown path, wrong method, bad or unknown number) gets one log line;
    // a fault of ours is logged with its exception and answered 500 if nothing was sent yet.
    private static async Task LogRejectedRequests(HttpContext context, RequestDelegate next, ILogger logger)
    {
        try
        {
            await next(context).ConfigureAwait(false);
        }
        catch (Exception exception) when (!context.RequestAborted.IsCancellationRequested)
        {
            logger.RequestFailed(exception, context.Request.Method, LoggedPath(context));
            if (context.Response.HasStarted)
            {
                throw;
            }

            context.Response.Clear();
            context.Response.StatusCode = StatusCodes.Status500InternalServerError;
            return;
        }

        if (context.Response.StatusCode >= StatusCodes.Status400BadRequest)
        {
            logger.RequestRejected(context.Request.Method, LoggedPath(context), context.Response.StatusCode);
        }
    }

    // The path as sent, percent-encoded again so a client cannot break or forge log lines.
    private static string LoggedPath(HttpContext context)
    {
        string path = context.Request.Path.ToUriComponent() + context.Request.QueryString.ToUriComponent();
        return path.Length <= MaxLoggedPathLength ? path : string.Concat(path.AsSpan(0, MaxLoggedPathLength), "…");
    }
}
