using Delvo.Game.Services;
using R3;

namespace Delvo.Game.Stage;

/// <summary>
/// What the stage's museum button shows: whether the museum can be entered, and how full its
/// play-time pool was when the stage started. The pool is brought up to date once, here; during
/// play the gauge keeps that value.
/// </summary>
public sealed class MuseumModel
{
    private readonly ReactiveProperty<float> _rate;
    private readonly ReactiveProperty<bool> _canGoMusenum;

    public MuseumModel()
    {
        var service = MuseumService.I;
        _rate = new ReactiveProperty<float>(service.UpdatePlayTimeRreward(true));
        IsCompleteUnlockAppeal = service.IsCompleteUnlockAppeal();
        _canGoMusenum = new ReactiveProperty<bool>(IsCompleteUnlockAppeal);
    }

    /// <summary>The pool's fill from 0 to 1; 0 while the play-time reward is off.</summary>
    public ReadOnlyReactiveProperty<float> Rate => _rate;

    public ReadOnlyReactiveProperty<bool> CanGoMusenum => _canGoMusenum;

    /// <summary>The one-time announcement that the museum is open has been made.</summary>
    public bool IsCompleteUnlockAppeal { get; private set; }

    public bool IsPlayTimeRewardEnable => MuseumService.I.IsPlayTimeRewardEnable;

    /// <summary>True once per install: the depth has opened the museum and nobody has said so yet.</summary>
    public bool CheckShowUnlockAppeal(int depth)
    {
        if (IsCompleteUnlockAppeal || !MuseumService.I.IsUnlock(depth)) return false;
        MuseumService.I.CompleteUnlockAppeal();
        IsCompleteUnlockAppeal = true;
        _canGoMusenum.Value = true;
        return true;
    }
}
