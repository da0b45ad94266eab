namespace Delvo.Game.Stage;

/// <summary>
/// One hold on the stage's pause, taken by whatever must keep the dig still while it is open (a
/// popup, an offer, a full-screen ad) through <see cref="InGameModel.ClaimPause"/>. The stage digs
/// only while no claim is held, so popups that overlap cannot resume it for one another. Releasing
/// is idempotent: every path that ends the hold may release it, and only the first one counts.
/// </summary>
public sealed class PauseClaim : IDisposable
{
    private Action? _release;

    internal PauseClaim(Action release) => _release = release;

    /// <summary>False once given back.</summary>
    public bool IsHeld => _release is not null;

    public void Release()
    {
        var release = _release;
        _release = null;
        release?.Invoke();
    }

    public void Dispose() => Release();
}
