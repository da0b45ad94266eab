using Delvo.Platform.Scenes;

namespace Delvo.Platform.Ui;

/// <summary>A node of the interface: its transform is a <see cref="RectTransform"/>.</summary>
public class UiNode : Node
{
    public UiNode(string name, Node? parent = null) : base(name, parent, static n => new RectTransform(n)) { }

    public RectTransform Rect => (RectTransform)Transform;
}
