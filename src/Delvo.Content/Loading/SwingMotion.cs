using Delvo.Content.Models;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Loading;

/// <summary>One moment of a swing: the arms' pitch, the body's lean and squash, the head's nod (degrees and shares).</summary>
public readonly record struct SwingPose(float Arms, float Lean, float Squash, float Nod);

/// <summary>
/// The pickaxe swing as a function of time: a slow wind-up over the head, a short hold, a fast
/// strike that lands at <see cref="StrikeTime"/>, a squash on the blow and a recovery. It stands
/// alone so that the animator's clip can replace it without touching the stage.
/// </summary>
public static class SwingMotion
{
    public const float Period = 1.3f;
    public const float StrikeTime = 0.82f;
    private const float Rest = DiggerModel.RestArms, Raised = 160f, Struck = -82f;

    public static SwingPose At(float t)
    {
        t %= Period;
        if (t < 0.6f)
        {
            var k = Ease(t / 0.6f);
            return new SwingPose(MathX.Lerp(Rest, Raised, k), -9f * k, 0, -8f * k);
        }
        if (t < 0.7f)
        {
            // The hold: a breath at the top before the blow.
            var k = (t - 0.6f) / 0.1f;
            return new SwingPose(Raised + 6f * MathF.Sin(k * MathF.PI), -9f - 2f * k, 0, -8f);
        }
        if (t < StrikeTime)
        {
            var k = (t - 0.7f) / (StrikeTime - 0.7f);
            k *= k * k;
            return new SwingPose(MathX.Lerp(Raised, Struck, k), MathX.Lerp(-11f, 14f, k), 0, MathX.Lerp(-8f, 10f, k));
        }
        var r = (t - StrikeTime) / (Period - StrikeTime);
        var back = 1 - MathF.Pow(1 - r, 3);
        // Squash at the blow, springing back with a little overshoot.
        var squash = 0.14f * MathF.Exp(-7f * r) * MathF.Cos(r * 9f);
        return new SwingPose(MathX.Lerp(Struck, Rest, back), MathX.Lerp(14f, 0, back), squash, MathX.Lerp(10f, 0, back));
    }

    private static float Ease(float k) => 0.5f - 0.5f * MathF.Cos(k * MathF.PI);
}
