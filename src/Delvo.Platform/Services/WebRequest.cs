using System.Net;
using System.Net.Http;
using System.Text;

namespace Delvo.Platform.Services;

/// <summary>
/// The answer to one GET. <see cref="IsNetworkError"/> covers everything that kept an answer from
/// arriving: no connection, a time-out, a cut body, an address outside the client's reach. A
/// server that answered has its <see cref="Status"/>; when the client would not take what it sent
/// (a body too large, a redirect off the web), there is no body and <see cref="Error"/> says why.
/// </summary>
public sealed record WebResponse(int Status, bool IsNetworkError, byte[]? Body, string Error = "")
{
    public bool IsHttpError => Status >= 400;

    public string Text => Body is null ? "" : Encoding.UTF8.GetString(Body);

    /// <summary>
    /// The status with its standard wording ("404 Not Found"), or the number alone for one that has
    /// none. The server's own wording is not used: it could say anything.
    /// </summary>
    public string StatusLine
    {
        get
        {
            if (Status is < 100 or > 999) return $"{Status}";
            using var standard = new HttpResponseMessage((HttpStatusCode)Status);
            return string.IsNullOrEmpty(standard.ReasonPhrase) ? $"{Status}" : $"{Status} {standard.ReasonPhrase}";
        }
    }

    public static WebResponse Failed(string error) => new(0, true, null, error);
}

/// <summary>
/// HTTP GET for the game. The task completes on the host's main thread (or at once), so the code
/// awaiting it goes on in the frame loop.
/// </summary>
public interface IWebClient
{
    Task<WebResponse> Get(string url, TimeSpan timeout, long maxBytes, CancellationToken token = default);

    /// <summary>Sends the form fields URL-encoded.</summary>
    Task<WebResponse> Post(string url, IReadOnlyDictionary<string, string> form, TimeSpan timeout, long maxBytes, CancellationToken token = default);
}
