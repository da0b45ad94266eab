/*
 * Holds the persistence classes to the table rules that RowColumns reads by reflection: column
 * names, SQL types, defaults, starting values and table order. Two tests start from row types, one
 * comparing them with a hand-written column list and one scanning the assembly that holds BaseDTO.
 * The other two build PlayerModel and GameMasterModel and walk their Tables, with RowColumns.RowOf
 * leading from a table to its row class. Fields are compared in declaration order, so moving a
 * field in a row class matters as much as renaming it.
 */
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Persistence.Player;
using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Tests.Tables;

public sealed class ColumnTests
{
    /// <summary>The declared columns after id, as "name:I|R|T" with a default of "0" unless one follows.</summary>
    public static TheoryData<Type, string> Declared => new()
    {
        { typeof(PlayerInfoDTO), "old_app_version:T:'0.0.0' game_version:I se_volume:R bgm_volume:R enable_review:I enable_noti:I enable_sound:I enable_vibe:I key:I coin:I is_first_review:I clear_count_for_review:I is_tutorial:I is_push_on_appealed:I player_name:T is_agree_service_terms:I last_full_screen_ad_watched_at:I master_env:T current_stage_num:I player_skin_id:I player_normal_skin_param_count:I player_item_id:I player_item_param_count:I game_started_at:I is_share_my_data:I" },
        { typeof(PlayerAnalyticsInStageDTO), "is_started_stage:I jet_boost_count:I skip_purchase_add_count:I skip_purchase_merge_count:I skip_purchase_upgrade_count:I skip_purchase_speed_count:I skip_purchase_income_count:I side_auto_tap_count:I side_boost_speed_count:I side_boost_income_count:I side_add_engine_count:I side_next_ship_count:I popup_more_engine_level2count:I popup_more_engine_level3count:I popup_more_engine_level4count:I popup_more_engine_level5count:I popup_auto_tap_count:I popup_boost_speed_count:I popup_boost_income_count:I popup_long_jet_boost_count:I skip_jet_boost_cooldown_count:I treasure_roulette_count:I popup_next_ship_count:I free_popup_next_ship_count:I popup_long_auto_tap_count:I popup_long_boost_speed_count:I popup_long_boost_income_count:I center_boost_speed_count:I popup_next_skin_count:I free_popup_next_skin_count:I" },
        { typeof(PlayerOfflineRewardDTO), "current_minutes:I last_offline_start_time:I last_recive_time:I recive_count:I" },
        { typeof(WashObjectDTO), "wash_object_id:I name:T thum_img_name:T prefab_name:T texture_name:T bg_Id:I clear_progress:R reward_coin:I ingame_size:R ingame_rotate_x:R ingame_rotate_y:R ingame_rotate_z:R metallic:R smoothness:R normal_map:T" },
        { typeof(PlateDTO), "stage_number:I level:I color1:T color2:T break_count:I power:R next_level_plate_count:I" },
        { typeof(ParameterDTO), "keyword:T number:R" },
    };

    /// <summary>
    /// RowColumns.Of gives a text field without a default attribute the default ''. An entry such
    /// as player_name:T therefore passes only if the field carries a DefaultAttribute whose Sql is
    /// 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Declared))]
    public void A_row_class_declares_its_table_columns_with_their_defaults(Type row, string declared)
    {
        var sql = new Dictionary<string, string> { ["I"] = "INTEGER NOT NULL", ["R"] = "REAL NOT NULL", ["T"] = "TEXT NOT NULL" };
        var expected = declared.Split(' ').Select(c => c.Split(':')).Select(p => (p[0], sql[p[1]], p.Length > 2 ? p[2] : "0"));

        // The id is put in front by hand because RowColumns.Of gives the first field the primary
        // key SQL and the default 1, whatever its type or attributes.
        Assert.Equal([("id", RowColumns.PrimaryKey, "1"), .. expected], RowColumns.Of(row));
    }

    [Fact]
    public void Every_row_class_starts_with_its_id_and_holds_only_storable_fields()
    {
        // Finding the rows by reflection means a new row class is checked without being listed
        // anywhere in this test.
        var rows = typeof(BaseDTO).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(BaseDTO)) && !t.IsAbstract).ToList();
        // The loop would pass on an empty list, so the scan must find enough classes first. 58 is
        // the sum of the 17 player tables and 41 game tables named in the order test below.
        Assert.True(rows.Count >= 58);
        foreach (var row in rows)
        {
            var fields = RowColumns.Fields(row);
            // Position matters as well as name: RowColumns.Of makes whichever field comes first
            // the primary key.
            Assert.True(fields[0] is { Name: "Id" } id && id.FieldType == typeof(int), $"{row.Name} must start with an int Id");
            // Flags and 64-bit times are the player's; downloaded rows hold ints, floats and texts.
            var allowed = row.IsSubclassOf(typeof(MasterVO)) ? [typeof(int), typeof(float), typeof(string)] : RowColumns.SqlTypes.Keys.ToArray();
            // Past the id, a type missing from SqlTypes would make RowColumns.Of throw on its
            // lookup.
            Assert.All(fields, f => Assert.True(allowed.Contains(f.FieldType), $"{row.Name}.{f.Name} is a {f.FieldType.Name}"));
            // RowColumns.Fields reads public fields only, so a value held in a public property
            // would be left out of the columns without any error.
            Assert.Empty(row.GetProperties());
        }
    }

    [Fact]
    public void A_row_made_in_code_is_empty_but_for_the_first_levels()
    {
        // These fields start at 1 instead of zero. A row class that is absent here gets an empty
        // list, so all its fields must start empty.
        var levelsOne = new Dictionary<Type, string[]>
        {
            [typeof(PlayerProgressDTO)] = ["ShipLevel", "ShipSkinNumber", "SpeedLevel", "IncomeLevel"],
            [typeof(PlayerProgressShipPropellerDTO)] = ["Level"],
        };
        foreach (var table in new PlayerModel().Tables.Concat(new GameMasterModel().Tables))
        {
            var row = RowColumns.RowOf(table);
            var made = Activator.CreateInstance(row)!;
            foreach (var f in RowColumns.Fields(row))
            {
                // ShipLevel expects 1, a text expects "" and not null, and other types expect
                // their zero value, such as false for a bool. Equals compares boxed values, so the
                // 1 matches an int field but would not match a long.
                object? empty = levelsOne.GetValueOrDefault(row, []).Contains(f.Name) ? 1 : f.FieldType == typeof(string) ? "" : Activator.CreateInstance(f.FieldType);
                Assert.True(Equals(empty, f.GetValue(made)), $"{row.Name}.{f.Name} starts at {f.GetValue(made)}");
            }
        }
    }

    [Fact]
    public void The_models_hold_every_table_once_in_their_visiting_order()
    {
        var player = new PlayerModel();
        var game = new GameMasterModel();

        // Joining the names into one string makes a missing, repeated or moved table show up as a
        // difference in a single comparison.
        Assert.Equal(
            "player_info player_analytics player_analytics_in_stage player_analytics_sent_event player_skin player_progress player_progress_ship_propeller player_wash_object player_stage_plate player_stage_reward player_quest player_vip_reward player_museum player_museum_reward player_museum_log player_offline_reward player_login_bonus",
            string.Join(' ', player.Tables.Select(t => t.TableName)));
        Assert.Equal(
            "word parameter ab_test sdk_ids attribution_event push iap_product skin box_coin gdpr_partner_link stage plate bonus_plate in_plate_color stage_wash_object wash_object stage_treasure_box ship ship_skin propeller propeller_add propeller_merge speed income reward progress_reward reward_condition stage_jet_boost inter_ad_interval npc_object quest merge_stage merge_stage_character merge_stage_obstacle merge_character merge_obstacle vip_reward museum_reward museum_rich_man offline_museum_reward login_bonus",
            string.Join(' ', game.Tables.Select(t => t.TableName)));

        // Each table sits under its own name: property, table class, row class and table name agree.
        foreach (var (model, tables) in new (object, IReadOnlyList<ITable>)[] { (player, player.Tables), (game, game.Tables) })
        {
            // Keeps the properties whose own type is a table. The next check compares them with
            // Tables in order, so a new table has to take the same place among the properties as
            // in the list.
            var properties = model.GetType().GetProperties().Where(p => p.PropertyType.IsAssignableTo(typeof(ITable))).ToList();
            Assert.Equal(tables, properties.Select(p => (ITable)p.GetValue(model)!));
            Assert.All(properties, p =>
            {
                var table = (ITable)p.GetValue(model)!;
                Assert.Equal(p.Name + "DAO", table.GetType().Name);
                Assert.Equal(p.Name + "DTO", RowColumns.RowOf(table).Name);
                // For the property PlayerInfo the three checks expect PlayerInfoDAO, PlayerInfoDTO
                // and player_info. Snake puts an underscore before each capital after the first
                // letter, so AbTest gives ab_test while ABTest would give a_b_test.
                Assert.Equal(RowColumns.Snake(p.Name), table.TableName);
            });
        }
    }
}
