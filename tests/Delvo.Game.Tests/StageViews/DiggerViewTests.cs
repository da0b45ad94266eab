/*
 * Drives a single digger without the real stage and checks its blows, pay, animation states,
 * shadow and weapons. Engine and Model stand in for the game's interfaces: Engine supplies order
 * and income, and Model records each call the digger makes. Dig connects the three and starts
 * mining from time zero, so the number of blows after a given time can be worked out from the
 * strike time and the swing length. The pose and weapon tests create a digger without a model, as
 * they only call its view methods.
 */
using Delvo.Content.Models;
using Delvo.Content.Stage;
using Delvo.Game.Stage.Crew;
using Delvo.Game.Stage.Effects;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Game.Tests.StageViews;

public sealed class DiggerViewTests
{
    private sealed class Engine(int order, float income) : IDiggerEngine
    {
        public int Order { get; set; } = order;

        public float Income => income;
    }

    private sealed class Model : IDiggerModel
    {
        public bool IsPause { get; set; }

        public string ShipSkinName { get; set; } = "Weapon_01";

        /// <summary>
        /// One per blow, so the stamina total equals the number of blows by the leader.
        /// </summary>
        public float AttackConsumeStamina => 1;

        public List<bool> Attacks { get; } = [];

        /// <summary>
        /// Sums up what was consumed; it is not what is left.
        /// </summary>
        public float Stamina { get; private set; }

        public float Coins { get; private set; }

        public void AttackPlate(bool isLeader) => Attacks.Add(isLeader);

        public void ConsumeStamina(float amount) => Stamina += amount;

        /// <summary>
        /// The extra 10 makes the leader's pay distinct: income 2 gives 12 in front and 2 behind.
        /// </summary>
        public float CalculateIncomeOnePerson(float income, bool isLeader) => income + (isLeader ? 10 : 0);

        public void AddCoin(float coins) => Coins += coins;
    }

    private static Digger Dig(StageViewGame game, Model model, Engine engine, int level = 1) => game.Scene(() =>
    {
        var digger = game.Make(DiggerTemplate.Path(level)).Get<Digger>()!;
        // Model and engine are set before mining starts, so that the first blow already has
        // somewhere to report.
        digger.Init(model, engine);
        digger.Play(DiggerAnimState.Mining, 0, 0);
        return digger;
    });

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(4)]
    public void Each_swing_digs_once_whatever_the_frame_rate(double fps)
    {
        using var game = new StageViewGame();
        var model = new Model();
        var digger = Dig(game, model, new Engine(0, 2));
        var texts = 0;
        // Subscribed before time runs, so that the first blow's text is counted too.
        using var _ = game.Host.Broker.Receive<ProfitEffectEmitEvent>().Subscribe(_ => texts++);

        game.Seconds(10, fps);

        // The first blow lands 0.82 s in, then one every 1.3 s.
        var swings = (int)((10 - DiggerAnimations.StrikeTime) / DiggerAnimations.SwingLength) + 1;
        Assert.Equal(swings, model.Attacks.Count);
        Assert.Equal(swings, texts);
        Assert.Equal(swings * 12, model.Coins);
        Assert.Equal(swings, model.Stamina);
        Assert.True(digger.Speed == 1);
    }

    [Fact]
    public void A_digger_behind_the_leader_pays_its_own_income_and_tires_no_one_and_a_paused_one_does_nothing()
    {
        using var game = new StageViewGame();
        var model = new Model();
        var engine = new Engine(2, 3);
        Dig(game, model, engine);
        // One second holds just the blow at 0.82 s; the next would come at 2.12 s.
        game.Seconds(1);
        Assert.Equal([false], model.Attacks);
        Assert.Equal(3, model.Coins);
        Assert.Equal(0, model.Stamina);

        model.IsPause = true;
        // Unpaused, these five seconds would bring three more blows, at 2.12, 3.42 and 4.72 s.
        game.Seconds(5);
        Assert.Single(model.Attacks);
    }

    [Fact]
    public void A_faster_digger_swings_more_often()
    {
        using var game = new StageViewGame();
        var model = new Model();
        var digger = Dig(game, model, new Engine(0, 1));
        digger.SetSpeed(2.5f);
        game.Seconds(5.2f);
        // 5.2 s at speed 2.5 are 13 s of animation: (13 - 0.82) / 1.3 is 9.37, so 10 blows,
        // against 4 at normal speed.
        Assert.Equal((int)((5.2f * 2.5f - DiggerAnimations.StrikeTime) / DiggerAnimations.SwingLength) + 1, model.Attacks.Count);
    }

    [Fact]
    public void A_pose_is_one_of_five_cheers_and_the_shadow_shows_only_on_the_ground()
    {
        using var game = new StageViewGame();
        var digger = game.Scene(() => game.Make(DiggerTemplate.Path(3)).Get<Digger>()!);
        var animator = digger.Node.Get<Animator>()!;
        var shadow = digger.Node.Find("Shadow")!;
        var seen = new HashSet<int>();
        // Repeated because each call may pick another pose; 60 tries make it very unlikely to miss
        // one of five equally likely poses.
        for (var i = 0; i < 60; i++)
        {
            digger.Play(DiggerAnimState.Pose, 0, 0);
            var info = animator.GetCurrentStateInfo(0);
            // The search also covers 0 and 6, just outside the valid poses, so a pick off by one
            // shows up in the comparison below.
            var index = Enumerable.Range(0, 7).Single(n => info.IsName($"Pose_{n:00}"));
            seen.Add(index);
            Assert.False(shadow.ActiveSelf);
        }
        Assert.Equal([1, 2, 3, 4, 5], seen.Order());

        foreach (var (state, shown) in new[] { (DiggerAnimState.Jump_Land, true), (DiggerAnimState.Jump_Air, false), (DiggerAnimState.Mining, true), (DiggerAnimState.Tiring, false), (DiggerAnimState.Walk, false), (DiggerAnimState.Idle, false) })
        {
            digger.Play(state, 0, 0);
            Assert.Equal(shown, shadow.ActiveSelf);
            // Apart from Pose, which resolves to a numbered state, these states carry the enum's
            // own name in the animator, so renaming either side breaks the match.
            Assert.True(animator.GetCurrentStateInfo(0).IsName(state.ToString()), state.ToString());
        }
        // Idle was played last, so Mining is not the current state and its time reads as 0.
        Assert.Equal(0, digger.GetNormalizedTime(DiggerAnimState.Mining));
    }

    [Fact]
    public void A_new_weapon_hides_the_ones_before_and_an_unknown_one_brings_back_the_pickaxe()
    {
        using var game = new StageViewGame();
        var digger = game.Scene(() => game.Make(DiggerTemplate.Path(1)).Get<Digger>()!);
        var holder = digger.WeaponsTransform.Transform;

        digger.ChangeWeapon("Weapon_02");
        digger.ChangeWeapon("Weapon_03");
        // Earlier weapons stay under the holder in the order they were added and are only hidden,
        // so the active one has to be checked separately.
        Assert.Equal(["Pickaxe", "Weapon_02", "Weapon_03"], holder.Children.Select(c => c.Node.Name));
        Assert.Equal(["Weapon_03"], holder.Children.Where(c => c.Node.ActiveSelf).Select(c => c.Node.Name));

        digger.ChangeWeapon("Weapon_99");
        // The fallback must also hide Weapon_03, or two tools would be in hand.
        Assert.Equal(["Pickaxe"], holder.Children.Where(c => c.Node.ActiveSelf).Select(c => c.Node.Name));
    }
}
