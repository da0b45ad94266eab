using Delvo.Game.Framework.Singletons;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Persistence.Player;

namespace Delvo.Game.Services;

/// <summary>What the saved plates keep of one laid-out plate; the stage's plate supplies it.</summary>
public interface ISavedPlate
{
    PlateDTO PlateDto { get; }

    /// <summary>The bonus-plate row, or nothing for an ordinary plate.</summary>
    BonusPlateDTO? BonusPlateDto { get; }

    /// <summary>Counted from 1 at the top.</summary>
    int Depth { get; }

    /// <summary>The wash object the plate still carries; one taken or destroyed counts as nothing.</summary>
    WashObjectDTO? WashObjectDto { get; }

    /// <summary>The treasure box the plate still carries; one taken or destroyed counts as nothing.</summary>
    StageTreasureBoxDTO? TreasureDto { get; }
}

/// <summary>
/// The laid-out plates of the stage, kept so that the stage looks the same after a restart. Row i
/// holds plate i of the last save; rows are written over from the first on, added only when a save
/// has more plates, and never deleted, so rows past the last plate keep what they held.
/// </summary>
public sealed class PlayerPlateService : Singleton<PlayerPlateService>
{
    private const int None = -1;

    private static PlayerStagePlateDAO Table => DBModel.I.Player.PlayerStagePlate;

    public IReadOnlyList<PlayerStagePlateDTO> PlayerPlates => Table.Values;

    /// <summary>Start-up calls it so that the service exists; there is nothing to prepare.</summary>
    public void Init()
    {
    }

    public PlayerStagePlateDTO[] GetStagePlates(int stageNum) => PlayerPlates.Where(p => p.StageNumber == stageNum).ToArray();

    public bool HasPlayerPlate(int stageNum) => PlayerPlates.Any(p => p.StageNumber == stageNum);

    public void SavePlayerStagePlates(IEnumerable<ISavedPlate> plates)
    {
        var i = 0;
        foreach (var plate in plates)
        {
            PlayerStagePlateDTO row;
            if (i < Table.Count)
            {
                row = PlayerPlates[i];
            }
            else
            {
                row = new PlayerStagePlateDTO { Id = Table.CreateIndex() };
                Table.Add(row);
            }
            row.StageNumber = plate.PlateDto.StageNumber;
            row.Level = plate.PlateDto.Level;
            row.Depth = plate.Depth;
            // A wash object's master id equals its wash object id, which the stage reads back.
            row.StageWashObjectId = plate.WashObjectDto?.Id ?? None;
            row.StageTreasureBoxId = plate.TreasureDto?.Id ?? None;
            row.BonusPlateLevel = plate.BonusPlateDto?.Level ?? None;
            i++;
        }
        Table.SaveAll();
    }

    /// <summary>Makes every row match no stage (stages start at 1); the bonus level is left as it was.</summary>
    public void ResetPlayerStagePlate()
    {
        foreach (var row in PlayerPlates)
        {
            row.StageNumber = 0;
            row.Level = 0;
            row.Depth = 0;
            row.StageWashObjectId = 0;
            row.StageTreasureBoxId = 0;
        }
        Table.SaveAll();
    }
}
