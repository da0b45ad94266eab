/*
 * Copies the stage's tuning numbers, switches and texts out of the parameter and word services
 * into plain properties, so that stage code reads a snapshot and makes no lookup of its own. Init
 * drives the whole load: numbers go through Param, directly or by way of Int and Bool, texts go
 * through Word, and the multiplier tables are filled by LoadMultipliers in the same pass. The
 * single instance hangs off Parameters and is overwritten in place, so a reference to it stays
 * valid across stages while its values change. Until the first Init the loaded properties hold
 * only their defaults: 0, false, empty texts and an empty scale list.
 */
using System.Numerics;
using Delvo.Game.Services;

namespace Delvo.Game.Stage;

/// <summary>
/// The stage's tunable numbers, switches and texts, read from the master parameter and word tables
/// by <see cref="Init"/> at every stage start. A missing key reads as 0, false or the empty text and
/// never stops the load. Integers are the number truncated toward zero, and a switch is on when that
/// integer is not 0, so 0.5 reads as off. The first five values are kept on the record, not loaded.
/// </summary>
public sealed partial class ParametersData
{
    /// <summary>The master words the stage shows; a master without one of them is refused, not shown as an empty text.</summary>
    public static class WordKeys
    {
        /// <summary>
        /// The constants are the exact row keys of the word table. Init and the Shown list both use
        /// them, so a key changed here changes for the load and the list together.
        /// </summary>
        public const string ButtonTextCannotAdd = "button_text_cannot_add";
        public const string ButtonTextCannotMerge = "button_text_cannot_merge";
        public const string ButtonTextCannotUpgradeShip = "button_text_cannot_upgrade_ship";
        public const string ButtonTextCannotUpgradeSpeed = "button_text_cannot_upgrade_speed";
        public const string ButtonTextCannotUpgradeIncome = "button_text_cannot_upgrade_income";
        public const string TutorialAddMessage = "tutorial_add_message";
        public const string TutorialMergeMessage = "tutorial_merge_message";
        public const string LongJetBoostPopupTitle = "long_jet_boost_popup_title";
        public const string NoTapMessage = "no_tap_message";
        public const string AutoTapMessage = "auto_tap_message";
        public const string LongAutoTapPopupTitle = "long_auto_tap_popup_title";
        public const string LongBoostSpeedPopupTitle = "long_boost_speed_popup_title";
        public const string LongBoostIncomePopupTitle = "long_boost_income_popup_title";
        /// <summary>
        /// This key and the next are listed in Shown, but Init copies neither into a property, so
        /// their texts have to be looked up by key.
        /// </summary>
        public const string TreasureWeaponTitle = "treasure_box_weapon_popup_title";
        public const string TreasureSkinTitle = "treasure_box_skin_popup_title";

        /// <summary>
        /// Kept by hand: a new constant above compiles without being added here, and would then be
        /// missing from the list. The entries are compile-time constants, so the order of
        /// declaration does not matter to this initialiser.
        /// </summary>
        public static readonly IReadOnlyList<string> Shown =
        [
            ButtonTextCannotAdd, ButtonTextCannotMerge, ButtonTextCannotUpgradeShip, ButtonTextCannotUpgradeSpeed, ButtonTextCannotUpgradeIncome, TutorialAddMessage, TutorialMergeMessage, LongJetBoostPopupTitle, NoTapMessage, AutoTapMessage, LongAutoTapPopupTitle, LongBoostSpeedPopupTitle, LongBoostIncomePopupTitle, TreasureWeaponTitle, TreasureSkinTitle,
        ];
    }

    /// <summary>
    /// Init assigns none of these five, so a value set from outside lasts through later stage
    /// starts, because the same instance serves the whole run.
    /// </summary>
    public float BoostIncomeRewardMultiplier { get; set; } = 2;
    public float InactiveButtonAlpha { get; set; } = 0.7f;
    public int CheckpointRandomPositionSeed { get; set; } = 6;
    public int TreasureBoxRandomRotationSeed { get; set; } = 6;
    public Vector2 TutorialHandAnchor { get; set; } = new(0.8f, 0.3f);

    /// <summary>
    /// Only this class can set the texts. They are copies, so a change in the word table shows up
    /// here at the next Init and not before.
    /// </summary>
    public string ButtonTextCannotAdd { get; private set; } = "";
    public string ButtonTextCannotMerge { get; private set; } = "";
    public string ButtonTextCannotUpgradeShip { get; private set; } = "";
    public string ButtonTextCannotUpgradeSpeed { get; private set; } = "";
    public string ButtonTextCannotUpgradeIncome { get; private set; } = "";
    public string TutorialAddMessage { get; private set; } = "";
    public string TutorialMergeMessage { get; private set; } = "";
    public string LongJetBoostPopupTitle { get; private set; } = "";
    public string NoTapMessage { get; private set; } = "";
    public string AutoTapMessage { get; private set; } = "";

    /// <summary>
    /// A 0 here can mean that Init has not run yet, that the key is missing or that the table
    /// really says 0; the three look alike, so code that divides by one of these numbers has to
    /// allow for 0.
    /// </summary>
    public float WorldKMLength { get; private set; }
    public float NotTapInterval { get; private set; }
    public float MoreEngineRewardShowDelay { get; private set; }
    public float MergeSeconds { get; private set; }
    public float JetBoostDuration { get; private set; }
    public float JetBoostDurationRewardMultiplier { get; private set; }
    public float JetBoostCooldown { get; private set; }
    public float ShipWaveSpeed { get; private set; }
    public float ShipWaveSpeedBoost { get; private set; }
    public float ShipWaveSpeedJetBoost { get; private set; }
    /// <summary>
    /// Holds whatever integer the table gives, also one without a name in the enum, so a switch
    /// over it needs a default branch.
    /// </summary>
    public TapMessageShowType TapMessageShowType { get; private set; }
    public float PlateHeight { get; private set; }
    public float NormalSwingSpeed { get; private set; }
    public float TapSwingSpeed { get; private set; }
    public float BoostSwingSpeed { get; private set; }
    /// <summary>
    /// Each level is held twice, here and in CharacterScaleList. A further level needs its own
    /// property, its load line and its entry in the list that Init builds.
    /// </summary>
    public float CharacterScaleLevel1 { get; private set; }
    public float CharacterScaleLevel2 { get; private set; }
    public float CharacterScaleLevel3 { get; private set; }
    public float CharacterScaleLevel4 { get; private set; }
    public float CharacterScaleLevel5 { get; private set; }

    /// <summary>The five level scales in level order; a new list at every load.</summary>
    public IReadOnlyList<float> CharacterScaleList { get; private set; } = [];

    public int PlateStockCount { get; private set; }
    public Vector3 NormalRockEffectSize { get; private set; }
    public Vector3 PowerUpRockEffectSize { get; private set; }
    public float TapBoostDuration { get; private set; }
    public bool ShowUpgradeRewardMoney { get; private set; }
    public float LongAutoTapFreeDuration { get; private set; }
    public float LongAutoTapDurationRewardMultiplier { get; private set; }
    public string LongAutoTapPopupTitle { get; private set; } = "";
    public float LongBoostSpeedFreeDuration { get; private set; }
    public float LongBoostSpeedDurationRewardMultiplier { get; private set; }
    public string LongBoostSpeedPopupTitle { get; private set; } = "";
    public float LongBoostIncomeFreeDuration { get; private set; }
    public float LongBoostIncomeDurationRewardMultiplier { get; private set; }
    public string LongBoostIncomePopupTitle { get; private set; } = "";
    public int ShowReviewStageNumber { get; private set; }
    public int ShowReviewDepth { get; private set; }
    public bool ShowUiDepthMeter { get; private set; }
    public bool ChangeInPlateColor { get; private set; }
    public bool DamagePlateImmediately { get; private set; }
    public int ShowAddEngineButtonCanAddContinueDepth { get; private set; }
    public int HideAddEngineButtonCanAddContinueDepth { get; private set; }
    public float CenterBoostSpeedDuration { get; private set; }
    public float CenterBoostSpeedMultiplier { get; private set; }
    public int CenterBoostSpeedBreakPlateCount { get; private set; }
    public int CenterBoostSpeedBreakPlateContinueDepth { get; private set; }
    public float DefaultCharactersStamina { get; private set; }
    public float CharactersAttackedConsumeStamina { get; private set; }
    public float CharactersRecoverStaminaTime { get; private set; }
    public float MinAttackStamina { get; private set; }
    public float CharactersTiringAmount { get; private set; }
    public bool CharacterStaminaEnable { get; private set; }
    public bool ChangeSceneContinueRewardTime { get; private set; }
    public bool RewardBtnBottomUi { get; private set; }

    /// <summary>
    /// Both services must have their tables loaded before this runs. Each call overwrites every
    /// loaded property, so nothing carries over from the stage before, and a key that has gone
    /// missing falls back to its empty value. Numbers are stored as read, with no range check and
    /// no comparison between related ones. The parameter keys are literals, so a misspelt one
    /// compiles and shows only as a 0 at run time.
    /// </summary>
    public void Init()
    {
        ButtonTextCannotAdd = Word(WordKeys.ButtonTextCannotAdd);
        ButtonTextCannotMerge = Word(WordKeys.ButtonTextCannotMerge);
        ButtonTextCannotUpgradeShip = Word(WordKeys.ButtonTextCannotUpgradeShip);
        ButtonTextCannotUpgradeSpeed = Word(WordKeys.ButtonTextCannotUpgradeSpeed);
        ButtonTextCannotUpgradeIncome = Word(WordKeys.ButtonTextCannotUpgradeIncome);
        TutorialAddMessage = Word(WordKeys.TutorialAddMessage);
        TutorialMergeMessage = Word(WordKeys.TutorialMergeMessage);
        LongJetBoostPopupTitle = Word(WordKeys.LongJetBoostPopupTitle);
        NoTapMessage = Word(WordKeys.NoTapMessage);
        AutoTapMessage = Word(WordKeys.AutoTapMessage);

        WorldKMLength = Param("world_km_length");
        NotTapInterval = Param("not_tap_interval");
        MoreEngineRewardShowDelay = Param("more_engine_reward_show_delay");
        MergeSeconds = Param("merge_seconds");
        // Reads 28 keys: the 14 mixes with a boost, once for speed and once for income. Mix 13,
        // for example, is 1 + 4 + 8, so its speed factor comes from
        // "speed_multiplier__speed_up_and_jet_and_manual_tap" and lands at index 13. Mixes 0 and 8
        // have no boost and are skipped.
        LoadMultipliers();
        JetBoostDuration = Param("jet_boost_duration");
        JetBoostDurationRewardMultiplier = Param("jet_boost_duration_reward_multiplier");
        JetBoostCooldown = Param("jet_boost_cooldown");
        ShipWaveSpeed = Param("ship_wave_speed");
        ShipWaveSpeedBoost = Param("ship_wave_speed_boost");
        ShipWaveSpeedJetBoost = Param("ship_wave_speed_jet_boost");
        // The cast checks nothing: a missing key gives None, 1.9 gives V1_0_2, and 3 gives a value
        // without a name.
        TapMessageShowType = (TapMessageShowType)Int("tap_message_show_type");
        PlateHeight = Param("plate_height");
        NormalSwingSpeed = Param("normal_swing_speed");
        TapSwingSpeed = Param("tap_swing_speed");
        BoostSwingSpeed = Param("boost_swing_speed");
        CharacterScaleLevel1 = Param("character_scale_level_1");
        CharacterScaleLevel2 = Param("character_scale_level_2");
        CharacterScaleLevel3 = Param("character_scale_level_3");
        CharacterScaleLevel4 = Param("character_scale_level_4");
        CharacterScaleLevel5 = Param("character_scale_level_5");
        // Has to follow the five reads above, since the list copies the numbers as they stand;
        // built earlier, it would hold the previous load's scales. Level n sits at index n - 1.
        // Code that kept the former list goes on seeing the old scales.
        CharacterScaleList = [CharacterScaleLevel1, CharacterScaleLevel2, CharacterScaleLevel3, CharacterScaleLevel4, CharacterScaleLevel5];

        PlateStockCount = Int("plate_stock_count");
        // One number sets all three axes, so 1.5 becomes (1.5, 1.5, 1.5); the table cannot stretch
        // the effect along a single axis. The next line works the same way.
        NormalRockEffectSize = new Vector3(Param("normal_rock_effect_size"));
        PowerUpRockEffectSize = new Vector3(Param("power_up_rock_effect_size"));
        TapBoostDuration = Param("tap_boost_duration");
        // Any integer other than 0 counts as on, negative ones included: 1 and -1 are on, while
        // -0.5 truncates to 0 and is off.
        ShowUpgradeRewardMoney = Bool("show_upgrade_reward_money");
        LongAutoTapFreeDuration = Param("long_auto_tap_free_duration");
        LongAutoTapDurationRewardMultiplier = Param("long_auto_tap_duration_reward_multiplier");
        LongAutoTapPopupTitle = Word(WordKeys.LongAutoTapPopupTitle);
        LongBoostSpeedFreeDuration = Param("long_boost_speed_free_duration");
        LongBoostSpeedDurationRewardMultiplier = Param("long_boost_speed_duration_reward_multiplier");
        LongBoostSpeedPopupTitle = Word(WordKeys.LongBoostSpeedPopupTitle);
        LongBoostIncomeFreeDuration = Param("long_boost_income_free_duration");
        LongBoostIncomeDurationRewardMultiplier = Param("long_boost_income_duration_reward_multiplier");
        LongBoostIncomePopupTitle = Word(WordKeys.LongBoostIncomePopupTitle);
        ShowReviewStageNumber = Int("show_review_stage_number");
        ShowReviewDepth = Int("show_review_depth");
        ShowUiDepthMeter = Bool("show_ui_depth_meter");
        // The key lacks the "in" of the property name; a search for the key by the property's name
        // will not find it.
        ChangeInPlateColor = Bool("change_plate_color");
        DamagePlateImmediately = Bool("damage_plate_immediately");
        ShowAddEngineButtonCanAddContinueDepth = Int("show_add_engine_button_can_add_continue_depth");
        HideAddEngineButtonCanAddContinueDepth = Int("hide_add_engine_button_can_add_continue_depth");
        CenterBoostSpeedDuration = Param("center_boost_speed_duration");
        CenterBoostSpeedMultiplier = Param("center_boost_speed_multiplier");
        CenterBoostSpeedBreakPlateCount = Int("center_boost_speed_break_plate_count");
        CenterBoostSpeedBreakPlateContinueDepth = Int("center_boost_speed_break_plate_continue_depth");
        DefaultCharactersStamina = Param("default_characters_stamina");
        // The key says "attack" where the property says "Attacked"; it has to match the table's
        // row, not the property.
        CharactersAttackedConsumeStamina = Param("characters_attack_consume_stamina");
        CharactersRecoverStaminaTime = Param("characters_recover_stamina_time");
        MinAttackStamina = Param("min_attack_stamina");
        CharactersTiringAmount = Param("characters_tiring_amount");
        CharacterStaminaEnable = Bool("character_stamina_enable");
        ChangeSceneContinueRewardTime = Bool("change_scene_continue_reward_time");
        RewardBtnBottomUi = Bool("reward_btn_bottom_ui");
    }

    /// <summary>
    /// Every number of the load passes through here, the multipliers included, so the rule for a
    /// missing key is the service's and is the same for all of them.
    /// </summary>
    private static float Param(string key) => ParameterService.I.GetParam(key);

    /// <summary>
    /// Truncation is not rounding: 2.9 gives 2 and -2.9 gives -2. The number arrives as a float,
    /// which holds each whole number exactly only up to 16,777,216, so a larger one may already be
    /// rounded before the cast.
    /// </summary>
    private static int Int(string key) => (int)Param(key);

    // Through the truncated integer, so that a fraction below 1 is off.
    private static bool Bool(string key) => Int(key) != 0;

    /// <summary>
    /// Init passes only WordKeys constants, which keeps the texts it loads within the keys listed
    /// in Shown; a literal key here would slip past that list.
    /// </summary>
    private static string Word(string key) => WordService.I.GetWord(key);
}
