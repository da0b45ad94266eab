/*
 * Shows one step of the login calendar from its reward rows: Init compares that step with the
 * current one, sets the day's look from the result and fills one thumb per row.
 */
using System.Globalization;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Rewards;

/// <summary>One day of the login calendar: received days are checked and dimmed, today is lit with turning rays and a pulse.</summary>
public sealed class LoginBonusCell(Label dayText, UiImage bgImg, Node overlay, Node checkIcon, IReadOnlyList<LoginBonusThumb> thumbs, Sprite normalBg, Sprite currentBg, Node ray, Transform anim) : Component
{
    public bool IsCurrent { get; private set; }

    public bool IsReceived { get; private set; }

    public void Init(LoginBonusDTO[] rows, int currentStep)
    {
        ArgumentNullException.ThrowIfNull(rows);
        // With no rows there is no step to read, so the cell hides and both flags stay as they
        // were.
        if (rows.Length == 0)
        {
            Node.SetActive(false);
            return;
        }
        // The first row's step stands for the whole array: with currentStep 3, step 2 is received,
        // 3 is current and 4 is neither.
        var step = rows[0].StepId;
        IsCurrent = step == currentStep;
        IsReceived = step < currentStep;
        dayText.Text = string.Format(CultureInfo.InvariantCulture, "day{0}", step);
        bgImg.Sprite = IsCurrent ? currentBg : normalBg;
        overlay.SetActive(IsReceived);
        checkIcon.SetActive(IsReceived);
        // With three thumbs and two rows the third thumb hides; rows beyond the last thumb are not
        // shown.
        for (var k = 0; k < thumbs.Count; k++)
        {
            if (k < rows.Length)
            {
                thumbs[k].Init(new RewardData(rows[k].RewardType, rows[k].RewardId, rows[k].RewardCount));
                thumbs[k].Show();
            }
            else
            {
                thumbs[k].Hide();
            }
        }
        ray.SetActive(IsCurrent);
        if (IsCurrent) anim.ScaleTo(1.06f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetOwner(this);
    }
}
