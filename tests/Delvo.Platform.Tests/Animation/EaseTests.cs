/*
 * Checks the easing functions and keyed curves as plain calculations, with no host or clock. The
 * ends are checked for every ease, known values for a table of them, and the shape between the
 * ends by sampling. Custom curves are reached both through Eases.Evaluate and directly.
 */
using Delvo.Platform.Animation;

namespace Delvo.Platform.Tests.Animation;

public class EaseTests
{
    [Fact]
    public void Every_ease_starts_at_0_and_ends_at_1()
    {
        // Takes in each member of the enum, so a new ease is checked without an edit here. Custom
        // is among them and is called without a curve.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0, Eases.Evaluate(ease, 0), 4);
            Assert.Equal(1, Eases.Evaluate(ease, 1), 4);
        }
    }

    /// <summary>
    /// The points can be worked out by hand: InOutCubic at 0.75 is 1 - (2 * 0.25)^3 / 2 = 0.9375,
    /// and OutCirc at 0.4 is the root of 1 - 0.6^2, which is 0.8.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.6f, 0.2f)]
    [InlineData(Ease.OutCirc, 0.4f, 0.8f)]
    [InlineData(Ease.InBack, 0.5f, -0.08770f)]
    [InlineData(Ease.OutBack, 0.5f, 1.08770f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    public void Eases_pass_their_known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(ease, t), 4);

    [Fact]
    public void Elastic_and_back_overshoot_while_the_plain_eases_stay_within_their_ends()
    {
        var samples = Enumerable.Range(1, 99).Select(i => i / 100f).ToArray();
        Assert.Contains(samples, t => Eases.Evaluate(Ease.OutElastic, t) > 1.01f);
        Assert.Contains(samples, t => Eases.Evaluate(Ease.InElastic, t) < -0.01f);
        Assert.True(Eases.Evaluate(Ease.OutBack, 0.7f, overshoot: 3) > Eases.Evaluate(Ease.OutBack, 0.7f));
        foreach (var ease in new[] { Ease.InOutSine, Ease.InOutQuint, Ease.InOutExpo, Ease.InOutCirc, Ease.OutBounce })
        {
            Assert.All(samples, t => Assert.InRange(Eases.Evaluate(ease, t), 0, 1));
        }
    }

    [Fact]
    public void A_custom_curve_eases_along_its_keys_and_a_smooth_curve_never_overshoots_a_key()
    {
        var steps = new Curve(Interpolation.Step, (0f, 0f), (0.5f, 0.2f), (1f, 1f));
        // A stepped curve holds the key behind it, so 0.75 still gives the 0.2 set at 0.5.
        Assert.Equal(0.2f, Eases.Evaluate(Ease.Custom, 0.75f, curve: steps));
        Assert.Equal(0.1f, new Curve(Interpolation.Linear, (0f, 0f), (0.5f, 0.2f)).Evaluate(0.25f), 5);

        var hill = new Curve((0f, 0f), (1f, 2f), (2f, 0f), (3f, 1f));
        var values = Enumerable.Range(0, 301).Select(i => hill.Evaluate(i / 100f)).ToArray();
        // The neighbours of the key at 2 are 2 and 0 + 1, a slope of -0.5 that would carry the
        // curve below 0 just after it; the range rules that out.
        Assert.All(values, v => Assert.InRange(v, 0, 2));
        Assert.Equal(2f, hill.Evaluate(1f));
        // Past the last key, the curve keeps that key's value.
        Assert.Equal(1f, hill.Evaluate(5f));
        // On a rise, smooth leaves a key with the slope of its neighbours, so the curve bends between keys.
        Assert.Equal(0.3125f, new Curve((0f, 0f), (1f, 1f), (2f, 3f)).Evaluate(0.5f), 5);
    }
}
