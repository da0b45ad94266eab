/*
 * Gives tests a local HTTP server whose answers can be slow, cut short, redirected or left
 * hanging. The constructor starts listening and leaves Serve running in the background; Serve
 * passes each request to its own Handle task, so a hanging answer does not block the next request.
 * Tests fill Answers and read Asked while those tasks run, which is why both are concurrent
 * collections.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Delvo.Game.Tests.Persistence;

/// <summary>How the server answers one path.</summary>
public sealed record Answer(int Status, byte[] Body, double DelaySeconds = 0, bool Cut = false, string? Location = null, bool Hang = false);

/// <summary>
/// A real HTTP server on 127.0.0.1 with a free port: it serves the files under <see cref="Root"/>,
/// unless an answer is set for a path, and remembers every path it was asked for.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _stop = new();

    public LoopbackServer(string root)
    {
        Root = root;
        // The listener's prefix needs a definite port, so a probe on port 0 lets the system pick a
        // free one. The probe must stop before the listener can bind to it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseUrl = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(BaseUrl);
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public string Root { get; }

    public string BaseUrl { get; }

    /// <summary>
    /// Keys are URL paths with the leading slash and without the query, such as /a.json.
    /// </summary>
    public ConcurrentDictionary<string, Answer> Answers { get; } = new();

    public ConcurrentQueue<string> Asked { get; } = new();

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            // Closing the listener makes the waiting call throw, which is how the loop normally
            // ends.
            try { context = await _listener.GetContextAsync(); }
            catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            _ = Task.Run(() => Handle(context));
        }
    }

    private async Task Handle(HttpListenerContext context)
    {
        var path = context.Request.Url!.AbsolutePath;
        Asked.Enqueue(path);
        // The leading slash has to go, because Path.Combine drops Root when the second part is
        // rooted.
        var file = Path.Combine(Root, path.TrimStart('/'));
        var answer = Answers.TryGetValue(path, out var set) ? set : File.Exists(file) ? new Answer(200, File.ReadAllBytes(file)) : new Answer(404, []);
        var response = context.Response;
        try
        {
            if (answer.DelaySeconds > 0) await Task.Delay(TimeSpan.FromSeconds(answer.DelaySeconds), _stop.Token);
            // Holds the request open until the server stops: only the client's time-out ends it.
            if (answer.Hang) await Task.Delay(Timeout.Infinite, _stop.Token);
            response.StatusCode = answer.Status;
            if (answer.Location is { } location) response.RedirectLocation = location;
            // A cut answer also declares its full length: with a 10-byte body the client is
            // promised 10 bytes and gets 5 before the abort, so it can tell that the body is
            // incomplete.
            response.ContentLength64 = answer.Body.Length;
            if (answer.Cut)
            {
                await response.OutputStream.WriteAsync(answer.Body.AsMemory(0, answer.Body.Length / 2));
                await response.OutputStream.FlushAsync();
                response.Abort();
                return;
            }
            await response.OutputStream.WriteAsync(answer.Body);
            response.Close();
        }
        catch (Exception ex) when (ex is HttpListenerException or OperationCanceledException or ObjectDisposedException or IOException)
        {
            response.Abort();
        }
    }

    public void Dispose()
    {
        // Cancelling ends the delayed and hanging answers, whose handlers then abort their
        // responses.
        _stop.Cancel();
        _listener.Close();
    }
}
