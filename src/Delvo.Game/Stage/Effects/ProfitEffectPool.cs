using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Stage.Effects;

/// <summary>Floating income texts made from their template under one root; a pooled text stays active and is hidden by its alpha.</summary>
public sealed class ProfitEffectPool(UiNode root, Template template, Camera? camera, UiCanvas canvas) : ObjectPool<ProfitEffect>
{
    protected override ProfitEffect CreateInstance()
    {
        var effect = template.Instantiate(root).Get<ProfitEffect>() ?? throw new InvalidOperationException($"{template.Path} carries no income text.");
        effect.Init(root, camera, canvas);
        return effect;
    }

    protected override void OnBeforeRent(ProfitEffect instance) => instance.SetVisible(false);

    protected override void OnBeforeReturn(ProfitEffect instance) => instance.SetVisible(false);
}
