/*
 * Shows wash objects picked by id from the master table, as models in several settings or as flat
 * thumbnails. TryBuild reads the colon-separated request and hands it to a builder that adds
 * nodes, lights and a camera; Thumbs is called separately because it returns a draw list instead
 * of filling the scene. All of them take their data from Rows, which reads the table by a path
 * relative to the working directory. Whether a model looks washed depends on what Adjust receives:
 * its row for washed, null for dirty.
 */
using System.Globalization;
using System.Numerics;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Wash.Turntable;
using Delvo.Platform;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

// The wash objects in a grid, to compare them: "wash:13-24" shows them dirty, "wash:13-24:clean"
// in their washed look with the shine of their rows in master/wash_object.csv. "washview:14" and
// "washview:14:clean" show one as the washing view frames it, on its own floor. "thumbs:13-44"
// lays out their list thumbnails, washed over dirty, on the panel's cream. "museum:13-20" puts
// them washed on the museum's plinths. "find:13" buries one, dirty, in the plate the crew digs.
internal static class WashPreview
{
    /// <summary>
    /// "wash:13-24:clean" splits into "wash", "13-24" and "clean". An unknown first word returns
    /// false, so the caller can go on to load the text as a template path. A known word with a
    /// missing or malformed id throws instead.
    /// </summary>
    public static bool TryBuild(GameHost host, string what)
    {
        var parts = what.Split(':');
        if (parts[0] == "washview") return WashView(host, int.Parse(parts[1], CultureInfo.InvariantCulture), parts.Length > 2 && parts[2] == "clean");
        if (parts[0] == "museum") return Museum(host, parts[1]);
        if (parts[0] == "find") return Find(host, int.Parse(parts[1], CultureInfo.InvariantCulture));
        if (parts[0] != "wash") return false;
        var range = parts[1].Split('-');
        // Taking the last piece as the end lets a single id work as a range: "wash:13" gives 13
        // for both ends.
        int from = int.Parse(range[0], CultureInfo.InvariantCulture), to = int.Parse(range[^1], CultureInfo.InvariantCulture);
        var clean = parts.Length > 2 && parts[2] == "clean";
        // Both ends are included. Ids absent from the table are skipped and leave no hole, because
        // the grid is laid out by position in this list and not by id.
        var rows = Rows().Where(r => r.WashObjectId >= from && r.WashObjectId <= to).ToList();
        var grid = new Node("Wash objects");
        const int perRow = 4;
        for (var i = 0; i < rows.Count; i++)
        {
            var model = host.Resources.Load<Template>("Prefabs/WashObjectPreview/" + rows[i].PrefabName)!.Instantiate(grid);
            // The 1.5 centres four columns, at -2.85, -0.95, 0.95 and 2.85. The integer division
            // starts a new row 2 units lower after every fourth object, so i = 5 lands at (-0.95,
            // -2).
            var at = new Vector3((i % perRow - 1.5f) * 1.9f, -(i / perRow) * 2.0f, 0);
            // Fronts face -z, towards the camera.
            model.Get<WashObjectAdjuster>()!.Adjust(at, new Vector3(0, rows[i].IngameRotateY, 0), 1, clean ? rows[i] : null);
        }
        var sun = new Node("Sun");
        sun.Add(new Light { Color = Color.Hex("#FFE9C4"), AmbientSky = Color.Hex("#9FB8F0") * 0.6f, AmbientGround = Color.Hex("#B89AA8") * 0.5f, RimStrength = 0.4f });
        sun.Transform.LocalRotation = MathX.LookRotation(new Vector3(0.6f, -1f, 0.5f), Vector3.UnitY);
        var camera = new Node("Camera") { Tag = Camera.MainTag };
        camera.Add(new Camera { FieldOfView = 30, NearClip = 0.1f, FarClip = 80, Clear = CameraClear.Sky, Sky = new SkyGradient(Color.Hex("#5FB4F5"), Color.Hex("#E3F5FF"), Color.Hex("#8CC8F2")), FogStart = 60, FogEnd = 80 });
        camera.Transform.LocalRotation = MathX.Euler(14, 0, 0);
        // Division rounded up, so a partly filled last row counts: 12 objects make 3 rows and 13
        // make 4.
        var rowsShown = (rows.Count + perRow - 1) / perRow;
        // Rows are 2 units apart, so going down 1 unit for each row after the first aims midway
        // between the top and bottom rows.
        var centre = new Vector3(0, 0.7f - (rowsShown - 1) * 1.0f, 0);
        // The distance grows with the number of rows but never drops below that for three, which
        // leaves room for the width of the grid. Three rows give 4.2 + 7.8 = 12 units.
        camera.Transform.LocalPosition = centre - camera.Transform.Forward * (4.2f + Math.Max(3, rowsShown) * 2.6f);
        return true;
    }

    /// <summary>The thumbnails as an overlay, eight objects to a row: each washed one above its dirty one.</summary>
    public static DrawList2D Thumbs(GameHost host, string what)
    {
        var range = what.Split(':')[1].Split('-');
        int from = int.Parse(range[0], CultureInfo.InvariantCulture), to = int.Parse(range[^1], CultureInfo.InvariantCulture);
        var rows = Rows().Where(r => r.WashObjectId >= from && r.WashObjectId <= to).ToList();
        var list = new DrawList2D();
        var (w, h) = (host.Screen.Width, host.Screen.Height);
        // Added before the thumbnails so that it lies behind them as the background.
        InterfaceCheck.Quad(list, Texture.Solid(Color.White), new Vector4(0, 0, w, h), Color.Hex("#FFF6E0"), default);
        // An eighth of the width is one thumbnail. An object takes a column this wide and twice as
        // tall, so at 640 pixels that is 80 by 160.
        var cell = w / 8f;
        for (var i = 0; i < rows.Count; i++)
        {
            // Here y grows upwards, so rows are counted down from the top edge. On a 640 by 1136
            // screen the first row starts at 976 and the second at 816; the washed picture is then
            // raised by one cell.
            var (x, y) = (i % 8 * cell, h - (i / 8 + 1) * cell * 2);
            // Only the dirty picture's name goes through RemoveNumbers. The washed one keeps the
            // table's name as it is.
            var before = Delvo.Game.Wash.Popups.WashObjectListCell.RemoveNumbers(rows[i].ThumImgName) + "_before";
            foreach (var (name, dy) in new[] { (rows[i].ThumImgName + "_after", cell), (before, 0f) })
            {
                var sprite = host.Resources.Load<Sprite>(Delvo.Game.Framework.Constants.ResourcesData.WashObjectThumbPath + "/" + name)!;
                // Four pixels are left free on each side, so an 80 pixel cell shows a 72 pixel
                // picture.
                InterfaceCheck.Quad(list, sprite.Texture, new Vector4(x + 4, y + dy + 4, cell - 8, cell - 8), Color.White, default);
            }
        }
        return list;
    }

    /// <summary>
    /// Single demands exactly one row with this id and throws for none or several. The camera and
    /// sun come from the stage scene, built at depth 0, whose first plate is centred at y = -0.6;
    /// the model is placed at that same height. The null row keeps it dirty.
    /// </summary>
    private static bool Find(GameHost host, int id)
    {
        var row = Rows().Single(r => r.WashObjectId == id);
        StagePreview.Stage(host, 0, null);
        var model = host.Resources.Load<Template>("Prefabs/WashObjectPreview/" + row.PrefabName)!.Instantiate();
        // Where the stage buries it: standing in the middle of the plate being dug.
        model.Get<WashObjectAdjuster>()!.Adjust(new Vector3(0, -0.6f, 0), new Vector3(row.IngameRotateX, row.IngameRotateY, row.IngameRotateZ), row.IngameSize, null);
        return true;
    }

    private static bool Museum(GameHost host, string range)
    {
        var ends = range.Split('-');
        int from = int.Parse(ends[0], CultureInfo.InvariantCulture), to = int.Parse(ends[^1], CultureInfo.InvariantCulture);
        var rows = Rows().Where(r => r.WashObjectId >= from && r.WashObjectId <= to).ToList();
        // The program's start-up does not register the museum's content, so it is done here,
        // before the plinth mesh is loaded.
        Delvo.Content.Museum.MuseumContent.Register(host);
        var toy = host.Resources.Load<Material>(Delvo.Content.Stage.StageMaterials.Toy)!;
        for (var i = 0; i < rows.Count; i++)
        {
            // As the hall places them: the exhibit stands on top of the plinth.
            var stand = new Node("Stand");
            // The division is between integers and comes first, so i = 5 stands at x = -1.3 in the
            // second row, 3.2 further back.
            stand.Transform.LocalPosition = new Vector3((i % 4 - 1.5f) * 2.6f, 0, i / 4 * 3.2f);
            stand.Add(new MeshRenderer(host.Resources.Load<Mesh>(Delvo.Content.Museum.MuseumContent.PlinthPath)!, toy));
            var exhibit = new Node("Exhibit", stand);
            exhibit.Transform.LocalPosition = new Vector3(0, 1.08f, 0);
            host.Resources.Load<Template>("Prefabs/WashObjectPreview/" + rows[i].PrefabName)!.Instantiate(exhibit).Get<WashObjectAdjuster>()!.AdjustMuseum(rows[i]);
        }
        var sun = new Node("Sun");
        sun.Add(new Light { Color = Color.Hex("#FFE9C4"), AmbientSky = Color.Hex("#9FB8F0") * 0.6f, AmbientGround = Color.Hex("#B89AA8") * 0.5f, RimStrength = 0.4f });
        sun.Transform.LocalRotation = MathX.LookRotation(new Vector3(0.7f, -1.2f, 0.35f), Vector3.UnitY);
        var camera = new Node("Camera") { Tag = Camera.MainTag };
        camera.Add(new Camera { FieldOfView = 40, NearClip = 0.3f, FarClip = 80, Clear = CameraClear.Sky, Sky = new SkyGradient(Color.Hex("#E9C99A"), Color.Hex("#F6E3C4"), Color.Hex("#C89F73")) });
        camera.Transform.LocalRotation = MathX.Euler(30, 0, 0);
        // Aims at z = 1.6, midway between the first two rows, which suits eight exhibits. Further
        // rows extend away from the camera and do not move it.
        camera.Transform.LocalPosition = new Vector3(0, 1.6f, 1.6f) - camera.Transform.Forward * 13;
        return true;
    }

    /// <summary>
    /// The camera stands at positive z and is turned 180 degrees to look back at the origin. The
    /// model's front faces -z by default, so it gets the same half turn to face the camera, and the
    /// table's own rotation is not used.
    /// </summary>
    private static bool WashView(GameHost host, int id, bool clean)
    {
        var row = Rows().Single(r => r.WashObjectId == id);
        // The path is a format string that the row's BgId completes, so each object appears on the
        // floor its row names.
        host.Resources.Load<Template>(string.Format(CultureInfo.InvariantCulture, StagePresenter.BgTemplatePath, row.BgId))!.Instantiate();
        var model = host.Resources.Load<Template>("Prefabs/WashObjectPreview/" + row.PrefabName)!.Instantiate();
        model.Get<WashObjectAdjuster>()!.Adjust(Vector3.Zero, new Vector3(0, 180, 0), 1, clean ? row : null);
        // The washing scene's own camera and sun.
        var sun = new Node("Sun");
        sun.Add(new Light { Color = Color.Hex("#FFE9C4"), Intensity = 1, AmbientSky = Color.Hex("#9FB8F0") * 0.6f, AmbientGround = Color.Hex("#B89AA8") * 0.5f, RimStrength = 0.4f, ShadowDistance = 10 });
        sun.Transform.LocalRotation = MathX.LookRotation(new Vector3(0.7f, -1f, 0.6f), Vector3.UnitY);
        var camera = new Node("Camera") { Tag = Camera.MainTag };
        camera.Add(new Camera { FieldOfView = 36, NearClip = 0.3f, FarClip = 60, Sky = new SkyGradient(Color.Hex("#5FB4F5"), Color.Hex("#E3F5FF"), Color.Hex("#8CC8F2")), FogStart = 12, FogEnd = 30 });
        camera.Transform.LocalPosition = new Vector3(0, 2.1f, 4.6f);
        camera.Transform.LocalRotation = MathX.Euler(16, 180, 0);
        return true;
    }

    /// <summary>
    /// An iterator, so the file is read when the result is enumerated, and read again for each
    /// enumeration. Callers enumerate it once, through ToList or Single. Fields are split at every
    /// comma without regard to quotes, so a value must not contain one, and a blank line makes
    /// parsing fail.
    /// </summary>
    private static IEnumerable<WashObjectDTO> Rows()
    {
        var lines = File.ReadAllLines("master/wash_object.csv");
        var head = lines[0].Split(',');
        // Columns are found by their exact header text, case included, so their order in the file
        // does not matter. A missing header gives -1, and indexing with that throws.
        int Col(string name) => Array.IndexOf(head, name);
        float F(string[] c, string name) => float.Parse(c[Col(name)], CultureInfo.InvariantCulture);
        foreach (var line in lines.Skip(1))
        {
            var c = line.Split(',');
            yield return new WashObjectDTO
            {
                WashObjectId = int.Parse(c[Col("wash_object_id")], CultureInfo.InvariantCulture),
                BgId = int.Parse(c[Col("bg_Id")], CultureInfo.InvariantCulture),
                PrefabName = c[Col("prefab_name")],
                ThumImgName = c[Col("thum_img_name")],
                TextureName = c[Col("texture_name")],
                IngameRotateX = F(c, "ingame_rotate_x"),
                IngameRotateY = F(c, "ingame_rotate_y"),
                IngameRotateZ = F(c, "ingame_rotate_z"),
                IngameSize = F(c, "ingame_size"),
                Metallic = F(c, "metallic"),
                Smoothness = F(c, "smoothness"),
                NormalMap = c[Col("normal_map")],
            };
        }
    }
}
