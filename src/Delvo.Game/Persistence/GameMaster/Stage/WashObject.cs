using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>A washable object, numbered with its id equal to its wash object id: its look, how clean counts as washed and what washing pays.</summary>
public sealed class WashObjectDTO : MasterVO
{
    public int Id;
    public int WashObjectId;
    [Default("0")]
    public string Name = "";
    [Default("0")]
    public string ThumImgName = "";
    [Default("0")]
    public string PrefabName = "";
    [Default("0")]
    public string TextureName = "";
    [Column("bg_Id")]
    public int BgId;
    public float ClearProgress;
    public int RewardCoin;
    public float IngameSize;
    public float IngameRotateX;
    public float IngameRotateY;
    public float IngameRotateZ;
    public float Metallic;
    public float Smoothness;
    [Default("0")]
    public string NormalMap = "";
}

public sealed class WashObjectDAO() : MasterDAO<WashObjectDTO>("wash_object");
