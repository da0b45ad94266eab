using System.Numerics;
using Delvo.Content.Models;
using Delvo.Content.Stage;
using Delvo.Game.Framework.Constants;
using Delvo.Game.MergeGame;
using Delvo.Game.MergeGame.Display;
using Delvo.Game.MergeGame.Road;
using Delvo.Game.MergeGame.Units;
using Delvo.Platform;
using Delvo.Platform.Graphics;
using Delvo.Platform.Physics;
using Delvo.Platform.Scenes;

namespace Delvo.Content.MergeGame;

/// <summary>
/// The scene "MergeGame": a tiled grid on a meadow, the road of blocks beyond it and the goal
/// arch at its end, a camera that looks down the road from behind the grid, the battle's
/// display, and the battle's root over them. The grid's parent stands at the world origin, so
/// that a drag's world point and a release's local point agree.
/// </summary>
public static class BattleScene
{
    public const int GroundLayer = 8;
    public const float Cell = 1.2f;
    public const int Columns = StageData.GridColumns, Rows = StageData.GridRows;

    /// <summary>Where the road's first row stands, a little beyond the grid's last.</summary>
    public const float RoadStart = Rows * Cell + 1.6f;

    public const float DragHeight = 0.75f;

    public const string BoardMeshPath = "Models/MergeGame/Board";
    public const string TileMeshPath = "Models/MergeGame/Tile";
    public const string RoadMeshPath = "Models/MergeGame/Road";
    public const string GoalMeshPath = "Models/MergeGame/Goal";
    public const string TileMaterialPath = "Materials/MergeGame/Tile";

    // The road is drawn long enough for the longest battle; a shorter one ends at its goal arch.
    private const float RoadLength = 40;

    public static readonly Vector3 CameraFocus = new((Columns - 1) * Cell / 2, 0, 4.0f);
    public const float CameraPitch = 60, CameraDistance = 20f;

    public static void Register(GameHost host) => host.Scenes.Register(GlobalSceneName.MergeGame, _ => Build(host.Resources));

    private static void Build(ResourceStore r)
    {
        var toy = r.Load<Material>(StageMaterials.Toy)!;
        var camera = Camera();
        Sun();
        var middle = (Columns - 1) * Cell / 2;
        var board = new Node("Board");
        board.Add(new MeshRenderer(r.Load<Mesh>(BoardMeshPath)!, toy));
        board.Transform.LocalPosition = new Vector3(middle, -0.02f, (Rows - 1) * Cell / 2);
        var tiles = new Node("Tiles");
        for (var x = 0; x < Columns; x++)
        {
            for (var y = 0; y < Rows; y++)
            {
                var tile = new Node($"Tile {x},{y}", tiles);
                tile.Add(new MeshRenderer(r.Load<Mesh>(TileMeshPath)!, r.Load<Material>(TileMaterialPath)!) { CastShadows = false });
                tile.Transform.LocalPosition = new Vector3(x * Cell, 0.03f, y * Cell);
            }
        }
        var mergeArea = tiles.Add(new MergeAreaView(tiles, Cell) { HideUnlit = true, HighlightColor = Color.Hex("#FFF36B") });
        var units = new Node("Charas");
        var charas = units.Add(new CharaListVM(units, r.Load<Template>(UnitTemplate.Path)!, mergeArea));

        var road = new Node("Road");
        road.Transform.LocalPosition = new Vector3(0, 0, RoadStart);
        var strip = new Node("Strip", road);
        strip.Add(new MeshRenderer(r.Load<Mesh>(RoadMeshPath)!, toy) { CastShadows = false });
        strip.Transform.LocalPosition = new Vector3(middle, 0, -RoadStart + Rows * Cell - 0.2f);
        var obstacles = road.Add(new ObstacleListVM(road, RoadTemplates.ObstacleFolder, Cell));
        var goal = new Node("Goal", road) { Tag = Delvo.Game.MergeGame.Units.CharaVM.GoalTag };
        goal.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(Columns * Cell + 1, 2, 0.6f), Center = new Vector3(middle, 1, 0) });
        var arch = new Node("Arch", goal);
        arch.Add(new MeshRenderer(r.Load<Mesh>(GoalMeshPath)!, toy));
        arch.Transform.LocalPosition = new Vector3(middle, 0, 0);

        // The surface a held unit slides on lies at the height of a unit's middle, so that the body
        // under the finger, not the ground behind it, is what lands on a cell.
        var ground = new Node("Ground") { Layer = GroundLayer };
        ground.Add(new BoxCollider { Size = new Vector3(60, 0.1f, 120), Center = new Vector3(middle, DragHeight - 0.05f, 40) });

        var ui = BattleDisplay.Build(null);
        var stageData = new StageData { ObjectPadding = Cell, ColumnCount = Columns, MergeRowCount = Rows };
        var parts = new MergeGameParts(charas, obstacles, ui, camera, goal, stageData, r.Load<Template>(RoadTemplates.PresentPath)!);
        new Node("MergeGame").Add(new MergeGameVM(parts));
    }

    private static CameraManager Camera()
    {
        var node = new Node("Camera") { Tag = Platform.Graphics.Camera.MainTag };
        node.Add(new Camera
        {
            FieldOfView = 44,
            NearClip = 0.5f,
            FarClip = 90,
            Clear = CameraClear.Sky,
            Sky = new SkyGradient(Color.Hex("#2F86F0"), Color.Hex("#D9F1FF"), Color.Hex("#8ED65E")),
            FogStart = 26,
            FogEnd = 60,
        });
        node.Transform.LocalRotation = MathX.Euler(CameraPitch, 0, 0);
        node.Transform.LocalPosition = CameraFocus - node.Transform.Forward * CameraDistance;
        // Following the walk, it stops short of the first row until something breaks.
        return node.Add(new CameraManager(node.Transform.LocalPosition.Z + 5));
    }

    // Slanted toward the road, so the units' shadows fall beside them on the grid.
    private static void Sun() => Stage.StageSun.Create(null, 24, new Vector3(0.7f, -1f, 0.35f));
}
