namespace Delvo.Platform.Services;

/// <summary>Hands a link to the system's browser or mail program.</summary>
public interface IUrlOpener
{
    /// <summary>Opens <paramref name="url"/> when <see cref="UrlPolicy.IsAllowed"/> lets it; false when refused or nothing could open it.</summary>
    bool Open(string url);
}

/// <summary>Which links the game may hand to the system at all.</summary>
public static class UrlPolicy
{
    /// <summary>Only absolute web and mail links: anything else could start a program or read a file.</summary>
    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        return uri.Scheme switch
        {
            "http" or "https" => uri.Host.Length > 0,
            "mailto" => uri.AbsoluteUri.Length > "mailto:".Length,
            _ => false,
        };
    }
}
