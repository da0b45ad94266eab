using Delvo.Game.Framework.Singletons;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;

namespace Delvo.Game.MergeGame.Units;

/// <summary>The unit kinds by level, read anew at each call, and how far and long a hit knocks a unit back.</summary>
public sealed class CharaService : Singleton<CharaService>
{
    public float KnokbackDist { get; } = 0.5f;

    public float KnokbackTime { get; } = 0.2f;

    private static IReadOnlyList<MergeCharacterDTO> Rows => DBModel.I.Game.MergeCharacter.Values;

    public MergeCharacterDTO? GetParam(int level) => Rows.FirstOrDefault(r => r.Level == level);

    /// <summary>The top level; 1 for an empty table.</summary>
    public int GetMaxLevel() => Rows.Count == 0 ? 1 : Rows.Max(r => r.Level);
}
