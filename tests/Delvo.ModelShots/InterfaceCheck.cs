using System.Numerics;
using Delvo.Content.Loading;
using Delvo.Platform;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

/// <summary>
/// A scene for looking at the interface path: a popup-like panel showing a render texture of
/// the loading stage, clipped quads, and a distance-field disc with an outline standing in for a glyph.
/// </summary>
internal static class InterfaceCheck
{
    public const string Name = "interface";

    public static DrawList2D Build(GameHost host)
    {
        var stage = host.Resources.Load<Template>(DiggerStage.Path)!.Instantiate();
        var preview = new RenderTexture(512, 512, name: "Preview");
        var camera = stage.GetInChildren<Camera>()!;
        camera.TargetTexture = preview;
        var (w, h) = (host.Screen.Width, host.Screen.Height);
        var list = new DrawList2D();
        var white = Texture.Solid(Color.White);
        Quad(list, white, new Vector4(0, 0, w, h), Color.Hex("#23284A"), default);
        Quad(list, white, new Vector4(40, 200, w - 80, h - 400), Color.Hex("#FFF6E0"), default);
        Quad(list, preview, new Vector4(70, 330, w - 140, w - 140), Color.White, default);
        // Half of this bar lies outside its clip rectangle and must not show.
        Quad(list, white, new Vector4(70, 250, w - 140, 48), Color.Hex("#5BD13B"), new Vector4(70, 250, (w - 140) / 2f, 48));
        ref var glyph = ref Quad(list, Disc(64), new Vector4(w / 2f - 60, h - 330, 120, 120), Color.White, default);
        glyph.Shading = QuadShading.DistanceText;
        glyph.OutlineColor = Color.Hex("#23284A");
        glyph.OutlineWidth = 0.15f;
        return list;
    }

    internal static ref Quad2D Quad(DrawList2D list, Texture texture, Vector4 r, Color color, Vector4 clip)
    {
        ref var q = ref list.Add();
        q.Texture = texture;
        q.P0 = new Vector2(r.X, r.Y);
        q.P1 = new Vector2(r.X + r.Z, r.Y);
        q.P2 = new Vector2(r.X + r.Z, r.Y + r.W);
        q.P3 = new Vector2(r.X, r.Y + r.W);
        q.Uv0 = new Vector2(0, 1);
        q.Uv1 = new Vector2(1, 1);
        q.Uv2 = new Vector2(1, 0);
        q.Uv3 = new Vector2(0, 0);
        q.Color = color;
        q.Clip = clip;
        return ref q;
    }

    // A disc's signed distance in alpha: 0.5 on its edge, rising inward.
    private static Texture Disc(int size)
    {
        var t = new Texture(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
                t.SetPixel(x, y, Color.White.WithAlpha(Math.Clamp(0.5f + (0.6f - d), 0, 1)));
            }
        }
        return t;
    }
}
