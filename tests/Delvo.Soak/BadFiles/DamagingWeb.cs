using Delvo.Platform.Services;

namespace Delvo.Soak;

/// <summary>
/// The content server of the bad-files soak: it serves the two master files by address, each as
/// it is or as the damage of the moment has it, and answers 404 for any other address.
/// </summary>
public sealed class DamagingWeb(IReadOnlyDictionary<string, byte[]> files) : IWebClient
{
    private readonly Lock _gate = new();
    private (string Suffix, byte[]? Body, int Status)? _damage;

    /// <summary>From now on the file whose address ends in <paramref name="suffix"/> answers with this status and body (nothing: the request fails).</summary>
    public void Damage(string suffix, byte[]? body, int status)
    {
        lock (_gate) _damage = (suffix, body, status);
    }

    public void Heal()
    {
        lock (_gate) _damage = null;
    }

    public Task<WebResponse> Get(string url, TimeSpan timeout, long maxBytes, CancellationToken token = default)
    {
        // The game stamps each address with the time, so that no cache answers for the server.
        var query = url.IndexOf('?');
        if (query >= 0) url = url[..query];
        lock (_gate)
        {
            if (_damage is { } d && url.EndsWith(d.Suffix, StringComparison.Ordinal))
                return Task.FromResult(d.Body is null ? WebResponse.Failed("the connection was reset") : Answer(d.Status, d.Body, maxBytes));
        }
        var file = files.FirstOrDefault(f => url.EndsWith(f.Key, StringComparison.Ordinal));
        return Task.FromResult(file.Value is null ? new WebResponse(404, false, []) : Answer(200, file.Value, maxBytes));
    }

    private static WebResponse Answer(int status, byte[] body, long maxBytes) =>
        body.Length > maxBytes ? WebResponse.Failed($"larger than {maxBytes} bytes") : new WebResponse(status, false, body);

    public Task<WebResponse> Post(string url, IReadOnlyDictionary<string, string> form, TimeSpan timeout, long maxBytes, CancellationToken token = default) =>
        Task.FromResult(WebResponse.Failed("the content server takes no form"));
}
