namespace Delvo.Platform.Services;

/// <summary>Hands a link to the system's browser or mail program.</summary>
public interface IUrlOpener
{
    /// <summary>Opens <paramref name="url"/> when <see cref="UrlPolicy.IsAllowed"/> lets it (with the program's own pages); false when refused or nothing could open it.</summary>
    bool Open(string url);
}

/// <summary>Which links the game may hand to the system at all.</summary>
public static class UrlPolicy
{
    /// <summary>
    /// Absolute web and mail links, and the web pages that ship in <paramref name="pagesFolder"/>
    /// beside the program: anything else could start a program or read a file.
    /// </summary>
    public static bool IsAllowed(string? url, string? pagesFolder = null)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        return uri.Scheme switch
        {
            "http" or "https" => uri.Host.Length > 0,
            "mailto" => uri.AbsoluteUri.Length > "mailto:".Length,
            "file" => pagesFolder is not null && IsShippedPage(uri, pagesFolder),
            _ => false,
        };
    }

    // A browser shows a page and runs nothing else; a page the program did not bring could be anything.
    private static bool IsShippedPage(Uri uri, string pagesFolder)
    {
        if (uri.IsUnc || uri.Query.Length > 0 || uri.Fragment.Length > 0) return false;
        var path = Path.GetFullPath(uri.LocalPath);
        var inside = Path.GetRelativePath(Path.GetFullPath(pagesFolder), path);
        return !inside.StartsWith("..", StringComparison.Ordinal) && !Path.IsPathRooted(inside)
            && Path.GetExtension(path).Equals(".html", StringComparison.OrdinalIgnoreCase);
    }
}
