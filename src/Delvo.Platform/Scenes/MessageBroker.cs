using R3;

namespace Delvo.Platform.Scenes;

/// <summary>Messages by type, for objects that must not know each other. One broker serves the whole run.</summary>
public sealed class MessageBroker
{
    private readonly Dictionary<Type, object> _subjects = [];

    public void Publish<T>(T message)
    {
        if (_subjects.TryGetValue(typeof(T), out var s)) ((Subject<T>)s).OnNext(message);
    }

    public Observable<T> Receive<T>()
    {
        if (!_subjects.TryGetValue(typeof(T), out var s))
        {
            s = new Subject<T>();
            _subjects[typeof(T)] = s;
        }
        return (Subject<T>)s;
    }
}
