using System.Numerics;
using Delvo.Platform.Graphics;

namespace Delvo.Platform.Ui;

/// <summary>Any texture drawn whole over the rectangle, such as a render target of the 3D view.</summary>
public sealed class TextureImage : UiGraphic
{
    private Texture? _texture;

    public TextureImage() { }

    public TextureImage(Texture texture) => _texture = texture;

    public Texture? Texture
    {
        get => _texture;
        set
        {
            if (_texture == value) return;
            _texture = value;
            SetDirty();
        }
    }

    protected override void Build(UiQuadBuffer into, RectF rect)
    {
        if (_texture is null) return;
        UiImage.Quad(into, _texture, rect.Min, rect.Max, Vector2.Zero, Vector2.One);
    }
}
