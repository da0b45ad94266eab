using Delvo.Desktop.Tests.Support;
using Delvo.Desktop.Window;

namespace Delvo.Desktop.Tests;

/// <summary>The program exactly as shipped, with its real drawer, on a private X screen.</summary>
public sealed class ShippedWindowTests : IDisposable
{
    private readonly PrivateScreen _x = new();
    private readonly string _data = Directory.CreateTempSubdirectory("delvo-shipped-").FullName;

    [Fact]
    public void The_loading_scene_is_drawn_lit_and_closing_the_window_exits_with_0()
    {
        using var game = RunningProgram.Start(Programs.Delvo, ["--data-dir", _data], _x.Environment);
        Eventually.True(() => Shades(_x.Capture()) > 400, TimeSpan.FromSeconds(90), "a lit frame of the loading scene");

        _x.Tool("wmctrl", "-c", "Delvo");
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));
    }

    /// <summary>How many distinct colours the middle of the screen shows: a flat fill has a handful, a lit scene hundreds.</summary>
    private static int Shades(Screenshot shot)
    {
        var seen = new HashSet<int>();
        var ink = GameWindow.Backdrop;
        for (var y = shot.Height / 4; y < shot.Height * 3 / 4; y += 3)
        {
            for (var x = shot.Width / 4; x < shot.Width * 3 / 4; x += 3)
            {
                var (r, g, b) = shot[x, y];
                if ((r, g, b) != (ink.R, ink.G, ink.B)) seen.Add((r << 16) | (g << 8) | b);
            }
        }
        return seen.Count;
    }

    public void Dispose()
    {
        _x.Dispose();
        try { Directory.Delete(_data, true); }
        catch (IOException) { }
    }
}
