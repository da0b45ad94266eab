/*
 * Pairs a row class with the npc_object table name; the DAO adds no members of its own, so its
 * table behaviour comes from MasterDAO.
 */
using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>A passer-by object of a stage; nothing reads it.</summary>
public sealed class NpcObjectDTO : MasterVO
{
    public int Id;
    public int StageNumber;
    public int NpcObjectNumber;
    public float PositionKm;
    public float PassRewardMoney;
    [Default("0")]
    public string Name = "";
    public int IsCheckpoint;
    public int IsTreasureBox;
}

public sealed class NpcObjectDAO() : MasterDAO<NpcObjectDTO>("npc_object");
