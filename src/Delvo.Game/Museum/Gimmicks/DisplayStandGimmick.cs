using System.Numerics;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Framework.Resources;
using Delvo.Game.Services;
using Delvo.Game.Wash.Popups;
using Delvo.Game.Wash.Turntable;
using Delvo.Platform.Physics;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Museum;

/// <summary>
/// A plinth that shows one wash object of the stage. An object found (or offered for a video) and
/// not yet washed can be walked into, which opens the wash play popup; a washed one draws the
/// visitors, who stand in its visitor area outside the square kept free around its centre.
/// </summary>
public sealed class DisplayStandGimmick(Node root, Collider collider, Node panelStandNormal, Node panelStandAd, Node triggerArea, Node visitorAreaCenter) : BaseGimmick
{
    public const string PreviewPath = "Prefabs/WashObjectPreview/";

    private readonly Node _root = root;
    private readonly Collider _collider = collider;
    private readonly Node _panelStandNormal = panelStandNormal;
    private readonly Node _panelStandAd = panelStandAd;
    private readonly Node _triggerArea = triggerArea;
    private readonly Node _visitorAreaCenter = visitorAreaCenter;
    private WashObjectData? _data;

    public float VisitorAreaWidth { get; init; } = 10;

    public float VisitorAreaHeight { get; init; } = 10;

    public float VisitorAreaExclude { get; init; } = 5;

    public override GimmickType Type => GimmickType.DisplayStand;

    public Node Center => _visitorAreaCenter;

    public WashObjectData? Data => _data;

    public bool IsClear => _data is not null && _data.Progress >= 1;

    public void Init(WashObjectData data)
    {
        _data = data;
        if (!data.IsUnlock && !data.IsRewardUnlock)
        {
            _collider.Enabled = false;
            _triggerArea.SetActive(false);
            _panelStandNormal.SetActive(false);
            _panelStandAd.SetActive(false);
            CanActive = false;
            return;
        }
        var template = ZKResource.LoadTemplate(PreviewPath + data.Dto.PrefabName, ZKResource.LoadType.BuildIn);
        if (template?.Instantiate(_root) is { } model) model.Get<WashObjectAdjuster>()?.AdjustMuseum(IsClear ? data.Dto : null);
        var offered = data.IsRewardUnlock && !data.IsUnlock;
        _panelStandAd.SetActive(offered);
        _panelStandNormal.SetActive(!offered);
        CanActive = !IsClear;
        _collider.Enabled = CanActive;
        _triggerArea.SetActive(CanActive);
    }

    public override void Activate(Action? onComplete)
    {
        if (_data is null || IsClear || !(_data.IsUnlock || _data.IsRewardUnlock)) return;
        var popup = ZKPopupManager.Instance?.Create<WashGamePlayPopup>(Popup.WashGamePlayPopup, false);
        if (popup is null)
        {
            onComplete?.Invoke();
            return;
        }
        popup.Init(_data);
        popup.YesEvent += () => Host.Broker.Publish(new SceneExitEvent(GimmickType.DisplayStand, Framework.Constants.GlobalSceneName.WashGame, false));
        popup.NoEvent += () => onComplete?.Invoke();
        IsActive = true;
    }

    /// <summary>A random floor point of the visitor area outside its kept-free square; the origin when the area is narrower than the square.</summary>
    public Vector3 GetVisitorPos()
    {
        var c = _visitorAreaCenter.Transform.Position;
        var (w, h, e) = (VisitorAreaWidth, VisitorAreaHeight, VisitorAreaExclude);
        var point = GetRandomPos(new Vector2(c.X - w, c.Z - h), new Vector2(c.X + w, c.Z + h));
        if (w < e) return Vector3.Zero;
        // An area no larger than its square has no point outside it: stand on the area's edge instead.
        if (w <= e && h <= e) return OnEdge(c, w, h);
        while (IsInExcludedArea(new Vector2(c.X, c.Z), point)) point = GetRandomPos(new Vector2(c.X - w, c.Z - h), new Vector2(c.X + w, c.Z + h));
        return new Vector3(point.X, 0, point.Y);
    }

    private Vector2 GetRandomPos(Vector2 topLeftPoint, Vector2 bottomRightPoint)
    {
        var random = Host.Random;
        return new Vector2(random.Range(topLeftPoint.X, bottomRightPoint.X), random.Range(topLeftPoint.Y, bottomRightPoint.Y));
    }

    private bool IsInExcludedArea(Vector2 center, Vector2 point)
    {
        var e = VisitorAreaExclude;
        return center.X - e <= point.X && point.X <= center.X + e && center.Y - e <= point.Y && point.Y <= center.Y + e;
    }

    private Vector3 OnEdge(Vector3 c, float w, float h)
    {
        var random = Host.Random;
        var along = random.Range(-1f, 1f);
        var side = random.Range(0, 4);
        var (x, z) = side switch
        {
            0 => (along * w, -h),
            1 => (along * w, h),
            2 => (-w, along * h),
            _ => (w, along * h),
        };
        return new Vector3(c.X + x, 0, c.Z + z);
    }
}
