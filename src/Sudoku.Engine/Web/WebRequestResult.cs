namespace Sudoku.Engine;

/// <summary>How a <see cref="WebRequest"/> ended.</summary>
public enum WebRequestResult
{
    /// <summary>Not sent, or not finished yet.</summary>
    InProgress,

    /// <summary>A response arrived with a status below 400 (or the file was read).</summary>
    Success,

    /// <summary>No response: the host could not be reached or resolved, the request timed out or was aborted.</summary>
    ConnectionError,

    /// <summary>A response arrived with a status of 400 or more (the body is still readable), or the file or archive
    /// entry asked for does not exist.</summary>
    ProtocolError,

    /// <summary>The response arrived but its body could not be read.</summary>
    DataProcessingError,
}
