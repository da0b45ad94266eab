using System.Numerics;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Stage;

/// <summary>Rain and snow falling through a box over the dig, for stages whose weather has them.</summary>
public static class WeatherContent
{
    public const string RainPath = "Prefabs/Effect/Rain", SnowPath = "Prefabs/Effect/Snow";

    public static void Register(ResourceStore r)
    {
        // Drawn as camera-facing cards in one batch: a soft vertical streak for rain, a soft flake for snow.
        r.Register("Materials/Stage/Rain", () => new Material { Name = "Rain", Shader = ShaderKind.Unlit, Transparent = true, BaseColor = Color.Hex("#E4F2FF").WithAlpha(0.9f), Texture = Card(streak: true) });
        r.Register("Materials/Stage/Snow", () => new Material { Name = "Snow", Shader = ShaderKind.Unlit, Transparent = true, BaseColor = Color.White, Texture = Card(streak: false) });
        r.RegisterTemplate(RainPath, parent => Fall(r, parent, "Rain", rain: true));
        r.RegisterTemplate(SnowPath, parent => Fall(r, parent, "Snow", rain: false));
    }

    private static Node Fall(ResourceStore r, Node? parent, string name, bool rain)
    {
        var node = new Node(name, parent);
        node.Transform.LocalPosition = new Vector3(0, 9, 0);
        node.Transform.LocalRotation = Delvo.Platform.Scenes.MathX.Euler(180, 0, 0);
        var fall = node.Add(new ParticleSystem(rain ? 400 : 600)
        {
            Looping = true,
            RateOverTime = rain ? 220 : 60,
            Shape = EmitShape.Box,
            BoxSize = new Vector3(14, 0.1f, 12),
            ConeAngle = 0,
            Look = ParticleLook.Billboard,
            Material = r.Load<Material>(rain ? "Materials/Stage/Rain" : "Materials/Stage/Snow"),
            StartSpeed = rain ? new MinMax(11, 14) : new MinMax(0.8f, 1.4f),
            StartSize = rain ? new MinMax(0.6f, 0.85f) : new MinMax(0.12f, 0.22f),
            StartLifetime = rain ? new MinMax(1.2f, 1.5f) : new MinMax(7, 9),
            GravityModifier = rain ? 0.4f : 0.02f,
            Space = SimulationSpace.World,
            ColorOverLifetime = new LifeGradient(Color.White, Color.White.WithAlpha(rain ? 0.4f : 0.8f)),
        });
        node.Add(new Prewarm(fall, rain ? 1.5f : 9));
        return node;
    }

    private static Texture Card(bool streak)
    {
        const int size = 32;
        var t = new Texture(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var u = (x + 0.5f) / size * 2 - 1;
                var v = (y + 0.5f) / size * 2 - 1;
                var a = streak ? MathF.Max(0, 1 - MathF.Abs(u) * 6) * MathF.Max(0, 1 - v * v) : MathF.Max(0, 1 - MathF.Sqrt(u * u + v * v));
                t.SetPixel(x, y, Color.White.WithAlpha(MathF.Min(1, a * 1.4f)));
            }
        }
        return t;
    }

    /// <summary>
    /// Lets the weather run a whole lifetime the moment it is turned on: a stage that opens in the
    /// snow shows it already falling through the picture, not starting high above the view.
    /// </summary>
    private sealed class Prewarm(ParticleSystem fall, float seconds) : Component
    {
        private const float Step = 0.1f;

        protected override void OnEnabled()
        {
            for (var t = 0f; t < seconds; t += Step) fall.Simulate(Step);
        }
    }
}
