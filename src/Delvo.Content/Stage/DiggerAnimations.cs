using System.Numerics;
using Delvo.Content.Models;
using Delvo.Platform.Animation;
using static Delvo.Platform.Animation.AnimationClip;

namespace Delvo.Content.Stage;

/// <summary>
/// The diggers' animator: one state per named motion on the base layer, each its own clip over
/// the joints "Body", "Body/Head", "Body/ArmL" and "Body/ArmR". The swing winds up slowly,
/// holds a breath, strikes fast, squashes on the blow and recovers; its event
/// <see cref="MineEvent"/> fires at the moment the pick meets the rock.
/// </summary>
public static class DiggerAnimations
{
    public const string Path = "Animators/Digger";

    /// <summary>The event of the swing on which the dig happens.</summary>
    public const string MineEvent = "OnMineAnimEvent";

    public const float SwingLength = 1.3f;

    /// <summary>Seconds into the swing at which the pick lands.</summary>
    public const float StrikeTime = 0.82f;

    private const string Body = "Body", Head = "Body/Head", ArmL = "Body/ArmL", ArmR = "Body/ArmR";
    private const float Rest = DiggerModel.RestArms;

    public static AnimatorController Build()
    {
        var c = new AnimatorController("Digger");
        c.Base
            .State("Idle", Whole(Idle()))
            .State("Mining", Whole(Mining()))
            .State("Jump_Land", Whole(JumpLand()))
            .State("Jump_Air", Whole(JumpAir()))
            .State("Tiring", Whole(Tiring()))
            .State("Walk", Whole(Walk()));
        for (var i = 1; i <= 5; i++) c.Base.State($"Pose_{i:00}", Whole(Pose(i)));
        return c;
    }

    // Every clip poses every joint, so that no motion leaves a joint where the last one put it.
    private static AnimationClip Whole(AnimationClip clip)
    {
        bool Has(string joint, ClipChannelKind kind) => clip.Channels.Any(ch => ch.Joint == joint && ch.Kind == kind);
        if (!Has(Body, ClipChannelKind.Position)) clip.Move(Body, (0, Vector3.Zero));
        if (!Has(Body, ClipChannelKind.Scale)) clip.Scale(Body, (0, Vector3.One));
        foreach (var joint in new[] { Body, Head, ArmL, ArmR })
        {
            if (!Has(joint, ClipChannelKind.Rotation)) clip.Rotate(joint, (0, joint is ArmL or ArmR ? X(-30) : Vector3.Zero));
        }
        return clip;
    }

    private static Vector3 X(float degrees) => new(degrees, 0, 0);

    private static Vector3 S(float squash) => new(1 + squash * 0.6f, 1 - squash, 1 + squash * 0.6f);

    public static AnimationClip Mining() => Clip("Mining", SwingLength).Loop()
        // Up over the head, slowly; a breath at the top; then the blow, accelerating into the rock.
        .Rotate(ArmL, (0, X(Rest)), (0.6f, X(160)), (0.7f, X(166)), (0.77f, X(120)), (StrikeTime, X(-82)), (0.95f, X(-74)), (SwingLength, X(Rest)))
        .Rotate(ArmR, (0, X(Rest)), (0.6f, X(160)), (0.7f, X(166)), (0.77f, X(120)), (StrikeTime, X(-82)), (0.95f, X(-74)), (SwingLength, X(Rest)))
        .Rotate(Body, (0, X(0)), (0.6f, X(-9)), (0.7f, X(-11)), (StrikeTime, X(14)), (1.0f, X(8)), (SwingLength, X(0)))
        .Rotate(Head, (0, X(0)), (0.6f, X(-8)), (0.7f, X(-8)), (StrikeTime, X(10)), (SwingLength, X(0)))
        // The squash on the blow, springing back through a little stretch.
        .Scale(Body, (0, S(0)), (StrikeTime, S(0)), (0.87f, S(0.13f)), (0.97f, S(-0.05f)), (1.08f, S(0.02f)), (SwingLength, S(0)))
        .Event(StrikeTime, MineEvent);

    public static AnimationClip Idle() => Clip("Idle", 2.4f).Loop()
        .Rotate(ArmL, (0, X(-52)), (1.2f, X(-47)), (2.4f, X(-52)))
        .Rotate(ArmR, (0, X(-52)), (1.2f, X(-47)), (2.4f, X(-52)))
        .Rotate(Head, (0, new Vector3(0, 0, 4)), (1.2f, new Vector3(-3, 0, -4)), (2.4f, new Vector3(0, 0, 4)))
        .Rotate(Body, (0, X(0)), (2.4f, X(0)))
        .Scale(Body, (0, S(0)), (1.2f, S(-0.03f)), (2.4f, S(0)));

    public static AnimationClip Tiring() => Clip("Tiring", 2.8f).Loop()
        // Slumped over the tool, head hanging, heaving slow breaths.
        .Rotate(Body, (0, X(18)), (1.4f, X(22)), (2.8f, X(18)))
        .Rotate(Head, (0, X(24)), (1.4f, new Vector3(30, 0, 6)), (2.8f, X(24)))
        .Rotate(ArmL, (0, X(-40)), (1.4f, X(-34)), (2.8f, X(-40)))
        .Rotate(ArmR, (0, X(-44)), (1.4f, X(-38)), (2.8f, X(-44)))
        .Scale(Body, (0, S(0.04f)), (1.4f, S(-0.05f)), (2.8f, S(0.04f)));

    public static AnimationClip Walk() => Clip("Walk", 0.6f).Loop()
        .Move(Body, (0, Vector3.Zero), (0.15f, new Vector3(0, 0.05f, 0)), (0.3f, Vector3.Zero), (0.45f, new Vector3(0, 0.05f, 0)), (0.6f, Vector3.Zero))
        .Rotate(Body, (0, new Vector3(6, 0, -5)), (0.3f, new Vector3(6, 0, 5)), (0.6f, new Vector3(6, 0, -5)))
        .Rotate(ArmL, (0, X(-55)), (0.3f, X(5)), (0.6f, X(-55)))
        .Rotate(ArmR, (0, X(-5)), (0.3f, X(-45)), (0.6f, X(-5)))
        .Rotate(Head, (0, X(-4)), (0.3f, X(-4)), (0.6f, X(-4)));

    public static AnimationClip JumpAir() => Clip("Jump_Air", 0.5f).Loop()
        // Stretched, arms flung up, legs of the body tucked by a lift of the body.
        .Move(Body, (0, new Vector3(0, 0.06f, 0)), (0.25f, new Vector3(0, 0.09f, 0)), (0.5f, new Vector3(0, 0.06f, 0)))
        .Scale(Body, (0, S(-0.08f)), (0.25f, S(-0.1f)), (0.5f, S(-0.08f)))
        .Rotate(ArmL, (0, new Vector3(140, 0, 25)), (0.25f, new Vector3(150, 0, 30)), (0.5f, new Vector3(140, 0, 25)))
        .Rotate(ArmR, (0, new Vector3(140, 0, -25)), (0.25f, new Vector3(150, 0, -30)), (0.5f, new Vector3(140, 0, -25)))
        .Rotate(Body, (0, X(-6)), (0.5f, X(-6)))
        .Rotate(Head, (0, X(-12)), (0.5f, X(-12)));

    public static AnimationClip JumpLand() => Clip("Jump_Land", 0.45f)
        .Move(Body, (0, Vector3.Zero), (0.45f, Vector3.Zero))
        .Scale(Body, (0, S(0.18f)), (0.12f, S(0.1f)), (0.24f, S(-0.05f)), (0.45f, S(0)))
        .Rotate(ArmL, (0, X(-10)), (0.12f, X(-40)), (0.45f, X(Rest)))
        .Rotate(ArmR, (0, X(-10)), (0.12f, X(-40)), (0.45f, X(Rest)))
        .Rotate(Body, (0, X(12)), (0.24f, X(-3)), (0.45f, X(0)))
        .Rotate(Head, (0, X(10)), (0.45f, X(0)));

    /// <summary>Five cheers for a merge: arms up, a flex, a spin, a leap with the tool held high, a wave.</summary>
    public static AnimationClip Pose(int index) => index switch
    {
        1 => Clip("Pose_01", 1.2f)
            .Move(Body, (0, Vector3.Zero), (0.25f, new Vector3(0, 0.18f, 0)), (0.45f, Vector3.Zero), (1.2f, Vector3.Zero))
            .Scale(Body, (0, S(0.1f)), (0.2f, S(-0.1f)), (0.45f, S(0.12f)), (0.65f, S(0)), (1.2f, S(0)))
            .Rotate(ArmL, (0, X(Rest)), (0.25f, new Vector3(170, 0, 30)), (1.0f, new Vector3(165, 0, 30)), (1.2f, X(-30)))
            .Rotate(ArmR, (0, X(Rest)), (0.25f, new Vector3(170, 0, -30)), (1.0f, new Vector3(165, 0, -30)), (1.2f, X(-30)))
            .Rotate(Head, (0, X(0)), (0.25f, X(-15)), (1.2f, X(0))),
        2 => Clip("Pose_02", 1.2f)
            .Rotate(ArmL, (0, X(Rest)), (0.3f, new Vector3(20, 0, 85)), (0.9f, new Vector3(25, 0, 95)), (1.2f, X(-30)))
            .Rotate(ArmR, (0, X(Rest)), (0.3f, new Vector3(20, 0, -85)), (0.9f, new Vector3(25, 0, -95)), (1.2f, X(-30)))
            .Scale(Body, (0, S(0)), (0.3f, new Vector3(1.12f, 0.96f, 1.1f)), (0.9f, new Vector3(1.14f, 0.95f, 1.1f)), (1.2f, S(0)))
            .Rotate(Body, (0, X(0)), (0.3f, X(-8)), (1.2f, X(0)))
            .Rotate(Head, (0, X(0)), (0.3f, new Vector3(-12, 0, 8)), (1.2f, X(0))),
        3 => Clip("Pose_03", 1.2f)
            .Rotate(Body, (0, Vector3.Zero), (0.15f, X(6)), (0.75f, new Vector3(0, 360, 0)), (1.2f, new Vector3(0, 360, 0)))
            .Move(Body, (0, Vector3.Zero), (0.4f, new Vector3(0, 0.12f, 0)), (0.75f, Vector3.Zero), (1.2f, Vector3.Zero))
            .Rotate(ArmL, (0, X(Rest)), (0.3f, new Vector3(100, 0, 60)), (0.9f, new Vector3(100, 0, 60)), (1.2f, X(-30)))
            .Rotate(ArmR, (0, X(Rest)), (0.3f, new Vector3(100, 0, -60)), (0.9f, new Vector3(100, 0, -60)), (1.2f, X(-30)))
            .Scale(Body, (0, S(0)), (0.75f, S(0)), (0.85f, S(0.12f)), (1.05f, S(0)), (1.2f, S(0))),
        4 => Clip("Pose_04", 1.2f)
            .Move(Body, (0, Vector3.Zero), (0.1f, new Vector3(0, -0.03f, 0)), (0.4f, new Vector3(0, 0.28f, 0)), (0.7f, Vector3.Zero), (1.2f, Vector3.Zero))
            .Scale(Body, (0, S(0)), (0.1f, S(0.15f)), (0.35f, S(-0.12f)), (0.7f, S(0.16f)), (0.9f, S(0)), (1.2f, S(0)))
            .Rotate(ArmL, (0, X(Rest)), (0.35f, X(175)), (0.9f, X(172)), (1.2f, X(-30)))
            .Rotate(ArmR, (0, X(Rest)), (0.35f, X(175)), (0.9f, X(172)), (1.2f, X(-30)))
            .Rotate(Body, (0, X(10)), (0.35f, X(-10)), (0.7f, X(8)), (1.2f, X(0))),
        _ => Clip($"Pose_{index:00}", 1.2f)
            .Rotate(ArmR, (0, X(Rest)), (0.25f, new Vector3(150, 0, -50)), (0.45f, new Vector3(150, 0, -20)), (0.65f, new Vector3(150, 0, -50)), (0.85f, new Vector3(150, 0, -20)), (1.2f, X(-30)))
            .Rotate(ArmL, (0, X(Rest)), (0.3f, X(-20)), (1.2f, X(-30)))
            .Rotate(Body, (0, new Vector3(0, 0, 0)), (0.4f, new Vector3(-4, 0, 8)), (0.9f, new Vector3(-4, 0, 8)), (1.2f, Vector3.Zero))
            .Rotate(Head, (0, X(0)), (0.4f, new Vector3(-10, 0, -10)), (1.2f, X(0))),
    };
}
