using System.Numerics;
using Delvo.Game.Framework.Resources;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Game.Stage.Effects;

/// <summary>Turns its object to the main camera's rotation: on its first frame, each time it is enabled, and every late update when <see cref="AlwaysUpdate"/>.</summary>
public sealed class LookAtMainCamera : Component
{
    private Camera? _mainCamera;

    public bool AlwaysUpdate { get; init; }

    public Camera? MainCamera => _mainCamera ??= MainCameraFinder.Find(Host);

    protected override void OnEnabled() => Face();

    protected override void OnStarted() => Face();

    protected override void OnLateUpdate()
    {
        if (AlwaysUpdate) Face();
    }

    private void Face()
    {
        if (MainCamera is { } camera) Transform.Rotation = camera.Transform.Rotation;
    }
}

/// <summary>Hides every renderer on its object and the active ones below it on its first frame: markers that only help to place things.</summary>
public sealed class DisableRenderersOnStart : Component
{
    protected override void OnStarted()
    {
        foreach (var r in Node.GetAllInChildren<MeshRenderer>()) r.Visible = false;
    }
}

/// <summary>A group of particle systems played and stopped together, in order.</summary>
public sealed class EffectsContainer(IReadOnlyList<ParticleSystem> particles) : Component
{
    public void Play()
    {
        foreach (var p in particles) p.Play();
    }

    public void Stop()
    {
        foreach (var p in particles) p.Stop();
    }
}

/// <summary>Each time a state carrying it is entered, sets the animator's "Random Cycle Offset" anew, so that a crowd does not move in step.</summary>
public sealed class CycleOffsetRandomizer : StateBehaviour
{
    public const string RandomCycleOffset = "Random Cycle Offset";

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) =>
        animator.SetFloat(RandomCycleOffset, animator.Host.Cosmetic.Value);
}

/// <summary>Asks for one power-up sparkle at <see cref="Pos"/>.</summary>
public sealed class PowerUpEffectEvent(Vector3 pos)
{
    public Vector3 Pos { get; } = pos;
}

/// <summary>Lets out one sparkle just above the point of each <see cref="PowerUpEffectEvent"/>.</summary>
public sealed class PowerUpEffectView(ParticleSystem ps) : Component
{
    public void Init() => Host.Broker.Receive<PowerUpEffectEvent>().Subscribe(this, static (e, self) => self.EmitAt(e.Pos)).AddTo(this);

    public void EmitAt(Vector3 pos) => ps.Emit(pos + new Vector3(0, 0.01f, 0), 1);
}

/// <summary>
/// On its first frame, gathers every active piece below it, nearest the world's origin first,
/// and after 0.1 s draws each to the centre of its own bounds and shrinks it to nine tenths over 1 s.
/// </summary>
public sealed class BreakAnimation : Component
{
    protected override void OnStarted()
    {
        var pieces = Node.GetAllInChildren<Transform>().Where(t => t != Transform).OrderBy(t => t.Position.LengthSquared()).ToList();
        foreach (var t in pieces)
        {
            var centre = Centre(t);
            t.MoveTo(centre, 1).SetDelay(0.1f).SetOwner(this);
            t.ScaleTo(t.LocalScale * 0.9f, 1).SetDelay(0.1f).SetOwner(this);
        }
    }

    private static Vector3 Centre(Transform t)
    {
        var box = Bounds.Empty;
        foreach (var r in t.Node.GetAllInChildren<MeshRenderer>(true)) box = box.Encapsulate(r.WorldBounds);
        return box.IsEmpty ? t.Position : box.Center;
    }
}
