using Delvo.Platform.Input;
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Platform.Ui;

/// <summary>What a text field lets the player type.</summary>
public enum TextFieldContent
{
    /// <summary>Any printable character.</summary>
    Any,

    /// <summary>Digits, with a minus sign allowed in front.</summary>
    Integer,
}

/// <summary>
/// A one-line text field typed from the keyboard. A tap on it takes the keyboard focus (one field
/// at a time per run); while focused it reads the frame's typed characters, Backspace takes the
/// last one away, and Enter, Escape or a press anywhere else lets the focus go. The label shows
/// the text, with a caret while focused. Subscribers of <see cref="OnText"/> hear the current
/// text at once, then every change, whether typed or set from code.
/// </summary>
public sealed class UiTextField(Label label, TextFieldContent content = TextFieldContent.Any, int maxLength = 32) : Component, IPressHandler
{
    private readonly ReactiveProperty<string> _text = new("");
    private bool _pressedThisFrame;

    public ReadOnlyReactiveProperty<string> OnText => _text;

    public string Text
    {
        get => _text.Value;
        set => _text.Value = value ?? "";
    }

    public Label Label { get; } = label;

    public TextFieldContent Content { get; } = content;

    public int MaxLength { get; } = maxLength;

    /// <summary>The field that has the keyboard in the current run, if any.</summary>
    public static UiTextField? Focused => GameHost.Current.Singleton<FocusSlot>().Field is { IsDestroyed: false, IsActiveAndEnabled: true } f ? f : null;

    public bool IsFocused => ReferenceEquals(Focused, this);

    public void Focus() => Host.Singleton<FocusSlot>().Field = this;

    public void Blur()
    {
        var slot = Host.Singleton<FocusSlot>();
        if (ReferenceEquals(slot.Field, this)) slot.Field = null;
        Show();
    }

    public void OnPress(PointerData e)
    {
        _pressedThisFrame = true;
        Focus();
        Show();
    }

    protected internal override void OnCreated() => _text.Subscribe(_ => Show()).AddTo(this);

    protected internal override void OnUpdate()
    {
        var pressedHere = _pressedThisFrame;
        _pressedThisFrame = false;
        if (!IsFocused) return;
        var input = Host.Input;
        if (input.PointerPressed && !pressedHere)
        {
            Blur();
            return;
        }
        var text = Text;
        // Indexed loops: the input lists are interfaces, and a foreach over them allocates every frame.
        for (var i = 0; i < input.KeysPressed.Count; i++)
        {
            var key = input.KeysPressed[i];
            if (key == Key.Backspace && text.Length > 0) text = text[..^1];
            if (key is Key.Enter or Key.Escape)
            {
                Text = text;
                Blur();
                return;
            }
        }
        for (var i = 0; i < input.TextTyped.Count; i++)
        {
            var c = input.TextTyped[i];
            if (text.Length < MaxLength && Accepts(text, c)) text += c;
        }
        Text = text;
    }

    private bool Accepts(string text, char c) => Content switch
    {
        TextFieldContent.Integer => char.IsAsciiDigit(c) || (c == '-' && text.Length == 0),
        _ => !char.IsControl(c),
    };

    private void Show() => Label.Text = IsFocused ? Text + "|" : Text;

    protected internal override void OnDisabled() => Blur();

    protected internal override void OnDestroyed()
    {
        Blur();
        _text.Dispose();
    }

    private sealed class FocusSlot
    {
        public UiTextField? Field;
    }
}
