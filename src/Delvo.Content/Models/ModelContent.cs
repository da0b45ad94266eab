/*
 * Pairs resource paths with delegates that build the meshes, materials and node trees of the
 * diggers, the rock plate, the clouds and the dig's stage. Templates look their parts up again by
 * path, so a path registered here must come from the same helper or constant that the template
 * loads it with.
 */
using Delvo.Content.Loading;
using Delvo.Platform;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Models;

/// <summary>Registers the models built in code, their materials and the templates made of them.</summary>
public static class ModelContent
{
    public const string PlatePath = "Models/Plate";
    public const string ChunkPath = "Models/RockChunk";
    public const string RockMaterialPath = "Materials/Rock";
    public const string CloudMaterialPath = "Materials/Cloud";

    public static string CloudPath(int index) => $"Models/Cloud_{index}";

    public static void Register(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var r = host.Resources;
        Stage.DiggerContent.Register(host);
        for (var level = 1; level <= 5; level++)
        {
            // A for loop has one variable for all its lambdas, so each needs its own copy. Run
            // after the loop, they would otherwise see 6, which the template clamps to 5.
            var l = level;
            r.RegisterOnWorker(DiggerTemplate.MeshesPath(l), () => DiggerModel.Build(l));
            // Level 5 alone gets a metallic sheen, 0.25, and the higher smoothness, 0.55.
            r.Register(DiggerTemplate.MaterialPath(l), () => new Material { Name = $"Digger_{l}", Smoothness = l == 5 ? 0.55f : 0.22f, Metallic = l == 5 ? 0.25f : 0 });
            r.RegisterTemplate(DiggerTemplate.Path(l), parent => DiggerTemplate.Build(host, l, parent));
            // The bonus-digger offers show the digger by the name the offer gives it.
            r.RegisterTemplate($"Prefabs/Chara/Digger {l}", parent => DiggerTemplate.Build(host, l, parent));
        }
        r.RegisterOnWorker(PlatePath, () => PlateModel.Build());
        r.Register(ChunkPath, () => PlateModel.Chunk());
        r.Register(RockMaterialPath, () => new Material { Name = "Rock", Smoothness = 0.15f });
        for (var i = 0; i < 3; i++)
        {
            // Copied for the same reason as the digger's level; otherwise clouds built after the
            // loop would share seed 3.
            var seed = i;
            r.RegisterOnWorker(CloudPath(i), () => SceneryModel.Cloud(seed));
        }
        r.Register(CloudMaterialPath, () => new Material { Name = "Cloud", Smoothness = 0, Emission = Color.Hex("#2A3A55") });
        r.RegisterTemplate(DiggerStage.Path, parent => DiggerStage.Build(host, parent));
    }
}
