using System.Numerics;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace ZK.Roulette;

/// <summary>One segment of the roulette: its share of the half circle in percent and its coin multiplier; the cell is made by the view.</summary>
public sealed class ArrowRateValue(float rate, int magnifyRate)
{
    public float Rate { get; } = rate;

    public int MagnifyRate { get; } = magnifyRate;

    public UiImage? Cell { get; set; }

    /// <summary>The segment's highlight, the cell's child "On".</summary>
    public UiImage? CellOn { get; set; }
}

/// <summary>
/// A half-circle gauge of multiplier segments and an arrow that swings across it, one full swing
/// every 2 s. Percent 0 lies at the left end, 100 at the right; the arrow starts straight up.
/// </summary>
public sealed class RouletteView(Template rateCellObj, Template textMagnificationObj, UiNode cellParentTrn, UiNode bonusRouletteParentTrn, Transform arrowTrn, IReadOnlyList<ArrowRateValue> magnifyRateList, IReadOnlyList<Color> colorList) : Component
{
    private readonly Subject<int> _onUpdateBonusRate = new();
    private int _bonusRatePrevIndex = -1;
    private int _bonusRateIndex;
    private bool _activeArrowMove = true;
    private bool _evented;
    private float _arrowRate = 90;

    /// <summary>The multiplier of each segment the arrow enters.</summary>
    public Observable<int> OnUpdateBonusRate => _onUpdateBonusRate;

    public IReadOnlyList<ArrowRateValue> Segments => magnifyRateList;

    public int BonusRateIndex => _bonusRateIndex;

    public void Init()
    {
        Create();
        SetEvent();
    }

    public void Create()
    {
        var cumulative = 0f;
        for (var i = 0; i < magnifyRateList.Count; i++)
        {
            var segment = magnifyRateList[i];
            cumulative += segment.Rate;
            var cell = (UiNode)rateCellObj.Instantiate(cellParentTrn);
            // Each later, larger segment lies behind the earlier ones.
            cell.Transform.SetSiblingIndex(0);
            cell.Rect.AnchoredPosition = Vector2.Zero;
            var image = cell.Get<UiImage>()!;
            image.Color = colorList[i];
            image.FillAmount = cumulative / 100;
            segment.Cell = image;
            segment.CellOn = cell.Find("On")?.Get<UiImage>();
            if (segment.CellOn is { } on) on.FillAmount = cumulative / 100;

            var label = (UiNode)textMagnificationObj.Instantiate(bonusRouletteParentTrn);
            if (label.GetInChildren<Label>() is { } text) text.Text = "x" + segment.MagnifyRate;
            var start = (cumulative - segment.Rate) * 1.8f;
            var end = cumulative * 1.8f;
            var middle = start + (end - start) * 0.5f;
            var t = (180 - middle) * MathF.PI / 180;
            var h = cell.Rect.Size.X / 2;
            label.Transform.LocalPosition = new Vector3(h * MathF.Cos(t) / 1.4f, h * MathF.Sin(t) / 1.4f - bonusRouletteParentTrn.Rect.Size.Y / 2, 0);
        }
    }

    /// <summary>Sets the arrow swinging from the next frame on.</summary>
    public void SetEvent() => _evented = true;

    // A frame step of the view's own, so that the arrow swings only while the roulette is on
    // screen: a kept popup put by stands still and rewrites none of its labels.
    protected override void OnUpdate()
    {
        if (!_evented || !_activeArrowMove) return;
        _arrowRate += (float)Host.Clock.DeltaTime * 180;
        UpdateBonusRate();
        UpdateArrowIcon();
    }

    private float Phase => _arrowRate - MathF.Floor(_arrowRate / 360) * 360;

    public void UpdateBonusRate()
    {
        var percent = MathF.Abs(Phase - 180) / 1.8f;
        var index = 0;
        var sum = 0f;
        for (var i = 0; i < magnifyRateList.Count; i++)
        {
            sum += magnifyRateList[i].Rate;
            if (sum >= percent)
            {
                index = i;
                break;
            }
        }
        _bonusRatePrevIndex = _bonusRateIndex;
        _bonusRateIndex = index;
        if (_bonusRatePrevIndex == index) return;
        _onUpdateBonusRate.OnNext(magnifyRateList[index].MagnifyRate);
        for (var i = 0; i < magnifyRateList.Count; i++)
        {
            if (magnifyRateList[i].CellOn is { } on) on.Node.SetActive(i == index);
        }
    }

    public void UpdateArrowIcon()
    {
        var euler = MathX.ToEuler(arrowTrn.LocalRotation);
        arrowTrn.LocalRotation = MathX.Euler(euler.X, euler.Y, 180 - MathF.Abs(Phase - 180) - 90);
    }

    public int StopArrow()
    {
        UpdateBonusRate();
        UpdateArrowIcon();
        _activeArrowMove = false;
        return magnifyRateList[_bonusRateIndex].MagnifyRate;
    }

    /// <summary>The arrow straight up and swinging again, and the segment under it told anew, as when the view was made.</summary>
    public void Restart()
    {
        _arrowRate = 90;
        _activeArrowMove = true;
        _bonusRateIndex = -1;
        UpdateBonusRate();
        UpdateArrowIcon();
    }

    /// <summary>Sets the arrow's phase in degrees, as the swing would have brought it there.</summary>
    public void SetPhase(float degrees) => _arrowRate = degrees;

    protected override void OnDestroyed() => _onUpdateBonusRate.Dispose();
}
