using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>A lap whose clear is reported to the attribution service.</summary>
public sealed class AttributionEventDTO : MasterVO
{
    public int Id;
    public int OrderId;
}

public sealed class AttributionEventDAO() : MasterDAO<AttributionEventDTO>("attribution_event");
