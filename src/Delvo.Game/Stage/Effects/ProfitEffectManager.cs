using System.Numerics;
using Delvo.Game.Framework.Numbers;
using Delvo.Game.Framework.Singletons;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Stage.Effects;

/// <summary>
/// Shows a floating income text for every digger's hit. Twenty texts are made ahead, one a
/// frame, so that a burst of hits allocates none; hits before they are ready show nothing.
/// </summary>
public sealed class ProfitEffectManager(UiNode root, Template template, UiCanvas canvas) : ZKSingletonComponent<ProfitEffectManager>
{
    public const int PreloadCount = 20;

    private ProfitEffectPool? _pool;
    private bool isCompletePreload;

    public bool IsCompletePreload => isCompletePreload;

    private const int KeptTexts = 64;

    private readonly Dictionary<ProfitEffect, Action> _returns = [];
    private readonly Dictionary<float, string> _texts = [];

    /// <summary>Texts idle in the pool.</summary>
    public int PooledCount => _pool?.Count ?? 0;

    public void Init(Camera? camera = null)
    {
        _pool = new ProfitEffectPool(root, template, camera ?? MainCameraFinder.Find(Host), canvas);
        Host.Broker.Receive<ProfitEffectEmitEvent>()
            .Where(this, static (_, self) => self.isCompletePreload)
            .Subscribe(this, static (e, self) => self.EmitAt(e.Position, e.Count))
            .AddTo(this);
        Preload().Forget();
    }

    public async Task Preload()
    {
        if (_pool is null) return;
        await _pool.PreloadAsync(PreloadCount, 1).FirstAsync(DestroyToken);
        isCompletePreload = true;
    }

    public void EmitAt(Vector3 worldPosition, float count)
    {
        if (_pool is not { } pool) return;
        var effect = pool.Rent();
        // Every swing pays, so the texts and each effect's way back to the pool are made once and kept.
        if (!_returns.TryGetValue(effect, out var back)) _returns[effect] = back = () => pool.Return(effect);
        effect.EmitAt(worldPosition, TextOf(MathF.Floor(count)), back);
    }

    private string TextOf(float coins)
    {
        if (_texts.TryGetValue(coins, out var text)) return text;
        // The crew's few earnings repeat; a stage whose earnings keep growing starts the list afresh.
        if (_texts.Count >= KeptTexts) _texts.Clear();
        return _texts[coins] = NumberUtil.Shorten(coins);
    }

    protected override void OnDestroyed()
    {
        _pool?.Dispose();
        _pool = null;
        _returns.Clear();
        base.OnDestroyed();
    }
}
