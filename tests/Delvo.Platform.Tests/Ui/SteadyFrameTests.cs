/*
 * Guards the interface's frame loop against heap allocations, which would sooner or later cost a
 * garbage collection during play. Each test builds its scene, runs some frames unmeasured so that
 * one-time work is done, and then requires Allocations.Least to report 0 for the frames that
 * follow. The scenes mix layout, clipping, tagged and outlined text, fades and partial fills, so
 * that many drawing paths are covered.
 */
using System.Numerics;
using Delvo.Platform.Ui;
using Delvo.Testing;

namespace Delvo.Platform.Tests.Ui;

public class SteadyFrameTests
{
    [Fact]
    public void A_steady_interface_frame_allocates_nothing()
    {
        using var game = TestGame.Start();
        game.Scene(() =>
        {
            var canvas = UiFixture.UiCanvas();
            var viewport = UiFixture.Box(canvas, "viewport", Vector2.Zero, new Vector2(400, 400));
            viewport.Add(new ClipRect());
            var content = new UiNode("content", viewport);
            content.Add(new LinearLayout(vertical: true) { Spacing = 8 });
            content.Add(new FitToContent());
            for (var i = 0; i < 20; i++)
            {
                var row = UiFixture.ButtonBox(content, $"row{i}", Vector2.Zero, new Vector2(0, 80));
                var text = new UiNode("text", row);
                text.Rect.Stretch();
                text.Add(new Label(UiFixture.Font, $"Row <color=#FFC531>{i}</color> of the list", 24) { OutlineWidth = 2 });
            }
            viewport.Add(new ScrollArea(viewport.Rect, content.Rect));
            canvas.Add(new UiGroup { Alpha = 0.9f });
            var bar = UiFixture.Box(canvas, "bar", new Vector2(0, -400), new Vector2(300, 40));
            bar.Get<UiImage>()!.Mode = ImageMode.Partial;
            bar.Get<UiImage>()!.FillAmount = 0.5f;
        });
        game.Frames(10);
        var list = game.Host.System<UiSystem>().DrawList;
        // Makes sure that the interface is really being drawn, since an empty draw list would pass
        // the check below without proving anything.
        Assert.True(list.Count > 100);

        Assert.Equal(0, Allocations.Least(() => game.Frames(60)));
    }

    [Fact]
    public void A_counter_set_from_characters_every_frame_allocates_nothing_and_reads_as_its_text()
    {
        using var game = TestGame.Start();
        Label counter = null!;
        game.Scene(() => counter = new UiNode("count", UiFixture.UiCanvas()).Add(new Label(UiFixture.Font, "$0", 24) { OutlineWidth = 2 }));
        var text = new char[8];
        // Writes the sign and the digits into one reused buffer and passes only the part in use,
        // so no string is made. For 1010, written is 4 and the span is 5 long. The buffer has room
        // for seven digits.
        void Count(int n)
        {
            text[0] = '$';
            n.TryFormat(text.AsSpan(1), out var written);
            counter.SetText(text.AsSpan(0, written + 1));
            game.Frames(1);
        }
        // These ten values show every digit from 0 to 9 once in the last place before measuring
        // starts.
        for (var n = 1000; n < 1010; n++) Count(n);

        Assert.Equal(0, Allocations.Least(() =>
        {
            for (var n = 1010; n < 1070; n++) Count(n);
        }));

        // Text is read only here, outside the measured action. Each run of that action ends on
        // 1069, however often it is repeated.
        Assert.Equal("$1069", counter.Text);
        Assert.Equal("$1069", counter.PlainText);
        // Setting Text after SetText replaces the characters, and tags are read again: they are
        // left out of PlainText.
        counter.Text = "<b>$5</b>";
        Assert.Equal("$5", counter.PlainText);
    }
}
