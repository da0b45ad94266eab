using System.Numerics;
using Delvo.Game.Framework.Audio;
using Delvo.Game.Framework.Haptics;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Game.MergeGame.Views;

/// <summary>
/// The digger form of a unit: one model per level (entry i is level i + 1, entries may be
/// missing), of which only the current level's shows; it runs, digs and appears with sound and a pulse.
/// </summary>
public sealed class DiggerView(IReadOnlyList<DiggerAnimView?> charactersAnimViews, Node levelLabel, WorldText level, bool forceHideLevelLabel = false,
    ParticleSystem? appearEffect = null, ParticleSystem? deadEffect = null) : CharaView(levelLabel, level, null, appearEffect, deadEffect)
{
    private readonly IReadOnlyList<DiggerAnimView?> _charactersAnimViews = charactersAnimViews;
    private DiggerAnimView? _anim;

    /// <summary>How a unit stands on the grid: turned to the player; it turns to the road when it walks.</summary>
    public Quaternion GridFacing { get; init; } = Quaternion.Identity;

    /// <summary>The model of the current level.</summary>
    public DiggerAnimView? Current => _anim;

    protected override MeshRenderer? SelectRenderer => _anim?.Node.GetInChildren<MeshRenderer>();

    public override void Init()
    {
        for (var i = 0; i < _charactersAnimViews.Count; i++) _charactersAnimViews[i]?.Init(i + 1);
    }

    public override void SetLevel(int val)
    {
        base.SetLevel(val);
        for (var i = 0; i < _charactersAnimViews.Count; i++)
        {
            if (_charactersAnimViews[i] is not { } entry) continue;
            entry.SetVisible(val == i + 1);
            if (val == i + 1) _anim = entry;
        }
    }

    public override void Reset()
    {
        base.Reset();
        SetLevelLabel(true);
        // Back on its cell after a lost walk, it stands instead of running on the spot.
        _anim?.Animator.Play("Idle");
        Face(GridFacing);
    }

    private void Face(Quaternion facing)
    {
        foreach (var entry in _charactersAnimViews) entry?.Transform.LocalRotation = facing;
    }

    public void SetLevelLabel(bool isShow)
    {
        if (!forceHideLevelLabel) _levelLabel.SetActive(isShow);
    }

    public override void Play(CharaAnimType type)
    {
        switch (type)
        {
            case CharaAnimType.Move:
                Face(Quaternion.Identity);
                _anim?.Animator.Play("Run");
                SetLevelLabel(false);
                break;
            case CharaAnimType.Appear:
                _anim?.Animator.Play("Idle");
                PlayParticle(_appearEffect);
                ZKVibrateManager.I?.PlayVibrate(VibrateType.Medium);
                ZKAudioManager.I?.PlaySE("chara_merge");
                break;
            case CharaAnimType.Attack:
                _anim?.Animator.Play("Mining");
                ZKAudioManager.I?.PlaySE("dig");
                ZKVibrateManager.I?.PlayVibrate(VibrateType.Medium);
                _anim?.PlayAttackEffect();
                break;
            case CharaAnimType.Dead:
                PlayParticle(_deadEffect);
                Node.SetActive(false);
                break;
        }
    }
}
