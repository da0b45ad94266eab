namespace Delvo.Platform.Services;

/// <summary>
/// Answers addresses under <paramref name="baseUrl"/> from the files under <paramref name="root"/>,
/// the packed content beside the program: no port is opened and nothing leaves the machine. A path
/// that would leave the root is refused; a missing file answers 404.
/// </summary>
public sealed class PackagedWebClient(string root, string baseUrl) : IWebClient
{
    // The program's own folder comes with a trailing separator; the containment test below adds its own.
    private readonly string _root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));

    public Task<WebResponse> Get(string url, TimeSpan timeout, long maxBytes, CancellationToken token = default)
    {
        if (token.IsCancellationRequested) return Task.FromResult(WebResponse.Failed("cancelled"));
        return Task.FromResult(Answer(url, maxBytes));
    }

    /// <summary>Packaged files take nothing in.</summary>
    public Task<WebResponse> Post(string url, IReadOnlyDictionary<string, string> form, TimeSpan timeout, long maxBytes, CancellationToken token = default) =>
        Task.FromResult(WebResponse.Failed($"{url}: the packaged content takes no form"));

    private WebResponse Answer(string url, long maxBytes)
    {
        var path = url;
        var query = path.IndexOfAny(['?', '#']);
        if (query >= 0) path = path[..query];
        if (!path.StartsWith(baseUrl, StringComparison.Ordinal)) return WebResponse.Failed($"{url} is not packaged content");
        var file = Resolve(path[baseUrl.Length..]);
        if (file is null) return WebResponse.Failed($"{url} leaves the packaged content");
        try
        {
            var info = new FileInfo(file);
            if (!info.Exists) return new WebResponse(404, false, []);
            if (info.Length > maxBytes) return new WebResponse(200, false, null, $"a body larger than {maxBytes} bytes");
            return new WebResponse(200, false, File.ReadAllBytes(file));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return WebResponse.Failed(ex.Message);
        }
    }

    private string? Resolve(string relative)
    {
        var segments = relative.Split('/');
        foreach (var raw in segments)
        {
            var s = Uri.UnescapeDataString(raw);
            if (s.Length == 0 || s == "." || s == ".." || s.IndexOfAny(['/', '\\', ':', '\0']) >= 0) return null;
        }
        var full = Path.GetFullPath(Path.Combine([_root, .. segments.Select(Uri.UnescapeDataString)]));
        return full.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }
}
