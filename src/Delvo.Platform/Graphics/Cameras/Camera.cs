using System.Numerics;
using Delvo.Platform.Scenes;

namespace Delvo.Platform.Graphics;

public enum Projection
{
    Perspective,
    Orthographic,
}

/// <summary>What a camera puts behind what it draws.</summary>
public enum CameraClear
{
    /// <summary>The sky gradient, into which distance fog fades.</summary>
    Sky,

    /// <summary>A flat <see cref="Camera.ClearColor"/>.</summary>
    Color,

    /// <summary>Keeps the colour of the cameras drawn before, clears depth only (a camera over another).</summary>
    DepthOnly,
}

/// <summary>A backdrop from the colour straight up, through the horizon, to the colour straight down.</summary>
public readonly record struct SkyGradient(Color Top, Color Horizon, Color Bottom)
{
    public static readonly SkyGradient Day = new(new Color(0.36f, 0.66f, 0.98f), new Color(0.78f, 0.9f, 1f), new Color(0.62f, 0.72f, 0.86f));

    /// <summary>The sky's colour looking along <paramref name="direction"/>; the renderer's program does the same sum.</summary>
    public Color At(Vector3 direction)
    {
        var y = Vector3.Normalize(direction).Y;
        return y >= 0 ? Color.Lerp(Horizon, Top, MathF.Pow(y, 0.6f)) : Color.Lerp(Horizon, Bottom, MathF.Pow(-y, 0.6f));
    }
}

/// <summary>A part of a camera's target, each value from 0 to 1, from the bottom left.</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static readonly ViewportRect Full = new(0, 0, 1, 1);
}

/// <summary>A half line from an origin along a unit direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}

/// <summary>
/// Looks along its node's forward and draws the nodes whose layer is in <see cref="CullingMask"/>,
/// into the screen (the host's <see cref="Input.ScreenInfo"/>) or into <see cref="TargetTexture"/>.
/// Screen points are pixels from the bottom left of the target with y up; their z is the distance
/// in front of the camera, in world units. Cameras are drawn in ascending <see cref="Depth"/>.
/// </summary>
public sealed class Camera : WorldMember<Camera>
{
    public const string MainTag = "MainCamera";

    public Projection Projection { get; set; } = Projection.Perspective;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 40f;

    /// <summary>Half the view's height in world units, for an orthographic camera.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 200f;

    public CameraClear Clear { get; set; } = CameraClear.Sky;

    public Color ClearColor { get; set; } = new(0.2f, 0.25f, 0.35f);

    public SkyGradient Sky { get; set; } = SkyGradient.Day;

    /// <summary>Distance at which fog begins to fade things into the sky; fog is off while it is not below <see cref="FogEnd"/>.</summary>
    public float FogStart { get; set; } = 40f;

    public float FogEnd { get; set; } = 120f;

    public float Depth { get; set; }

    /// <summary>One bit per node layer; a node is drawn when its layer's bit is set.</summary>
    public int CullingMask { get; set; } = -1;

    public ViewportRect Viewport { get; set; } = ViewportRect.Full;

    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The target's size in pixels: the texture's, or the screen's.</summary>
    public (int Width, int Height) TargetSize =>
        TargetTexture is { } t ? (t.Width, t.Height) : (Host.Screen.Width, Host.Screen.Height);

    /// <summary>The drawn part of the target in pixels (x, y from the bottom left, width, height).</summary>
    public Vector4 PixelRect
    {
        get
        {
            var (w, h) = TargetSize;
            return new Vector4(Viewport.X * w, Viewport.Y * h, Viewport.Width * w, Viewport.Height * h);
        }
    }

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.W <= 0 ? 1 : r.Z / r.W;
        }
    }

    public bool Sees(Node node) => (CullingMask & (1 << node.Layer)) != 0;

    /// <summary>The camera's placement without scale: view space to world space.</summary>
    public Matrix4x4 CameraToWorld => Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    public Matrix4x4 WorldToCamera => Matrix4x4.Invert(CameraToWorld, out var inv) ? inv : Matrix4x4.Identity;

    /// <summary>
    /// View space (x right, y up, z forward) to clip space with depth from -1 at the near plane to 1
    /// at the far plane and w = z: the convention of the graphics card, which is left-handed as the game is.
    /// </summary>
    public Matrix4x4 ProjectionMatrix => Project(Projection, FieldOfView, OrthographicSize, Aspect, NearClip, FarClip);

    public static Matrix4x4 Project(Projection kind, float fov, float orthoSize, float aspect, float near, float far)
    {
        var depth = far - near;
        if (kind == Projection.Orthographic)
        {
            return new Matrix4x4(
                1 / (orthoSize * aspect), 0, 0, 0,
                0, 1 / orthoSize, 0, 0,
                0, 0, 2 / depth, 0,
                0, 0, -(far + near) / depth, 1);
        }
        var f = 1 / MathF.Tan(fov * MathX.Deg2Rad / 2);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / depth, 1,
            0, 0, -2 * far * near / depth, 0);
    }

    /// <summary>The point in 0-to-1 coordinates of the camera's rectangle; z is its distance in front.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, WorldToCamera);
        var clip = Vector4.Transform(new Vector4(view, 1), ProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3((clip.X / w + 1) / 2, (clip.Y / w + 1) / 2, view.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var r = PixelRect;
        return new Vector3(r.X + v.X * r.Z, r.Y + v.Y * r.W, v.Z);
    }

    /// <summary>The world point under a screen pixel at a distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var r = PixelRect;
        var vx = r.Z <= 0 ? 0 : (screen.X - r.X) / r.Z * 2 - 1;
        var vy = r.W <= 0 ? 0 : (screen.Y - r.Y) / r.W * 2 - 1;
        return Vector3.Transform(ViewPoint(vx, vy, screen.Z), CameraToWorld);
    }

    /// <summary>The ray from the near plane through a screen pixel.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var origin = ScreenToWorldPoint(new Vector3(screen, NearClip));
        if (Projection == Projection.Orthographic) return new Ray(origin, Transform.Forward);
        var far = ScreenToWorldPoint(new Vector3(screen, NearClip + 1));
        return new Ray(origin, Vector3.Normalize(far - origin));
    }

    private Vector3 ViewPoint(float ndcX, float ndcY, float z)
    {
        if (Projection == Projection.Orthographic) return new Vector3(ndcX * OrthographicSize * Aspect, ndcY * OrthographicSize, z);
        var t = MathF.Tan(FieldOfView * MathX.Deg2Rad / 2);
        return new Vector3(ndcX * z * t * Aspect, ndcY * z * t, z);
    }

    private protected override List<Camera> ListIn(RenderWorld world) => world.Cameras;
}
