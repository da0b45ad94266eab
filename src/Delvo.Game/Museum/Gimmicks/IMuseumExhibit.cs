using Delvo.Game.Persistence.GameMaster;

namespace Delvo.Game.Museum;

/// <summary>A wash object's model that can dress itself for a stand: clean when given its row, dirty without.</summary>
public interface IMuseumExhibit
{
    void AdjustMuseum(WashObjectDTO? washed);
}
