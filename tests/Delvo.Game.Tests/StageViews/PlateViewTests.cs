/*
 * Checks how a plate takes hits and what it reports, with a small Model standing in for the game
 * state it writes to. Dug builds a plate and its dig hole and joins them; the tests then call
 * Attacked, whose first argument marks the leader's hit and whose second is the power. Results are
 * read from the hole's animator and meshes, from the depth, coins and finds the Model records, and
 * from the events on the broker.
 */
using System.Numerics;
using Delvo.Content.Stage;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Stage.Effects;
using Delvo.Game.Stage.Plates;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using R3;

namespace Delvo.Game.Tests.StageViews;

public sealed class PlateViewTests
{
    /// <summary>
    /// Settable properties are the switches a test turns, the fixed ones are values the tests leave
    /// alone, and Depth, Coins and Found record what the plate reports back.
    /// </summary>
    private sealed class Model : IPlateModel
    {
        public bool IsPowerUp { get; set; }

        public bool DamagePlateImmediately { get; set; }

        public bool ChangeInPlateColor => false;

        public int CenterBoostSpeedBreakPlateCount => 8;

        public int CenterBoostSpeedCount { get; set; }

        public int StageRowNumber => 1;

        public string FirstPlateColor => "#6B4226";

        public Vector3 CoinWorldPoint => new(0, 5, 0);

        public int Depth { get; private set; }

        public float Coins { get; private set; }

        public List<object> Found { get; } = [];

        public void AddDepth() => Depth++;

        public void AddCoin(float coins) => Coins += coins;

        public void AddWashObject(WashObject washObject) => Found.Add(washObject);

        public void AddTreasureBox(TreasureBox treasureBox) => Found.Add(treasureBox);
    }

    // A plate of 4 hits at any power (the master has no level below it), with its dig hole.
    private static (Plate Plate, InPlate Hole) Dug(StageViewGame game, Model model, BonusPlateDTO? bonus = null, int depth = 2) => game.Scene(() =>
    {
        var plate = game.Make(PlateContent.Path).Get<Plate>()!;
        plate.Init(model, new PlateDTO { StageNumber = 1, Level = 1, Color1 = "#C8A27A", Color2 = "#B8926A", BreakCount = 4, Power = 10 }, bonus, depth, false);
        var hole = game.Make(InPlateContent.Path).Get<InPlate>()!;
        hole.Init();
        // Both sides are initialised before the plate is given its hole.
        plate.SetInPlate(hole);
        return (plate, hole);
    });

    /// <summary>
    /// Reads how far the dig animation has got, from 0 to 1, which stands for the damage. It fails
    /// if the hole is in another state, so it cannot be used once the plate has burst.
    /// </summary>
    private static float Cracked(InPlate hole)
    {
        var info = hole.Animator!.GetCurrentStateInfo(0);
        Assert.True(info.IsName(InPlate.DigEffect));
        return info.NormalizedTime;
    }

    [Fact]
    public void The_cracks_follow_the_leaders_hits_and_the_plate_bursts_once()
    {
        using var game = new StageViewGame();
        var model = new Model();
        var (plate, hole) = Dug(game, model);
        var cracks = hole.Node.Find("Cracks")!.GetAllInChildren<MeshRenderer>(true);
        var chunks = hole.Node.Find("Chunks")!.GetAllInChildren<MeshRenderer>(true);
        game.Frames(1);
        Assert.Equal(0, Cracked(hole));
        Assert.All(cracks, c => Assert.False(c.Visible));

        var shown = new List<int>();
        // Three of the four hits put the animation at 0.25, 0.5 and 0.75, and each must uncover
        // more cracks than the one before.
        for (var hit = 1; hit <= 3; hit++)
        {
            plate.Attacked(true, 0);
            game.Frames(1);
            Assert.Equal(hit / 4f, Cracked(hole), 3);
            shown.Add(cracks.Count(c => c.Visible));
        }
        Assert.True(shown[0] > 0 && shown[0] < shown[1] && shown[1] < shown[2], string.Join(",", shown));
        Assert.All(chunks, c => Assert.False(c.Visible));
        Assert.Equal(0, model.Depth);

        // The fourth hit breaks the plate and the fifth lands on it before a frame has passed.
        // Depth must still rise by one only, and must stay there after the hole has hidden itself.
        plate.Attacked(true, 0);
        plate.Attacked(true, 0);
        game.Frames(1);
        Assert.Equal(1, model.Depth);
        Assert.True(hole.Animator!.GetCurrentStateInfo(0).IsName(InPlate.BreakEffect));
        Assert.All(chunks, c => Assert.True(c.Visible));
        game.Seconds(InPlate.HideDelay + 0.1);
        Assert.False(hole.Node.ActiveSelf);
        Assert.Equal(1, model.Depth);
    }

    [Fact]
    public void Every_swing_throws_rock_of_the_plates_colour_but_only_the_leaders_count()
    {
        using var game = new StageViewGame();
        var model = new Model { IsPowerUp = true };
        var (plate, hole) = Dug(game, model, depth: 3);
        var bursts = new List<RockEffectEvent>();
        // Subscribed before the first swing, so that both bursts are caught.
        using var _ = game.Host.Broker.Receive<RockEffectEvent>().Subscribe(bursts.Add);

        plate.Attacked(false, 0);
        plate.Attacked(false, 0);
        game.Frames(1);
        Assert.Equal(2, bursts.Count);
        // At depth 3 this plate takes Color2, not Color1, and the burst carries that colour along
        // with the model's power-up flag.
        Assert.All(bursts, b => Assert.True(b.IsPowerUp && b.Color == Color.Hex("#B8926A")));
        // Hits by the rest of the crew leave both the count and the cracks at zero.
        Assert.Equal(0, plate.BreakCount);
        Assert.Equal(0, Cracked(hole));
    }

    [Fact]
    public void A_bonus_plate_glows_until_it_breaks_and_then_pays_at_once_with_a_spray_of_gems()
    {
        using var game = new StageViewGame();
        var model = new Model();
        var (plate, _) = Dug(game, model, new BonusPlateDTO { Color = "#FFD34D", BreakCount = 2, RewardCoin = 20 });
        var gems = new GemPool(game);
        // The pool must be in place before the breaking hit, which takes the gems from it.
        plate.Gems = gems;
        var glow = plate.Node.Find("BonusEffect")!;
        Assert.True(glow.ActiveSelf);
        Assert.Equal(Color.Hex("#FFD34D"), plate.Color);

        // The bonus row's BreakCount of 2 replaces the plate's own 4, so two leader hits are
        // enough. Coins, glow and gems are checked without playing a frame, because the reward
        // must not wait for an animation.
        plate.Attacked(true, 1000);
        plate.Attacked(true, 1000);
        Assert.Equal(20, model.Coins);
        Assert.False(glow.ActiveSelf);
        Assert.Equal(Plate.GemCount, gems.Made);

        // After 96 frames the gems are back: the pool's idle count equals the number it made.
        game.Seconds(1.6);
        Assert.Equal(Plate.GemCount, gems.Count);
    }

    [Fact]
    public void A_stronger_crew_cuts_the_remaining_hits_at_once()
    {
        using var game = new StageViewGame();
        // With this switch on, a rise in power also shortens a plate that is already being dug.
        // Two hits at power 0 would leave it standing.
        var model = new Model { DamagePlateImmediately = true };
        var (plate, _) = Dug(game, model);
        plate.Attacked(true, 0);
        // At power 5 each full step of 10 / 4 saves a hit: 2 fewer, so 3 - 4 + 2 - 1 = 0 left.
        plate.Attacked(true, 5);
        Assert.Equal(1, model.Depth);
    }

    /// <summary>
    /// Starts empty and counts the gems it has to create, so Made tells how many the spray asked
    /// for beyond those lying idle.
    /// </summary>
    private sealed class GemPool(StageViewGame game) : Delvo.Platform.Scenes.ObjectPool<Gem>
    {
        public int Made { get; private set; }

        protected override Gem CreateInstance()
        {
            Made++;
            return game.Make(TreasureContent.GemPath).Get<Gem>()!;
        }
    }
}
