/*
 * Makes the meshes of four sweet-shop props and offers their builder methods through Kinds, to be
 * called when a mesh is wanted. Simple parts are painted whole, while PaintBy picks colours from
 * position for gumballs, sprinkles, wrapped sweets and swirls. Such patterns are painted in a
 * part's own coordinates, so they have to be applied before the part is moved or turned. The
 * finished builder goes back to the caller, and nothing is kept between calls.
 */
using System.Numerics;
using Delvo.Platform.Graphics;
using static Delvo.Content.Wash.Objects.Parts;

namespace Delvo.Content.Wash.Objects;

/// <summary>The wash objects of the candy land: sweets and saved coins.</summary>
internal static class Candy
{
    public static readonly WashObjectKind[] Kinds =
    [
        new("PiggyBank", "piggy_bank_01", PiggyBank),
        new("GumballMachine", "gumball_machine_01", GumballMachine),
        new("GiantCupcake", "giant_cupcake_01", GiantCupcake),
        new("CandyJar", "candy_jar_01", CandyJar),
    ];

    public static MeshBuilder PiggyBank()
    {
        var pink = Color.Hex("#FF9EC4");
        var b = MeshKit.Sphere(0.5f, 24, 16).Paint(pink).Transform(Sized(0.95f, 0.9f, 1.2f, 0, 0.66f, 0));
        b.Append(MeshKit.Cylinder(0.16f, 0.17f, 0.14f, 18).Paint(Color.Hex("#FF7FAF")), Matrix4x4.CreateRotationX(MathF.PI / 2) * At(0, 0.66f, -0.62f));
        b.Append(MeshKit.RoundedBox(new Vector3(0.24f, 0.04f, 0.06f), 0.015f).Paint(Color.Hex("#23284A")), At(0, 1.07f, 0.05f));
        foreach (var side in new[] { -1f, 1f })
        {
            b.Append(MeshKit.Sphere(0.05f, 10, 6).Paint(Color.Hex("#23284A")), At(side * 0.17f, 0.9f, -0.5f));
            b.Append(MeshKit.Cylinder(0.12f, 0.01f, 0.2f, 10).Paint(Color.Hex("#FF7FAF")), Matrix4x4.CreateRotationX(-0.3f) * At(side * 0.24f, 1.1f, -0.25f));
            // This inner loop runs once for each side, so the two depths and two sides give four
            // legs.
            foreach (var z in new[] { -0.3f, 0.3f }) b.Append(MeshKit.Cylinder(0.1f, 0.11f, 0.26f, 12).Paint(Color.Hex("#FF7FAF")), At(side * 0.24f, 0, z));
        }
        b.Append(MeshKit.Sphere(0.1f, 12, 8).Paint(Gold), At(0.0f, 0.58f, 0.6f));
        return b;
    }

    public static MeshBuilder GumballMachine()
    {
        var red = Color.Hex("#FF3B4E");
        Color[] balls = [Color.Hex("#FFD23F"), Color.Hex("#2FA8FF"), Color.Hex("#37C871"), Color.Hex("#FF8A3D"), Color.Hex("#FF6FC8"), Color.Hex("#FFFFFF")];
        // The globe shows its gumballs packed in, each a patch of its own colour.
        var globe = Ball(Glass, 0.46f, 32).PaintBy((p, n, c) =>
        {
            var cell = p * 7.5f;
            // Floor, unlike a plain cast, rounds down below zero as well: -0.4 goes to cell -1,
            // where a cast would give 0 and merge the cells on either side of the centre.
            var (x, y, z) = ((int)MathF.Floor(cell.X), (int)MathF.Floor(cell.Y), (int)MathF.Floor(cell.Z));
            var f = cell - new Vector3(x, y, z) - new Vector3(0.5f);
            // A gumball fills its cell to 0.62 from the centre. That is beyond the half width of
            // 0.5, so neighbours touch and glass shows only near the corners. The hash depends on
            // the cell alone, which gives a gumball one colour throughout, and the remainder keeps
            // the index in range should the hash reach 1.
            return f.Length() < 0.62f && p.Y < 0.3f ? balls[(int)(Noise.Hash(x, y, z, 12) * balls.Length) % balls.Length] : c;
        });
        var b = globe.Transform(At(0, 1.0f, 0));
        b.Append(Lathe(red, 32, new(0.001f, 0), new(0.38f, 0), new(0.4f, 0.05f), new(0.3f, 0.3f), new(0.24f, 0.56f), new(0.3f, 0.6f), new(0.001f, 0.62f)));
        // From here the parts stack towards the viewer: the plate's front is at Z = -0.32, the
        // dial starts there, and the bar at -0.39 lies across the dial. Moving one means moving
        // those in front of it.
        b.Append(Box(Steel, 0.22f, 0.24f, 0.08f, 0.04f), At(0, 0.36f, -0.28f));
        b.Append(Lathe(SteelDark, 20, new(0.001f, 0), new(0.08f, 0), new(0.08f, 0.05f), new(0.001f, 0.06f)), FacingFront(0, 0.4f, -0.32f));
        b.Append(Box(Gold, 0.16f, 0.04f, 0.06f, 0.02f), At(0, 0.4f, -0.39f));
        b.Append(Box(SteelDark, 0.14f, 0.08f, 0.1f, 0.03f), At(0, 0.18f, -0.3f));
        b.Append(Lathe(red, 28, new(0.24f, 1.38f), new(0.26f, 1.42f), new(0.16f, 1.5f), new(0.001f, 1.52f)));
        b.Append(Ball(Gold, 0.07f), At(0, 1.56f, 0));
        return b;
    }

    public static MeshBuilder GiantCupcake()
    {
        var pink = Color.Hex("#FF8FC8");
        Color[] sprinkles = [Color.Hex("#FFD23F"), Color.Hex("#2FA8FF"), Color.Hex("#37C871"), Color.Hex("#FFFFFF")];
        // A pleated wrapper, a swirl of frosting in stacked rings, sprinkles and a cherry.
        var b = Lathe(Color.Hex("#6FD3FF"), 40, new(0.001f, 0), new(0.36f, 0), new(0.48f, 0.5f), new(0.5f, 0.52f), new(0.001f, 0.52f))
            .PaintBy((p, n, c) => Turn(p) * 20 % 1 < 0.5f ? c : Color.Hex("#B4EAFF"));
        // The frosting gets a builder of its own so that the sprinkle pass below can't recolour
        // the wrapper. It has to be painted before it is appended.
        var frosting = new MeshBuilder();
        foreach (var (y, r, t) in new[] { (0.6f, 0.42f, 0.13f), (0.8f, 0.33f, 0.12f), (0.98f, 0.22f, 0.1f), (1.12f, 0.1f, 0.08f) })
            frosting.Append(Torus(pink, r, t, 32, 12), At(0, y, 0));
        // The lowest ring leaves a hole of radius 0.29; this flattened ball, 0.34 wide from its
        // middle, plugs it.
        frosting.Append(Ball(pink, 0.34f, 24).Transform(Matrix4x4.CreateScale(1, 0.6f, 1)), At(0, 0.62f, 0));
        // One hash serves twice: above 0.93 it makes a sprinkle, and its thousandths choose the
        // colour. A value of 0.95 gives 950 % 4 = 2, the third colour.
        frosting.PaintBy((p, n, c) => Noise.Hash((int)(p.X * 40), (int)(p.Y * 40), (int)(p.Z * 40), 6) is var h && h > 0.93f ? sprinkles[(int)(h * 1000) % sprinkles.Length] : c);
        b.Append(frosting);
        b.Append(Ball(Red, 0.12f, 16), At(0, 1.28f, 0));
        b.Append(Tube(Color.Hex("#3E8E5A"), 6, (new(0, 1.38f, 0), 0.015f), (new(0.04f, 1.48f, 0), 0.015f), (new(0.1f, 1.54f, 0), 0.012f)));
        return b.Transform(Matrix4x4.CreateScale(1.1f));
    }

    public static MeshBuilder CandyJar()
    {
        Color[] candy = [Color.Hex("#FF4D6D"), Color.Hex("#FFD23F"), Color.Hex("#37C871"), Color.Hex("#7A5CFF")];
        // A squat jar of wrapped sweets with three swirled lollipops standing out of its open top.
        // The side has rings close together, so that each sweet keeps its own colour.
        var profile = new List<Vector2> { new(0.001f, 0), new(0.38f, 0), new(0.44f, 0.08f) };
        // Counting starts at 1 because the ring for 0, (0.44, 0.08), is already in the list. The
        // sine swells the side to 0.46 halfway up and brings it back to 0.44.
        for (var i = 1; i <= 14; i++) profile.Add(new Vector2(0.44f + 0.02f * MathF.Sin(i / 14f * MathF.PI), 0.08f + 0.52f * i / 14f));
        profile.AddRange([new(0.38f, 0.74f), new(0.32f, 0.78f), new(0.34f, 0.84f), new(0.001f, 0.84f)]);
        var b = Lathe(Glass, 48, [.. profile])
            .PaintBy((p, n, c) =>
            {
                if (p.Y > 0.66f) return c;
                var cell = new Vector3(p.X * 6, p.Y * 7, p.Z * 6);
                var (x, y, z) = ((int)MathF.Floor(cell.X), (int)MathF.Floor(cell.Y), (int)MathF.Floor(cell.Z));
                var f = cell - new Vector3(x + 0.5f, y + 0.5f, z + 0.5f);
                // Both fours are the length of candy, so a change in the number of colours must
                // reach them too.
                return MathF.Abs(f.Y) < 0.3f && MathF.Abs(f.X) + MathF.Abs(f.Z) < 0.7f ? candy[(int)(Noise.Hash(x, y, z, 9) * 4) % 4] : c;
            });
        b.Append(Torus(Color.Hex("#FF8FC8"), 0.34f, 0.045f, 32, 8), At(0, 0.82f, 0));
        foreach (var (x, z, h, tilt, i) in new[] { (-0.16f, 0.05f, 1.34f, 0.22f, 0), (0.12f, -0.08f, 1.5f, -0.12f, 1), (0.2f, 0.16f, 1.26f, -0.35f, 2) })
        {
            // The stick leans the way its disc turns: a tilt of 0.22 moves the top about 0.11 to
            // the left, just as a positive turn about Z carries +Y towards -X.
            var top = new Vector3(x + MathF.Sin(-tilt) * 0.5f, h, z);
            b.Append(Rod(White, new(x, 0.5f, z), top, 0.025f, 0.025f, 8));
            var swirl = Lathe(candy[i], 28, new(0.001f, -0.05f), new(0.2f, -0.04f), new(0.22f, 0), new(0.2f, 0.04f), new(0.001f, 0.05f))
                .PaintBy((p, n, c) =>
                {
                    var r = MathF.Sqrt(p.X * p.X + p.Z * p.Z);
                    return (Turn(p) + r * 4.5f) % 0.5f < 0.22f ? White : c;
                });
            // The disc is laid to face the front first and tilted second. Its centre is 0.16 above
            // the stick's end, less than its radius of 0.22, so the two overlap.
            b.Append(swirl, Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateRotationZ(tilt) * At(top.X, top.Y + 0.16f, top.Z));
        }
        return b;
    }
}
