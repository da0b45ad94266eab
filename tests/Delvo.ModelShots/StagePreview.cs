/*
 * Builds ready-made stage scenes from game templates, so a single picture can show one piece of
 * content. TryBuild maps a keyword to a builder, and that builder places its own nodes, main
 * camera and sun. The plate scenes go through Plate and Insert, which set up the game's components
 * with a stub IPlateModel in place of a running stage. Stage can also be called from outside
 * TryBuild, and WashPreview does so to bury an object under the same crew.
 */
using System.Numerics;
using Delvo.Content.Models;
using Delvo.Content.Stage;
using Delvo.Content.Stage.Fields;
using Delvo.Game.Stage.Crew;
using Delvo.Game.Stage.Plates;
using Delvo.Platform;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

// Scenes for looking at the stage's content: the dig with its crew, plates in each state,
// chests and gems, the tools side by side, and the weather.
internal static class StagePreview
{
    /// <summary>
    /// Both the vertical scale of a plate and the spacing between plates, so neighbours in the
    /// stack stay exactly one height apart.
    /// </summary>
    private const float PlateHeight = 1.2f;

    /// <summary>
    /// True means the scene is complete, camera included, and the caller should stop there. False
    /// means nothing was created, so the caller can try another builder or load the text as a
    /// template path.
    /// </summary>
    public static bool TryBuild(GameHost host, string what)
    {
        switch (what)
        {
            case "stage": Stage(host, 0, null); return true;
            case "rain": Stage(host, 0, WeatherContent.RainPath); return true;
            case "snow": Stage(host, 0, WeatherContent.SnowPath); return true;
            // Depth 3 puts the crew at y = -3.6, with plates 1 to 3 above that level and plates 4
            // to 9 below it.
            case "deep": Stage(host, 3, null); return true;
            case "plates": Plates(host); return true;
            case "boxes": Boxes(host); return true;
            case "weapons": Weapons(host); return true;
            default: return false;
        }
    }

    /// <summary>
    /// Fails with the path as the message, so a mistyped or unregistered template names itself.
    /// </summary>
    private static Template T(GameHost host, string path) => host.Resources.Load<Template>(path) ?? throw new InvalidOperationException(path);

    private static void Camera(Vector3 focus, float pitch, float distance, float fov = 34)
    {
        // The tag needs the full type name because inside this class a bare Camera before a dot
        // means the method.
        var node = new Node("Camera") { Tag = Delvo.Platform.Graphics.Camera.MainTag };
        node.Add(new Camera { FieldOfView = fov, NearClip = 0.3f, FarClip = 90, Clear = CameraClear.Sky, Sky = new SkyGradient(Color.Hex("#2F86F0"), Color.Hex("#D9F1FF"), Color.Hex("#4F97EC")), FogStart = 18, FogEnd = 50 });
        node.Transform.LocalRotation = MathX.Euler(pitch, 0, 0);
        // Forward depends on the rotation, so the rotation is set first. The camera then backs off
        // from the focus along its own line of sight, which keeps the focus in the middle of the
        // picture.
        node.Transform.LocalPosition = focus - node.Transform.Forward * distance;
        var sun = new Node("Sun");
        sun.Add(new Light { Color = Color.Hex("#FFE9C4"), Intensity = 0.95f, AmbientSky = Color.Hex("#8FA8E8") * 0.62f, AmbientGround = Color.Hex("#B08A9A") * 0.5f, RimColor = Color.Hex("#DDEBFF"), RimStrength = 0.35f, ShadowStrength = 0.7f, ShadowDistance = 16 });
        sun.Transform.LocalRotation = MathX.LookRotation(new Vector3(0.85f, -1f, 0.35f), Vector3.UnitY);
    }

    /// <summary>
    /// A distance of zero cancels the backing off, so the focus point becomes the camera's own
    /// position.
    /// </summary>
    private static void CameraAt(Vector3 at, float pitch)
    {
        Camera(at, pitch, 0);
    }

    /// <summary>
    /// Plates are numbered from 1 downwards. The centre lies at 0.6 - 1.2 * depth, so depth 1 sits
    /// at -0.6 and depth 2 at -1.8. The second colour is the first one darkened to 92 percent, and
    /// a bonus row is passed only when asked for.
    /// </summary>
    private static Plate Plate(GameHost host, int depth, Color color, bool bonus = false)
    {
        var plate = T(host, PlateContent.Path).Instantiate().Get<Plate>()!;
        plate.Transform.LocalScale = new Vector3(1, PlateHeight, 1);
        plate.Transform.LocalPosition = new Vector3(0, PlateHeight * 0.5f - PlateHeight * depth, 0);
        var code = color.ToString();
        plate.Init(new PreviewModel(), new Delvo.Game.Persistence.GameMaster.PlateDTO { Color1 = Hex(color), Color2 = Hex(color * 0.92f), BreakCount = 5, Power = 10 }, bonus ? new Delvo.Game.Persistence.GameMaster.BonusPlateDTO { Color = "#FFD34D", BreakCount = 3 } : null, depth, false);
        _ = code;
        return plate;
    }

    /// <summary>
    /// Clamping keeps each channel to two hex digits even for colours brighter than 1. The cast
    /// truncates, so 0.5 gives 127 and "7F". Alpha is dropped.
    /// </summary>
    private static string Hex(Color c) => $"#{(int)(Math.Clamp(c.R, 0, 1) * 255):X2}{(int)(Math.Clamp(c.G, 0, 1) * 255):X2}{(int)(Math.Clamp(c.B, 0, 1) * 255):X2}";

    /// <summary>
    /// Takes the same vertical scale as the plate it goes into, and is initialised before the plate
    /// receives it. The caller gets it back to choose which effect to play.
    /// </summary>
    private static InPlate Insert(GameHost host, Plate plate)
    {
        var insert = T(host, InPlateContent.Path).Instantiate().Get<InPlate>()!;
        insert.Transform.LocalScale = new Vector3(1, PlateHeight, 1);
        insert.Init();
        plate.SetInPlate(insert);
        return insert;
    }

    /// <summary>
    /// The depth is the number of plates the crew has already passed. Camera and crew both move
    /// down by that many plate heights, so the framing of the crew is the same at any depth. A null
    /// weather adds none.
    /// </summary>
    internal static void Stage(GameHost host, int depth, string? weather)
    {
        var top = -PlateHeight * depth;
        // As the stage's parameters place it: 6 up and 12 back from the crew, turned 20 degrees down.
        CameraAt(new Vector3(0, top + 6, -12), 20);
        if (depth < 20) T(host, FieldContent.Path(FieldContent.Meadow)).Instantiate();
        Color[] colors = [Color.Hex("#C8A27A"), Color.Hex("#A98B6D"), Color.Hex("#8C7A66"), Color.Hex("#7A6F6A")];
        for (var d = 1; d <= depth + 6; d++)
        {
            // The colour changes every two plates and wraps after eight: plates 1 and 2 use the
            // first colour, 7 and 8 the fourth, and 9 the first again. The bonus plate is the
            // third one below the crew.
            var plate = Plate(host, d, colors[(d - 1) / 2 % colors.Length], bonus: d == depth + 3);
            // Plates above the crew's level are initialised again with the last flag set. This
            // reads PlateDto back from the plate, so it has to follow the first Init.
            if (d <= depth) plate.Init(new PreviewModel(), plate.PlateDto!, null, d, true);
            if (d == depth + 1)
            {
                var insert = Insert(host, plate);
                insert.Play(InPlate.DigEffect, 0, 0.55f);
            }
        }
        var crew = new Node("Crew");
        crew.Transform.LocalPosition = new Vector3(0, top, 0);
        T(host, ShipContent.Path).Instantiate(crew);
        for (var i = 0; i < 5; i++)
        {
            var level = 5 - i;
            // Spreads the five diggers in steps of about 59 degrees, centred on -90 degrees. The
            // middle one (i = 2, level 3) stands at z = -1.75, nearest the camera, and the gap in
            // the ring is on the far side.
            var a = MathF.PI * (-0.5f + (i - 2) * 0.33f);
            var slot = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 1.75f + new Vector3(0, ShipContent.DeckTop, 0);
            var digger = T(host, DiggerTemplate.Path(level)).Instantiate(crew);
            digger.Transform.LocalPosition = slot;
            digger.Transform.LocalScale = new Vector3(1 + (level - 1) * 0.1f);
            // Looks from the slot towards the ship's axis. The height is left out so that the
            // diggers stay upright instead of tilting.
            digger.Transform.LocalRotation = MathX.LookRotation(new Vector3(-slot.X, 0, -slot.Z), Vector3.UnitY);
            digger.Get<Digger>()!.ChangeWeapon(DiggerContent.WeaponName(level));
            // A different offset for each digger keeps them from swinging in step.
            digger.Get<Animator>()!.Play("Mining", 0, i * 0.17f);
        }
        if (weather is not null) T(host, weather).Instantiate();
    }

    private static void Plates(GameHost host)
    {
        Camera(new Vector3(0, -1.5f, 0), 32, 24, 40);
        // Mode 0 is a plate without an insert, 1 shows the dig effect and 2 the break effect.
        var states = new (float X, int Mode)[] { (-7.5f, 0), (0, 1), (7.5f, 2) };
        foreach (var (x, mode) in states)
        {
            var plate = Plate(host, 1, Color.Hex("#B8926A"), bonus: false);
            // Adds to the position, since Plate has already set the height that belongs to the
            // depth.
            plate.Transform.LocalPosition += new Vector3(x, 0, 0);
            var below = Plate(host, 2, Color.Hex("#A98B6D"));
            below.Transform.LocalPosition += new Vector3(x, 0, 0);
            if (mode == 0) continue;
            var insert = Insert(host, plate);
            if (mode == 1) insert.Play(InPlate.DigEffect, 0, 0.8f);
            else insert.Play(InPlate.BreakEffect, 1, 0);
        }
    }

    private static void Boxes(GameHost host)
    {
        Camera(new Vector3(0, 0.4f, 0), 22, 6.5f);
        for (var i = 0; i < TreasureContent.Boxes.Length; i++)
        {
            var box = T(host, TreasureContent.BoxPath(TreasureContent.Boxes[i])).Instantiate();
            // Steps of 1.6 starting at -1.6 put the second box in the middle; the third is the one
            // played open.
            box.Transform.LocalPosition = new Vector3(-1.6f + i * 1.6f, 0, 0);
            box.Transform.LocalRotation = MathX.Euler(0, 200 - i * 20, 0);
            if (i == 2) box.Get<Animator>()!.Play("BoxOpen");
        }
        for (var i = 0; i < 5; i++)
        {
            var gem = T(host, TreasureContent.GemPath).Instantiate();
            gem.Transform.LocalPosition = new Vector3(-1.6f + i * 0.8f, 1.6f, -0.5f);
            gem.Transform.LocalScale = new Vector3(1.5f);
        }
        var ground = new Node("Ground");
        ground.Add(new MeshRenderer(MeshKit.Cylinder(4, 4, 0.2f, 40).Paint(ModelPalette.Grass).ToMesh("Ground"), new Material()));
        ground.Transform.LocalPosition = new Vector3(0, -0.2f, 0);
    }

    // The tools from first to last, left to right, upright with their heads at the top.
    private static void Weapons(GameHost host)
    {
        Camera(new Vector3(0, 0.1f, 0), 8, 5.2f);
        for (var n = 1; n <= DiggerContent.WeaponCount; n++)
        {
            var stand = new Node("Stand");
            // The 4.5 centres a row of eight: tool 1 stands at -1.96 and tool 8 at 1.96. With
            // another WeaponCount the row would sit off centre until this number is changed too.
            stand.Transform.LocalPosition = new Vector3((n - 4.5f) * 0.56f, 0, 0);
            stand.Transform.LocalRotation = MathX.Euler(180, 105, 0);
            // The holder's own placement, which each weapon's template undoes.
            var hold = new Node("Hold", stand);
            hold.Transform.LocalScale = new Vector3(Digger.WeaponScale);
            hold.Transform.LocalRotation = MathX.Euler(Digger.WeaponEuler);
            hold.Transform.LocalPosition = Digger.WeaponPosition;
            T(host, Digger.WeaponPath + DiggerContent.WeaponName(n)).Instantiate(hold);
        }
    }

    /// <summary>
    /// Gives Init the model it requires, with fixed answers. The Add methods do nothing, so an
    /// effect that reports depth, coins or finds has no result here.
    /// </summary>
    private sealed class PreviewModel : IPlateModel
    {
        public bool IsPowerUp => false;

        public bool DamagePlateImmediately => false;

        public bool ChangeInPlateColor => false;

        public int CenterBoostSpeedBreakPlateCount => 8;

        public int CenterBoostSpeedCount { get; set; }

        public int StageRowNumber => 1;

        public string FirstPlateColor => "#6B4226";

        public Vector3 CoinWorldPoint => Vector3.Zero;

        public void AddDepth() { }

        public void AddCoin(float coins) { }

        public void AddWashObject(WashObject washObject) { }

        public void AddTreasureBox(TreasureBox treasureBox) { }
    }
}
