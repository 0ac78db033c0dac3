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

    private readonly PatternCatalogue _catalogue;
    private readonly byte[] _countBody;
    private readonly byte[] _healthBody;
    private readonly byte[] _notANumberBody;
    private readonly byte[] _notHeldBody;
    private readonly byte[]?[] _patternBodies;

    public PatternEndpoints(PatternCatalogue catalogue)
    {
        _catalogue = catalogue;
        _patternBodies = new byte[catalogue.Count][];
        _countBody = JsonSerializer.SerializeToUtf8Bytes(new CountBody(catalogue.Count), PatternServerJson.Default.CountBody);
        _healthBody = JsonSerializer.SerializeToUtf8Bytes(new HealthBody("ok", catalogue.Count), PatternServerJson.Default.HealthBody);
        _notANumberBody = JsonSerializer.SerializeToUtf8Bytes(
            new ErrorBody("the pattern number must be a decimal number"), PatternServerJson.Default.ErrorBody);
        _notHeldBody = JsonSerializer.SerializeToUtf8Bytes(
            new ErrorBody($"no such pattern: patterns are numbered 0 to {catalogue.Count - 1}"), PatternServerJson.Default.ErrorBody);
    }

    public void Map(IEndpointRouteBuilder routes)
    {
        // Plain request delegates: no per-endpoint code generation at start, which keeps an
        // embedded server's first answer quick.
        routes.MapGet(CountPath, (RequestDelegate)WriteCount);
        routes.MapGet(PatternPathPrefix + "{number}", (RequestDelegate)WritePattern);
        routes.MapGet("/healthz", (RequestDelegate)WriteHealth);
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

        int value = digits.IsEmpty ? 0 : int.Parse(digits, provider: System.Globalization.CultureInfo.InvariantCulture);
        if (value >= count)
        {
            return PatternLookup.NotHeld;
        }

        number = value;
        return PatternLookup.Held;
    }

    private Task WriteCount(HttpContext context) => Write(context, StatusCodes.Status200OK, _countBody);

    private Task WriteHealth(HttpContext context) => Write(context, StatusCodes.Status200OK, _healthBody);

    private Task WritePattern(HttpContext context)
    {
        string text = context.Request.RouteValues["number"] as string ?? string.Empty;
        switch (Parse(text, _catalogue.Count, out int number))
        {
            case PatternLookup.Held:
                byte[] body = _patternBodies[number] ??= JsonSerializer.SerializeToUtf8Bytes(
                    new PatternBody(_catalogue.Grids[number].ToPatternText()), PatternServerJson.Default.PatternBody);
                return Write(context, StatusCodes.Status200OK, body);
            case PatternLookup.NotHeld:
                return Write(context, StatusCodes.Status404NotFound, _notHeldBody);
            default:
                return Write(context, StatusCodes.Status400BadRequest, _notANumberBody);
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
}
