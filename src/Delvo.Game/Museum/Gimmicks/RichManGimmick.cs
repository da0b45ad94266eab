using System.Collections;
using System.Numerics;
using Delvo.Game.Framework.Numbers;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Rewards;
using Delvo.Game.Services;
using Delvo.Game.Startup.Ads;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Museum;

/// <summary>
/// A rich visitor beside a washed stand, with a balloon of the coins it gives: freely, or after a
/// rewarded video. It gives once per visit; a failed video leaves its balloon up for another try.
/// The gift is paid the moment it is earned, with the video's receipt in the same save; the coin
/// flight only shows it, so leaving the museum while the coins fly loses nothing.
/// </summary>
public sealed class RichManGimmick(VisitorCharaView chara, Node balloonNormal, WorldText balloonNormalText, Node balloonAd, WorldText balloonAdText, Node coinGatherStartPos) : BaseGimmick
{
    private readonly VisitorCharaView _chara = chara;
    private readonly Node _balloonNormal = balloonNormal;
    private readonly WorldText _balloonNormalText = balloonNormalText;
    private readonly Node _balloonAd = balloonAd;
    private readonly WorldText _balloonAdText = balloonAdText;
    private readonly Node _coinGatherStartPos = coinGatherStartPos;
    private int _coin;
    private bool _isRewardVideoAd;
    private CoinGatherAnimView? _coinGatherAnim;
    private Camera? _worldCamera;
    private UiCanvas? _canvas;

    public override GimmickType Type => GimmickType.RichMan;

    /// <summary>Receives the gift; the field adds the scene model's coin counter.</summary>
    public Action<int>? OnAddCoin { get; set; }

    public int Coin => _coin;

    public bool IsRewardVideoAd => _isRewardVideoAd;

    public void Init(MuseumRichManDTO dto, Vector3 pos, Node lookAt, CoinGatherAnimView? coinGatherAnim, Camera? worldCamera, UiCanvas? canvas)
    {
        ArgumentNullException.ThrowIfNull(dto);
        CanActive = true;
        _isRewardVideoAd = dto.IsRewardVideoAd != 0;
        _coin = (int)MathF.Floor(dto.Coin);
        _coinGatherAnim = coinGatherAnim;
        _worldCamera = worldCamera;
        _canvas = canvas;
        Transform.Position = pos;
        _chara.SetLookAt(lookAt);
        _chara.PlayRandomAnim();
        _balloonNormal.SetActive(!_isRewardVideoAd);
        _balloonAd.SetActive(_isRewardVideoAd);
        var text = NumberUtil.Shorten(dto.Coin);
        _balloonNormalText.Text = text;
        _balloonAdText.Text = text;
    }

    public override void Activate(Action? onComplete)
    {
        CanActive = false;
        base.Activate(onComplete);
        if (!_isRewardVideoAd)
        {
            Give(false, onComplete);
            return;
        }
        AdService.I.ShowRewardVideoAd(
            onSuccess: () => Give(true, onComplete),
            onFailed: () =>
            {
                CanActive = true;
                Deactivate();
                onComplete?.Invoke();
            });
    }

    private void Give(bool afterVideo, Action? onComplete)
    {
        using (var batch = SQLiteHelper.I.Batch())
        {
            OnAddCoin?.Invoke(_coin);
            if (afterVideo) MuseumService.I.SetRichManRewardReciveTime();
            batch.Commit();
        }
        if (afterVideo) MuseumLogService.I.SenddRichManRewardLog();
        StartRoutine(Gift(onComplete));
    }

    private IEnumerator Gift(Action? onComplete)
    {
        _balloonNormal.SetActive(false);
        _balloonAd.SetActive(false);
        if (_coinGatherAnim is { } flight)
        {
            var start = _worldCamera is { } cam && _canvas is { } canvas ? PointConverterUtil.WorldPositionToRectPosition(_coinGatherStartPos, cam, canvas) : Vector2.Zero;
            flight.Init(_coin, ProgressService.I.GetCurrentProgress().Money);
            yield return flight.Play(new Vector3(start, 0));
        }
        Deactivate();
        onComplete?.Invoke();
    }
}
