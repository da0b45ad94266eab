using System.Collections;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Stage.Plates;

/// <summary>
/// The dig hole lent to the plate being dug and the next one. Its animator holds "DigEffect",
/// played at speed 0 so that its time is the crack progress, and "BreakEffect", the burst.
/// </summary>
public sealed class InPlate : Component
{
    public const string DigEffect = "DigEffect";
    public const string BreakEffect = "BreakEffect";
    public const float HideDelay = 1.5f;

    private Animator? _animator;
    private MeshRenderer[] _renderers = [];
    private Material? _material;

    public IReadOnlyList<MeshRenderer> InPlatesMeshRenderer => _renderers;

    public Animator? Animator => _animator;

    public void Init()
    {
        _animator = Node.Get<Animator>();
        _renderers = [.. Node.GetAllInChildren<MeshRenderer>()];
    }

    public void Play(string name, float speed, float normalizedTime)
    {
        if (_animator is null) return;
        _animator.Speed = speed;
        _animator.Play(name, 0, normalizedTime);
    }

    public void Break() => StartRoutine(Hide());

    public IEnumerator Hide()
    {
        yield return Wait.Seconds(HideDelay);
        Node.SetActive(false);
    }

    /// <summary>Tints every part of the hole, chunks included, with one shared copy of its material.</summary>
    public void SetInPlateColor(Color color)
    {
        if (_renderers.Length == 0) return;
        _material ??= _renderers[0].Material.Clone();
        _material.BaseColor = color;
        foreach (var r in _renderers) r.Material = _material;
    }
}
