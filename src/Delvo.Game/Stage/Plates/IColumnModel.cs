using R3;

namespace Delvo.Game.Stage.Plates;

/// <summary>What the plate column reads from and tells the play model, which implements it.</summary>
public interface IColumnModel : IPlateModel
{
    /// <summary>The stage id: the key of treasure boxes, bonus plates and wash objects by depth.</summary>
    int StageNumber { get; }

    /// <summary>The lap, in which a wash object counts as found.</summary>
    int TotalStageNumber { get; }

    /// <summary>The stage's ground template name.</summary>
    string FieldName { get; }

    ReadOnlyReactiveProperty<int> CurrentDepth { get; }

    /// <summary>Index, in the order plates were added, of the plate being dug.</summary>
    int BreakPlateCount { get; set; }

    /// <summary>Level of the last bonus plate the column queued; a bonus row is queued only above it.</summary>
    int LastBonusPlateLevel { get; set; }

    /// <summary>The crew's power against which the column chooses plates.</summary>
    float CalculateBaseSpeedTapSpeed();

    void AddPlate(Plate plate);

    /// <summary>Gives the plate being dug and the next one their dig holes.</summary>
    void SetInPlate();
}
