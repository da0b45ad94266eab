using Delvo.Game.Persistence.GameMaster;

namespace Delvo.Game.Framework.Popups;

/// <summary>The found-object popup as others open it: the object to show, and whether it offers a close button.</summary>
public interface IWashObjectAppear
{
    void Init(WashObjectDTO dto, bool isShowCloseBtn);
}
