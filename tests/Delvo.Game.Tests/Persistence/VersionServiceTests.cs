/*
 * Checks what the version service decides from three things: the installed app version, the
 * released versions in the master data, and the stored settings row. Start builds a fresh game for
 * a given app version, opens the database, fills the version tables from JSON and returns the
 * service. The tests then change the settings row directly and put their questions through Ask, so
 * that the game's host is current.
 */
using System.Text.Json;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Services;
using Delvo.Game.Tests.Startup;

namespace Delvo.Game.Tests.Persistence;

public sealed class VersionServiceTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the app version is fixed when a game is built and Start has to replace
    /// the game.
    /// </summary>
    private StoredGame _game = new();
    private readonly TestModels _models = new();

    private VersionService Start(string app, string minimum = "0", int everyTime = 0, params (string App, int Version)[] released)
    {
        _game.Dispose();
        _game = new StoredGame(TestSettings.Default with { AppVersion = app });
        // Root is first read here, after the game was replaced, so the database root is built
        // under the new host.
        Assert.Equal(DatabaseHealth.Ok, _game.Run(() => _models.Root.Init()));
        // Ids count from 1 and the iOS version is always 0: ("0.9.0", 3) as the first release
        // becomes [1, "0.9.0", 0, 3]. An answer of 3 or 5 therefore comes from the Android column.
        var rows = string.Join(",", released.Select((r, i) => $"[{i + 1}, \"{r.App}\", 0, {r.Version}]"));
        _models.Root.Version.CacheFromJson(JsonDocument.Parse($$"""
            {"version_info": [["id", "min_version_ios", "min_version_android", "force_update_link_ios", "force_update_link_android", "every_time_update"], [], [1, "0", "{{minimum}}", "0", "https://store.example.com/delvo", {{everyTime}}]],
             "released_master": [["id", "app_version", "ios_master_version", "android_master_version"], [], {{rows}}]}
            """).RootElement);
        return new VersionService(_models.Root);
    }

    private T Ask<T>(Func<T> question) => _game.Run(question);

    [Fact]
    public void A_fresh_install_downloads_and_remembers_its_version_once()
    {
        var versions = Start("1.0.0", released: [("0.9.0", 3), ("1.0.0", 5)]);

        Assert.True(Ask(versions.ShouldUpdateGameMaster));
        Assert.Equal(5, Ask(versions.GetGameMasterVersion));
        _game.Run(versions.RefreshAppVersion);
        Assert.Equal(("1.0.0", true), (_models.Settings.Value!.OldAppVersion, _models.Settings.Value.EnableReview));

        // Stands for a finished download of version 5. EnableReview is cleared as well, so that a
        // second refresh which wrongly set it again would show.
        _models.Settings.Value.GameVersion = 5;
        _models.Settings.Value.EnableReview = false;
        Assert.False(Ask(versions.ShouldUpdateGameMaster));
        _game.Run(versions.RefreshAppVersion);
        Assert.False(_models.Settings.Value.EnableReview);
    }

    [Fact]
    public void Without_a_row_for_the_installed_version_the_last_release_counts()
    {
        var versions = Start("1.1.0", released: [("0.9.0", 3), ("1.0.0", 5)]);
        // Version 1.1.0 has no row, so the service falls back to 1.0.0, the last one listed.
        Assert.Equal("1.0.0", Ask(versions.GetReleasedMasterEntity)!.AppVersion);
        // The folder stg gets the version in the file name, and it is that of the release found,
        // 1.0.0, not the installed 1.1.0. The folder Prd gets the plain name.
        Assert.Equal("https://cdn.example.com/delvo/master/stg/1.0.0_and_game.json.encrypted.zip", Ask(() => _models.Root.GetMasterDownloadUrl("stg", Delvo.Game.Persistence.Master.MasterType.Game)));
        Assert.Equal("https://cdn.example.com/delvo/master/Prd/game.json.encrypted.zip", Ask(() => _models.Root.GetMasterDownloadUrl("Prd", Delvo.Game.Persistence.Master.MasterType.Game)));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Only_every_time_update_of_1_forces_the_download(int everyTime, bool update)
    {
        var versions = Start("1.0.0", everyTime: everyTime, released: [("1.0.0", 0)]);
        // App version and master version (0 on both sides) now match, so only the flag is left to
        // ask for a download.
        _models.Settings.Value!.OldAppVersion = "1.0.0";
        Assert.Equal(update, Ask(versions.ShouldUpdateGameMaster));
    }

    [Theory]
    [InlineData("1.0.1", "1.0.0", true)]
    [InlineData("1.0.1", "1.0.1", false)]
    [InlineData("1.0.1", "1.2.0", false)]
    [InlineData("null", "1.0.0", false)]
    [InlineData("", "1.0.0", false)]
    [InlineData("2.x.0", "1.0.0", false)]
    public void An_app_below_the_minimum_must_update(string minimum, string app, bool forced)
    {
        var versions = Start(app, minimum, released: [("1.0.0", 1)]);
        // The versions must be strictly below: 1.0.0 is forced by 1.0.1, while 1.0.1 is not. A
        // minimum that is no version, such as 2.x.0, forces nobody.
        Assert.Equal(forced, Ask(versions.IsForceUpdateAppVersion));
        Assert.Equal("https://store.example.com/delvo", Ask(() => versions.ForceUpdateLink));
    }

    public void Dispose() => _game.Dispose();
}
