using Delvo.Content.Wash.Objects;
using Delvo.Platform.Graphics;

namespace Delvo.Content.Wash;

/// <summary>One washable object: the name its templates, texture and thumbnails go by, and how it is built.</summary>
internal sealed record WashObjectKind(string Name, string Thumb, Func<MeshBuilder> Build, Bump Bump = Bump.None)
{
    /// <summary>
    /// The name of its normal map, or "none". A normal map is baked over the object's own texture
    /// layout, so each object has its own, named after the object and its relief.
    /// </summary>
    public string NormalMap => Bump == Bump.None ? "none" : Name + Bump;
}

/// <summary>The relief a normal map gives the clean look.</summary>
internal enum Bump { None, Stone, Hammered, Pitted }

internal static class WashObjectKinds
{
    /// <summary>Every object, stage by stage.</summary>
    public static readonly WashObjectKind[] All =
    [
        .. Meadow.Kinds, .. Desert.Kinds, .. Snowfield.Kinds, .. Jungle.Kinds, .. Beach.Kinds,
        .. Volcano.Kinds, .. Ruins.Kinds, .. Candy.Kinds, .. CrystalCave.Kinds, .. Moon.Kinds,
    ];
}
