/*
 * Opens one popup per named preview on the real stage and follows its picture for 120 frames. Open
 * turns the name into a popup and returns the preview view inside it. On each frame Outside
 * projects the object's boxes through the preview camera, and the camera's own movement is
 * measured. The worst values over the run are judged at the end, followed by a check of which way
 * the figure faces.
 */
using System.Numerics;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Framework.Preview;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Game.Services.Rewards;
using Delvo.Game.Skins;
using Delvo.Game.Stage;
using Delvo.Game.Stage.Offers;
using Delvo.Game.Tests.Startup;
using Delvo.Platform.Graphics;

namespace Delvo.Game.Tests.StageScene;

/// <summary>What the popups' pictures show of the object they offer, watched through a swing and a turn.</summary>
public sealed class PreviewFramingTests
{
    public static TheoryData<string> Previews =>
    [
        "digger offer 2", "digger offer 3", "digger offer 4", "digger offer 5",
        "weapon offer", "skin offer", "treasure skin", "special skin", "item",
    ];

    [Theory]
    [MemberData(nameof(Previews))]
    public void A_popup_shows_the_whole_of_what_it_offers_and_a_figure_from_the_front(string preview)
    {
        using var boot = RealStage.Enter();
        var view = boot.Get(() => Open(preview));
        boot.Game.Seconds(0.1);
        var camera = boot.Get(() => view.Node.GetInChildren<Camera>()!);
        var shown = boot.Get(() => view.PreviewObject!);

        // Over a whole swing of the offer's digger (1.3 s at 1.5 times) and a fifth of a turn.
        var worst = 0f;
        var start = boot.Get(() => camera.Transform.Position);
        var moved = 0f;
        for (var frame = 0; frame < 120; frame++)
        {
            boot.Game.Frames();
            // Outside gives a negative number while the object is within the picture. As worst
            // starts at 0, only an overshoot can raise it.
            worst = MathF.Max(worst, boot.Get(() => Outside(camera, shown)));
            moved = MathF.Max(moved, boot.Get(() => Vector3.Distance(camera.Transform.Position, start)));
        }

        Assert.True(worst <= 0, $"{preview}: the object reaches {worst:0.00} of the picture past its edge");
        // Framed for the whole motion from its first frame: the picture does not pump as the object moves.
        Assert.True(moved < 1e-3f, $"{preview}: the camera moved {moved:0.000} while the object played");
        // A weapon and an item are not figures with a front, so only their framing is checked.
        if (preview is "weapon offer" or "item") return;
        // Both directions are laid flat first, so a camera placed above or below the figure does
        // not count. A positive product means the figure's forward is less than 90 degrees from
        // the direction to the camera.
        var facing = boot.Get(() => Vector3.Dot(Flat(shown.Transform.Forward), Flat(camera.Transform.Position - shown.Transform.Position)));
        Assert.True(facing > 0, $"{preview}: the figure turns its back on the picture");
    }

    private static RenderTexturePreviewView Open(string preview)
    {
        var model = Delvo.Game.Stage.Game.I!.Model;
        var stage = model.Data.StageNumber;
        switch (preview)
        {
            case var _ when preview.StartsWith("digger offer ", StringComparison.Ordinal):
                // The last digit picks the reward: for "digger offer 4", '4' - '2' is 2, which
                // gives the value two after MoreEngineLevel2. This relies on the four digger
                // rewards being consecutive and in level order in the enum.
                var type = RewardType.MoreEngineLevel2 + (preview[^1] - '2');
                return RewardPopUpManager.I!.Show("A NEW DIGGER", type, null, null, false, stage, model.ShipLevel.Value).Node.GetInChildren<RenderTexturePreviewView>()!;
            case "weapon offer":
                return RewardPopUpManager.I!.Show("NEW WEAPON", RewardType.NextShip, null, null, false, stage, model.ShipLevel.Value).Node.GetInChildren<RenderTexturePreviewView>()!;
            case "skin offer":
                return RewardPopUpManager.I!.Show("NEW SKIN", RewardType.NextSkin, null, null, false, stage, model.ShipLevel.Value).Node.GetInChildren<RenderTexturePreviewView>()!;
            case "treasure skin":
                var box = ZKPopupManager.I!.Create<TreasureBoxPopup>(Popup.TreasureBoxPopup)!;
                // The box is built by hand with "Skin" as its reward, so the preview does not
                // depend on which boxes the current stage has.
                box.Init(model, new StageTreasureBoxDTO { Id = 2, TreasureRewardType = "Skin" });
                box.Show(null);
                return box.Node.GetInChildren<RenderTexturePreviewView>()!;
            default:
                BasePopup popup = preview == "item"
                    ? Made<ItemPopup>(Popup.ItemPopup, p => p.Init(FirstSkin(SkinType.Item)))
                    : Made<SpecialSkinPopup>(Popup.SpecialSkinPopup, p => p.Init(FirstSkin(SkinType.Special), null));
                return popup.Node.GetInChildren<RenderTexturePreviewView>()!;
        }
    }

    /// <summary>
    /// Creates a popup, fills it and only then shows it. The init step is passed in because each
    /// popup type takes different arguments.
    /// </summary>
    private static T Made<T>(Popup kind, Action<T> init) where T : BasePopup
    {
        var popup = ZKPopupManager.I!.Create<T>(kind)!;
        init(popup);
        popup.Show(null);
        return popup;
    }

    /// <summary>
    /// Takes the first entry of the list, so the type must have at least one skin.
    /// </summary>
    private static SkinDTO FirstSkin(SkinType type) => SkinService.I.GetSkinTypeList(type)[0];

    /// <summary>How far, in shares of the picture, the farthest corner of a drawn part's box lies beyond the picture's edge; 0 or less inside.</summary>
    private static float Outside(Camera camera, Platform.Scenes.Node shown)
    {
        var worst = float.MinValue;
        foreach (var part in shown.GetAllInChildren<MeshRenderer>())
        {
            if (!part.Visible) continue;
            var b = part.WorldBounds;
            // The three low bits of i choose min or max for X, Y and Z, which visits each corner
            // of the box once. For i = 5 (binary 101) that is max X, min Y, max Z.
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
                var p = camera.WorldToViewportPoint(corner);
                // The picture spans 0 to 1 on both axes. An X of 1.1 gives max(-1.1, 0.1) = 0.1
                // past the right edge, -0.2 gives 0.2 past the left, and 0.3 gives -0.3, which is
                // inside. The larger of the two axes counts.
                worst = MathF.Max(worst, MathF.Max(MathF.Max(-p.X, p.X - 1), MathF.Max(-p.Y, p.Y - 1)));
            }
        }
        return worst;
    }

    /// <summary>
    /// Drops the height and keeps the length as it is, which is enough where only the sign of a dot
    /// product is read.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
