namespace GameLogic;

/// <summary>The game's HTTP requests.</summary>
/// <remarks>
/// No connection, an error status, a time-out, a body cut short and a redirect to another server all count as failure.
/// </remarks>
public interface IWebClient
{
    /// <summary>The body, or null on failure.</summary>
    Task<string?> GetTextAsync(string url, TimeSpan timeout);

    /// <summary>The reply's body, or null on failure.</summary>
    Task<string?> PostAsync(string url, byte[] body, string contentType, TimeSpan timeout);

    /// <summary>Writes the body into a file. A failure, a body longer than the limit and cancelling all leave no file.</summary>
    /// <remarks>The whole transfer has one deadline, however steadily the body arrives.</remarks>
    Task<bool> DownloadAsync(string url, string path, long maxBytes, CancellationToken cancellation);
}
