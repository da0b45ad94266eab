using Delvo.Game.Persistence.GameMaster;

namespace Delvo.Game.Skins;

/// <summary>One page of the skin screen: up to six skins and what a tap on one does.</summary>
public sealed class SkinData(List<SkinDTO> skinList, Action<SkinDTO> onClick)
{
    public List<SkinDTO> SkinList { get; } = skinList;

    public Action<SkinDTO> OnClick { get; } = onClick;
}
