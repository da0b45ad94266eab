using System.Globalization;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Stage;
using Delvo.Game.Stage.Display;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Quests;

/// <summary>
/// The stage's quest button: shown from the quests' button depth on, marked while a quest waits,
/// naming the depth at which the next one opens. A click pauses the stage, fades the display and
/// opens the quest list; closing it brings both back.
/// </summary>
public sealed class QuestButtonView(UiButton button, Label depthText, UiImage noti) : BaseButtonView(button, noti)
{
    private InGameModel? _model;

    /// <summary>Fades the stage display to the given alpha while the list is open; nothing when the display has no such fade.</summary>
    public Action<float>? FadeDisplay { get; set; }

    public void Init(InGameModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        _model = model;
        OnClick.Subscribe(_ => ShowQuestPopup()).AddTo(this);
        // The button hides with its own object, which holds the depth text too.
        model.Quest.IsBtnShow.Subscribe(show => Node.SetActive(show)).AddTo(this);
        model.Quest.HasUnlockQuest.Subscribe(SetNoti).AddTo(this);
        model.Quest.NextQusetUnlockDepth.Subscribe(SetNextQusetUnlockDepth).AddTo(this);
    }

    public void SetNextQusetUnlockDepth(int depth) =>
        depthText.Text = string.Format(CultureInfo.InvariantCulture, "Dig Depth <size=36><color=#FF8700>{0}</color></size>", depth);

    public void ShowQuestPopup()
    {
        var model = _model ?? throw new InvalidOperationException("Init the quest button first.");
        if (ZKPopupManager.I!.Create<QuestPopup>(Popup.QuestPopup) is not { } popup) return;
        var pause = model.ClaimPause();
        popup.HoldUntilGone(pause);
        FadeDisplay?.Invoke(0);
        popup.Init(model.StageNumber);
        var close = popup.CloseEvent;
        popup.CloseEvent = () =>
        {
            close?.Invoke();
            FadeDisplay?.Invoke(1);
            pause.Release();
        };
        popup.Show(null);
    }
}
