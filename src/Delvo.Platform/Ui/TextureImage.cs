using System.Numerics;
using Delvo.Platform.Graphics;

namespace Delvo.Platform.Ui;

/// <summary>Any texture drawn over the rectangle, such as a render target of the 3D view, with a chosen part of it.</summary>
public sealed class TextureImage : UiGraphic
{
    private Texture? _texture;
    private RectF _uvRect = new(0, 0, 1, 1);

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

    /// <summary>The part of the texture shown, in 0..1 from its top left.</summary>
    public RectF TextureRect
    {
        get => _uvRect;
        set
        {
            if (_uvRect == value) return;
            _uvRect = value;
            SetDirty();
        }
    }

    protected override void Build(UiQuadBuffer into, RectF rect)
    {
        if (_texture is null) return;
        UiImage.Quad(into, _texture, rect.Min, rect.Max, _uvRect.Min, _uvRect.Max);
    }
}
