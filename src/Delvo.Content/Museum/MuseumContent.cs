using System.Globalization;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Popups;
using Delvo.Platform;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Museum;

/// <summary>Registers the museum: its scene, meshes, figures, animators and popups, by resource path.</summary>
public static class MuseumContent
{
    public const string FloorPath = "Models/Museum/Floor";
    public const string WallsPath = "Models/Museum/Walls";
    public const string PlinthPath = "Models/Museum/Plinth";
    public const string PlaquePath = "Models/Museum/Plaque";
    public const string AdPlaquePath = "Models/Museum/AdPlaque";
    public const string MarkerPath = "Models/Museum/Marker";
    public const string DeskPath = "Models/Museum/Desk";
    public const string DoorPath = "Models/Museum/Door";
    public const string CoinPath = "Models/Museum/Coin";
    public const string SpotPath = "Models/Museum/Spotlight";
    public const string CoinTemplatePath = "Prefabs/Museum/Coin";

    public static string BalloonPath(Color fill) => "Models/Museum/Balloon_" + fill.ToRgba32().ToString("X8", CultureInfo.InvariantCulture);

    public static void Register(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var r = host.Resources;
        r.Register(FloorPath, HallModel.Floor);
        r.Register(WallsPath, HallModel.Walls);
        r.Register(PlinthPath, HallModel.Plinth);
        r.Register(PlaquePath, () => HallModel.Plaque(HallModel.WoodDark));
        r.Register(AdPlaquePath, () => HallModel.Plaque(Theme.Theme.Video));
        r.Register(MarkerPath, HallModel.Marker);
        r.Register(DeskPath, HallModel.Desk);
        r.Register(DoorPath, HallModel.Door);
        r.Register(CoinPath, HallModel.Coin);
        r.Register(SpotPath, () => Stage.Blob.Disc(2.1f, 0.35f, "Spotlight", 0.7f));
        foreach (var fill in new[] { HallModel.Gold, Theme.Theme.Video })
        {
            var f = fill;
            r.Register(BalloonPath(f), () => HallModel.Balloon(f));
        }
        // A coin is a place in the pile; the pile draws all of its coins as one mesh. It stands on
        // its edge, so that a row along z is a roll of coins.
        r.RegisterTemplate(CoinTemplatePath, parent =>
        {
            var coin = new Node("Coin", parent);
            coin.Transform.LocalRotation = MathX.Euler(90, 0, 0);
            return coin;
        });
        FigureTemplates.Register(host);
        Popup(r, Game.Framework.Popups.Popup.MuseumUnlockPopup, MuseumPopupTemplates.Unlock);
        Popup(r, Game.Framework.Popups.Popup.MuseumRewardPopup, MuseumPopupTemplates.Reward);
        // The washing game may bring its own offer; this one serves until it does.
        MuseumScene.Register(host);
    }

    private static void Popup(ResourceStore r, Popup kind, Func<Node?, Node> build) =>
        r.RegisterTemplate(ZKPopupManager.PathOf(kind) ?? throw new ArgumentException($"{kind} has no template path."), build);
}
