using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Resources;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.DebugMenu;

/// <summary>
/// A scrolling list of debug items with a close button. Each adding operation puts one item at
/// the end and joins the caller's action to closing the whole list, so one completed action
/// leaves the overlay empty; moving a slider or typing leaves the list open.
/// </summary>
public sealed class DebugListView(ScrollArea scroll, UiButton closeBtn) : Component
{
    public const string ItemTemplate = "DebugItem";
    public const string ToggleItemTemplate = "DebugToggleItem";
    public const string InputFieldItemTemplate = "DebugInputFIeldItem";
    public const string ChangeValueItemTemplate = "DebugChangeValueItem";
    public const string SliderItemTemplate = "DebugSliderItem";

    public ScrollArea Scroll => scroll;

    protected override void OnStarted() => closeBtn.OnClick.Subscribe(_ => Close()).AddTo(this);

    /// <summary>Takes the list off the screen; the node goes at the end of the frame.</summary>
    public void Close()
    {
        if (!Node.IsDestroyed) Node.Destroy();
    }

    /// <summary>A page entry of the main list: the list closes first, then the page opens its own.</summary>
    public DebugItem AddMenu(string title, Action? calback)
    {
        var item = Make<DebugItem>(ItemTemplate);
        item.Init(title, () =>
        {
            Close();
            calback?.Invoke();
        });
        return item;
    }

    public DebugItem AddItem(string title, Action? calback)
    {
        var item = Make<DebugItem>(ItemTemplate);
        item.Init(title, Then(calback));
        return item;
    }

    public DebugToggleItem AddItem(string title, Action<bool>? calback, bool isOn)
    {
        var item = Make<DebugToggleItem>(ToggleItemTemplate);
        item.Init(title, Then(calback), isOn);
        return item;
    }

    public DebugInputFIeldItem AddItem(string title, Action<int>? callback, int defaultValue)
    {
        var item = Make<DebugInputFIeldItem>(InputFieldItemTemplate);
        item.Init(title, Then(callback), defaultValue);
        return item;
    }

    public DebugChangeValueItem AddItem(string title, Action<bool>? callback)
    {
        var item = Make<DebugChangeValueItem>(ChangeValueItemTemplate);
        item.Init(title, Then(callback));
        return item;
    }

    public DebugSliderItem AddSliderItem(string title, bool withOkButton, int defaultValue, Action<int>? onChange, Action<int>? onClickOk, Func<float, int>? valueMapper)
    {
        var item = Make<DebugSliderItem>(SliderItemTemplate);
        item.Init(title, withOkButton, defaultValue, onChange, Then(onClickOk), valueMapper);
        return item;
    }

    public DebugSliderItem AddSliderLongItem(string title, bool withOkButton, long defaultValue, Action<long>? onChange, Action<long>? onClickOk, Func<float, long>? valueMapper)
    {
        var item = Make<DebugSliderItem>(SliderItemTemplate);
        item.Init(title, withOkButton, defaultValue, onChange, Then(onClickOk), valueMapper);
        return item;
    }

    private Action Then(Action? action) => () =>
    {
        action?.Invoke();
        Close();
    };

    private Action<T> Then<T>(Action<T>? action) => value =>
    {
        action?.Invoke(value);
        Close();
    };

    private T Make<T>(string name) where T : Component
    {
        var template = ZKResource.LoadTemplate(ResourcesData.Debug + "/" + name, ZKResource.LoadType.BuildIn)
            ?? throw new InvalidOperationException($"The debug item template {name} is missing.");
        return template.Instantiate<T>(scroll.Content.Node) ?? throw new InvalidOperationException($"The debug item template {name} has no {typeof(T).Name}.");
    }
}
