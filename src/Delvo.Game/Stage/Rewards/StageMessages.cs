using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services.Rewards;

namespace Delvo.Game.Stage;

/// <summary>Asks the stage to apply a reward; <see cref="RewardDTO"/> is the type's master row, none when it has no row.</summary>
public sealed record GiveRewardRequestMessage(RewardType RewardType, RewardDTO? RewardDTO);

/// <summary>A reward was applied: the stage's play model stores its state, so a paid reward survives a crash.</summary>
public sealed record RewardGivenMessage(RewardType RewardType);

/// <summary>Asks the stage to start a jet boost, longer by the reward factor when a video paid for it.</summary>
public sealed record JetBoostRequestMessage(bool MultiplyDurationByReward);

/// <summary>A video was asked for and none was ready.</summary>
public sealed record AdIsNotReadyMessage;
