using Delvo.Game.Framework.Settings;
using Delvo.Game.Framework.Util;
using Delvo.Platform;
using Delvo.Platform.Services;

namespace Delvo.Game.Persistence.Master;

/// <summary>
/// One HTTP exchange with the content server. A GET gets a time-stamped address, so no cache answers
/// it, and counts only with status 200, no error and a non-empty body. The host's registered web
/// client carries it; without one, the packaged files beside the program answer.
/// </summary>
public class BaseAPIClient
{
    /// <summary>Seconds a request may take.</summary>
    protected virtual double _timeout => GameSettings.Current.MasterTimeoutSeconds;

    public virtual int MAX_RETRY_COUNT => 3;

    protected static long MaxBytes => GameSettings.Current.MasterMaxBytes;

    protected static IWebClient Web
    {
        get
        {
            var host = GameHost.Current;
            return host.Services.TryGet<IWebClient>() ?? new PackagedWebClient(host.PackageDirectory, GameSettings.Current.ContentDeliveryUrl);
        }
    }

    /// <summary>One GET of the time-stamped address; the virtual step runs first, then the matching callback. No retry.</summary>
    public virtual Task Get(string url, Action<WebResponse>? onSuccess, Action? onFail, CancellationToken token = default) =>
        Answer(() => Web.Get(ZKUtil.GetTimeStampUrl(url), TimeSpan.FromSeconds(_timeout), MaxBytes, token), url, onSuccess, onFail, token);

    /// <summary>One POST of the form fields to the address as given.</summary>
    public virtual Task Post(string url, IReadOnlyDictionary<string, string> form, Action<WebResponse>? onSuccess, Action? onFail, CancellationToken token = default) =>
        Answer(() => Web.Post(url, form, TimeSpan.FromSeconds(_timeout), MaxBytes, token), url, onSuccess, onFail, token);

    /// <summary>What the server answered to the last request that brought no usable file; nothing when no answer came or the file was taken.</summary>
    public ServerAnswer? Answered { get; private set; }

    // The one place a request ends: whatever the web client does, throw or fault, the request
    // is answered, and an error nobody foresaw goes to the error log with its details.
    private async Task Answer(Func<Task<WebResponse>> send, string url, Action<WebResponse>? onSuccess, Action? onFail, CancellationToken token)
    {
        var host = GameHost.Current;
        WebResponse response;
        try { response = await send(); }
        catch (OperationCanceledException) when (token.IsCancellationRequested) { return; }
        catch (Exception ex)
        {
            host.ReportError(ex, this);
            response = WebResponse.Failed($"{url}: {ex.GetType().Name}: {ex.Message}");
        }
        if (token.IsCancellationRequested) return;
        var valid = ValidateResponse(response);
        Answered = valid ? null : ServerAnswer.Of(response, url);
        if (valid)
        {
            OnSuccess(response);
            onSuccess?.Invoke(response);
        }
        else
        {
            OnError(Describe(response));
            onFail?.Invoke();
        }
    }

    /// <summary>Up to <see cref="MAX_RETRY_COUNT"/> attempts, one right after another; one callback at the end.</summary>
    public Task GetWithRetry(string url, Action<string>? onSuccess, Action? onFail, CancellationToken token = default) =>
        WithRetry((ok, fail) => Get(url, ok, fail, token), onSuccess, onFail, token);

    public Task PostWithRetry(string url, IReadOnlyDictionary<string, string> form, Action<string>? onSuccess, Action? onFail, CancellationToken token = default) =>
        WithRetry((ok, fail) => Post(url, form, ok, fail, token), onSuccess, onFail, token);

    private async Task WithRetry(Func<Action<WebResponse>, Action?, Task> attempt, Action<string>? onSuccess, Action? onFail, CancellationToken token)
    {
        for (var i = 0; i < MAX_RETRY_COUNT && !token.IsCancellationRequested; i++)
        {
            string? text = null;
            await attempt(r => text = r.Text, null);
            if (text is null) continue;
            onSuccess?.Invoke(text);
            return;
        }
        if (!token.IsCancellationRequested) onFail?.Invoke();
    }

    public virtual bool ValidateResponse(WebResponse response) =>
        !response.IsNetworkError && !response.IsHttpError && response.Status == 200 && response.Body is { Length: > 0 } && response.Text.Length > 0;

    protected virtual void OnSuccess(WebResponse response) { }

    protected virtual void OnError(string message) { }

    private static string Describe(WebResponse r) =>
        r.IsNetworkError ? r.Error : $"the answer was {r.StatusLine}{(r.Error.Length > 0 ? " with " + r.Error : r.Status == 200 ? " with an empty body" : "")}";
}
