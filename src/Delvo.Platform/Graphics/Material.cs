namespace Delvo.Platform.Graphics;

/// <summary>Which of the renderer's programs shades a surface.</summary>
public enum ShaderKind
{
    /// <summary>Sun, sky light, rim and shadows.</summary>
    Lit,

    /// <summary>Colour and texture only: glows, sky props, interface in the world.</summary>
    Unlit,

    /// <summary>Lit, with <see cref="Material.Mask"/> blending the texture over a second look (grime over clean paint).</summary>
    LitMasked,

    /// <summary>Interface images only: texture times tint, with the base colour added to every pixel (a flash or a glow).</summary>
    AddColor,
}

/// <summary>
/// How a surface looks: a base colour (times the vertex colours and the texture), a shader kind,
/// and the few values the renderer's programs read. Materials are shared by reference; change
/// one through <see cref="Clone"/> when only one object should change.
/// </summary>
public sealed class Material
{
    public string Name { get; set; } = "";

    public ShaderKind Shader { get; set; } = ShaderKind.Lit;

    public Color BaseColor { get; set; } = Color.White;

    /// <summary>Multiplied with the base colour; none means plain white.</summary>
    public Texture? Texture { get; set; }

    /// <summary>A second texture, shown where <see cref="Mask"/> is low (for <see cref="ShaderKind.LitMasked"/>).</summary>
    public Texture? SecondTexture { get; set; }

    /// <summary>Its red channel picks between the two textures: 1 shows <see cref="Texture"/>, 0 the second.</summary>
    public Texture? Mask { get; set; }

    /// <summary>Tangent-space normals (RGB as -1 to 1, z out of the surface) that give a flat surface fine relief; none means smooth.</summary>
    public Texture? NormalMap { get; set; }

    /// <summary>0 (paint, plastic) to 1 (bare metal): tints highlights with the base colour.</summary>
    public float Metallic { get; set; }

    /// <summary>0 (matt) to 1 (glossy): how small and bright highlights are.</summary>
    public float Smoothness { get; set; } = 0.3f;

    /// <summary>Light of its own, added after shading.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Drawn after opaque things, back to front, blended by alpha, not writing depth.</summary>
    public bool Transparent { get; set; }

    /// <summary>Drawn from both sides (leaves, flags, cards).</summary>
    public bool DoubleSided { get; set; }

    public Material Clone() => (Material)MemberwiseClone();

    public static Material Lit(Color color, string name = "") => new() { BaseColor = color, Name = name };

    public override string ToString() => $"Material '{Name}'";
}
