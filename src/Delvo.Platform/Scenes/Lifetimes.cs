namespace Delvo.Platform.Scenes;

public static class LifetimeExtensions
{
    /// <summary>Ends the subscription when the component is destroyed.</summary>
    public static T AddTo<T>(this T disposable, Component owner) where T : IDisposable
    {
        owner.Own(disposable);
        return disposable;
    }

    /// <summary>Runs a task to its end without awaiting it; its cancellation is quiet, any other fault is reported.</summary>
    public static async void Forget(this Task task)
    {
        try { await task; }
        catch (OperationCanceledException) { }
        catch (Exception ex) { GameHost.TryCurrent?.ReportError(ex, null); }
    }
}
