using Delvo.Game.Persistence.GameMaster;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Stage;

/// <summary>One rock layer of the column, as the play model digs it.</summary>
public interface IPlate
{
    /// <summary>One digger's swing with the crew's power; only the leader's swing counts a hit.</summary>
    void Attacked(bool isLeader, float power);

    /// <summary>Takes the column's dig-hole insert of <paramref name="depth"/>.</summary>
    void SetInPlate(int depth);
}

/// <summary>A treasure box that a broken plate uncovered.</summary>
public interface IStageTreasureBox
{
    StageTreasureBoxDTO Dto { get; }

    Node Node { get; }
}

/// <summary>A wash object that a broken plate uncovered.</summary>
public interface IStageWashObject
{
    WashObjectDTO Dto { get; }

    Node Node { get; }
}
