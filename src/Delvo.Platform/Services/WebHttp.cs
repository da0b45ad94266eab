using System.Net;
using System.Net.Http;

namespace Delvo.Platform.Services;

/// <summary>
/// Real HTTP. The request and the reading of the body run off the main thread; the answer is handed
/// back through the host's main-thread context, so it arrives at the start of a frame. Every request
/// ends in an answer, whatever went wrong on the way.
/// </summary>
/// <param name="timeouts">Counts the time-outs; absent, real time does. Tests pass one they move by hand.</param>
public sealed class HttpWebClient(GameHost host, HttpMessageHandler? handler = null, TimeProvider? timeouts = null) : IWebClient, IDisposable
{
    /// <summary>As many hops as any content server needs; a longer chain is a loop.</summary>
    public const int MaxRedirects = 10;

    // Redirects are followed here rather than by the handler, so that one leading off the web (to a
    // file: address, say) is refused instead of being read or throwing.
    private readonly HttpClient _client = new(handler ?? new SocketsHttpHandler { AllowAutoRedirect = false }, disposeHandler: true) { Timeout = Timeout.InfiniteTimeSpan };

    public Task<WebResponse> Get(string url, TimeSpan timeout, long maxBytes, CancellationToken token = default) =>
        OffTheMainThread(address => new HttpRequestMessage(HttpMethod.Get, address), url, timeout, maxBytes, token);

    public Task<WebResponse> Post(string url, IReadOnlyDictionary<string, string> form, TimeSpan timeout, long maxBytes, CancellationToken token = default) =>
        OffTheMainThread(address => new HttpRequestMessage(HttpMethod.Post, address) { Content = new FormUrlEncodedContent(form) }, url, timeout, maxBytes, token);

    private Task<WebResponse> OffTheMainThread(Func<Uri, HttpRequestMessage> request, string url, TimeSpan timeout, long maxBytes, CancellationToken token)
    {
        var answer = new TaskCompletionSource<WebResponse>(TaskCreationOptions.RunContinuationsAsynchronously);
        _ = Task.Run(async () =>
        {
            WebResponse response;
            Exception? unforeseen = null;
            try { response = await Fetch(request, url, timeout, maxBytes, token).ConfigureAwait(false); }
            catch (Exception ex)
            {
                // Whatever it was, the caller still gets its answer; the error log gets the details.
                unforeseen = ex;
                response = WebResponse.Failed($"{url}: {ex.GetType().Name}: {ex.Message}");
            }
            host.MainThread.Post(_ =>
            {
                if (unforeseen is not null) host.ReportError(unforeseen, this);
                answer.TrySetResult(response);
            }, null);
        }, CancellationToken.None);
        return answer.Task;
    }

    private async Task<WebResponse> Fetch(Func<Uri, HttpRequestMessage> makeRequest, string url, TimeSpan timeout, long maxBytes, CancellationToken token)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || !IsWeb(address)) return WebResponse.Failed($"{url} is not a web address");
        using var limit = timeouts is null ? new CancellationTokenSource(timeout) : new CancellationTokenSource(timeout, timeouts);
        using var cts = CancellationTokenSource.CreateLinkedTokenSource(token, limit.Token);
        try
        {
            for (var hop = 0; ; hop++)
            {
                using var request = makeRequest(address);
                using var response = await _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
                var status = (int)response.StatusCode;
                if (IsRedirect(response.StatusCode) && response.Headers.Location is { } location)
                {
                    var next = location.IsAbsoluteUri ? location : new Uri(address, location);
                    // Not off the web, and not from an encrypted address to a plain one.
                    if (!IsWeb(next) || (address.Scheme == Uri.UriSchemeHttps && next.Scheme != Uri.UriSchemeHttps))
                        return new WebResponse(status, false, null, $"a redirect to a {next.Scheme}: address, which the game does not follow");
                    if (hop >= MaxRedirects) return new WebResponse(status, false, null, $"more than {MaxRedirects} redirects");
                    address = next;
                    // A redirect other than 307 and 308 turns a form into a plain GET, as browsers do.
                    if (response.StatusCode is not (HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect))
                        makeRequest = a => new HttpRequestMessage(HttpMethod.Get, a);
                    continue;
                }
                if (response.Content.Headers.ContentLength > maxBytes) return TooLarge(status, maxBytes);
                await using var stream = await response.Content.ReadAsStreamAsync(cts.Token).ConfigureAwait(false);
                using var body = new MemoryStream();
                var buffer = new byte[81920];
                int n;
                while ((n = await stream.ReadAsync(buffer, cts.Token).ConfigureAwait(false)) > 0)
                {
                    if (body.Length + n > maxBytes) return TooLarge(status, maxBytes);
                    body.Write(buffer, 0, n);
                }
                return new WebResponse(status, false, body.ToArray());
            }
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

    private static bool IsWeb(Uri address) => address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps;

    private static bool IsRedirect(HttpStatusCode status) => status is HttpStatusCode.MovedPermanently or HttpStatusCode.Found or HttpStatusCode.SeeOther
        or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    // The server did answer; what it sent is more than the game takes.
    private static WebResponse TooLarge(int status, long maxBytes) => new(status, false, null, $"a body larger than {maxBytes} bytes");

    public void Dispose() => _client.Dispose();
}
