using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Stage.Fields;

/// <summary>
/// The ten fields by the names the stage table gives them. Each is a template ("Prefabs/Field/NAME")
/// of its ground, one mesh: "RoundGround" shown, and a square-cornered "CornerGround" beside it,
/// hidden, whose mesh is built only once something shows it: nothing does, and building it would
/// hold up every stage's start.
/// </summary>
public static class FieldContent
{
    public static readonly Field Meadow = new Meadow();

    public static readonly Field Desert = new Desert();

    public static readonly IReadOnlyList<Field> All =
        [Meadow, Desert, new Snowfield(), new Jungle(), new Beach(), new Volcano(), new Ruins(), new Candy(), new CrystalCave(), new Moon()];

    public static string Path(Field field) => "Prefabs/Field/" + field.Name;

    /// <summary>The field of that name; the meadow for a name no field has, so that a stage always stands under a sky.</summary>
    public static Field Find(string? name) => All.FirstOrDefault(f => f.Name == name) ?? Meadow;

    public static void Register(ResourceStore r)
    {
        foreach (var field in All)
        {
            var f = field;
            r.Register($"Models/Stage/{f.Name}_Round", () => f.BuildGround(square: false).ToMesh(f.Name + " round"));
            r.Register($"Models/Stage/{f.Name}_Corner", () => f.BuildGround(square: true).ToMesh(f.Name + " corner"));
            r.RegisterTemplate(Path(f), parent =>
            {
                var node = new Node(f.Name, parent);
                var material = r.Load<Material>(StageMaterials.Toy)!;
                var corner = new Node("CornerGround", node);
                corner.Add(new BuiltWhenShown(() => new MeshRenderer(r.Load<Mesh>($"Models/Stage/{f.Name}_Corner")!, material)));
                corner.SetActive(false);
                new Node("RoundGround", node).Add(new MeshRenderer(r.Load<Mesh>($"Models/Stage/{f.Name}_Round")!, material));
                return node;
            });
        }
    }

    /// <summary>Gives its node the renderer the first time the node is switched on.</summary>
    private sealed class BuiltWhenShown(Func<MeshRenderer> make) : Component
    {
        protected override void OnEnabled()
        {
            if (Node.Get<MeshRenderer>() is null) Node.Add(make());
        }
    }
}
