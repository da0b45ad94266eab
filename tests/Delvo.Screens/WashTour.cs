using System.Numerics;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Services;
using Delvo.Game.Wash.Popups;
using Delvo.Game.Wash.Turntable;
using Delvo.Platform;
using Delvo.Platform.Graphics;
using Delvo.Platform.Input;
using Delvo.Platform.Physics;

namespace Delvo.Screens;

/// <summary>The washing game's stops: the scene dirty, half washed and clean, and its four popups.</summary>
internal static class WashTour
{
    private const int Shown = 2;

    public static readonly Stop[] Stops =
    [
        new("wash-dirty", host => Wash(host, Shown)),
        new("wash-half", host => Paint(host, 0.5f)),
        new("wash-spraying", host => Hold(host, PointerEventKind.Down), host => Hold(host, PointerEventKind.Up)),
        new("popup-wash-list", _ => Open<WashObjectListPopup>(Popup.WashObjectListPopup, p => p.Init(PlayerService.I.CurrentStageNum, Lap, GlobalSceneName.InGame)), Close),
        new("popup-wash-appear", _ => Open<WashObjectAppearPopup>(Popup.WashObjectAppearPopup, p => p.Init(WashObjectService.I.GetWashObject(6)!, true)), Close),
        new("popup-wash-play", _ => Open<WashGamePlayPopup>(Popup.WashGamePlayPopup, p => p.Init(WashObjectService.I.GetWashObjectDatas(PlayerService.I.CurrentStageNum, Lap)[^1])), Close),
        new("popup-wash-clear", _ => Open<WashGameClearPopup>(Popup.WashGameClearPopup, p => p.Init(600, 2400, Shown)), Close),
        // Last: a clean object ends the wash, and the clear's own popups follow.
        new("wash-clean", host => Paint(host, 1)),
    ];

    private static int Lap => ProgressService.I.CumulativeStageNumber;

    /// <summary>The player's finger on the middle of the screen: down sprays, up stops.</summary>
    private static void Hold(GameHost host, PointerEventKind kind) =>
        host.Input.QueuePointer(new PointerEvent(kind, new Vector2(host.Screen.Width / 2f, host.Screen.Height * 0.45f)));

    private static void Wash(GameHost host, int id)
    {
        foreach (var found in new[] { 1, 4, id }) WashObjectService.I.Unlock(found, PlayerService.I.CurrentStageNum, Lap);
        WashObjectService.I.ChangeProgress(1, Lap, 1);
        WashObjectService.I.Select(WashObjectService.I.GetWashObject(id)!, false, GlobalSceneName.InGame);
        host.Scenes.Load(GlobalSceneName.WashGame);
    }

    /// <summary>Washes the share of the object facing the hose, as a player's first strokes would.</summary>
    private static void Paint(GameHost host, float share)
    {
        var wash = host.Scenes.FindFirst<WashObject>()!;
        // Held still for the picture, so the washed side stays in view.
        host.Scenes.FindFirst<StageView>()!.ChangeRotateSpeed(0);
        if (share >= 1)
        {
            wash.ReplaceTexture(null);
            return;
        }
        // Strokes over the side facing the view, from the left up to the share of the width.
        var b = wash.Renderer.WorldBounds;
        for (var y = b.Min.Y; y <= b.Max.Y; y += 0.06f)
        {
            for (var x = b.Min.X; x <= b.Max.X; x += 0.06f)
            {
                if ((x - b.Min.X) / b.Size.X > share) continue;
                if (Physics.Raycast(new Ray(new Vector3(x, y, 6), -Vector3.UnitZ), out var hit) && hit.Collider.Node == wash.Node)
                    wash.PaintableTexture.PaintSphere(hit.Point, 0.2f);
            }
        }
    }

    private static void Open<T>(Popup kind, Action<T> init) where T : BasePopup
    {
        var popup = ZKPopupManager.I?.Create<T>(kind) ?? throw new InvalidOperationException($"The popup {kind} cannot be made.");
        init(popup);
    }

    private static void Close(GameHost host) => ZKPopupManager.I?.RemoveAll();
}
