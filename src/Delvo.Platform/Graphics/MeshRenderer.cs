using System.Numerics;

namespace Delvo.Platform.Graphics;

/// <summary>Draws a mesh with a material at its node. What the camera sees is decided by the node's layer and <see cref="Visible"/>.</summary>
public sealed class MeshRenderer(Mesh mesh, Material material) : WorldMember<MeshRenderer>
{
    public Mesh Mesh { get; set; } = mesh;

    public Material Material { get; set; } = material;

    public bool CastShadows { get; set; } = true;

    public bool ReceiveShadows { get; set; } = true;

    /// <summary>Hidden renderers keep their place in the world but are not drawn.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>The mesh's box in world space.</summary>
    public Bounds WorldBounds => Mesh.Bounds.Transform(Transform.LocalToWorld);

    private protected override List<MeshRenderer> ListIn(RenderWorld world) => world.Renderers;
}
