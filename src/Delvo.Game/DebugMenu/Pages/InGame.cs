using Delvo.Game.Framework.Constants;
using Delvo.Game.Services;
using Delvo.Game.Stage;
using Delvo.Platform;

namespace Delvo.Game.DebugMenu;

/// <summary>
/// The stage page: with a play model handed in by the stage, it clears the stage, sets money and
/// the four levels, fills the crew with engines, and always offers to wipe the save. The levels
/// it sets stay between 1 and the stage's last row, so the stage can always run with them.
/// </summary>
public sealed class InGame : Menu
{
    /// <summary>Fill engines gives up after this many rounds that still leave something to add or merge.</summary>
    public const int FillGuard = 1000;

    protected override void OnCreated() => Title = "インゲーム";

    /// <summary>The stage's play model while a stage runs; the stage hands in null as it ends.</summary>
    public static void SetInGameModel(InGameModel? model) => GameHost.Current.Singleton<Held>().Model = model;

    internal static InGameModel? Model => GameHost.Current.Singleton<Held>().Model;

    public override void Show()
    {
        var list = CreateList();
        if (Model is { } model) AddModelItems(list, model);
        list.AddItem("データ削除", () => DataWipe.Run(this));
    }

    private void AddModelItems(DebugListView list, InGameModel model)
    {
        var stage = model.Data.StageNumber;
        list.AddItem("ステージをクリアする", () => Host.Broker.Publish(GlobalEventName.Clear));
        list.AddSliderLongItem("所持金", false, (long)model.Money.Value, v => model.Money.Value = Math.Clamp(v, 0, MoneyOf(1)), null, MoneyOf);
        list.AddSliderItem("船レベル", false, model.ShipLevel.Value, n => model.ShipLevel.Value = Clamp(n, ShipService.I.GetMaxShipLevel(stage)), null,
            v => Level(v, ShipService.I.GetMaxShipLevel(stage)));
        list.AddSliderItem("船スキン", true, model.ShipSkinNumber.Value, n => model.ShipSkinNumber.Value = Clamp(n, ShipService.I.GetMaxShipSkinNumber(stage)), n =>
        {
            model.ShipSkinNumber.Value = Clamp(n, ShipService.I.GetMaxShipSkinNumber(stage));
            model.Save();
            _ = Host.Scenes.LoadAsync(GlobalSceneName.InGame);
        }, v => Level(v, ShipService.I.GetMaxShipSkinNumber(stage)));
        list.AddSliderItem("SPEED", false, model.SpeedLevel.Value, n => model.SpeedLevel.Value = Clamp(n, ShipService.I.GetMaxSpeedLevel(stage)), null,
            v => Level(v, ShipService.I.GetMaxSpeedLevel(stage)));
        list.AddSliderItem("INCOME", false, model.IncomeLevel.Value, n => model.IncomeLevel.Value = Clamp(n, ShipService.I.GetMaxIncomeLevel(stage)), null,
            v => Level(v, ShipService.I.GetMaxIncomeLevel(stage)));
        list.AddItem("エンジンMAX", () => FillMaxEngines(model));
    }

    /// <summary>0 at the left, 10^14 − 1 at the right, by powers of ten in between; the power is taken in double, so the right end is exact.</summary>
    public static long MoneyOf(float v) => (long)Math.Pow(10, 14 * v) - 1;

    /// <summary>1 at the left end, <paramref name="max"/> at the right, halves to the even neighbour.</summary>
    public static int Level(float v, int max)
    {
        var exact = 1 + Math.Clamp(v, 0f, 1f) * (Math.Max(max, 1) - 1);
        return (int)MathF.Round(exact, MidpointRounding.ToEven);
    }

    // A typed level outside the rows would leave the stage without a price or ship to show.
    private static int Clamp(int level, int max) => Math.Clamp(level, 1, Math.Max(max, 1));

    /// <summary>Adds and merges until neither is possible, then saves and starts the stage again.</summary>
    public void FillMaxEngines(InGameModel model)
    {
        var rounds = 0;
        while (model.CanAdd || model.CanMerge)
        {
            if (model.CanAdd) model.AddPropeller(null, true);
            if (model.CanMerge) model.MergePropellers(true);
            if (++rounds > FillGuard) throw new InvalidOperationException("FillMaxEngines: 無限ループ");
        }
        model.Save();
        _ = Host.Scenes.LoadAsync(GlobalSceneName.InGame);
    }

    private sealed class Held
    {
        public InGameModel? Model;
    }
}
