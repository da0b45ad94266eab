using Delvo.Desktop.Tests.Support;
using Delvo.Desktop.Window;

namespace Delvo.Desktop.Tests;

/// <summary>
/// The real window on a private X screen. The program runs as shipped, with a stand-in drawer
/// that paints the game's viewport sky blue, so the screenshots show where the game is drawn.
/// </summary>
public sealed class WindowTests : IDisposable
{
    private static readonly (byte, byte, byte) Sky = (0x8F, 0xD6, 0xFF);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly PrivateScreen _x = new();
    private readonly string _data = Directory.CreateTempSubdirectory("delvo-window-").FullName;

    private RunningProgram Start(params string[] first) =>
        RunningProgram.Start(Programs.WindowHost, [.. first, "--data-dir", _data], _x.Environment);

    /// <summary>Waits until frames with the game's viewport stand still on screen, and returns where it is.</summary>
    private (int X, int Y, int Width, int Height) DrawnViewport(Func<(int X, int Y, int Width, int Height), bool>? fits = null)
    {
        (int X, int Y, int Width, int Height)? found = null, before = null;
        Eventually.True(() =>
        {
            var (r, g, b) = Sky;
            (before, found) = (found, _x.Capture().Bounds(r, g, b));
            // The window opens small and then grows to fit the monitor: only a viewport seen twice alike is settled.
            return found is { Width: > 50 } v && found == before && (fits is null || fits(v));
        }, Patience, "a drawn frame");
        return found!.Value;
    }

    private string WindowId()
    {
        string id = "";
        Eventually.True(() => (id = _x.Tool("xdotool", "search", "--name", "^Delvo$").Out.Split('\n')[0].Trim()).Length > 0, Patience, "the window");
        return id;
    }

    [Fact]
    public void The_window_opens_tall_keeps_the_game_unstretched_at_any_shape_and_closing_it_exits_with_0()
    {
        using var game = Start();
        var opened = DrawnViewport();
        Assert.Equal(640 / 1136.0, opened.Width / (double)opened.Height, 2);
        Assert.InRange(opened.Height, 1000, PrivateScreen.Size - 80);
        Assert.Contains("Delvo", _x.Tool("wmctrl", "-l").Out);

        var id = WindowId();
        _x.Tool("xdotool", "windowsize", id, "1000", "700");
        // The frame after a resize may still show the old viewport cut by the new window.
        var wide = DrawnViewport(v => v.Height < 720 && Math.Abs(v.Width / (double)v.Height - 640 / 1136.0) < 0.005);
        var shot = _x.Capture();
        var ink = GameWindow.Backdrop;
        var bars = shot.Bounds(ink.R, ink.G, ink.B);
        Assert.NotNull(bars);
        var (bx, by, bw, bh) = bars.Value;
        Assert.Equal(wide.Height, bh);
        Assert.Equal(by, wide.Y);
        Assert.InRange(bw, 990, 1000);
        var left = wide.X - bx;
        var right = bx + bw - (wide.X + wide.Width);
        Assert.InRange(left - right, -1, 1);

        _x.Tool("wmctrl", "-c", "Delvo");
        Assert.Equal(0, game.WaitForExit(Patience));
        // Not even the missing sound card is worth a word: the game plays on unheard.
        Assert.Equal("", game.Stderr.Trim());
        Assert.Contains("sound unheard", game.Stdout);
    }

    [Fact]
    public void Clicks_keys_and_the_wheel_reach_the_game_in_its_own_coordinates_however_quick()
    {
        using var game = Start();
        var v = DrawnViewport();
        // A quarter in from the viewport's top left is a quarter across and three quarters up for the game.
        var (x, y) = (v.X + v.Width / 4, v.Y + v.Height / 4);
        var (gx, gy) = (v.Width / 4, v.Height - v.Height / 4);
        _x.Tool("xdotool", "mousemove", $"{x}", $"{y}");
        _x.Tool("xdotool", "mousedown", "1", "sleep", "0.08", "mouseup", "1");
        _x.Tool("xdotool", "click", "5");
        // A colon is known by what it types, whichever keys typed it.
        _x.Tool("xdotool", "key", "--delay", "80", "Right", "w", "F5", "colon");

        string[] expected = ["pointer Down", "pointer Up", "pointer Wheel", "key Right", "key W", "text w", "key F5", "key Colon", "text :"];
        Eventually.True(() => expected.All(game.Stdout.Contains), Patience, "the input to reach the game");
        var lines = game.Stdout.Split('\n', StringSplitOptions.TrimEntries);
        var down = lines.First(l => l.StartsWith("pointer Down", StringComparison.Ordinal)).Split(' ');
        Assert.InRange(int.Parse(down[2]), gx - 2, gx + 2);
        Assert.InRange(int.Parse(down[3]), gy - 2, gy + 2);
        Assert.Contains(lines, l => l.StartsWith("pointer Wheel", StringComparison.Ordinal) && l.EndsWith(" -1", StringComparison.Ordinal));
        game.Signal("INT");
        Assert.Equal(0, game.WaitForExit(Patience));
    }

    [Fact]
    public void With_a_sound_device_the_speakers_pull_the_mix()
    {
        // A home whose sound configuration is a device that swallows everything, as a sound card would play it.
        var home = Directory.CreateDirectory(Path.Combine(_data, "home")).FullName;
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default {\n  type null\n}\n");
        var env = _x.Environment;
        env["HOME"] = home;
        using var game = RunningProgram.Start(Programs.WindowHost, ["--data-dir", Path.Combine(_data, "save")], env);
        DrawnViewport();
        _x.Tool("wmctrl", "-c", "Delvo");
        Assert.Equal(0, game.WaitForExit(Patience));
        var sound = game.Stdout.Split('\n').Single(l => l.StartsWith("sound", StringComparison.Ordinal)).Split(' ');
        Assert.Equal("heard", sound[1]);
        Assert.True(double.Parse(sound[2], System.Globalization.CultureInfo.InvariantCulture) > 0.1, string.Join(' ', sound));
    }

    [Fact]
    public void Minimised_the_game_sleeps_on_under_2_percent_of_a_core_then_wakes_and_SIGTERM_ends_it_with_0()
    {
        using var game = Start();
        DrawnViewport();
        var id = WindowId();
        _x.Tool("xdotool", "windowminimize", id);
        var (r, g, b) = Sky;
        Eventually.True(() => _x.Capture().Bounds(r, g, b) is null, Patience, "the window to be minimised");
        Thread.Sleep(1000);

        var before = game.CpuSeconds();
        Thread.Sleep(5000);
        var share = (game.CpuSeconds() - before) / 5;
        Assert.True(share < 0.02, $"Minimised, it used {share:P1} of a core.");

        _x.Tool("wmctrl", "-ia", id);
        DrawnViewport();
        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit(Patience));
        // Paused while minimised, resumed, then paused once more and told of the end before exiting.
        var told = game.Stdout.Split('\n', StringSplitOptions.TrimEntries).Where(l => l.StartsWith("paused", StringComparison.Ordinal) || l == "quitting");
        Assert.Equal(["paused True", "paused False", "paused True", "quitting"], told);
    }

    [Fact]
    public void A_window_larger_than_the_screen_is_refused_as_a_bad_option_before_it_shows()
    {
        using var game = Start("--window", "16384x16384");
        Assert.Equal(2, game.WaitForExit(Patience));
        Assert.Equal($"The window size '16384x16384' is larger than the screen, {PrivateScreen.Size}x{PrivateScreen.Size}. Run 'Delvo --help' to see the options.", game.Stderr.Trim());
    }

    [Fact]
    public void A_crash_writes_its_stack_into_the_data_folder_and_says_where_in_one_sentence()
    {
        using var game = Start("--fail-drawing");
        Assert.Equal(70, game.WaitForExit(Patience));
        var said = game.Stderr.Trim();
        Assert.DoesNotContain('\n', said);
        var log = Assert.Single(Directory.GetFiles(_data, "crash-*.log"));
        Assert.Equal($"Delvo crashed; the details are in {log}", said);
        var text = File.ReadAllText(log);
        Assert.Contains("Drawing failed on purpose.", text);
        Assert.Contains("   at ", text);
    }

    public void Dispose()
    {
        _x.Dispose();
        try { Directory.Delete(_data, true); }
        catch (IOException) { }
    }
}
