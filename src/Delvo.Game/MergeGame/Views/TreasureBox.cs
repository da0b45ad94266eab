using Delvo.Platform.Animation;
using Delvo.Platform.Physics;
using Delvo.Platform.Scenes;

namespace Delvo.Game.MergeGame.Views;

/// <summary>A chest prop on the road that opens when a unit walks into it.</summary>
public sealed class TreasureBox(Animator animator) : Component, ITriggerHandler
{
    public void OnTriggerEnter(Collider other)
    {
        if (other?.Node.Tag == "Player") animator.Play("Open");
    }

    public void OnTriggerExit(Collider other) { }
}
