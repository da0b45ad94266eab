/*
 * Builds the washing scene's particle systems in code, each on a new node under the parent it is
 * given. None starts by itself: the two looping streams are returned bare, while the two single
 * bursts are wrapped in an EffectView that holds their systems.
 */
using Delvo.Game.Wash.Turntable;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Wash;

/// <summary>The washing scene's particles: splashes, dirt spray and run-off, the shine of a clean object and the confetti.</summary>
internal static class WashEffects
{
    /// <summary>
    /// Once started it loops at a steady rate. At 60 particles a second that live at most 0.5
    /// seconds, about 30 are in the air at once; a higher rate or longer life raises that in step.
    /// </summary>
    public static ParticleSystem Splash(Node parent, string name, Color colour) => new Node(name, parent).Add(new ParticleSystem(160)
    {
        PlayOnAwake = false,
        Looping = true,
        RateOverTime = 60,
        Shape = EmitShape.Cone,
        ConeAngle = 55,
        StartSpeed = new MinMax(1.2f, 2.4f),
        StartLifetime = new MinMax(0.25f, 0.5f),
        StartSize = new MinMax(0.04f, 0.09f),
        StartColor = colour,
        GravityModifier = 1.2f,
        SizeOverLifetime = new LifeCurve(1, 0.8f, 0.2f),
        ColorOverLifetime = LifeGradient.FadeOut,
    });

    /// <summary>
    /// The start speed is low, so gravity does most of the moving and the drops seep down instead
    /// of spraying. With 30 a second living up to 0.9 seconds, about 27 show at most.
    /// </summary>
    public static ParticleSystem Flow(Node parent) => new Node("DirtyFlow", parent).Add(new ParticleSystem(120)
    {
        PlayOnAwake = false,
        Looping = true,
        RateOverTime = 30,
        Shape = EmitShape.Sphere,
        ShapeRadius = 0.05f,
        StartSpeed = new MinMax(0.05f, 0.2f),
        StartLifetime = new MinMax(0.5f, 0.9f),
        StartSize = new MinMax(0.05f, 0.1f),
        StartColor = new ColorRange(Color.Hex("#6B5134"), Color.Hex("#8A6A44")),
        GravityModifier = 0.5f,
        ColorOverLifetime = LifeGradient.FadeOut,
    });

    public static EffectView Shine(Node parent)
    {
        var node = new Node("Shine", parent);
        var sparkle = new Node("Sparkle", node).Add(new ParticleSystem(40)
        {
            PlayOnAwake = false,
            Shape = EmitShape.Sphere,
            ShapeRadius = 0.6f,
            StartSpeed = new MinMax(0.1f, 0.4f),
            StartLifetime = new MinMax(0.5f, 1f),
            StartSize = new MinMax(0.08f, 0.18f),
            StartColor = new ColorRange(Color.White, Color.Hex("#FFF2A8")),
            SizeOverLifetime = new LifeCurve(0, 1, 0),
            Bursts = [new ParticleBurst(0, 30)],
        });
        // The washable template hangs this on the object's node, whose origin is at the model's
        // foot; the lift brings the sparkle up round its body.
        node.Transform.LocalPosition = new System.Numerics.Vector3(0, 0.7f, 0);
        return node.Add(new EffectView([sparkle]));
    }

    public static EffectView Confetti(Node parent)
    {
        var node = new Node("Confetti", parent);
        Color[] colours = [Color.Hex("#5BD13B"), Color.Hex("#2FA8FF"), Color.Hex("#FF5A5F"), Color.Hex("#FFC531")];
        var parts = new List<ParticleSystem?>();
        // Takes the colours in pairs, one system for each: i = 0 and 2 give Confetti0 and
        // Confetti2. The list must keep an even length, since a fifth colour would make colours[i
        // + 1] read past the end.
        for (var i = 0; i < colours.Length; i += 2)
        {
            parts.Add(new Node($"Confetti{i}", node).Add(new ParticleSystem(80)
            {
                PlayOnAwake = false,
                Shape = EmitShape.Cone,
                ConeAngle = 35,
                StartSpeed = new MinMax(4, 6.5f),
                StartLifetime = new MinMax(1.4f, 2.2f),
                StartSize = new MinMax(0.08f, 0.16f),
                StartRotation = new MinMax(0, 360),
                AngularVelocity = new MinMax(-360, 360),
                StartColor = new ColorRange(colours[i], colours[i + 1]),
                GravityModifier = 0.7f,
                Drag = 1.2f,
                Bursts = [new ParticleBurst(0, 60)],
            }));
        }
        // The quarter turn points the node's z axis straight up, and the systems below it turn
        // along.
        node.Transform.LocalRotation = MathX.Euler(-90, 0, 0);
        return node.Add(new EffectView(parts));
    }
}
