using System.Numerics;
using Delvo.Game.MergeGame.Views;
using Delvo.Platform.Animation;
using static Delvo.Platform.Animation.AnimationClip;

namespace Delvo.Content.MergeGame;

/// <summary>
/// The units' motions on the joints "Body" and "Body/Tool" (a unit is one piece, so its whole
/// body bobs, leans and lunges while the tool swings), and the blocks' cracks held at a share.
/// </summary>
public static class BattleAnimations
{
    public const string UnitPath = "Animators/MergeGame/Unit";
    public const string BlockPath = "Animators/MergeGame/Block";

    private const string Body = "Body", Tool = "Body/Tool";

    public static AnimatorController Unit()
    {
        var c = new AnimatorController("MergeUnit");
        c.Base.State("Idle", Idle()).State("Run", Run()).State("Mining", Mining());
        return c;
    }

    private static Vector3 S(float squash) => new(1 + squash * 0.6f, 1 - squash, 1 + squash * 0.6f);

    private static Vector3 X(float degrees) => new(degrees, 0, 0);

    // A slow breath: the body sinks and swells a touch, the tool rests.
    private static AnimationClip Idle() => Clip("Idle", 2.4f).Loop()
        .Scale(Body, (0, S(0)), (1.2f, S(0.04f)), (2.4f, S(0)))
        .Move(Body, (0, Vector3.Zero), (2.4f, Vector3.Zero))
        .Rotate(Body, (0, X(0)), (2.4f, X(0)))
        .Rotate(Tool, (0, X(0)), (1.2f, X(-6)), (2.4f, X(0)));

    // Short hops forward, leaning into the run, the tool shouldered and bouncing.
    private static AnimationClip Run() => Clip("Run", 0.36f).Loop()
        .Move(Body, (0, Vector3.Zero), (0.09f, new Vector3(0, 0.12f, 0)), (0.18f, Vector3.Zero), (0.27f, new Vector3(0, 0.12f, 0)), (0.36f, Vector3.Zero))
        .Rotate(Body, (0, X(10)), (0.18f, X(14)), (0.36f, X(10)))
        .Scale(Body, (0, S(0.08f)), (0.09f, S(-0.05f)), (0.18f, S(0.08f)), (0.27f, S(-0.05f)), (0.36f, S(0.08f)))
        .Rotate(Tool, (0, X(-40)), (0.18f, X(-50)), (0.36f, X(-40)));

    // Wind up slowly, strike fast, squash on the blow and spring back.
    private static AnimationClip Mining() => Clip("Mining", 0.5f).Loop()
        .Rotate(Body, (0, X(0)), (0.22f, X(-12)), (0.3f, X(18)), (0.4f, X(10)), (0.5f, X(0)))
        .Rotate(Tool, (0, X(0)), (0.22f, X(-110)), (0.3f, X(55)), (0.4f, X(40)), (0.5f, X(0)))
        .Scale(Body, (0, S(0)), (0.3f, S(0)), (0.34f, S(0.14f)), (0.42f, S(-0.04f)), (0.5f, S(0)))
        .Move(Body, (0, Vector3.Zero), (0.3f, new Vector3(0, 0, 0.12f)), (0.5f, Vector3.Zero));

    /// <summary>The cracks of a block: crack i shows from its share of the damage on; the animator holds a time and never runs.</summary>
    public static AnimatorController Block()
    {
        var clip = Clip(BlockView.CrackState, 1).Interpolate(Interpolation.Step);
        for (var i = 0; i < BattleModels.CrackCount; i++)
        {
            clip.Float($"Cracks/Crack{i}", Stage.ShownByClip.Property, (0, 0), ((i + 0.5f) / BattleModels.CrackCount * 0.9f, 1));
        }
        var c = new AnimatorController("MergeBlock");
        c.Base.State(BlockView.CrackState, clip);
        return c;
    }
}
