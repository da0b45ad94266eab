using Delvo.Game.Framework.Audio;
using Delvo.Game.Framework.Mvvm;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Game.MergeGame.Views;

/// <summary>
/// How a unit looks: its level label, a tint while it is held, and the effects of appearing and
/// dying. It holds no state of the battle; its view-model tells it what to show.
/// </summary>
public class CharaView(Node levelLabel, WorldText level, MeshRenderer? render = null, ParticleSystem? appearEffect = null, ParticleSystem? deadEffect = null) : View
{
    protected readonly Node _levelLabel = levelLabel;
    protected readonly WorldText _level = level;
    protected readonly ParticleSystem? _appearEffect = appearEffect, _deadEffect = deadEffect;
    private readonly MeshRenderer? _render = render;
    private readonly Color _defaultColor = new(1, 1, 1, 1);
    private readonly Color _selectColor = new(1, 0.92156863f, 0.015686275f, 1);
    private readonly List<Material> _owned = [];

    public virtual void Init() { }

    public virtual void SetLevel(int val) => _level.Text = val.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The renderer tinted while the unit is held; nothing tints when there is none.</summary>
    protected virtual MeshRenderer? SelectRenderer => _render;

    public virtual void SetSelected(bool isSelect)
    {
        if (SelectRenderer is not { } render) return;
        var colour = isSelect ? _selectColor : _defaultColor;
        if (render.Material.BaseColor == colour) return;
        // Its own copy, so that holding one unit does not tint every unit that shares the material.
        if (!_owned.Contains(render.Material))
        {
            render.Material = render.Material.Clone();
            _owned.Add(render.Material);
        }
        render.Material.BaseColor = colour;
    }

    public virtual void Reset() => Node.SetActive(true);

    public virtual void Play(CharaAnimType type)
    {
        switch (type)
        {
            case CharaAnimType.Dead:
                PlayParticle(_deadEffect);
                Node.SetActive(false);
                break;
            case CharaAnimType.Appear:
                PlayParticle(_appearEffect);
                ZKAudioManager.I?.PlaySE("chara_merge");
                break;
        }
    }

    public static void PlayParticle(ParticleSystem? ps) => ps?.Play();
}
