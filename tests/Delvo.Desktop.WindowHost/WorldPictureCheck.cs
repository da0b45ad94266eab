using System.Numerics;
using Delvo.Desktop.Rendering;
using Delvo.Desktop.Services;
using Delvo.Desktop.Sound;
using Delvo.Desktop.Window;
using Delvo.Platform;
using Delvo.Platform.Audio;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Desktop.WindowHost;

/// <summary>
/// The real window and drawer, chosen for this machine as the program chooses, over a scene whose
/// frames are made too slow for the frame rate. The world is the sky with a wall over its right
/// half, whose upright edge runs down the middle; the interface is a band of one-pixel stripes near
/// the top. Every thirty frames it prints how the window draws: "picture EDGES SCALE".
/// </summary>
internal static class WorldPictureCheck
{
    public const string Option = "--world-picture";

    public static readonly Color Sky = Color.Hex("#8FD6FF");

    /// <summary>The window's size: the game's own shape, so that the viewport fills it.</summary>
    public const int Width = 480, Height = 852;

    // More than any frame has at 60 a second, whatever the scale.
    private static readonly TimeSpan SlowFrame = TimeSpan.FromMilliseconds(30);

    public static int Run(string dataDirectory)
    {
        using var host = new GameHost(new HostOptions { DataDirectory = dataDirectory, PackageDirectory = AppContext.BaseDirectory, WallClock = new SystemWallClock() });
        host.ErrorReported += (ex, _) => Console.Error.WriteLine(ex);
        using var window = GameWindow.Open(host, (Width, Height));
        using var speakers = new Speakers(host.Singleton<AudioMixer>());
        using var drawer = new Drawer();
        host.Invoke(() =>
        {
            host.Scenes.Register("Picture", _ => Build());
            host.Scenes.LoadNow("Picture");
        });
        window.Run(drawer, speakers, () => false);
        return 0;
    }

    private static void Build()
    {
        var camera = new Node("Camera") { Tag = Camera.MainTag };
        camera.Add(new Camera { FieldOfView = 34, NearClip = 0.3f, FarClip = 90, Clear = CameraClear.Color, ClearColor = Sky });
        var wall = new Node("Wall");
        wall.Add(new MeshRenderer(MeshKit.RoundedBox(new Vector3(40, 40, 0.2f), 0.01f, 1).Paint(Color.Hex("#C0392B")).ToMesh("Wall"), new Material()));
        wall.Transform.LocalPosition = new Vector3(20, 0, 10);
    }

    // Black, and white on every other column, twenty pixels high and twenty below the top.
    private static void Stripes(DrawList2D list, Texture white, int width, int height)
    {
        Quad(list, white, 0, height - 40, width, 20, new Color(0, 0, 0, 1));
        for (var x = 0; x < width; x += 2) Quad(list, white, x, height - 40, 1, 20, new Color(1, 1, 1, 1));
    }

    private static void Quad(DrawList2D list, Texture texture, float x, float y, float w, float h, Color color)
    {
        ref var q = ref list.Add();
        q.Texture = texture;
        (q.P0, q.P1, q.P2, q.P3) = (new Vector2(x, y), new Vector2(x + w, y), new Vector2(x + w, y + h), new Vector2(x, y + h));
        (q.Uv0, q.Uv1, q.Uv2, q.Uv3) = (new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0));
        q.Color = color;
    }

    private sealed class Drawer : ISceneDrawer
    {
        private readonly DrawList2D _stripes = new();
        private readonly Texture _white = new(1, 1, [255, 255, 255, 255], "white");
        private readonly SceneDrawer _inner;
        private (int, int) _drawnFor;

        public Drawer() => _inner = new SceneDrawer(_ => _stripes);

        public void Draw(GameHost host, in FrameTarget target)
        {
            Thread.Sleep(SlowFrame);
            // The window grows to its size after it opens; the interface's pixels follow it.
            if (_drawnFor != (host.Screen.Width, host.Screen.Height))
            {
                _drawnFor = (host.Screen.Width, host.Screen.Height);
                _stripes.Clear();
                Stripes(_stripes, _white, host.Screen.Width, host.Screen.Height);
            }
            _inner.Draw(host, target);
            if (host.Clock.FrameCount % 30 == 0) Console.WriteLine($"picture {_inner.Smoothing} {target.WorldScale:0.00}");
        }

        public void Dispose() => _inner.Dispose();
    }
}
