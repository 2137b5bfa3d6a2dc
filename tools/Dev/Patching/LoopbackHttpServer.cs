using System.Net;
using System.Net.Sockets;

namespace Quorvane.Dev;

/// <summary>An HTTP server on a free loopback port that answers each request on a task of its own, for trials of the game.</summary>
public abstract class LoopbackHttpServer : IDisposable
{
    private readonly HttpListener _listener = new();

    protected LoopbackHttpServer()
    {
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Url = $"http://{probe.LocalEndpoint}/";
        }

        _listener.Prefixes.Add(Url);
    }

    public string Url { get; }

    public virtual void Dispose()
    {
        _listener.Close();
        GC.SuppressFinalize(this);
    }

    /// <summary>Call once the derived server is ready to answer: requests may arrive at once.</summary>
    protected void Start()
    {
        _listener.Start();
        _ = Task.Run(Serve);
    }

    /// <summary>Answers one request. An answer cut off because the game has gone needs no handling.</summary>
    protected abstract Task Answer(HttpListenerContext context);

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception error) when (error is HttpListenerException or ObjectDisposedException)
            {
                return;
            }

            _ = Task.Run(() => AnswerQuietly(context));
        }
    }

    private async Task AnswerQuietly(HttpListenerContext context)
    {
        try
        {
            await Answer(context);
        }
        catch (Exception error) when (error is HttpListenerException or ObjectDisposedException or IOException
            or OperationCanceledException)
        {
            // The game has gone, or the server has.
        }
    }
}
