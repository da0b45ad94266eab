/*
 * Builds the washing scene's ground, a wide tiled disc under a turntable whose top lies at y = 0,
 * in one shape and several colour sets. Register puts a template for each set under a numbered
 * path, and Build runs when a template is used. Drawn shapes and box colliders are sized
 * separately, so a change of size belongs in both.
 */
using System.Numerics;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Wash.Turntable;
using Delvo.Platform;
using Delvo.Platform.Graphics;
using Delvo.Platform.Physics;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Wash;

/// <summary>The washing floors by background id: a tiled wash bay round a chunky turntable, in three colourways.</summary>
internal static class WashFloors
{
    /// <summary>
    /// A set's index plus one is its background id, so new sets go at the end to keep the old ids.
    /// </summary>
    private static readonly (string Tile, string Grout, string Table, string Rim)[] Ways =
    [
        ("#8FD3F4", "#6CB4DA", "#FFC531", "#E0912A"),
        ("#B7E38C", "#92C567", "#FF8A3D", "#D9652A"),
        ("#F4C3D9", "#D9A0BC", "#7A5CFF", "#5540C9"),
    ];

    public static void Register(GameHost host)
    {
        for (var i = 0; i < Ways.Length; i++)
        {
            var way = Ways[i];
            host.Resources.RegisterTemplate(string.Format(System.Globalization.CultureInfo.InvariantCulture, StagePresenter.BgTemplatePath, i + 1), parent => Build(way, parent));
        }
    }

    private static Node Build((string Tile, string Grout, string Table, string Rim) way, Node? parent)
    {
        var root = new Node("Floor", parent) { Tag = GlobalTagName.WashGameGround };
        var tiles = MeshKit.Cylinder(9, 9, 0.1f, 48).PaintBy((p, n, c) =>
        {
            // Without the absolute value, negative remainders would pass the test below and turn
            // whole areas to grout. Tiles repeat every 1/1.4, about 0.71: x = -0.5 gives 0.7,
            // inside a tile.
            var (u, v) = (MathF.Abs(p.X * 1.4f % 1), MathF.Abs(p.Z * 1.4f % 1));
            return u < 0.06f || v < 0.06f ? Color.Hex(way.Grout) : Color.Hex(way.Tile);
        });
        root.Add(new MeshRenderer(tiles.Transform(Matrix4x4.CreateTranslation(0, -0.2f, 0)).ToMesh("Wash floor"), new Material { Smoothness = 0.55f }));
        root.Add(new BoxCollider { Size = new Vector3(18, 0.1f, 18), Center = new Vector3(0, -0.15f, 0) });
        var table = new Node("Turntable", root) { Tag = GlobalTagName.WashGameGround };
        var disc = MeshKit.Lathe([new(0.001f, -0.1f), new(1.05f, -0.1f), new(1.12f, -0.04f), new(1.1f, 0), new(0.001f, 0)], 40).PaintBy((p, n, c) =>
            n.Y > 0.9f ? Color.Hex(way.Table) : Color.Hex(way.Rim));
        table.Add(new MeshRenderer(disc.ToMesh("Turntable"), new Material { Smoothness = 0.4f }));
        // A height of 0.1 about -0.05 puts the collider's top at y = 0, level with the drawn disc.
        table.Add(new BoxCollider { Size = new Vector3(2.2f, 0.1f, 2.2f), Center = new Vector3(0, -0.05f, 0) });
        return root;
    }
}
