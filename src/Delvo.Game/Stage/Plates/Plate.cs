using System.Numerics;
using Delvo.Game.Framework.Haptics;
using Delvo.Game.Framework.Util;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Game.Stage.Effects;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Stage.Plates;

/// <summary>
/// One rock layer of the column. Every swing at it bursts rock chips of its colour; the
/// leader's swings count down its hits, the dig hole cracking further with each, until it
/// breaks: the hole bursts into chunks, a bonus plate pays and sprays gems, the depth grows and
/// what it carried goes to the play model. It is pooled, and <see cref="Init"/> readies it for a new depth.
/// <paramref name="farSide"/> is what only shows from inside the shaft or from above: the far half
/// of the ring and what is set into its wall.
/// </summary>
public sealed class Plate(Node outPlate, MeshRenderer plateCover, MeshRenderer frontPlate, Node bonusEffect, IReadOnlyList<MeshRenderer> farSide) : Component
{
    public const int GemCount = 10;

    /// <summary>Where the dig hole sits in the plate.</summary>
    public static readonly Vector3 RoundPlateLocalPosition = new(0, -0.25f, 0.6f);

    private MeshRenderer[] _outPlatesRenderer = [];
    private Material? _shell;
    private Material? _cover;
    private InPlate? _inPlate;
    private IPlateModel? _model;
    private float _breakCount;
    private float _defaultBreakCount;
    private Color _color;
    private Color _bonusColor;
    private bool _isInit;

    public WashObject? WashObject { get; set; }

    public TreasureBox? Treasure { get; set; }

    public PlateDTO? PlateDto { get; private set; }

    public BonusPlateDTO? BonusPlateDto { get; private set; }

    public int Depth { get; private set; }

    /// <summary>Hits left; 0 before the leader's first.</summary>
    public float BreakCount => _breakCount;

    public float DefaultBreakCount => _defaultBreakCount;

    public Color Color => _color;

    public InPlate? InPlate => _inPlate;

    public bool IsBroken { get; private set; }

    /// <summary>Where the bonus gems come from when the plate breaks; the column's pool.</summary>
    public ObjectPool<Gem>? Gems { get; set; }

    public void Init(IPlateModel model, PlateDTO plateDto, BonusPlateDTO? bonusPlateDto, int depth, bool isBreak)
    {
        ArgumentNullException.ThrowIfNull(plateDto);
        _model = model;
        PlateDto = plateDto;
        BonusPlateDto = bonusPlateDto;
        Depth = depth;
        IsBroken = isBreak;
        if (!_isInit)
        {
            _outPlatesRenderer = [.. outPlate.GetAllInChildren<MeshRenderer>(true)];
            _isInit = true;
        }
        _color = ZKUtil.GetColorFromCode(depth % 2 == 0 ? plateDto.Color1 : plateDto.Color2);
        if (bonusPlateDto is not null) _color = _bonusColor = ZKUtil.GetColorFromCode(bonusPlateDto.Color);
        SetOutPlateColor(_color);
        bonusEffect.SetActive(bonusPlateDto is not null && !isBreak);
        _cover ??= plateCover.Material.Clone();
        _cover.BaseColor = _color;
        plateCover.Material = _cover;
        plateCover.Visible = !isBreak;
        SetFrontCover(!isBreak);
        _breakCount = _defaultBreakCount = 0;
        _inPlate = null;
        WashObject = null;
        Treasure = null;
    }

    /// <summary>Lends the dig hole: it takes the plate's place, turned a random quarter, uncracked, in the hole's colour.</summary>
    public void SetInPlate(InPlate inPlate)
    {
        ArgumentNullException.ThrowIfNull(inPlate);
        plateCover.Visible = false;
        _inPlate = inPlate;
        inPlate.Node.SetActive(true);
        inPlate.Node.SetParent(Node, true);
        inPlate.Transform.LocalRotation = MathX.Euler(0, Host.Cosmetic.Range(0, 4) * 90, 0);
        inPlate.Play(InPlate.DigEffect, 0, 0);
        inPlate.Transform.LocalPosition = RoundPlateLocalPosition;
        if (_model is { ChangeInPlateColor: true } model)
        {
            _color = Depth == 1 ? ZKUtil.GetColorFromCode(model.FirstPlateColor) : FieldService.I.GetInPlateColor(model.StageRowNumber, Depth);
        }
        inPlate.SetInPlateColor(BonusPlateDto is null ? _color : _bonusColor);
    }

    /// <summary>One swing of a digger with the crew's <paramref name="power"/>.</summary>
    public void Attacked(bool isLeader, float power)
    {
        if (_model is not { } model || PlateDto is not { } row || IsBroken) return;
        Host.Broker.Publish(new RockEffectEvent(_color, model.IsPowerUp));
        if (!isLeader) return;
        var k = BonusPlateDto is { } bonus ? bonus.BreakCount : FieldService.I.GetPlateBreakCount(row, power);
        var first = _breakCount == 0;
        if (first)
        {
            var n = Math.Max(1, k);
            _defaultBreakCount = _breakCount = n;
            model.CenterBoostSpeedCount = n >= model.CenterBoostSpeedBreakPlateCount ? model.CenterBoostSpeedCount + 1 : 0;
            k = n;
        }
        if (model.DamagePlateImmediately && k < _defaultBreakCount && BonusPlateDto is null)
        {
            _breakCount = _breakCount - _defaultBreakCount + k - 1;
            _defaultBreakCount = k;
        }
        else
        {
            _breakCount -= 1;
        }
        if (_breakCount <= 0) Break();
        else ShowCrackEffect();
    }

    /// <summary>How far the hole has cracked, 0 untouched to 1 about to break.</summary>
    public float CrackProgress => _defaultBreakCount <= 0 ? 0 : 1 - _breakCount / _defaultBreakCount;

    private void ShowCrackEffect()
    {
        InGameAudioManager.I?.PlaySE("dig");
        ZKVibrateManager.I?.PlayVibrate(VibrateType.Selection);
        _inPlate?.Play(InPlate.DigEffect, 0, CrackProgress);
    }

    private void Break()
    {
        IsBroken = true;
        ShowBreakEffect();
        InGameAudioManager.I?.PlaySE("break");
        if (BonusPlateDto is not null)
        {
            bonusEffect.SetActive(false);
            GenerateGem();
        }
        _model!.AddDepth();
        SetFrontCover(false);
        ZKVibrateManager.I?.PlayVibrate(VibrateType.Heavy);
        if (WashObject is { } wash) _model.AddWashObject(wash);
        if (Treasure is { } treasure) _model.AddTreasureBox(treasure);
    }

    private void ShowBreakEffect()
    {
        if (_inPlate is null) return;
        _inPlate.Play(InPlate.BreakEffect, 1, 0);
        _inPlate.Break();
    }

    /// <summary>Ten gems leap from around the plate to the coin counter; the coins are paid at once, before they land.</summary>
    private void GenerateGem()
    {
        var target = _model!.CoinWorldPoint;
        if (Gems is { } pool)
        {
            var random = Host.Cosmetic;
            for (var i = 0; i < GemCount; i++)
            {
                var gem = pool.Rent();
                var t = gem.Transform;
                t.Position = Transform.Position + new Vector3(random.Range(-2.5f, 2.5f), 0, random.Range(-2.5f, 2.5f));
                t.LocalScale = Vector3.One;
                Tween.Sequence()
                    .AppendInterval(random.Range(0f, 0.5f))
                    .Append(t.JumpTo(target, 1, 1, 1))
                    .Join(t.ScaleTo(0, 1).SetEase(Ease.Linear))
                    .OnComplete(() => pool.Return(gem))
                    .SetOwner(gem);
            }
        }
        _model.AddCoin(BonusPlateDto!.RewardCoin);
    }

    private void SetOutPlateColor(Color color)
    {
        if (_outPlatesRenderer.Length == 0) return;
        _shell ??= _outPlatesRenderer[0].Material.Clone();
        _shell.BaseColor = color;
        foreach (var r in _outPlatesRenderer) r.Material = _shell;
    }

    private void SetFrontCover(bool shown) => frontPlate.Visible = shown;

    /// <summary>
    /// Under a whole plate, the far half is shut in: the plate above lies on its top, the near half
    /// and the rock inside stand before its wall, and its outer side faces away from the camera,
    /// which looks at the column from the front. It is then left undrawn.
    /// </summary>
    public void SetShutIn(bool shutIn)
    {
        foreach (var r in farSide) r.Visible = !shutIn;
    }
}
