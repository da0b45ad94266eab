using Delvo.Game.Framework.Numbers;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Stage.Display;

/// <summary>How pressing an upgrade button would be paid.</summary>
public enum UpgradeMethod
{
    None = 0,
    Money = 1,
    RewardedAd = 2,
}

/// <summary>The parts of one upgrade button, as its template lays them out.</summary>
public sealed record UpgradeButtonParts(UiButton Button, UiGroup CanvasGroup, Label Text, Label RequiredMoneyText, UiImage FreePop, IReadOnlyList<UiImage> GrayOverlays);

/// <summary>
/// The bottom bar of five upgrade buttons. The stage controller hands each button its state every
/// frame; the view turns it into the price, the video badge, whether it can be pressed and how
/// dim it is, and reports each click with the way of paying that the button showed.
/// </summary>
public sealed class ControlButtonsView(UpgradeButtonParts add, UpgradeButtonParts merge, UpgradeButtonParts upgrade, UpgradeButtonParts speed, UpgradeButtonParts income) : Component
{
    private const float UnpayableShipAlpha = 0.46f;
    private readonly Bar _add = new(add), _merge = new(merge), _upgrade = new(upgrade), _speed = new(speed), _income = new(income);

    public IEnumerable<UpgradeButtonParts> Buttons => [add, merge, upgrade, speed, income];

    protected override void OnCreated()
    {
        foreach (var bar in new[] { _add, _merge, _upgrade, _speed, _income })
        {
            // A badge never takes a tap from its button.
            bar.Parts.FreePop.Node.Add(new UiGroup { Alpha = 1, Interactable = false, BlocksPointer = false });
            bar.Parts.CanvasGroup.Alpha = 0;
            var button = bar.Parts.Button;
            button.OnClick.Subscribe(_ => BoostButtonView.PressPunch(button.Transform)).AddTo(this);
        }
    }

    public Observable<UpgradeMethod> OnClickAddButtonAsObservable => _add.Clicks;
    public Observable<UpgradeMethod> OnClickMergeButtonAsObservable => _merge.Clicks;
    public Observable<UpgradeMethod> OnClickUpgradeButtonAsObservable => _upgrade.Clicks;
    public Observable<UpgradeMethod> OnClickSpeedButtonAsObservable => _speed.Clicks;
    public Observable<UpgradeMethod> OnClickIncomeButtonAsObservable => _income.Clicks;

    public UiImage AddButtonImage => (UiImage)add.Button.Target!;

    public UiImage MergeButtonImage => (UiImage)merge.Button.Target!;

    private static ParametersData Tuning => Parameters.I.Data;

    public void SetAddButtonState(float price, bool canUpgrade, bool canTap, UpgradeMethod upgradeMethod) =>
        _add.SetCannotState(price, canUpgrade, canTap, upgradeMethod, Tuning.ButtonTextCannotAdd);

    public void SetSpeedButtonState(float price, bool canUpgrade, bool canTap, UpgradeMethod upgradeMethod) =>
        _speed.SetCannotState(price, canUpgrade, canTap, upgradeMethod, Tuning.ButtonTextCannotUpgradeSpeed);

    public void SetIncomeButtonState(float price, bool canUpgrade, bool canTap, UpgradeMethod upgradeMethod) =>
        _income.SetCannotState(price, canUpgrade, canTap, upgradeMethod, Tuning.ButtonTextCannotUpgradeIncome);

    public void SetMergeButtonState(float price, bool canUpgrade, bool canTap, UpgradeMethod upgradeMethod) =>
        _merge.SetFadingState(price, canUpgrade, canTap, upgradeMethod, Tuning.InactiveButtonAlpha);

    public void SetUpgradeShipButtonState(float price, bool canUpgrade, bool canTap, UpgradeMethod upgradeMethod) =>
        _upgrade.SetFadingState(price, canUpgrade, canTap, upgradeMethod, UnpayableShipAlpha);

    public void ShowAddButtonTutorial() => TutorialOverlay.I?.Show(AddButtonImage, Tuning.TutorialAddMessage);

    public void ShowMergeButtonTutorial() => TutorialOverlay.I?.Show(MergeButtonImage, Tuning.TutorialMergeMessage);

    public void HideTutorial() => TutorialOverlay.I?.Hide();

    /// <summary>One button's last method and the alphas it last faded to (-1 before the first state).</summary>
    private sealed class Bar(UpgradeButtonParts parts)
    {
        private UpgradeMethod _method;
        private float _alpha = -1, _grayAlpha = -1;
        private float _price;
        private string? _priceText;

        public UpgradeButtonParts Parts => parts;

        public Observable<UpgradeMethod> Clicks => parts.Button.OnClick.Select(_ => _method);

        /// <summary>Add, Speed and Income: once they cannot rise any more they say so in place of the price.</summary>
        public void SetCannotState(float price, bool canUpgrade, bool canTap, UpgradeMethod method, string cannotText)
        {
            parts.RequiredMoneyText.Text = canUpgrade ? Price(price) : cannotText;
            Common(canTap, method);
            var dimmed = !canTap || method == UpgradeMethod.RewardedAd;
            Fade(dimmed ? Tuning.InactiveButtonAlpha : 1, dimmed ? 1 : 0);
        }

        /// <summary>Merge and Upgrade always show their price, and fade away once they cannot happen at all.</summary>
        public void SetFadingState(float price, bool canUpgrade, bool canTap, UpgradeMethod method, float unpayableAlpha)
        {
            parts.RequiredMoneyText.Text = Price(price);
            Common(canTap, method);
            var alpha = canTap
                ? method == UpgradeMethod.RewardedAd ? Tuning.InactiveButtonAlpha : 1
                : canUpgrade ? unpayableAlpha : 0;
            Fade(alpha, !canTap || method == UpgradeMethod.RewardedAd ? 1 : 0);
        }

        // The buttons are refreshed every frame; the price is written out again only when it changes.
        private string Price(float price)
        {
            if (price != _price || _priceText is null)
            {
                _price = price;
                _priceText = "$" + NumberUtil.Shorten(price);
            }
            return _priceText;
        }

        private void Common(bool canTap, UpgradeMethod method)
        {
            parts.Button.Interactable = canTap;
            var badge = method == UpgradeMethod.RewardedAd && canTap;
            parts.FreePop.Node.SetActive(badge);
            _method = method;
            if (badge && !Tuning.ShowUpgradeRewardMoney) parts.RequiredMoneyText.Text = "";
        }

        private void Fade(float alpha, float grayAlpha)
        {
            if (!Same(alpha, _alpha))
            {
                _alpha = alpha;
                var group = parts.CanvasGroup;
                Tween.Kill(group);
                Tween.Fade(group, alpha, 0.1f).SetEase(Ease.OutQuad);
                group.BlocksPointer = alpha > 0;
            }
            if (!Same(grayAlpha, _grayAlpha))
            {
                _grayAlpha = grayAlpha;
                foreach (var overlay in parts.GrayOverlays)
                {
                    Tween.Kill(overlay);
                    Tween.Fade(overlay, grayAlpha, 0.1f).SetEase(Ease.OutQuad);
                }
            }
        }

        private static bool Same(float a, float b) =>
            MathF.Abs(b - a) < MathF.Max(1E-06f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);
    }
}
