using Delvo.Platform.Scenes;

namespace Delvo.Platform.Ui;

/// <summary>A node of the interface: its transform is a <see cref="UiTransform"/>.</summary>
public class UiNode : Node
{
    public UiNode(string name, Node? parent = null) : base(name, parent, static n => new UiTransform(n)) { }

    public UiTransform Rect => (UiTransform)Transform;
}
