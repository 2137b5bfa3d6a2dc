/*
 * Starts an external S3 server process once for a test class, learns its address from what it
 * prints, and creates the game's bucket in it. Tests read the address and skip themselves when it
 * is null.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Quorvane.Tests;

/// <summary>An S3 server that is not ours, on loopback and with the game's bucket.</summary>
public sealed class MotoServer : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Port 0 lets the system pick a free one, so the real port is known only from the announcement
    /// on standard error.
    /// </summary>
    private readonly Process _process = new() { StartInfo = new("moto_server", "-H 127.0.0.1 -p 0") { RedirectStandardError = true } };

    public MotoServer()
    {
        var announced = new TaskCompletionSource<string?>();
        _process.ErrorDataReceived += (_, line) =>
        {
            // Null data marks the end of the stream: the process has closed its output without an
            // address, so the wait below ends early.
            if (line.Data == null)
                announced.TrySetResult(null);
            else if (Regex.Match(line.Data, @"http://127\.0\.0\.1:\d+") is { Success: true } address)
                announced.TrySetResult(address.Value);
        };

        try
        {
            _process.Start();
        }
        catch (Win32Exception)
        {
            // The program could not be started. The address stays null, and there is no process to
            // kill.
            return;
        }

        // Reading can begin only once the process runs.
        _process.BeginErrorReadLine();
        Url = announced.Task.Wait(StartTimeout) ? announced.Task.Result : null;
        if (Url == null)
        {
            _process.Kill(entireProcessTree: true);
            return;
        }

        using var http = new HttpClient();
        // A PUT on the bucket's path creates it, which uploads need.
        http.Send(new HttpRequestMessage(HttpMethod.Put, $"{Url}/{CloudStorageMgr.Bucket}")).EnsureSuccessStatusCode();
    }

    /// <summary>Null where the server is not installed.</summary>
    public string? Url { get; }

    public void Dispose()
    {
        // Without an address the process either never started or was killed in the constructor.
        if (Url != null)
            _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }
}
