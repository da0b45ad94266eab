/*
 * Fills the host's resource store with what the merge battle loads by path, then passes the host
 * on so that BattleScene can register the scene. Each entry pairs a path with a factory, and some
 * factories load further entries themselves, so a path used here must match the one its reader
 * asks for. The digger meshes that unit meshes are combined from are loaded under DiggerTemplate's
 * paths, which Register does not fill.
 */
using Delvo.Content.Models;
using Delvo.Content.Stage;
using Delvo.Game.Framework.Popups;
using Delvo.Platform;
using Delvo.Platform.Graphics;

namespace Delvo.Content.MergeGame;

/// <summary>Registers the merge battle: its scene, unit, blocks, present box, models, animators and both prize popups.</summary>
public static class MergeGameContent
{
    public static void Register(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var r = host.Resources;
        // UnitTemplate.Build loads a mesh for each level from 1 to 5 as well, so the two ranges
        // must change together.
        for (var level = 1; level <= 5; level++)
        {
            // A for loop's variable is shared by its lambdas, so without this copy a factory run
            // after the loop would see level 6.
            var l = level;
            r.Register(UnitTemplate.MeshPath(l), () => BattleModels.Unit(r.Load<DiggerMeshes>(DiggerTemplate.MeshesPath(l))!, l));
        }
        for (var level = 1; level <= BattleModels.BlockLevels; level++)
        {
            var l = level;
            r.Register(RoadTemplates.BlockMeshPath(l), () => BattleModels.Block(l));
            r.RegisterTemplate(RoadTemplates.BlockPath(l), parent => RoadTemplates.Block(r, l, parent));
        }
        for (var i = 0; i < BattleModels.CrackCount; i++)
        {
            var n = i;
            r.Register(RoadTemplates.CrackMeshPath(n), () => BattleModels.Crack(n));
        }
        r.Register(BattleScene.BoardMeshPath, () => BattleModels.Board(BattleScene.Columns, BattleScene.Rows, BattleScene.Cell));
        r.Register(BattleScene.TileMeshPath, () => BattleModels.Tile(BattleScene.Cell));
        r.Register(BattleScene.TileMaterialPath, () => new Material { Name = "Merge tile", Shader = ShaderKind.Unlit, Transparent = true, BaseColor = Color.White.WithAlpha(0.75f) });
        // The extra 0.4 puts the road's edge 0.2 beyond the columns; the goal's posts, built from
        // the bare width, stand at 0.3, just outside it.
        r.Register(BattleScene.RoadMeshPath, () => BattleModels.Road(BattleScene.Columns * BattleScene.Cell + 0.4f, 40));
        r.Register(BattleScene.GoalMeshPath, () => BattleModels.Goal(BattleScene.Columns * BattleScene.Cell));
        r.Register(RoadTemplates.PresentMeshPath, BattleModels.Present);
        r.Register(BattleAnimations.UnitPath, BattleAnimations.Unit);
        r.Register(BattleAnimations.BlockPath, BattleAnimations.Block);
        r.RegisterTemplate(UnitTemplate.Path, parent => UnitTemplate.Build(r, parent));
        r.RegisterTemplate(RoadTemplates.PresentPath, parent => RoadTemplates.Present(r, parent));
        r.RegisterTemplate(ZKPopupManager.PathOf(Popup.MergeGameClearWeaponPopup)!, RewardPopupTemplates.Weapon);
        r.RegisterTemplate(ZKPopupManager.PathOf(Popup.SkinPopup)!, RewardPopupTemplates.Skin);
        BattleScene.Register(host);
    }
}
