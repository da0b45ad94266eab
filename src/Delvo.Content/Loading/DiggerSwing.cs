/*
 * Adds each frame's delta time to a running clock, writes the pose SwingMotion gives for it to the
 * joints, and emits one burst in a frame that crosses the strike time.
 */
using System.Numerics;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Loading;

/// <summary>Poses a digger's joints along <see cref="SwingMotion"/> and throws chips and dust at each blow.</summary>
public sealed class DiggerSwing(Transform body, Transform head, Transform armLeft, Transform armRight, ParticleSystem chips, ParticleSystem dust) : Component
{
    private float _time;

    protected override void OnUpdate()
    {
        var before = _time;
        _time += Host.Clock.DeltaTime;
        var pose = SwingMotion.At(_time);
        armLeft.LocalRotation = MathX.Euler(pose.Arms, 0, 0);
        armRight.LocalRotation = MathX.Euler(pose.Arms, 0, 0);
        body.LocalRotation = MathX.Euler(pose.Lean, 0, 0);
        body.LocalScale = new Vector3(1 + pose.Squash * 0.6f, 1 - pose.Squash, 1 + pose.Squash * 0.6f);
        head.LocalRotation = MathX.Euler(pose.Nod, 0, 0);
        var cycleBefore = before % SwingMotion.Period;
        var cycleNow = _time % SwingMotion.Period;
        // When the cycle wraps within the frame, the blow was crossed if it lay after the old time
        // or at or before the new one: from 0.75, a step of 0.7 wraps to 0.15, and 0.75 is before
        // 0.82, so it strikes.
        var struck = cycleNow < cycleBefore
            ? cycleBefore < SwingMotion.StrikeTime || cycleNow >= SwingMotion.StrikeTime
            : cycleBefore < SwingMotion.StrikeTime && cycleNow >= SwingMotion.StrikeTime;
        if (struck)
        {
            chips.Emit(9);
            dust.Emit(7);
        }
    }
}
