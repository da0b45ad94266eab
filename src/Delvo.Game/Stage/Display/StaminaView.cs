using Delvo.Game.Services;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Stage.Display;

/// <summary>The crew's stamina gauge; its second bar holds the level at which tapping began and drains when tapping stops.</summary>
public sealed class StaminaView(IFillTarget staminaBar, IFillTarget performanceBar) : Component
{
    private Tween _tweener;

    /// <summary>The current stamina's bar, which the display fills.</summary>
    public IFillTarget StaminaBar => staminaBar;

    public void Init() => Node.SetActive(ParameterService.I.GetBool("character_stamina_enable"));

    public void SetStartPerformanceBar(float amount)
    {
        _tweener.Kill();
        _tweener = default;
        performanceBar.FillAmount = amount;
    }

    public void PerformanceBarAnimation()
    {
        _tweener.Kill();
        _tweener = Tween.Fill(performanceBar, 0, 1).SetEase(Ease.OutQuad).SetOwner(this).OnComplete(() => _tweener = default);
    }
}
