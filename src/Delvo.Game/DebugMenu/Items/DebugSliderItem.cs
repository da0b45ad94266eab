using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.DebugMenu;

/// <summary>
/// A row with a slider, a number field and an optional OK button. Moving the slider writes its
/// mapped value into the field; the field reports its text at set-up and on every change, so a
/// slider move reports twice with the same value (once through the field, once directly). Only
/// OK closes the list. The 32-bit form hands on the low 32 bits of the 64-bit value.
/// </summary>
public sealed class DebugSliderItem(Label title, UiButton btn, UiSlider slider, UiTextField input) : DebugItem(title, btn)
{
    public UiSlider Slider => slider;

    public UiTextField Input => input;

    public void Init(string title, bool withOkButton, long defaultValue, Action<long>? onChange, Action<long>? onClickOk, Func<float, long>? valueMapper)
    {
        base.Init(title, null);
        input.Text = defaultValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Button.Node.SetActive(withOkButton);
        Button.OnClick.Subscribe(_ =>
        {
            if (input.Text.Length > 0 && TryParse(input.Text, out var value)) onClickOk?.Invoke(value);
        }).AddTo(this);
        var mapper = valueMapper ?? (v => (long)v);
        // The slider's own value at set-up is not a move.
        slider.OnValue.Skip(1).Subscribe(v =>
        {
            var mapped = mapper(v);
            input.Text = mapped.ToString(System.Globalization.CultureInfo.InvariantCulture);
            onChange?.Invoke(mapped);
        }).AddTo(this);
        input.OnText.Subscribe(text =>
        {
            if (TryParse(text, out var value)) onChange?.Invoke(value);
        }).AddTo(this);
    }

    public void Init(string title, bool withOkButton, int defaultValue, Action<int>? onChange, Action<int>? onClickOk, Func<float, int>? valueMapper)
    {
        Func<float, long> wide = valueMapper is null ? v => (int)v : v => valueMapper(v);
        Init(title, withOkButton, defaultValue, onChange is null ? null : v => onChange(unchecked((int)v)), onClickOk is null ? null : v => onClickOk(unchecked((int)v)), wide);
    }
}
