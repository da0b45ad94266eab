using System.Collections;
using System.Globalization;
using Delvo.Game.Framework.Resources;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Game.Wash.Turntable;

/// <summary>Builds the floor and the object to wash, keeps the turntable turning after the frame's updates, and plays the clear.</summary>
public sealed class StagePresenter(StageView view, Transform bgRoot, EffectView? confettiEffect) : Component
{
    public const string BgTemplatePath = "Prefabs/WashBg/Floor_{0:00}";

    private StageModel? _model;

    /// <summary>The object being washed; none when its template is missing.</summary>
    public WashObject? WashObject { get; private set; }

    public void Init(StageModel model)
    {
        _model = model;
        model.RoateSpeed.Subscribe(view.ChangeRotateSpeed).AddTo(this);
        CreateBg(model.BgId);
        WashObject = CreateWashObject(model.WashObjectTemplatePath, model.Dto);
    }

    protected override void OnLateUpdate()
    {
        if (_model is not null) view.Rotate();
    }

    public void CreateBg(int bgId)
    {
        var path = string.Format(CultureInfo.InvariantCulture, BgTemplatePath, bgId);
        ZKResource.LoadTemplate(path, ZKResource.LoadType.BuildIn)?.Instantiate(bgRoot.Node);
    }

    public WashObject? CreateWashObject(string path, WashObjectDTO? dto)
    {
        if (ZKResource.LoadTemplate(path, ZKResource.LoadType.BuildIn) is not { } template) return null;
        var node = template.Instantiate(null);
        var wash = node.GetInChildren<WashObject>();
        wash?.SetMaterialData(dto);
        return wash;
    }

    /// <summary>Shine, a spin of two extra turns over 1.6 s, then confetti.</summary>
    public IEnumerator PlayClearAnim()
    {
        WashObject?.PlayShinyEffect();
        yield return view.PlayClearRotateAnim(1.6f, 2);
        confettiEffect?.Play();
    }
}
