using System.Numerics;
using Delvo.Content.Models;
using Delvo.Game.Stage.Crew;
using Delvo.Platform;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Stage;

/// <summary>What the diggers are made of besides their bodies: their animator, shadow, tools and sweat.</summary>
public static class DiggerContent
{
    public const int WeaponCount = 8;

    public static string WeaponName(int number) => $"Weapon_{number:00}";

    public static string WeaponMeshPath(int number) => $"Models/Stage/{WeaponName(number)}";

    private const string SweatDropPath = "Models/Stage/SweatDrop";

    public static void Register(GameHost host)
    {
        var r = host.Resources;
        StageMaterials.Register(r);
        r.RegisterOnWorker(DiggerAnimations.Path, DiggerAnimations.Build);
        r.Register(DiggerTemplate.ShadowPath, () => Blob.Disc(0.32f, 0.35f, "Digger shadow"));
        // The holder places every weapon the same way; each template undoes that placement so
        // that its tool sits in the mitten exactly as it was modelled.
        var hold = Matrix4x4.CreateScale(Digger.WeaponScale) * Matrix4x4.CreateFromQuaternion(MathX.Euler(Digger.WeaponEuler)) * Matrix4x4.CreateTranslation(Digger.WeaponPosition);
        Matrix4x4.Invert(hold, out var undo);
        // A tool is cut for the sizes its digger is. The holder shrinks it, so a unit of its mesh
        // covers fewer pixels than one of the digger's; the undone mesh is larger than as modelled.
        float[] cuts = [.. DiggerModel.Cuts.Select(c => c * Digger.WeaponScale)];
        for (var i = 1; i <= WeaponCount; i++)
        {
            var n = i;
            r.RegisterOnWorker(WeaponMeshPath(n), () => Mesh.Cut(d => WeaponModel.Build(n, d.Scaled(1 / Digger.WeaponScale)).Transform(undo), WeaponName(n), cuts));
            r.RegisterTemplate(Digger.WeaponPath + WeaponName(n), parent =>
            {
                var weapon = new Node(WeaponName(n), parent);
                var material = r.Load<Material>(WeaponModel.Shines(n) ? StageMaterials.Shiny : StageMaterials.Toy)!;
                weapon.Add(new MeshRenderer(r.Load<Mesh>(WeaponMeshPath(n))!, material));
                return weapon;
            });
        }
        r.Register(SweatDropPath, () => MeshKit.Sphere(0.5f, 10, 8).Displace(p => p.Y > 0 ? new Vector3(-p.X * p.Y, p.Y * 0.8f, -p.Z * p.Y) : Vector3.Zero).ToMesh("Sweat drop"));
        r.RegisterTemplate(Digger.SweatEffectPath, parent => Sweat(r, parent));
    }

    // Drops that spring off the brow and fall, a few a second.
    private static Node Sweat(ResourceStore r, Node? parent)
    {
        var node = new Node("SweatEffect", parent);
        node.Transform.LocalPosition = new Vector3(0, 0.95f, 0.05f);
        node.Add(new ParticleSystem(16)
        {
            Looping = true,
            RateOverTime = 5,
            Look = ParticleLook.Mesh,
            Mesh = r.Load<Mesh>(SweatDropPath),
            Material = r.Load<Material>(StageMaterials.Drop),
            StartLifetime = new MinMax(0.5f, 0.7f),
            StartSpeed = new MinMax(1.2f, 1.8f),
            StartSize = new MinMax(0.05f, 0.08f),
            ConeAngle = 50,
            GravityModifier = 0.9f,
            SizeOverLifetime = new LifeCurve(1, 1, 0.3f),
            Space = SimulationSpace.World,
        });
        return node;
    }
}
