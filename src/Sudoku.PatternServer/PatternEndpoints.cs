using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Sudoku.PatternServer;

/// <summary>
/// The HTTP resources: the pattern count, one pattern by number, and a health check. The
/// catalogue does not change while a server runs, so each answer's bytes are made once (the
/// pattern bodies on first request) and then written as they are.
/// </summary>
internal sealed class PatternEndpoints
{
    /// <summary>Path of the count resource.</summary>
    public const string CountPath = "/mivo_sudoku/patternsCount";

    /// <summary>Path of a pattern resource, before its number.</summary>
    public const string PatternPathPrefix = "/mivo_sudoku/patterns/";

    private const string JsonContentType = "application/json; charset=utf-8";

    private readonly Task<Answers> _answers;

    /// <summary>
    /// Endpoints for the catalogue that <paramref name="catalogue"/> will deliver. The listener
    /// starts while the catalogue is still loading; nobody knows the port before both are done,
    /// but a request that arrives early waits rather than failing.
    /// </summary>
    public PatternEndpoints(Task<PatternCatalogue> catalogue) => _answers = PrepareAsync(catalogue);

    public void Map(IEndpointRouteBuilder routes)
    {
        // Plain request delegates: no per-endpoint code generation at start, which keeps an
        // embedded server's first answer quick.
        routes.MapGet(CountPath, (RequestDelegate)WriteCount);
        routes.MapGet(PatternPathPrefix + "{number}", (RequestDelegate)WritePattern);
        routes.MapGet("/healthz", (RequestDelegate)WriteHealth);
    }

    /// <summary>
    /// Answers a GET of a held pattern, its path written the way the routes are (as the game asks), here and at
    /// once: the route table would find the same endpoint and the same answer, but matching a path with a number in
    /// it and filling its route values costs a good part of what such a request costs in all. Everything else (other
    /// resources, other methods, another spelling of the path, a number not held, a catalogue still loading) goes on
    /// to <paramref name="next"/> and the routes. Add it before routing.
    /// </summary>
    public Task AnswerHeldPattern(HttpContext context, RequestDelegate next)
    {
        if (_answers.IsCompletedSuccessfully && HttpMethods.IsGet(context.Request.Method)
            && context.Request.Path.Value is { } path && path.StartsWith(PatternPathPrefix, StringComparison.Ordinal))
        {
            Answers answers = _answers.Result;
            if (Parse(path.AsSpan(PatternPathPrefix.Length), answers.Catalogue.Count, out int number) == PatternLookup.Held)
            {
                return Write(context, StatusCodes.Status200OK, answers.Pattern(number));
            }
        }

        return next(context);
    }

    /// <summary>
    /// What a pattern number in a path means. A decimal number is an optional '-' and ASCII digits
    /// (leading zeros allowed); of those only 0 to count − 1 are held. Anything else is not a number.
    /// </summary>
    internal static PatternLookup Parse(ReadOnlySpan<char> text, int count, out int number)
    {
        number = -1;
        bool negative = text.StartsWith('-');
        ReadOnlySpan<char> digits = negative ? text[1..] : text;
        if (digits.IsEmpty)
        {
            return PatternLookup.NotANumber;
        }

        foreach (char c in digits)
        {
            if (!char.IsAsciiDigit(c))
            {
                return PatternLookup.NotANumber;
            }
        }

        digits = digits.TrimStart('0');
        if (negative && !digits.IsEmpty)
        {
            return PatternLookup.NotHeld;
        }

        // Ten digits or more is past any catalogue; no overflow to worry about below that.
        if (digits.Length > 9)
        {
            return PatternLookup.NotHeld;
        }

        int value = digits.IsEmpty ? 0 : int.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);
        if (value >= count)
        {
            return PatternLookup.NotHeld;
        }

        number = value;
        return PatternLookup.Held;
    }

    private static async Task<Answers> PrepareAsync(Task<PatternCatalogue> catalogue) => new(await catalogue.ConfigureAwait(false));

    private async Task WriteCount(HttpContext context)
    {
        if (await GetAnswersAsync(context).ConfigureAwait(false) is { } answers)
        {
            await Write(context, StatusCodes.Status200OK, answers.Count).ConfigureAwait(false);
        }
    }

    private async Task WriteHealth(HttpContext context)
    {
        if (await GetAnswersAsync(context).ConfigureAwait(false) is { } answers)
        {
            await Write(context, StatusCodes.Status200OK, answers.Health).ConfigureAwait(false);
        }
    }

    private async Task WritePattern(HttpContext context)
    {
        if (await GetAnswersAsync(context).ConfigureAwait(false) is not { } answers)
        {
            return;
        }

        string text = context.Request.RouteValues["number"] as string ?? string.Empty;
        Task writing = Parse(text, answers.Catalogue.Count, out int number) switch
        {
            PatternLookup.Held => Write(context, StatusCodes.Status200OK, answers.Pattern(number)),
            PatternLookup.NotHeld => Write(context, StatusCodes.Status404NotFound, answers.NotHeld),
            _ => Write(context, StatusCodes.Status400BadRequest, answers.NotANumber),
        };
        await writing.ConfigureAwait(false);
    }

    // The answers once the catalogue is loaded; null (after answering 503) when loading failed,
    // which also fails the start, so the server is on its way down.
    private async ValueTask<Answers?> GetAnswersAsync(HttpContext context)
    {
        if (_answers.IsCompletedSuccessfully)
        {
            return _answers.Result;
        }

        try
        {
            return await _answers.ConfigureAwait(false);
        }
        catch (Exception) when (!context.Response.HasStarted)
        {
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            return null;
        }
    }

    private static Task Write(HttpContext context, int status, byte[] body)
    {
        HttpResponse response = context.Response;
        response.StatusCode = status;
        response.ContentType = JsonContentType;
        response.ContentLength = body.Length;
        return response.Body.WriteAsync(body, 0, body.Length, context.RequestAborted);
    }

    /// <summary>How a pattern number reads.</summary>
    internal enum PatternLookup
    {
        Held,
        NotHeld,
        NotANumber,
    }

    /// <summary>Body of the count resource.</summary>
    internal sealed record CountBody(int Count);

    /// <summary>Body of a pattern resource: the pattern text, 81 digits separated by single spaces.</summary>
    internal sealed record PatternBody(string SudokuPattern);

    /// <summary>Body of the health check.</summary>
    internal sealed record HealthBody(string Status, int Count);

    /// <summary>Body of a 400 or 404 answer.</summary>
    internal sealed record ErrorBody(string Error);

    /// <summary>The encoded answers for one catalogue.</summary>
    private sealed class Answers
    {
        private readonly byte[]?[] _patterns;

        public Answers(PatternCatalogue catalogue)
        {
            Catalogue = catalogue;
            _patterns = new byte[catalogue.Count][];
            Count = JsonSerializer.SerializeToUtf8Bytes(new CountBody(catalogue.Count), PatternServerJson.Default.CountBody);
            Health = JsonSerializer.SerializeToUtf8Bytes(new HealthBody("ok", catalogue.Count), PatternServerJson.Default.HealthBody);
            NotANumber = JsonSerializer.SerializeToUtf8Bytes(
                new ErrorBody("the pattern number must be a decimal number"), PatternServerJson.Default.ErrorBody);
            NotHeld = JsonSerializer.SerializeToUtf8Bytes(
                new ErrorBody($"no such pattern: patterns are numbered 0 to {catalogue.Count - 1}"), PatternServerJson.Default.ErrorBody);
        }

        public PatternCatalogue Catalogue { get; }

        public byte[] Count { get; }

        public byte[] Health { get; }

        public byte[] NotANumber { get; }

        public byte[] NotHeld { get; }

        // Two requests racing for a new body both make the same bytes; either copy may stay.
        public byte[] Pattern(int number) => _patterns[number] ??= JsonSerializer.SerializeToUtf8Bytes(
            new PatternBody(Catalogue.Grids[number].ToPatternText()), PatternServerJson.Default.PatternBody);
    }
}
