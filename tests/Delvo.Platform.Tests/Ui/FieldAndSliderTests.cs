/*
 * Drives a text field and a slider through queued input and real pointer positions, as a player
 * would. At turns an offset from the middle of the canvas into a screen point, so clicks use the
 * same numbers as the boxes. Both tests also collect the values the control publishes: the first
 * is its value on subscribing, the later ones are its changes.
 */
using System.Numerics;
using Delvo.Platform.Input;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Platform.Tests.Ui;

public class FieldAndSliderTests
{
    /// <summary>
    /// The screen is 640 by 1136, so its middle is (320, 568); y grows upwards, as on the canvas.
    /// </summary>
    private static Vector2 At(float x, float y) => new(320 + x, 568 + y);

    [Fact]
    public void A_tapped_field_takes_typed_digits_and_backspace_and_lets_go_on_a_press_elsewhere()
    {
        using var game = TestGame.Start();
        UiTextField first = null!, second = null!;
        game.Scene(() =>
        {
            var canvas = UiFixture.UiCanvas();
            var a = UiFixture.Box(canvas, "a", new Vector2(0, 100), new Vector2(200, 60));
            first = a.Add(new UiTextField(a.Add(new Label(UiFixture.Font)), TextFieldContent.Integer));
            var b = UiFixture.Box(canvas, "b", new Vector2(0, -100), new Vector2(200, 60));
            second = b.Add(new UiTextField(b.Add(new Label(UiFixture.Font))));
        });
        var heard = new List<string>();
        first.OnText.Subscribe(heard.Add);

        // Characters are queued before keys, and nothing is read until the frames run, so one call
        // arrives as one batch.
        void Type(string text, params Key[] keys)
        {
            foreach (var c in text) game.Host.Input.QueueText(c);
            foreach (var k in keys) game.Host.Input.QueueKeyDown(k);
            game.Frames();
        }

        // No field has the focus yet, so these digits go nowhere.
        Type("12");
        Assert.Equal("", first.Text);
        game.ClickAt(At(0, 100));
        Assert.True(first.IsFocused);
        // Letters and a minus sign after the first character are not part of an integer.
        Type("-4a2-");
        // The batch above left "-42", from which Backspace takes the 2.
        Type("", Key.Backspace);
        Assert.Equal("-4", first.Text);
        // While focused, the label shows a caret after the text; Text itself does not contain it.
        Assert.Equal("-4|", first.Label.Text);

        game.ClickAt(At(0, -100));
        Assert.False(first.IsFocused);
        // Typing now goes to the second field, which was made without the integer rule and takes
        // the letter too.
        Type("x1");
        Assert.Equal("-4", first.Text);
        Assert.Equal("x1", second.Text);
        Type("", Key.Enter);
        Assert.Null(UiTextField.Focused);
        // "-42" is heard once, not character by character, because the batch was taken as one
        // change. Typing without focus or into the other field adds nothing.
        Assert.Equal(["", "-42", "-4"], heard);
    }

    [Fact]
    public void A_slider_follows_the_pointer_along_its_width_within_its_range()
    {
        using var game = TestGame.Start();
        UiSlider slider = null!;
        UiNode handle = null!;
        game.Scene(() =>
        {
            var canvas = UiFixture.UiCanvas();
            var track = UiFixture.Box(canvas, "track", Vector2.Zero, new Vector2(400, 40));
            handle = UiFixture.Box(track, "handle", Vector2.Zero, new Vector2(20, 20));
            slider = track.Add(new UiSlider(10, 20, 12) { Handle = handle.Rect });
        });
        var heard = new List<float>();
        slider.OnValue.Subscribe(heard.Add);

        // The track is 400 wide, so 100 right of its middle is 300 from its left end, three
        // quarters of the way: 10 + 0.75 * 10 = 17.5.
        game.ClickAt(At(100, 0));
        Assert.Equal(17.5f, slider.Value, 3);
        // Ends 300 beyond the left end of the track. The value stops at 10 and the handle at the
        // end itself, 200 left of the middle.
        game.Drag(At(0, 0), new Vector2(-500, 0));
        Assert.Equal(10, slider.Value);
        Assert.Equal(320 - 200, UiQuery.ScreenCenter(handle).X, 1);
        slider.Value = 99;
        Assert.Equal(20, slider.Value);
        // Subscribing gives the starting value first, and setting 99 publishes the clamped 20.
        Assert.Equal(12, heard[0]);
        Assert.Equal(20, heard[^1]);
    }
}
