using System.Text;

namespace Delvo.Platform.Services;

/// <summary>
/// The answer to one GET. <see cref="IsNetworkError"/> covers everything that kept an answer from
/// arriving whole: no connection, a time-out, a cut or oversized body, an address outside the
/// client's reach.
/// </summary>
public sealed record WebResponse(int Status, bool IsNetworkError, byte[]? Body, string Error = "")
{
    public bool IsHttpError => Status >= 400;

    public string Text => Body is null ? "" : Encoding.UTF8.GetString(Body);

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
