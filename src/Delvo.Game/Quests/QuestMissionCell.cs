using System.Globalization;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Quests;

/// <summary>One level of a quest: its depth, a check once cleared and a mark while it waits to be played; locked and cleared ones read a little faded.</summary>
public sealed class QuestMissionCell(Label missionText, Node checkIcon, Node exclamationIcon) : Component
{
    public MissionStatusType Status { get; private set; }

    public void Init(int depth, MissionStatusType status)
    {
        Status = status;
        missionText.Alpha = status == MissionStatusType.Active ? 1 : 0.75f;
        checkIcon.SetActive(status == MissionStatusType.Clear);
        exclamationIcon.SetActive(status == MissionStatusType.Active);
        missionText.Text = string.Format(CultureInfo.InvariantCulture, "- Depth {0}", depth);
    }

    public void DisableIcon()
    {
        checkIcon.SetActive(false);
        exclamationIcon.SetActive(false);
    }
}
