using Delvo.Game.Persistence.GameMaster;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Stage.Plates;

/// <summary>A treasure box buried in a plate, with its master row.</summary>
public sealed class TreasureBox : Component
{
    public StageTreasureBoxDTO? Dto { get; set; }

    public void Init(StageTreasureBoxDTO dto) => Dto = dto;
}

/// <summary>A dirty object buried in a plate, with its master row; added when the object is placed.</summary>
public sealed class WashObject : Component
{
    public WashObjectDTO? Dto { get; set; }

    public void Init(WashObjectDTO dto) => Dto = dto;
}

/// <summary>A gem of a bonus plate's spray; pooled by the plate column.</summary>
public sealed class Gem : Component;
