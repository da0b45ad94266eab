/*
 * Feeds short written lists of copies to InstanceBatches and compares the resulting draws, in
 * order, with a written list. With anywhere set, a copy may join an earlier batch of its kind;
 * without it, only neighbours are joined. In the last row the first and fourth copies join, while
 * the red one and the one without shadows each stay alone.
 */
using System.Numerics;
using Delvo.Desktop.Rendering;
using Delvo.Platform.Graphics;

namespace Delvo.Desktop.Tests.Rendering;

public class InstanceBatchesTests
{
    /// <summary>
    /// Made once and shared, so the same word in a row gives the same mesh or material object each
    /// time.
    /// </summary>
    private static readonly Mesh Rock = MeshKit.Sphere(1, 6, 4).ToMesh("rock"), Gem = MeshKit.Sphere(0.5f, 6, 4).ToMesh("gem");
    private static readonly Material Grey = Material.Lit(Color.White, "grey"), Red = Material.Lit(Color.Hex("#FF0000"), "red");

    // Each copy as (mesh, material, takes shadows); the batches as "mesh xN" in draw order.
    [Theory]
    [InlineData(true, "rock grey s, gem grey s, rock grey s", "rock x2, gem x1")]
    [InlineData(false, "rock grey s, gem grey s, rock grey s", "rock x1, gem x1, rock x1")]
    [InlineData(false, "rock grey s, rock grey s, gem grey s", "rock x2, gem x1")]
    [InlineData(true, "rock grey s, rock red s, rock grey -, rock grey s", "rock x2, rock x1, rock x1")]
    public void Copies_of_one_mesh_and_material_share_a_draw_and_blended_ones_keep_their_order(bool anywhere, string copies, string expected)
    {
        var batches = new InstanceBatches();
        foreach (var copy in copies.Split(", "))
        {
            var (mesh, material, shadows) = copy.Split(' ') switch { [var m, var c, var s] => (m == "rock" ? Rock : Gem, c == "grey" ? Grey : Red, s == "s"), _ => throw new FormatException(copy) };
            batches.Add(mesh, material, shadows, Matrix4x4.Identity, Color.White, anywhere);
        }
        var drawn = Enumerable.Range(0, batches.Count).Select(i => $"{batches[i].Mesh.Name} x{batches[i].Count}");
        Assert.Equal(expected, string.Join(", ", drawn));
    }
}
