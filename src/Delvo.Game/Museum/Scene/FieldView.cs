using Delvo.Game.Framework.Resources;
using Delvo.Game.Framework.Util;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Rewards;
using Delvo.Game.Services;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Museum;

/// <summary>The pieces of the hall that the field sets up.</summary>
public sealed record FieldParts(ExitGimmick Exit, CasherGimmick Casher, IReadOnlyList<DisplayStandGimmick> DisplayStands, Node VisitorRoot, Node RichManRoot, CoinGatherAnimView CoinGatherAnim, Camera WorldCamera, UiCanvas Canvas);

/// <summary>
/// Sets up what stands in the hall for a visit: the door, the cashier, one stand per wash object
/// (stands beyond the objects are hidden, objects beyond the stands get none), and around the
/// washed stands this visit's visitors and rich visitors. A hall without a washed stand has none.
/// </summary>
public sealed class FieldView(FieldParts parts) : Component
{
    public const int RICH_MAN_VARIATION_COUNT = 2;
    public const string VisitorPath = "Prefabs/Chara/Visitor";

    public static string RichManPath(int variation) => $"Prefabs/Chara/RichMan_{variation:00}";

    private readonly FieldParts _parts = parts;

    public IReadOnlyList<DisplayStandGimmick> DisplayStands => _parts.DisplayStands;

    public void Init(MuseumSceneModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        _parts.Exit.Init();
        _parts.Casher.OnAddCoin = model.AddCoin;
        _parts.Casher.Init(model.IsPlayTimeRewardEnable, model.OwnCoin.CurrentValue, model.CurrentCoin, model.CoinPoolRate, model.AdBonusRate);
        SetupDisplayStand(model.WashObjectDatas);
        var washed = _parts.DisplayStands.Where(s => s.Node.ActiveSelf && s.IsClear).ToList();
        CreateRichMan(model.RichManDatas, washed, model.AddCoin);
        CreateVisitor(model.VisitorCount, washed);
    }

    private void SetupDisplayStand(WashObjectData[] datas)
    {
        for (var i = 0; i < _parts.DisplayStands.Count; i++)
        {
            var stand = _parts.DisplayStands[i];
            if (i < datas.Length) stand.Init(datas[i]);
            else stand.Node.SetActive(false);
        }
    }

    private void CreateRichMan(MuseumRichManDTO[] rows, List<DisplayStandGimmick> washed, Action<int> addCoin)
    {
        if (washed.Count == 0) return;
        foreach (var row in rows)
        {
            var variation = Host.Random.Range(1, RICH_MAN_VARIATION_COUNT + 1);
            var template = ZKResource.LoadTemplate(RichManPath(variation), ZKResource.LoadType.BuildIn);
            if (template?.Instantiate<RichManGimmick>(_parts.RichManRoot) is not { } richMan) continue;
            var stand = washed.RandomAt()!;
            richMan.Init(row, stand.GetVisitorPos(), stand.Center, _parts.CoinGatherAnim, _parts.WorldCamera, _parts.Canvas);
            richMan.OnAddCoin += addCoin;
        }
    }

    private void CreateVisitor(int count, List<DisplayStandGimmick> washed)
    {
        if (washed.Count == 0) return;
        var template = ZKResource.LoadTemplate(VisitorPath, ZKResource.LoadType.BuildIn);
        if (template is null) return;
        for (var i = 0; i < count; i++)
        {
            var visitor = template.Instantiate<VisitorCharaView>(_parts.VisitorRoot);
            var stand = washed.RandomAt()!;
            visitor?.Init(stand.GetVisitorPos(), stand.Center);
        }
    }
}
