namespace GameLogic;

/// <summary>The game's HTTP requests. No connection, an error status, a time-out and a body cut short all count as failure.</summary>
public interface IWebClient
{
    /// <summary>The body, or null on failure.</summary>
    Task<string?> GetTextAsync(string url, TimeSpan timeout);

    /// <summary>The reply's body, or null on failure. It waits for as long as the connection lasts.</summary>
    Task<string?> PostAsync(string url, byte[] body, string contentType);

    /// <summary>Writes the body into a file, which a failure may leave half written.</summary>
    Task<bool> DownloadAsync(string url, string path);
}
