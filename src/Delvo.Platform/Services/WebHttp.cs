using System.Net.Http;

namespace Delvo.Platform.Services;

/// <summary>
/// Real HTTP. The request and the reading of the body run off the main thread; the answer is handed
/// back through the host's main-thread context, so it arrives at the start of a frame.
/// </summary>
public sealed class HttpWebClient(GameHost host, HttpMessageHandler? handler = null) : IWebClient, IDisposable
{
    private readonly HttpClient _client = new(handler ?? new SocketsHttpHandler(), disposeHandler: true) { Timeout = Timeout.InfiniteTimeSpan };

    public Task<WebResponse> Get(string url, TimeSpan timeout, long maxBytes, CancellationToken token = default) =>
        OffTheMainThread(() => new HttpRequestMessage(HttpMethod.Get, url), url, timeout, maxBytes, token);

    public Task<WebResponse> Post(string url, IReadOnlyDictionary<string, string> form, TimeSpan timeout, long maxBytes, CancellationToken token = default) =>
        OffTheMainThread(() => new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(form) }, url, timeout, maxBytes, token);

    private Task<WebResponse> OffTheMainThread(Func<HttpRequestMessage> request, string url, TimeSpan timeout, long maxBytes, CancellationToken token)
    {
        var answer = new TaskCompletionSource<WebResponse>(TaskCreationOptions.RunContinuationsAsynchronously);
        _ = Task.Run(async () =>
        {
            var response = await Fetch(request, url, timeout, maxBytes, token).ConfigureAwait(false);
            host.MainThread.Post(_ => answer.TrySetResult(response), null);
        }, CancellationToken.None);
        return answer.Task;
    }

    private async Task<WebResponse> Fetch(Func<HttpRequestMessage> makeRequest, string url, TimeSpan timeout, long maxBytes, CancellationToken token)
    {
        using var cts = CancellationTokenSource.CreateLinkedTokenSource(token);
        cts.CancelAfter(timeout);
        try
        {
            using var request = makeRequest();
            using var response = await _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            if (response.Content.Headers.ContentLength > maxBytes) return WebResponse.Failed($"{url}: the body is larger than {maxBytes} bytes");
            await using var stream = await response.Content.ReadAsStreamAsync(cts.Token).ConfigureAwait(false);
            using var body = new MemoryStream();
            var buffer = new byte[81920];
            int n;
            while ((n = await stream.ReadAsync(buffer, cts.Token).ConfigureAwait(false)) > 0)
            {
                if (body.Length + n > maxBytes) return WebResponse.Failed($"{url}: the body is larger than {maxBytes} bytes");
                body.Write(buffer, 0, n);
            }
            return new WebResponse((int)response.StatusCode, false, body.ToArray());
        }
        catch (OperationCanceledException)
        {
            return WebResponse.Failed(token.IsCancellationRequested ? $"{url}: cancelled" : $"{url}: no answer within {timeout.TotalSeconds} s");
        }
        catch (Exception ex) when (ex is HttpRequestException or IOException)
        {
            return WebResponse.Failed($"{url}: {ex.Message}");
        }
    }

    public void Dispose() => _client.Dispose();
}
