using Delvo.Platform.Scenes;

namespace Delvo.Game.Museum;

/// <summary>
/// Something in the museum the player activates by walking into its trigger (a collider tagged
/// "Museum_Gimmick" on the gimmick's own node). The player stands still from
/// <see cref="Activate"/> until the gimmick calls the completion action it was handed.
/// </summary>
public abstract class BaseGimmick : Component
{
    /// <summary>The player may activate it now.</summary>
    public bool CanActive { get; set; }

    public bool IsActive { get; protected set; }

    public abstract GimmickType Type { get; }

    public virtual void Activate(Action? onComplete) => IsActive = true;

    public virtual void Deactivate() => IsActive = false;
}
