/*
 * Ties typed product rows to the iap_product table: the DAO only passes that name to MasterDAO,
 * which supplies the table behaviour.
 */
using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>A store product; nothing reads it.</summary>
public sealed class IapProductDTO : MasterVO
{
    public int Id;
    public int IapId;
    [Default("0")]
    public string ProductId = "";
    [Default("0")]
    public string ProductIdDebug = "";
    public int Amount;
}

public sealed class IapProductDAO() : MasterDAO<IapProductDTO>("iap_product");
