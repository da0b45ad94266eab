using Delvo.Platform.Scenes;

namespace Delvo.Platform.Graphics;

/// <summary>
/// Everything drawable of one run that is enabled on an active node: components enter in their
/// enable step and leave in their disable step, so the renderer and the render lists never walk
/// the scene tree.
/// </summary>
public sealed class RenderWorld
{
    public List<Camera> Cameras { get; } = [];

    public List<MeshRenderer> Renderers { get; } = [];

    public List<Light> Lights { get; } = [];

    public List<ParticleSystem> Particles { get; } = [];

    public List<WorldText> Texts { get; } = [];

    public static RenderWorld Of(GameHost host) => host.Singleton<RenderWorld>();

    /// <summary>The camera tagged "MainCamera", else the lowest in depth of those that draw to the screen.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? fallback = null;
            foreach (var c in Cameras)
            {
                if (c.Node.CompareTag(Camera.MainTag)) return c;
                if (c.TargetTexture is null && (fallback is null || c.Depth < fallback.Depth)) fallback = c;
            }
            return fallback;
        }
    }

    /// <summary>The first enabled directional light; it is the sun and gives the ambient light.</summary>
    public Light? Sun => Lights.Count > 0 ? Lights[0] : null;
}

/// <summary>A component that puts itself into one of the <see cref="RenderWorld"/>'s lists while it is enabled.</summary>
public abstract class WorldMember<T> : Component where T : WorldMember<T>
{
    private protected abstract List<T> ListIn(RenderWorld world);

    protected internal override void OnEnabled() => ListIn(RenderWorld.Of(Host)).Add((T)this);

    protected internal override void OnDisabled() => ListIn(RenderWorld.Of(Host)).Remove((T)this);
}
