/*
 * Checks that the names and keys used by the game have something behind them. Named walks the
 * master rows and yields each resource path built from them, and Loads tries each path on the
 * running host. KeyReads scans the compiled code for parameter and word keys, which are compared
 * with the second column of the csv files read by Keywords. Each check gathers its failures and
 * hands them to None, so one run reports the whole list. Named and Loads read the current game and
 * host, so they are run through boot.Get on a booted game.
 */
using System.Globalization;
using Delvo.Content.MergeGame;
using Delvo.Content.Stage;
using Delvo.Content.Stage.Hud;
using Delvo.Game.Framework.Constants;
using Delvo.Game.MergeGame.Road;
using Delvo.Game.Persistence;
using Delvo.Game.Services;
using Delvo.Game.Services.Rewards;
using Delvo.Game.Stage;
using Delvo.Game.Stage.Crew;
using Delvo.Game.Stage.Offers;
using Delvo.Game.Stage.Plates;
using Delvo.Game.Wash.Popups;
using Delvo.Game.Wash.Turntable;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Tests.Startup;

/// <summary>
/// The shipped master data names templates, sprites and textures by name, and the code reads
/// parameters and words by key; a name that nothing answers to shows as an empty spot at play.
/// </summary>
public sealed class ShippedResourceTests
{
    [Fact]
    public void Every_resource_that_the_master_rows_name_loads_from_the_content()
    {
        using var boot = BootedGame.Start();
        boot.PlayUntilStage();

        // Named is lazy, and ToList makes it run inside boot.Get. Without it the rows would be
        // read and the resources loaded only later, when None walks the list outside that call.
        var missing = boot.Get(() => Named().Where(n => !Loads(n.Kind, n.Path)).ToList());

        None(missing.Select(n => $"{n.Where}: {n.Path}"), "Named in the master but not in the content");
    }

    /// <summary>
    /// Needs no booted game, because registering the stage widgets is enough to make the pictures
    /// loadable. Two kinds that share one sprite would make the distinct count smaller than the
    /// number of names.
    /// </summary>
    [Fact]
    public void The_depth_bar_shows_each_kind_of_treasure_box_by_its_own_chest()
    {
        using var test = new TestHost();
        StageWidgets.Register(test.Host.Resources);

        var pictures = TreasureContent.Boxes.Select(name => test.Host.Resources.Load<Sprite>($"{ResourcesData.UIThumbPath}/{name}")).ToList();

        Assert.All(pictures, Assert.NotNull);
        Assert.Equal(TreasureContent.Boxes.Length, pictures.Distinct().Count());
    }

    [Fact]
    public void Every_kind_of_offer_has_its_row_and_a_title()
    {
        using var boot = BootedGame.Start();
        boot.PlayUntilStage();

        // A type without a row gives null through the conditional access and so counts as
        // untitled, just like a row whose title is blank.
        var untitled = boot.Get(() => InGameRewardService.CodedTypes.Where(t => string.IsNullOrWhiteSpace(InGameRewardService.I.GetRewardDTO(t)?.PopupTitle)).ToList());

        None(untitled.Select(t => t.ToString()), "Offers without a row or a title in reward.csv");
    }

    [Fact]
    public void Every_parameter_and_word_that_the_code_reads_is_in_the_master()
    {
        var reads = KeyReads.Scan(typeof(ParameterService).Assembly, typeof(Delvo.Content.GameContent).Assembly);

        // The boost factors' keys are built by one rule; they are taken from the rule itself.
        None(reads.Unresolved.Where(m => m != typeof(ParametersData).FullName + ".LoadMultipliers").Distinct(), "Keys that are no literal");
        // Walks the values below 16, which covers each combination of the four lowest bits. A mix
        // with none of SpeedUp, AutoTap and Jet is skipped. For the others both a speed and an
        // income key must exist.
        for (var mix = Acceleration.None; (int)mix < 16; mix++)
        {
            if ((mix & (Acceleration.SpeedUp | Acceleration.AutoTap | Acceleration.Jet)) == 0) continue;
            reads.Parameters.Add("speed_multiplier__" + ParametersData.MultiplierKey(mix));
            reads.Parameters.Add("income_multiplier__" + ParametersData.MultiplierKey(mix));
        }
        // The scan follows keys through the tuning's own helpers.
        Assert.Contains("character_stamina_enable", reads.Parameters);
        // Two known keys guard the scan itself: if it found nothing, both differences below would
        // be empty and the test would pass without checking anything.
        Assert.Contains("no_tap_message", reads.Words);
        // Except compares exactly, so a key that differs from the csv only in letter case is
        // reported as missing.
        None(reads.Parameters.Except(Keywords("parameter.csv")).Order(), "Parameters read but not in master/parameter.csv");
        None(reads.Words.Except(Keywords("word.csv")).Order(), "Words read but not in master/word.csv");
    }

    /// <summary>
    /// Puts the whole list into the failure message, one item to a line, so that all gaps can be
    /// mended after a single run.
    /// </summary>
    private static void None(IEnumerable<string> items, string what)
    {
        var list = items.ToList();
        Assert.True(list.Count == 0, $"{what}:\n{string.Join("\n", list)}");
    }

    private enum Kind { Template, Sprite, Texture }

    /// <summary>A resource that a master row names: where the name stands, what it loads as, and the row's own name.</summary>
    private sealed record Name(string Where, Kind Kind, string Path);

    /// <summary>
    /// A null from Load is what counts as missing. The type asked for matters, since the same name
    /// can be needed both as a template and as a sprite, as with treasure boxes and skins.
    /// </summary>
    private static bool Loads(Kind kind, string path) => kind switch
    {
        Kind.Template => Host.Resources.Load<Template>(path) is not null,
        Kind.Sprite => Host.Resources.Load<Sprite>(path) is not null,
        _ => Host.Resources.Load<Texture>(path) is not null,
    };

    /// <summary>
    /// Current is null when no host is running, so this may only be used while a game or test host
    /// is alive.
    /// </summary>
    private static Delvo.Platform.GameHost Host => Delvo.Platform.GameHost.Current!;

    // Each column that the code turns into a resource path, with the path it turns it into.
    private static IEnumerable<Name> Named()
    {
        // The paths are put together from the game's own folder constants where it has them, so a
        // moved folder is followed here. The WashObject prefab, texture and normal map folders are
        // written out and must be kept in step by hand.
        var m = DBModel.I.Game;
        foreach (var r in m.Stage.Values) yield return new($"stage.csv id {r.Id} field_name", Kind.Template, FieldManager.FieldFolder + r.FieldName);
        foreach (var r in m.StageTreasureBox.Values)
        {
            yield return new($"stage_treasure_box.csv id {r.Id} name", Kind.Template, FieldManager.TreasureFolder + r.Name);
            yield return new($"stage_treasure_box.csv id {r.Id} name", Kind.Sprite, $"{ResourcesData.UIThumbPath}/{r.Name}");
        }
        foreach (var r in m.WashObject.Values)
        {
            var at = $"wash_object.csv id {r.Id}";
            yield return new($"{at} prefab_name", Kind.Template, "Prefabs/WashObject/" + r.PrefabName);
            yield return new($"{at} prefab_name", Kind.Template, ObjectPreview.PreviewPath + r.PrefabName);
            yield return new($"{at} texture_name", Kind.Texture, "Textures/WashObject/" + r.TextureName);
            // The word "none" marks an object without a normal map, so there is no file to look
            // for.
            if (r.NormalMap != "none") yield return new($"{at} normal_map", Kind.Texture, "NormalMaps/WashObject/" + r.NormalMap);
            yield return new($"{at} bg_Id", Kind.Template, string.Format(CultureInfo.InvariantCulture, StagePresenter.BgTemplatePath, r.BgId));
            // The list shows the clean picture once washed, and the grimy one, named without its number, before.
            yield return new($"{at} thum_img_name", Kind.Sprite, $"{ResourcesData.WashObjectThumbPath}/{r.ThumImgName}_after");
            // When removing the numbers changes nothing, no grimy picture is expected and only the
            // clean one is checked.
            var bare = WashObjectListCell.RemoveNumbers(r.ThumImgName);
            if (bare != r.ThumImgName) yield return new($"{at} thum_img_name", Kind.Sprite, $"{ResourcesData.WashObjectThumbPath}/{bare}_before");
        }
        foreach (var r in m.Skin.Values)
        {
            yield return new($"skin.csv id {r.Id} name", Kind.Template, Digger.SkinPath + r.Name);
            yield return new($"skin.csv id {r.Id} name", Kind.Sprite, $"{ResourcesData.SkinThumbPath}/{r.Name}");
        }
        foreach (var r in m.ShipSkin.Values) yield return new($"ship_skin.csv id {r.Id} name", Kind.Template, Digger.WeaponPath + r.Name);
        foreach (var r in m.MergeCharacter.Values) yield return new($"merge_character.csv id {r.Id} weapon", Kind.Template, Digger.WeaponPath + r.Weapon);
        foreach (var r in m.MergeObstacle.Values) yield return new($"merge_obstacle.csv id {r.Id} type and level", Kind.Template, RoadTemplates.ObstacleFolder + "/" + ObstacleModel.TemplateNameOf(r));
        foreach (var r in m.LoginBonus.Values)
        {
            // The path comes from the same helper that the game uses, because the folder depends
            // on the type of reward as well as its id.
            var path = RewardUtil.GetSpritePath(new RewardData(r.RewardType, r.RewardId, r.RewardCount));
            yield return new($"login_bonus.csv id {r.Id} reward_type {r.RewardType}", Kind.Sprite, path);
        }
        var rewards = InGameRewardService.I;
        foreach (var r in m.ProgressReward.Values)
        {
            // The row holds a code that is first turned into a reward type. The range is by enum
            // order and includes both ends, so a type inserted between these members would be
            // checked as well. Other rewards name no digger template and are passed over.
            if (rewards.GetRewardTypeOfCode(r.RewardType) is var type && type is >= RewardType.MoreEngineLevel2 and <= RewardType.MoreEngineLevel5)
            {
                yield return new($"progress_reward.csv id {r.Id} reward_type", Kind.Template, RewardPopUp.DiggerPath(type));
            }
        }
    }

    /// <summary>
    /// Skips the heading line and takes the second column, so a line "12,some_key,5" gives
    /// "some_key". The split knows nothing of quotes, which does no harm to the key as long as the
    /// first column holds no comma. Lines with a single field are ignored.
    /// </summary>
    private static HashSet<string> Keywords(string file)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var line in File.ReadLines(Path.Combine(BootedGame.RepositoryRoot(), "master", file)).Skip(1))
        {
            var fields = line.Split(',');
            if (fields.Length > 1) keys.Add(fields[1]);
        }
        return keys;
    }
}
