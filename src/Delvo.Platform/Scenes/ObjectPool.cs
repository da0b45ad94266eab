using R3;

namespace Delvo.Platform.Scenes;

/// <summary>
/// Reuses components instead of making and destroying them. A rented one is activated, a
/// returned one deactivated; <see cref="PreloadAsync"/> fills the pool a few a frame.
/// </summary>
public abstract class ObjectPool<T> : IDisposable where T : Component
{
    private readonly Stack<T> _free = new();

    public int Count => _free.Count;

    protected abstract T CreateInstance();

    protected virtual void OnBeforeRent(T instance) => instance.Node.SetActive(true);

    protected virtual void OnBeforeReturn(T instance) => instance.Node.SetActive(false);

    protected virtual void OnClear(T instance) => instance.Node.Destroy();

    public T Rent()
    {
        while (_free.Count > 0)
        {
            var t = _free.Pop();
            if (t.IsDestroyed) continue;
            OnBeforeRent(t);
            return t;
        }
        var made = CreateInstance();
        OnBeforeRent(made);
        return made;
    }

    public void Return(T instance)
    {
        if (instance.IsDestroyed) return;
        OnBeforeReturn(instance);
        _free.Push(instance);
    }

    public void Clear()
    {
        while (_free.Count > 0) OnClear(_free.Pop());
    }

    /// <summary>Grows the pool to <paramref name="preloadCount"/>, making at most <paramref name="perFrame"/> a frame;
    /// emits once and completes when done.</summary>
    public Observable<Unit> PreloadAsync(int preloadCount, int perFrame)
    {
        perFrame = Math.Max(1, perFrame);
        return Observable.Create<Unit, ObjectPool<T>>(this, (observer, pool) =>
        {
            void Fill()
            {
                for (var i = 0; i < perFrame && pool._free.Count < preloadCount; i++)
                {
                    var t = pool.CreateInstance();
                    pool.OnBeforeReturn(t);
                    pool._free.Push(t);
                }
            }
            Fill();
            if (pool._free.Count >= preloadCount)
            {
                observer.OnNext(Unit.Default);
                observer.OnCompleted();
                return Disposable.Empty;
            }
            return Observable.EveryUpdate().Subscribe(_ =>
            {
                Fill();
                if (pool._free.Count < preloadCount) return;
                observer.OnNext(Unit.Default);
                observer.OnCompleted();
            });
        });
    }

    public void Dispose()
    {
        Clear();
        GC.SuppressFinalize(this);
    }
}
