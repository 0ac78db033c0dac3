namespace Sudoku.Engine;

/// <summary>A sent <see cref="WebRequest"/>: yield it from a coroutine to wait for the response. It completes on the
/// main thread at the start of a frame, after which the request's result and body are filled in.</summary>
public sealed class WebRequestAsyncOperation : AsyncOperation
{
    internal WebRequestAsyncOperation(WebRequest request) => webRequest = request;

    /// <summary>The request this operation waits for.</summary>
    public WebRequest webRequest { get; }
}
