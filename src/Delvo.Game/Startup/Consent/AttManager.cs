using System.Collections;
using Delvo.Game.Startup.Analytics;
using Delvo.Platform;
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Game.Startup.Consent;

/// <summary>
/// A scene component that exists once and is kept across loads. <see cref="I"/> finds it in the
/// loaded scenes and, for <see cref="AttManager"/>, makes one from its template when there is none.
/// </summary>
public abstract class AttSingletonComponent<T> : Component where T : AttSingletonComponent<T>
{
    public static T? I
    {
        get
        {
            var slot = GameHost.Current.Singleton<Cached>();
            if (slot.Instance is { IsDestroyed: false }) return slot.Instance;
            slot.Instance = GameHost.Current.Scenes.FindFirst<T>();
            if (slot.Instance is null && typeof(T) == typeof(AttManager))
                slot.Instance = GameHost.Current.Resources.Load<Template>(AttManager.Path)?.Instantiate().Get<T>();
            return slot.Instance;
        }
    }

    protected override void OnCreated()
    {
        if (!ReferenceEquals(I, this))
        {
            Node.Destroy();
            return;
        }
        Node.KeepAcrossLoads();
    }

    private sealed class Cached
    {
        public T? Instance;
    }
}

/// <summary>
/// The tracking-consent prompt of systems that have one. This system has none: every request is
/// answered "authorized" at once, and nothing in the game asks.
/// </summary>
public sealed class AttManager : AttSingletonComponent<AttManager>
{
    public const string Path = "Prefabs/AttManager";

    private readonly Subject<AttStatusDto> _attPopupSubject = new();
    private AttStatus _attStatus;
    private bool _isOpenTrackingSettings;

    public Observable<AttStatusDto> AttPopupAsObservable => _attPopupSubject;

    public bool IsOpenTrackingSettings => _isOpenTrackingSettings;

    public void OnAttRequest() => OnRequestAuthorizationFinished(nameof(AttStatus.AUTHORIZED));

    /// <summary>Takes the prompt's answer by name; a name that is no status is refused.</summary>
    public void OnRequestAuthorizationFinished(string status)
    {
        _attStatus = Enum.Parse<AttStatus>(status);
        _attPopupSubject.OnNext(new AttStatusDto(_attStatus, _attStatus == AttStatus.AUTHORIZED));
    }

    public AttStatus GetAttStatus() => AttStatus.AUTHORIZED;

    public IEnumerator ShowAttPopup()
    {
        yield return null;
    }

    public string GetIdfa() => "";

    public void OpenTrackingSettings() { }

    public float GetIosVersion() => 0;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (Node.IsDestroyed) return;
        Host.PauseChanged.Where(paused => !paused).Subscribe(_ => _isOpenTrackingSettings = false).AddTo(this);
    }

    protected override void OnDestroyed() => _attPopupSubject.Dispose();
}
