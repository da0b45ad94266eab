using System.Numerics;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Stage.Plates;

/// <summary>
/// The column's plates, made from one template under one parent, and the four dig holes that the
/// plate being dug and the next one borrow in turn by depth. Disposing it destroys the holes too.
/// </summary>
public sealed class PlatePool(Template template, Node parent, InPlate[] inPlates, ObjectPool<Gem>? gems) : ObjectPool<Plate>
{
    public const int InPlatePoolSize = 4;

    /// <summary>Loads the hole template once and makes the four holes, far above the column, each as tall as a plate.</summary>
    public static PlatePool Create(Template plate, Node parent, Template? inPlate, float plateHeight, ObjectPool<Gem>? gems)
    {
        var holes = new InPlate[inPlate is null ? 0 : InPlatePoolSize];
        for (var i = 0; i < holes.Length; i++)
        {
            var hole = inPlate!.Instantiate<InPlate>(parent) ?? throw new InvalidOperationException("The dig-hole template has no InPlate.");
            hole.Transform.Position = new Vector3(0, 100, 0);
            hole.Init();
            var s = hole.Transform.LocalScale;
            hole.Transform.LocalScale = s with { Y = plateHeight };
            holes[i] = hole;
        }
        return new PlatePool(plate, parent, holes, gems);
    }

    /// <summary>The hole of <paramref name="depth"/>, put away until a plate takes it; none without a hole template.</summary>
    public InPlate? GetInPlate(int depth)
    {
        if (inPlates.Length == 0) return null;
        var hole = inPlates[depth % InPlatePoolSize];
        hole.Node.SetActive(false);
        return hole;
    }

    protected override Plate CreateInstance()
    {
        var plate = template.Instantiate<Plate>(parent) ?? throw new InvalidOperationException("The plate template has no Plate.");
        plate.Gems = gems;
        return plate;
    }

    /// <summary>Returns the plates and destroys the holes as well.</summary>
    public void DisposeAll()
    {
        Dispose();
        foreach (var hole in inPlates) hole.Node.Destroy();
    }
}

/// <summary>The bonus plates' gems, made from one template under one parent.</summary>
public sealed class GemPool(Template template, Node parent) : ObjectPool<Gem>
{
    protected override Gem CreateInstance() =>
        template.Instantiate<Gem>(parent) ?? throw new InvalidOperationException("The gem template has no Gem.");
}
