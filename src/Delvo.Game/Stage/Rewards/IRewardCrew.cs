namespace Delvo.Game.Stage;

/// <summary>
/// The crew's engine operations that rewards use. Each does nothing when the play model's matching
/// condition fails and runs <c>onSuccess</c>, when given, only after the change was made.
/// </summary>
public interface IRewardCrew
{
    void AddEngine(int? level, bool skipCount, Action? onSuccess);

    void MergeEngine(Action? onSuccess);

    /// <summary>With <paramref name="resetPropeller"/> the crew starts over on the new ship; without it the crew stays and the ship's reward factors apply.</summary>
    void UpgradeShip(Action? onSuccess, bool resetPropeller);
}
