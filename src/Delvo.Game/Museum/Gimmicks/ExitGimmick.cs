using Delvo.Game.Framework.Constants;

namespace Delvo.Game.Museum;

/// <summary>The door back to the stage: walking into it leaves the museum, so it never completes.</summary>
public sealed class ExitGimmick : BaseGimmick
{
    public override GimmickType Type => GimmickType.Exit;

    public void Init() => CanActive = true;

    public override void Activate(Action? onComplete)
    {
        base.Activate(onComplete);
        Host.Broker.Publish(new SceneExitEvent(GimmickType.Exit, GlobalSceneName.InGame, true));
    }
}
