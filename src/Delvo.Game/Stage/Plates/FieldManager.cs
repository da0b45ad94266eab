using System.Numerics;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Singletons;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Game.Startup;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Game.Stage.Plates;

/// <summary>
/// The column of rock plates the crew digs through. It keeps the column a fixed number of plates
/// ahead of the depth, choosing each plate by the crew's tap power, queueing bonus plates and
/// burying treasure boxes and wash objects; it pools plates far above the crew and saves the last
/// <see cref="SAVE_PLATE_COUNT"/> plates so that a stage entered again shows the same column. It ends
/// with the stage scene.
/// </summary>
public sealed partial class FieldManager : ZKSingletonComponent<FieldManager>, IStagePlates
{
    public const int CREATE_GROUND_DEPTH = 20;
    public const int SAVE_PLATE_COUNT = 35;
    public const string PlatePath = "Prefabs/Plate/Plate";
    public const string InPlatePath = "Prefabs/Plate/InPlate_Round";
    public const string GemPath = "Prefabs/Plate/Gem";
    public const string DepthLabelPath = "Prefabs/Plate/DepthLabel";

    /// <summary>Where a buried object's display model is found, by its row's prefab name.</summary>
    public const string FindPath = "Prefabs/WashObjectPreview/";

    /// <summary>Where a stage's ground and a treasure box's chest are found, by the names in the master rows.</summary>
    public const string FieldFolder = "Prefabs/Field/", TreasureFolder = "Prefabs/Treasure/";

    private readonly List<Plate> _column = [];
    private readonly List<PlateDTO> _plates = [];
    private readonly List<BonusPlateDTO> _bonusPlates = [];
    private readonly List<StageWashObjectDTO> _washObjects = [];
    private readonly HashSet<int> _buriedWashObjects = [];
    private readonly HashSet<int> _preparedFinds = [];
    private int _washObjectIndex;
    private readonly Queue<WashObjectDTO> _heldByPower = [];
    private IColumnModel? _model;
    private Node? _plateRoot;

    public FieldManager() => IsDontDestroy = false;

    public PlatePool? PlatePool { get; private set; }

    public GemPool? GemPool { get; private set; }

    /// <summary>The plates made in this scene, in the order they were added to the model.</summary>
    public IReadOnlyList<Plate> Column => _column;

    private IColumnModel Model => _model ?? throw new InvalidOperationException("The plate column is not initialised.");

    private static int StockCount => Math.Min(Parameters.I.Data.PlateStockCount, SAVE_PLATE_COUNT);

    private static float PlateHeight => Parameters.I.Data.PlateHeight;

    /// <summary>Builds the pools and the starting column, fresh or from the saved plates, and lends the first dig holes.</summary>
    public void Init(IColumnModel model)
    {
        _model = model;
        var resources = Host.Resources;
        var plate = resources.Load<Template>(PlatePath) ?? throw new InvalidOperationException("No plate template.");
        _plateRoot = new Node("Plates", Node);
        var gems = resources.Load<Template>(GemPath) is { } gem ? new GemPool(gem, new Node("Gems", Node)) : null;
        GemPool = gems;
        PlatePool = PlatePool.Create(plate, _plateRoot, resources.Load<Template>(InPlatePath), PlateHeight, gems);
        var depth = model.CurrentDepth.CurrentValue;
        if (depth < CREATE_GROUND_DEPTH) CreateGround();
        if (depth > 0 && PlayerPlateService.I.HasPlayerPlate(model.StageNumber)) CreateAllField(PlayerPlateService.I.GetStagePlates(model.StageNumber));
        else CreateAllField(depth, StockCount);
        model.SetInPlate();
        ShowDepthLabel(model);
        model.CurrentDepth.Subscribe(ShutInBelow).AddTo(this);
        Own(Disposable.Create(() =>
        {
            GemPool?.Dispose();
            PlatePool?.DisposeAll();
        }));
    }

    /// <summary>Makes the plates of the <paramref name="count"/> depths after <paramref name="depth"/>.</summary>
    public void CreateAllField(int depth, int count)
    {
        for (var i = 1; i <= count; i++) CreateField(depth + i);
    }

    /// <summary>Makes the plate of <paramref name="depth"/>, with the treasure box of that depth or else a wash object.</summary>
    public void CreateField(int depth)
    {
        var model = Model;
        var plate = CreatePlate(depth);
        if (FieldService.I.GetTreasureBoxByDepth(model.StageNumber, depth) is { } box)
        {
            plate.Treasure = GenerateTreasureBox(box);
            return;
        }
        if (FieldService.I.GetWashObjectByDepth(model.StageNumber, depth) is { } fixedRow)
        {
            plate.WashObject = GenerateWashObject(WashObjectService.I.GetWashObject(fixedRow.WashObjectId), depth);
        }
        // The power queue advances on every plate it finds a row for. An object it releases onto a
        // plate that already carries the one buried at its depth waits for the next free plate, so
        // neither object is lost.
        var released = FieldService.I.GetWashObjectByPower(model.StageRowNumber, model.CalculateBaseSpeedTapSpeed()) is { } byPower ? GetWashObjectByPower(byPower) : null;
        if (released is not null) _heldByPower.Enqueue(released);
        if (plate.WashObject is null && _heldByPower.TryDequeue(out var held)) plate.WashObject = GenerateWashObject(held, depth);
        PrepareComingFinds(depth);
    }

    /// <summary>
    /// Has the looks of the objects the column buries next made ahead, away from the frame that
    /// buries them: those held for a free plate, the head of the power queue, the next to join it
    /// and the next at a fixed depth. Each is asked for once; one found or buried already is passed over.
    /// </summary>
    private void PrepareComingFinds(int depth)
    {
        var model = Model;
        foreach (var held in _heldByPower) PrepareFind(held.WashObjectId);
        if (_washObjectIndex < _washObjects.Count) PrepareFind(_washObjects[_washObjectIndex].WashObjectId);
        if (FieldService.I.GetNextWashObjectByPower(model.StageRowNumber, model.CalculateBaseSpeedTapSpeed()) is { } byPower) PrepareFind(byPower.WashObjectId);
        if (FieldService.I.GetNextWashObjectByDepth(model.StageNumber, depth) is { } byDepth) PrepareFind(byDepth.WashObjectId);
    }

    private void PrepareFind(int washObjectId)
    {
        if (!_preparedFinds.Add(washObjectId) || _buriedWashObjects.Contains(washObjectId) || WashObjectService.I.IsUnlock(washObjectId, Model.TotalStageNumber)) return;
        if (WashObjectService.I.GetWashObject(washObjectId) is { } row) Host.Resources.Prepare(FindPath + row.PrefabName);
    }

    /// <summary>Returns to the pool the plate that has fallen <see cref="SAVE_PLATE_COUNT"/> places behind the newest; it stays in the list.</summary>
    public void ReleasePlate()
    {
        var i = _column.Count - SAVE_PLATE_COUNT;
        if (i >= 0) PlatePool?.Return(_column[i]);
    }

    /// <summary>Saves the last <see cref="SAVE_PLATE_COUNT"/> plates, oldest first, in one write.</summary>
    public void SavePlayerPlate()
    {
        var skip = Math.Max(0, _column.Count - SAVE_PLATE_COUNT);
        PlayerPlateService.I.SavePlayerStagePlates(_column.Skip(skip).Select(p => new SavedPlate(p)));
    }

    /// <summary>The depth written on the plate being dug, moved down with every plate.</summary>
    private void ShowDepthLabel(IColumnModel model)
    {
        if (Host.Resources.Load<Template>(DepthLabelPath)?.Instantiate(Node) is not { } root || root.GetInChildren<WorldText>() is not { } text) return;
        var unit = Parameters.I.Data.ShowUiDepthMeter ? "m" : "";
        model.CurrentDepth.Subscribe(depth =>
        {
            var at = root.Transform.Position;
            root.Transform.Position = at with { Y = 0.01f - PlateHeight * depth };
            text.Text = $"Depth<size=34>{depth}{unit}</size>";
        }).AddTo(this);
    }

    // The plate being dug (one below the depth) shows its far half; those under it keep theirs
    // shut in. The column is in depth order, so only its end, past the depth, needs a look.
    private void ShutInBelow(int depth)
    {
        for (var i = _column.Count - 1; i >= 0 && _column[i].Depth > depth; i--) _column[i].SetShutIn(_column[i].Depth > depth + 1);
    }

    private void CreateGround()
    {
        if (Host.Resources.Load<Template>(FieldFolder + Model.FieldName) is { } ground) ground.Instantiate(Node);
    }

    /// <summary>Chooses the rows of a new plate: a queued bonus row first, else the plate row whose count has not run out.</summary>
    private Plate CreatePlate(int depth)
    {
        var model = Model;
        var power = model.CalculateBaseSpeedTapSpeed();
        if (BonusPlateService.I.GetBonusPlate(model.StageNumber, depth, power) is { } found && found.Level > model.LastBonusPlateLevel && !_bonusPlates.Contains(found))
        {
            model.LastBonusPlateLevel = found.Level;
            _bonusPlates.Add(found);
        }
        BonusPlateDTO? bonus = null;
        if (_bonusPlates.Count > 0)
        {
            bonus = _bonusPlates[0];
            if (power >= bonus.Power) bonus.ContinueCount -= 1;
            if (bonus.ContinueCount <= 0) _bonusPlates.RemoveAt(0);
        }
        var byPower = FieldService.I.GetPlateByPower(model.StageRowNumber, power) ?? throw new InvalidOperationException($"Stage {model.StageRowNumber} has no plate rows.");
        if (!_plates.Contains(byPower)) _plates.Add(byPower);
        var head = _plates[0];
        var row = head;
        if (bonus is null && power >= head.Power) head.NextLevelPlateCount -= 1;
        if (head.NextLevelPlateCount <= 0)
        {
            if (_plates.Count >= 2)
            {
                row = _plates[1];
                _plates.RemoveAt(0);
            }
            else
            {
                row = byPower;
            }
        }
        return CreatePlateObject(depth, row, bonus, false);
    }

    private Plate CreatePlateObject(int depth, PlateDTO plateDto, BonusPlateDTO? bonusPlateDto, bool isBreak)
    {
        var plate = PlatePool!.Rent();
        var h = PlateHeight;
        var t = plate.Transform;
        t.LocalScale = t.LocalScale with { Y = h };
        plate.Init(Model, plateDto, bonusPlateDto, depth, isBreak);
        plate.SetShutIn(depth > Model.CurrentDepth.CurrentValue + 1);
        t.LocalPosition = new Vector3(0, h * 0.5f - h * depth, 0);
        _column.Add(plate);
        Model.AddPlate(plate);
        return plate;
    }

    private TreasureBox? GenerateTreasureBox(StageTreasureBoxDTO row)
    {
        if (Host.Resources.Load<Template>(TreasureFolder + row.Name) is not { } template) return null;
        var node = template.Instantiate(Node);
        node.Transform.Position = new Vector3(0, PlateHeight * -0.5f - row.Depth * PlateHeight, 0);
        node.Transform.Rotation = MathX.Euler(0, 180, 0);
        var box = node.Get<TreasureBox>() ?? node.Add(new TreasureBox());
        box.Init(row);
        // A skin box shows the next skin when it opens, long after it is buried.
        if (row.TreasureRewardType == nameof(TreasureRewardType.Skin) && SkinService.I.GetGachaSkin(SkinType.Normal) is { } skin)
            Host.Resources.Prepare(ResourcesData.SkinPath + "/" + skin.Name);
        return box;
    }

    /// <summary>Buries the object's display model at the plate; an object already in the column is not buried twice.</summary>
    private WashObject? GenerateWashObject(WashObjectDTO? row, int depth)
    {
        if (row is null || _buriedWashObjects.Contains(row.WashObjectId)) return null;
        if (Host.Resources.Load<Template>(FindPath + row.PrefabName) is not { } template) return null;
        var node = template.Instantiate(Node);
        var at = new Vector3(0, PlateHeight * -0.5f - depth * PlateHeight, 0);
        var rotation = new Vector3(row.IngameRotateX, row.IngameRotateY, row.IngameRotateZ);
        // Buried, an object is dirty; its own adjuster knows how it wears the grime.
        if (node.Get<Wash.Turntable.WashObjectAdjuster>() is { } adjuster) adjuster.Adjust(at, rotation, row.IngameSize > 0 ? row.IngameSize : 1, null);
        else
        {
            var t = node.Transform;
            t.Position = at;
            t.Rotation = MathX.Euler(rotation.X, rotation.Y, rotation.Z);
            if (row.IngameSize > 0) t.LocalScale = new Vector3(row.IngameSize);
        }
        var wash = node.Add(new WashObject());
        wash.Init(row);
        _buriedWashObjects.Add(row.WashObjectId);
        return wash;
    }

    /// <summary>The power-chosen objects wait in a queue; the head is released once its plate count runs out. Found objects are never queued.</summary>
    private WashObjectDTO? GetWashObjectByPower(StageWashObjectDTO row)
    {
        if (WashObjectService.I.IsUnlock(row.WashObjectId, Model.TotalStageNumber)) return null;
        if (!_washObjects.Contains(row)) _washObjects.Add(row);
        if (_washObjectIndex >= _washObjects.Count) return null;
        var head = _washObjects[_washObjectIndex];
        head.NextPlateCount -= 1;
        if (head.NextPlateCount > 0) return null;
        _washObjectIndex += 1;
        return WashObjectService.I.GetWashObject(head.WashObjectId);
    }
}
