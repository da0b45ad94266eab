using Delvo.Platform.Scenes;

namespace Delvo.Game.Framework.Mvvm;

/// <summary>The base of plain model objects that a view-model shows.</summary>
public class Model
{
}

/// <summary>The base of view components: they only display and report input.</summary>
public class View : Component
{
}

/// <summary>
/// Binds one model to its views. <see cref="Init"/> stores the model, then runs <see cref="Bind"/>,
/// <see cref="SetEvent"/> and <see cref="Show"/> in that order. Subscriptions made there must be tied
/// to this component (<c>AddTo(this)</c>): a second <see cref="Init"/> does not end the first ones.
/// </summary>
public class VM<TModel> : Component
{
    protected TModel _prop = default!;

    public virtual void Init(TModel prop)
    {
        _prop = prop;
        Bind();
        SetEvent();
        Show();
    }

    public virtual Task Prepare() => Task.CompletedTask;

    protected virtual void Bind() { }

    protected virtual void SetEvent() { }

    public virtual void Show() { }

    public virtual void Hide() { }
}
