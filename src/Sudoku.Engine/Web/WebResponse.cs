namespace Sudoku.Engine;

/// <summary>What a background fetch produced, handed to the main thread in one piece.</summary>
internal sealed record WebResponse(WebRequestResult Result, long Code, byte[] Body, string? Error, Dictionary<string, string>? Headers)
{
    public static WebResponse Failure(WebRequestResult result, string error, long code = 0) => new(result, code, Array.Empty<byte>(), error, null);

    public static WebResponse NotFound(string detail) => Failure(WebRequestResult.ProtocolError, $"HTTP/1.1 404 Not Found: {detail}", 404);

    public static WebResponse Ok(byte[] body) => new(WebRequestResult.Success, 200, body, null, null);
}
