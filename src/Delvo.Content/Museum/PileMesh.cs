using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Museum;

/// <summary>
/// Draws the coins placed under its node as one merged mesh, rebuilt when their number changes:
/// a full heap of 150 coins costs one draw instead of 150.
/// </summary>
public sealed class PileMesh(MeshBuilder coin, Material material) : Component
{
    private readonly MeshBuilder _coin = coin;
    private MeshRenderer? _renderer;
    private int _built = -1;

    protected override void OnCreated() => _renderer = Node.Add(new MeshRenderer(new MeshBuilder().ToMesh("Coin pile"), material));

    protected override void OnLateUpdate()
    {
        var t = Transform;
        if (_built == t.ChildCount || _renderer is null) return;
        _built = t.ChildCount;
        var b = new MeshBuilder();
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            b.Append(_coin, System.Numerics.Matrix4x4.CreateFromQuaternion(child.LocalRotation) * System.Numerics.Matrix4x4.CreateTranslation(child.LocalPosition));
        }
        _renderer.Mesh = b.ToMesh("Coin pile");
        _renderer.Visible = _built > 0;
    }
}
