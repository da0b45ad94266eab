/*
 * Bends a tween's progress t into eased progress, by closed formulas for the named eases and by a
 * Curve for the custom one. Evaluate settles both ends itself, then picks a formula. Out and InOut
 * derive most shapes from an "in" function, so those functions share one signature whose second
 * argument is an exponent, an overshoot or a period, or goes unread. Bounce is written the other
 * way round, as its "out" shape, so its "in" and "in-out" cases are mirrored by hand.
 */
namespace Delvo.Platform.Animation;

/// <summary>How a tween's progress from 0 to 1 is bent over its duration.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,

    /// <summary>A <see cref="Curve"/> over [0, 1] given with the ease.</summary>
    Custom,
}

/// <summary>The ease formulas. Every ease maps 0 to 0 and 1 to 1; back and elastic overshoot on the way.</summary>
public static class Eases
{
    /// <summary>How far the back eases swing past their ends.</summary>
    public const float DefaultOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot, Curve? curve = null)
    {
        // Answering the ends here makes them exact: Expo alone would give 2^-10, about 0.001, at t
        // = 0. A custom curve is still asked, so its own end values stand even when they are not 0
        // and 1.
        if (t <= 0) return ease == Ease.Custom && curve is not null ? curve.Evaluate(0) : 0;
        if (t >= 1) return ease == Ease.Custom && curve is not null ? curve.Evaluate(1) : 1;
        const float halfPi = MathF.PI / 2;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1 - MathF.Cos(t * halfPi);
            case Ease.OutSine: return MathF.Sin(t * halfPi);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1);
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return Out(Power, t, 2);
            case Ease.InOutQuad: return InOut(Power, t, 2);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return Out(Power, t, 3);
            case Ease.InOutCubic: return InOut(Power, t, 3);
            case Ease.InQuart: return Power(t, 4);
            case Ease.OutQuart: return Out(Power, t, 4);
            case Ease.InOutQuart: return InOut(Power, t, 4);
            case Ease.InQuint: return Power(t, 5);
            case Ease.OutQuint: return Out(Power, t, 5);
            case Ease.InOutQuint: return InOut(Power, t, 5);
            case Ease.InExpo: return Expo(t, 0);
            case Ease.OutExpo: return Out(Expo, t, 0);
            case Ease.InOutExpo: return InOut(Expo, t, 0);
            case Ease.InCirc: return Circ(t, 0);
            case Ease.OutCirc: return Out(Circ, t, 0);
            case Ease.InOutCirc: return InOut(Circ, t, 0);
            case Ease.InBack: return Back(t, overshoot);
            case Ease.OutBack: return Out(Back, t, overshoot);
            case Ease.InOutBack: return InOut(Back, t, overshoot * 1.525f);
            case Ease.InElastic: return Elastic(t, 0.3f);
            case Ease.OutElastic: return Out(Elastic, t, 0.3f);
            case Ease.InOutElastic: return InOut(Elastic, t, 0.45f);
            case Ease.InBounce: return 1 - Bounce(1 - t);
            case Ease.OutBounce: return Bounce(t);
            case Ease.InOutBounce: return t < 0.5f ? (1 - Bounce(1 - 2 * t)) / 2 : (1 + Bounce(2 * t - 1)) / 2;
            case Ease.Custom: return curve?.Evaluate(t) ?? t;
            default: return t;
        }
    }

    // Every "out" ease is its "in" ease turned about the centre, and "in-out" joins the two halves.
    private static float Out(Func<float, float, float> ein, float t, float k) => 1 - ein(1 - t, k);

    /// <summary>
    /// Runs the "in" shape at double speed and half height, then its mirror image: with Power and k
    /// = 2, t = 0.25 gives 0.125 and t = 0.75 gives 0.875. The halves meet at 0.5 only because each
    /// shape passed in gives 1 at 1.
    /// </summary>
    private static float InOut(Func<float, float, float> ein, float t, float k) =>
        t < 0.5f ? ein(2 * t, k) / 2 : 1 - ein(2 - 2 * t, k) / 2;

    private static float Power(float t, float n) => MathF.Pow(t, n);

    private static float Expo(float t, float _) => MathF.Pow(2, 10 * (t - 1));

    private static float Circ(float t, float _) => 1 - MathF.Sqrt(1 - t * t);

    /// <summary>
    /// Negative while t is below s / (s + 1), about 0.63 for the default overshoot; that is the
    /// swing past the start.
    /// </summary>
    private static float Back(float t, float s) => t * t * ((s + 1) * t - s);

    private static float Elastic(float t, float period)
    {
        // The quarter-period shift puts the sine at -1 when t is 1, so the negated product arrives
        // at 1 whatever the period.
        var s = period / 4;
        var u = t - 1;
        return -(MathF.Pow(2, 10 * u) * MathF.Sin((u - s) * (2 * MathF.PI) / period));
    }

    private static float Bounce(float t)
    {
        // n is d squared, so the first parabola reaches 1 at t = 1 / d. Each later arc is centred
        // on its own low point and lifted to start at 1 again, as 0.25 + 0.75 does at t = 1 / d.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
