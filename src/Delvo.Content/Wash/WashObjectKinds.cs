using Delvo.Platform.Graphics;

namespace Delvo.Content.Wash;

/// <summary>One washable object: the name its templates, texture and thumbnails go by, and how it is built.</summary>
internal sealed record WashObjectKind(string Name, string Thumb, Func<MeshBuilder> Build, Bump Bump = Bump.None);

/// <summary>The relief a normal map gives the clean look.</summary>
internal enum Bump { None, Stone, Hammered, Pitted }

internal static class WashObjectKinds
{
    public static readonly WashObjectKind[] All =
    [
        new("Teapot", "teapot_01", ObjectModels.Teapot),
        new("Robot", "robot_01", ObjectModels.Robot, Bump.Pitted),
        new("Idol", "idol_01", ObjectModels.Idol, Bump.Stone),
        new("Vase", "vase_01", ObjectModels.Vase),
        new("Crown", "crown_01", ObjectModels.Crown),
        new("DinoSkull", "dino_skull_01", ObjectModels.DinoSkull),
        new("Anchor", "anchor_01", ObjectModels.Anchor, Bump.Pitted),
        new("Trophy", "trophy_01", ObjectModels.Trophy, Bump.Hammered),
        new("Helmet", "helmet_01", ObjectModels.Helmet),
        new("Lantern", "lantern_01", ObjectModels.Lantern),
        new("Duck", "duck_01", ObjectModels.Duck),
        new("PiggyBank", "piggy_bank_01", ObjectModels.PiggyBank),
    ];
}
