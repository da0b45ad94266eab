using Delvo.Desktop.Tests.Support;

namespace Delvo.Desktop.Tests;

/// <summary>
/// The real window and drawer on this machine's software renderer, over a scene whose frames are
/// too slow for the frame rate (the window host's "--world-picture"): the sky with a red wall over
/// its right half, and one-pixel stripes of the interface across the top.
/// </summary>
public sealed class WorldPictureWindowTests : IDisposable
{
    private static readonly (byte, byte, byte) Sky = (0x8F, 0xD6, 0xFF);
    private static readonly (byte, byte, byte) White = (255, 255, 255), Black = (0, 0, 0);
    private const int Width = 480, Height = 852;

    private readonly PrivateScreen _x = new();
    private readonly string _data = Directory.CreateTempSubdirectory("delvo-picture-").FullName;

    [Fact]
    public void A_software_renderer_gets_the_edge_filter_a_slow_frame_a_smaller_world_and_the_interface_stays_at_full_resolution()
    {
        using var game = RunningProgram.Start(Programs.WindowHost, ["--world-picture", "--data-dir", _data], _x.Environment);
        Eventually.True(() => Reports(game).LastOrDefault() is { Edges: not null, Scale: < 1 }, TimeSpan.FromSeconds(60), "the world to be drawn smaller");
        Assert.All(Reports(game), r => Assert.Equal("Filter", r.Edges));

        Screenshot shot = null!;
        (int X, int Y, int Width, int Height)? sky = null;
        var (sr, sg, sb) = Sky;
        Eventually.True(() => (sky = (shot = _x.Capture()).Bounds(sr, sg, sb)) is { Height: Height }, TimeSpan.FromSeconds(60), "the sky down the window's height");
        var (x, y, _, _) = sky!.Value;

        // The interface: every pixel of a row through the stripes is its own, white and black by turns.
        var row = Enumerable.Range(0, Width).Select(i => shot[x + i, y + 30]).ToList();
        Assert.Equal(Enumerable.Range(0, Width).Select(i => i % 2 == 0 ? White : Black), row);

        // The world, stretched from fewer pixels: its upright edge passes through a pixel or two of neither colour.
        var middle = Enumerable.Range(0, Width).Select(i => shot[x + i, y + Height / 2]).ToList();
        var wall = middle[^1];
        var between = middle.Count(c => c != Sky && c != wall);
        Assert.InRange(between, 1, 3);
        Assert.Equal(Sky, middle[0]);
        Assert.InRange(middle.Count(c => c == Sky), Width / 2 - 3, Width / 2);

        _x.Tool("wmctrl", "-c", "Delvo");
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));
    }

    private static IEnumerable<(string Edges, double Scale)> Reports(RunningProgram game) =>
        game.Stdout.Split('\n', StringSplitOptions.TrimEntries)
            .Select(l => l.Split(' '))
            .Where(p => p is ["picture", _, _])
            .Select(p => (p[1], double.Parse(p[2], System.Globalization.CultureInfo.InvariantCulture)))
            .ToList();

    public void Dispose()
    {
        _x.Dispose();
        try { Directory.Delete(_data, true); }
        catch (IOException) { }
    }
}
