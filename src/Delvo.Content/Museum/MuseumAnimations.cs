/*
 * Builds the two animator controllers that the museum's figures load by path. Digger reuses the
 * crew's clips, while Visitor defines its clips here, keyed in seconds, with rotations in degrees,
 * on the joints that FigureTemplates.Figure creates. Each visitor clip passes through Whole, which
 * fills in the channels it left out before the clip becomes a state.
 */
using System.Numerics;
using Delvo.Content.Stage;
using Delvo.Platform.Animation;
using static Delvo.Platform.Animation.AnimationClip;

namespace Delvo.Content.Museum;

/// <summary>
/// The museum's animators. The digger's has "Idle" and "Run" (the crew's walk, played brisker);
/// the visitors' has "Idle" and five motions of their own on the joints "Body" and "Body/Head":
/// a puzzled head tilt, a surprised hop, and three ways of chatting.
/// </summary>
public static class MuseumAnimations
{
    public const string DiggerPath = "Animators/Museum/Digger";
    public const string VisitorPath = "Animators/Museum/Visitor";

    /// <summary>
    /// Joint paths relative to the node that carries the Animator; they must match the node names
    /// in FigureTemplates.Figure.
    /// </summary>
    private const string Body = "Body", Head = "Body/Head";

    public static AnimatorController Digger()
    {
        var c = new AnimatorController("Museum digger");
        // The walk clip is reused unchanged; only the state's speed makes it a run, so a cycle
        // takes 1/1.6, or about 0.63, of its usual time.
        c.Base.State("Idle", DiggerAnimations.Idle()).State("Run", DiggerAnimations.Walk(), s => s.Speed = 1.6f);
        return c;
    }

    public static AnimatorController Visitor()
    {
        var c = new AnimatorController("Visitor");
        // Each looping motion ends on the pose it began with, so the loop has no jump; Talk_02 may
        // therefore start leaning, at -5 degrees, because it also ends there. In Exclamation_01
        // the body dips at 0.12 s, peaks at 0.28 units at 0.3 s, lands at 0.5 s, then holds still
        // until 1.8 s.
        c.Base
            .State("Idle", Whole(Clip("Idle", 2.4f).Loop().Scale(Body, (0, Vector3.One), (1.2f, new Vector3(1.02f, 0.98f, 1.02f)), (2.4f, Vector3.One))))
            .State("Question_01", Whole(Clip("Question_01", 2.6f).Loop()
                .Rotate(Head, (0, Vector3.Zero), (0.5f, new Vector3(0, 0, 18)), (1.3f, new Vector3(0, 0, 18)), (1.8f, new Vector3(0, 0, -12)), (2.6f, Vector3.Zero))
                .Rotate(Body, (0, Vector3.Zero), (0.5f, new Vector3(0, 0, -4)), (1.8f, new Vector3(0, 0, 3)), (2.6f, Vector3.Zero))))
            .State("Exclamation_01", Whole(Clip("Exclamation_01", 1.8f).Loop()
                .Move(Body, (0, Vector3.Zero), (0.12f, new Vector3(0, -0.04f, 0)), (0.3f, new Vector3(0, 0.28f, 0)), (0.5f, Vector3.Zero), (1.8f, Vector3.Zero))
                .Scale(Body, (0, Vector3.One), (0.12f, new Vector3(1.1f, 0.88f, 1.1f)), (0.3f, new Vector3(0.94f, 1.08f, 0.94f)), (0.55f, new Vector3(1.06f, 0.94f, 1.06f)), (0.8f, Vector3.One), (1.8f, Vector3.One))
                .Rotate(Head, (0, Vector3.Zero), (0.3f, new Vector3(-16, 0, 0)), (1f, new Vector3(-10, 0, 0)), (1.8f, Vector3.Zero))))
            .State("Talk_01", Whole(Clip("Talk_01", 1.2f).Loop()
                .Rotate(Head, (0, Vector3.Zero), (0.3f, new Vector3(12, 0, 0)), (0.6f, Vector3.Zero), (0.9f, new Vector3(9, 0, 0)), (1.2f, Vector3.Zero))))
            .State("Talk_02", Whole(Clip("Talk_02", 2f).Loop()
                .Rotate(Body, (0, new Vector3(0, 0, -5)), (1f, new Vector3(0, 0, 5)), (2f, new Vector3(0, 0, -5)))
                .Rotate(Head, (0, new Vector3(0, 0, 6)), (1f, new Vector3(0, 0, -6)), (2f, new Vector3(0, 0, 6)))))
            .State("Talk_03", Whole(Clip("Talk_03", 3f).Loop()
                .Rotate(Body, (0, Vector3.Zero), (0.75f, new Vector3(0, 18, 0)), (1.5f, Vector3.Zero), (2.25f, new Vector3(0, -18, 0)), (3f, Vector3.Zero))
                .Rotate(Head, (0, Vector3.Zero), (0.4f, new Vector3(10, 0, 0)), (0.8f, Vector3.Zero), (1.9f, new Vector3(10, 0, 0)), (2.3f, Vector3.Zero), (3f, Vector3.Zero))));
        return c;
    }

    // Every motion poses both joints, so that none keeps where the last motion left it.
    private static AnimationClip Whole(AnimationClip clip)
    {
        // A channel is one joint with one kind of value, so a clip that only scales Body still
        // lacks Body's position and rotation.
        bool Has(string joint, ClipChannelKind kind) => clip.Channels.Any(ch => ch.Joint == joint && ch.Kind == kind);
        // A missing channel gets a single key at its rest value, and one already there is left
        // alone. "Idle" has only Body scale, so it gains three channels. Head's position and scale
        // are not covered: a motion that changed them would need its own line here, and the rest
        // position would be VisitorModel.Neck, not zero.
        if (!Has(Body, ClipChannelKind.Position)) clip.Move(Body, (0, Vector3.Zero));
        if (!Has(Body, ClipChannelKind.Scale)) clip.Scale(Body, (0, Vector3.One));
        if (!Has(Body, ClipChannelKind.Rotation)) clip.Rotate(Body, (0, Vector3.Zero));
        if (!Has(Head, ClipChannelKind.Rotation)) clip.Rotate(Head, (0, Vector3.Zero));
        return clip;
    }
}
