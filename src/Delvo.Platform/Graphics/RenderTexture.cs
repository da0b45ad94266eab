namespace Delvo.Platform.Graphics;

/// <summary>
/// A texture that a camera draws into, shown elsewhere like any texture (a raw image in a popup).
/// Its pixels live only on the graphics card; <see cref="Texture.Pixels"/> is empty.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, bool depth = true, string? name = null) : base(width, height, name)
    {
        HasDepth = depth;
    }

    public bool HasDepth { get; }

    /// <summary>Set once released; the renderer frees its copy and no camera may draw into it again.</summary>
    public bool IsReleased { get; private set; }

    public void Release() => IsReleased = true;
}
