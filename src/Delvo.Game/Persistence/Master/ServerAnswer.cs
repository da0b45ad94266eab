using Delvo.Platform.Services;

namespace Delvo.Game.Persistence.Master;

/// <summary>
/// What a content server answered when it sent no file the game can take: its status in standard
/// words ("404 Not Found"), what else was wrong ("an empty body", or nothing), and the address
/// asked. The address is shown without its query and without any user name or password: the query
/// holds only the time stamp that keeps caches out, and a server's own address may carry secrets.
/// </summary>
public sealed record ServerAnswer(string Status, string Detail, string Address)
{
    /// <summary>The answer that <paramref name="response"/> gave to <paramref name="url"/>; nothing when no answer came.</summary>
    public static ServerAnswer? Of(WebResponse response, string url)
    {
        if (response.IsNetworkError || response.Status == 0) return null;
        var detail = response.Error.Length > 0 ? response.Error : response.Status == 200 ? "an empty body" : "";
        return new ServerAnswer(response.StatusLine, detail, Shown(url));
    }

    /// <summary>The address as the player may see it.</summary>
    public static string Shown(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && !uri.IsFile)
            return uri.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped);
        var end = url.IndexOfAny(['?', '#']);
        return end >= 0 ? url[..end] : url;
    }
}
