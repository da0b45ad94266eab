using System.Numerics;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Content.Theme;

/// <summary>
/// The overlay of the loading scene: the game's name large in white with a dark outline, and a
/// bar with "Loading…" that shows how far start-up has come. The digger behind it is the scene's.
/// </summary>
public sealed class LoadingOverlay : Component, IFillTarget
{
    public const string Path = "Prefabs/Loading/LoadingOverlay";

    private LoadingOverlay(Label title, Label status, ProgressBar bar)
    {
        Title = title;
        Status = status;
        Bar = bar;
    }

    public Label Title { get; }

    public Label Status { get; }

    public ProgressBar Bar { get; }

    /// <summary>Start-up's progress, 0 to 1.</summary>
    public float Progress
    {
        get => Bar.FillAmount;
        set => Bar.FillAmount = value;
    }

    float IFillTarget.FillAmount
    {
        get => Progress;
        set => Progress = value;
    }

    /// <summary>Builds the overlay under an interface parent, or on its own canvas when there is none.</summary>
    public static Node Build(Node? parent)
    {
        var root = parent is UiNode ui ? Kit.Fill(ui, "LoadingOverlay") : new UiNode("LoadingOverlay", parent);
        if (parent is null) root.Add(new UiCanvas(10));
        // High over the sky, so that the digger standing in the middle stays in view.
        var titleNode = Kit.Node(root, "title", new Vector2(608, 200), new Vector2(0.5f, 0.85f));
        var title = Kit.Bright(titleNode, "Delvo", Theme.FontSize.Logo);
        title.OutlineWidth = 10;
        var bar = ProgressBar.Create(root, "progress", new Vector2(416, 40), Theme.Coin);
        bar.Node.Transform.Cast().Anchor = new Vector2(0.5f, 0.12f);
        var statusNode = Kit.Node(root, "status", new Vector2(416, 48), new Vector2(0.5f, 0.12f), new Vector2(0, 48));
        var status = Kit.Bright(statusNode, "Loading…", Theme.FontSize.Body);
        root.Add(new LoadingOverlay(title, status, bar));
        return root;
    }
}
