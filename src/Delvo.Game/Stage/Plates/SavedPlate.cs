using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;

namespace Delvo.Game.Stage.Plates;

/// <summary>What the saved plates keep of a plate of the column.</summary>
internal sealed class SavedPlate(Plate plate) : ISavedPlate
{
    public PlateDTO PlateDto => plate.PlateDto!;

    public BonusPlateDTO? BonusPlateDto => plate.BonusPlateDto;

    public int Depth => plate.Depth;

    public WashObjectDTO? WashObjectDto => plate.WashObject is { IsDestroyed: false } w ? w.Dto : null;

    public StageTreasureBoxDTO? TreasureDto => plate.Treasure is { IsDestroyed: false } t ? t.Dto : null;
}
