/*
 * Tests the game harness with a small counter scene that a player can click, quit and start again.
 * Install registers the scene; its builder reads the count from the data folder, so a restarted
 * game finds what earlier clicks wrote. One test goes through that restart, and the other checks
 * that a click refuses a button a player could not press.
 */
using System.Numerics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Platform.Tests.Ui;

public class HarnessTests
{
    /// <summary>A counter whose every click is written to the data folder, so that it survives a restart.</summary>
    private static void Install(GameHost host)
    {
        host.Scenes.Register("Counter", _ =>
        {
            // Read inside the scene's builder, so each build takes the stored count afresh. With
            // no file yet, the count starts at 0.
            var file = Path.Combine(host.DataDirectory, "taps.txt");
            var taps = File.Exists(file) ? int.Parse(File.ReadAllText(file)) : 0;
            var canvas = UiFixture.UiCanvas();
            var label = new UiNode("label", canvas).Add(new Label(UiFixture.Font, $"Taps {taps}", 24));
            var button = UiFixture.ButtonBox(canvas, "tap", new Vector2(0, -200), new Vector2(200, 80));
            new UiNode("caption", button).Add(new Label(UiFixture.Font, "TAP", 24));
            button.Get<UiButton>()!.OnClick.Subscribe(_ =>
            {
                taps++;
                // Written on each click and not on leaving, so a restart at any later moment finds
                // the latest count.
                File.WriteAllText(file, taps.ToString());
                label.Text = $"Taps {taps}";
            });
        });
    }

    [Fact]
    public void A_player_taps_quits_and_finds_the_count_kept()
    {
        using var game = TestGame.Start(Install, "Counter");
        game.Click("TAP");
        game.Click("TAP");
        Assert.True(game.Shows("Taps 2"));

        // The builder's own variables are lost here; "Taps 2" can only come back from the file.
        game.Restart();
        Assert.True(game.Shows("Taps 2"));
        game.Click("TAP");
        Assert.True(game.Shows("Taps 3"));
    }

    [Fact]
    public void Clicking_fails_when_the_control_is_hidden_or_covered()
    {
        using var game = TestGame.Start(Install, "Counter");
        var tap = game.FindButton("TAP");
        // The button is looked up while visible and kept, so that the same node can be shown again
        // below.
        tap.Node.SetActive(false);
        Assert.Throws<InvalidOperationException>(() => game.Click("TAP"));

        // Shown again first, so that the next failure comes from the cover alone.
        tap.Node.SetActive(true);
        // A sheet of the full screen size on a second canvas lies over the button, which itself
        // stays active.
        game.Host.Invoke(() => UiFixture.Box(UiFixture.UiCanvas(1, "cover"), "sheet", Vector2.Zero, new Vector2(640, 1136)));
        Assert.Throws<InvalidOperationException>(() => game.Click("TAP"));
        // Neither refused click reached the button's handler.
        Assert.True(game.Shows("Taps 0"));
    }
}
