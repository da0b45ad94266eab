using System.Numerics;

namespace Delvo.Game.Stage.Plates;

/// <summary>What a plate reads from and tells the play model, which implements it.</summary>
public interface IPlateModel
{
    /// <summary>The speed buff or the jet boost runs: hits burst bigger.</summary>
    bool IsPowerUp { get; }

    /// <summary>A crew grown stronger during a dig cuts the plate's remaining hits at once.</summary>
    bool DamagePlateImmediately { get; }

    /// <summary>Whether the dig hole takes the stage's own insert colours.</summary>
    bool ChangeInPlateColor { get; }

    /// <summary>The hit count from which a plate counts toward the centre boost.</summary>
    int CenterBoostSpeedBreakPlateCount { get; }

    /// <summary>Plates in a row that each needed at least <see cref="CenterBoostSpeedBreakPlateCount"/> hits.</summary>
    int CenterBoostSpeedCount { get; set; }

    /// <summary>The stage row's own stage number, the key of its insert colours.</summary>
    int StageRowNumber { get; }

    /// <summary>The colour code of the first plate's hole.</summary>
    string FirstPlateColor { get; }

    /// <summary>Where in the world the coin counter stands, for the gems to fly to.</summary>
    Vector3 CoinWorldPoint { get; }

    /// <summary>The plate being dug broke: the depth grows by one.</summary>
    void AddDepth();

    void AddCoin(float coins);

    void AddWashObject(WashObject washObject);

    void AddTreasureBox(TreasureBox treasureBox);
}
