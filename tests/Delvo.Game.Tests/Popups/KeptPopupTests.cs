/*
 * Opens, closes and reopens a small popup of its own to check that one object serves opening after
 * opening. Start registers Build as the template for Kind, so the popup manager makes a KeptPopup
 * whenever that kind is asked for. Each opening calls Init, which sets the message and ties the
 * answer to that opening alone.
 */
using Delvo.Content.Popups;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Popups;
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Game.Tests.Popups;

/// <summary>A popup kind kept for reuse: hidden, it is put by rather than destroyed, and the next opening of its kind is the same popup, answering only its new opener.</summary>
public sealed class KeptPopupTests
{
    // A kind whose popup opens again and again in play; any kind will do for the layer.
    private const Popup Kind = Popup.WashObjectAppearPopup;

    [Fact]
    public void A_kept_popup_opens_again_for_the_next_opener_and_answers_only_it()
    {
        using var p = Start();
        var answers = new List<string>();
        var first = p.Open<KeptPopup>(Kind, k => k.Init("First find", () => answers.Add("first")));
        p.Game.Click("OK");
        // Half a second lets the closing animation finish before the state is checked.
        p.Game.Seconds(0.5);
        Assert.False(first.IsDestroyed);
        Assert.False(p.Game.Shows("First find"));
        Assert.Equal((0, false), (p.Manager.PopupCount, p.Manager.IsInputBlocked));

        var second = p.Open<KeptPopup>(Kind, k => k.Init("Second find", () => answers.Add("second")));
        Assert.Same(first, second);
        Assert.True(p.Game.Shows("Second find"));
        Assert.Equal(1, p.Manager.PopupCount);
        p.Game.Click("OK");
        p.Game.Seconds(0.5);

        // Had the first subscription lived on, the second OK would have added "first" once more.
        Assert.Equal(["first", "second"], answers);
        Assert.Equal((0, false), (p.Manager.PopupCount, p.Manager.IsInputBlocked));
    }

    [Fact]
    public void A_popup_made_ahead_is_the_one_the_first_opening_shows_and_closing_all_puts_it_by()
    {
        using var p = Start();
        p.Run(() => p.Manager.Prepare(Kind));
        // The argument true takes in hidden nodes, which a popup made ahead still is. Single also
        // shows that Prepare made just one.
        var made = p.Run(() => p.Manager.Node.GetAllInChildren<KeptPopup>(true).Single());
        Assert.Equal(0, p.Manager.PopupCount);

        var opened = p.Open<KeptPopup>(Kind, k => k.Init("Made ahead", () => { }));
        Assert.Same(made, opened);
        Assert.True(p.Game.Shows("Made ahead"));
        // A single frame is enough after RemoveAll, unlike the half second after a click on OK.
        p.Run(p.Manager.RemoveAll);
        p.Game.Frames(1);

        Assert.False(opened.IsDestroyed);
        Assert.False(p.Game.Shows("Made ahead"));
        Assert.Same(opened, p.Open<KeptPopup>(Kind, k => k.Init("Again", () => { })));
    }

    private static PopupGame Start() => PopupGame.Start(host => host.Resources.RegisterTemplate(ZKPopupManager.PathOf(Kind)!, Build));

    /// <summary>
    /// The nulls stand for parts this popup does not have; the message and the main button must be
    /// given, as Init uses both.
    /// </summary>
    private static Node Build(Node? parent)
    {
        var frame = PopupFrame.Create(parent, "", "", "OK");
        PopupMotion.Animate(frame.Node);
        frame.Node.Add(new KeptPopup(new PopupParts(frame.Title, frame.Message, frame.MainButton.Button, null, frame.CloseButton.Button, frame.MainButton.Caption, null)));
        return frame.Node;
    }

    private sealed class KeptPopup(PopupParts parts) : BasePopup(parts)
    {
        public override bool KeptForReuse => true;

        public void Init(string message, Action answered)
        {
            _description!.Text = message;
            // The subscription ends with the opening, not with the popup. Tied to the popup it
            // would pile up, since a kept popup is not destroyed between openings.
            _yesBtn!.OnClick.Subscribe(_ => answered()).AddTo(Opening);
        }
    }
}
