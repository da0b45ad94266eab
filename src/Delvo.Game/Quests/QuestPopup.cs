using Delvo.Game.Framework.Popups;

namespace Delvo.Game.Quests;

/// <summary>The quest list of a stage; its close button and its play button both end it through <see cref="BasePopup.CloseEvent"/>.</summary>
public sealed class QuestPopup(PopupParts parts, QuestCell questCell) : BasePopup(parts)
{
    public void Init(int stageNumber)
    {
        Init();
        questCell.Init(stageNumber, () => CloseEvent?.Invoke());
    }
}
