/*
 * Tests who is asked for data consent, how the support mail is built, what the data settings popup
 * does and how the tracking prompt answers. The small tests use a TestHost: they set its clock's
 * zone or register replacement services through Outside, then run the code under the host through
 * Run. The larger ones start a BootedGame, play to the stage and click through the popups as a
 * player would, then compare the addresses that were opened with the ones expected. Replacement
 * services and zones are put in place before the service under test is made.
 */
using Delvo.Content.Consent;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Framework.Settings;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Game.Startup.Analytics;
using Delvo.Game.Startup.Consent;
using Delvo.Platform.Scenes;
using Delvo.Platform.Services;
using Delvo.Platform.Services.Analytics;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Tests.Startup;

public sealed class ConsentTests
{
    /// <summary>
    /// Belgrade and Moscow carry a Europe/ id yet must not ask, while the Canary Islands and
    /// Nicosia must ask without one. A rule that looked only at the prefix of the id would
    /// therefore fail in both directions.
    /// </summary>
    [Theory]
    [InlineData("Europe/Berlin", true)]
    [InlineData("Atlantic/Canary", true)]
    [InlineData("Asia/Nicosia", true)]
    [InlineData("Europe/Moscow", false)]
    [InlineData("Europe/Belgrade", false)]
    [InlineData("America/New_York", false)]
    public void Only_the_listed_zones_ask_for_consent(string zone, bool asks)
    {
        // The zone is looked up in the system's own data, so FindSystemTimeZoneById throws on a
        // machine that lacks one of these ids.
        using var host = new TestHost();
        host.WallClock.LocalZone = TimeZoneInfo.FindSystemTimeZoneById(zone);
        Assert.Equal(asks, Run(host, () => new GDPRService().IsGDPRTimeZone));
    }

    [Fact]
    public void A_zone_id_in_other_letters_is_not_one_of_the_list()
    {
        using var host = new TestHost();
        // A custom zone keeps the id exactly as given. Its offset of one hour is Berlin's standard
        // offset, so the letter case of the id is what decides the answer here.
        host.WallClock.LocalZone = TimeZoneInfo.CreateCustomTimeZone("europe/berlin", TimeSpan.FromHours(1), "europe/berlin", "europe/berlin");
        Assert.False(Run(host, () => new GDPRService().IsGDPRTimeZone));
    }

    [Fact]
    public void A_mail_fills_the_body_escapes_both_texts_and_leaves_the_subject_as_written()
    {
        using var host = new TestHost();
        var opened = Outside(host);
        // The same placeholder stands in the subject and twice in the body, which shows where it
        // is filled and where it is left as text.
        Assert.True(Run(host, () => new GDPRService().OpenMailer("help@example.com", "{os_name} & more", "{os_name}|{os_name}|{app_version}|{idfa}")));

        var url = Assert.Single(opened);
        // The braces become %7B and %7D, the space %20 and the ampersand %26. An ampersand left as
        // it is would end the subject and begin another mail field.
        Assert.StartsWith("mailto:help@example.com?subject=%7Bos_name%7D%20%26%20more&body=", url);
        // The 6 is the length of "&body=". The subject's own ampersand is escaped, so the first
        // match is the real start of the body.
        var body = Uri.UnescapeDataString(url[(url.IndexOf("&body=", StringComparison.Ordinal) + 6)..]);
        var parts = body.Split('|');
        Assert.DoesNotContain("{", body);
        // Equal first and second parts show that each of the two occurrences was replaced, not
        // just the first.
        Assert.Equal(parts[0], parts[1]);
        Assert.NotEmpty(parts[0]);
        Assert.Equal("1.0.0", parts[2]);
        Assert.True(Guid.TryParse(parts[3], out _));
    }

    /// <summary>
    /// A question mark or ampersand would start mail fields, a comma would add a recipient, %3F
    /// decodes to a question mark and # begins a fragment. Each of these makes OpenMailer return
    /// false before the opener is reached.
    /// </summary>
    [Theory]
    [InlineData("help@example.com?cc=someone@else.com")]
    [InlineData("help@example.com&bcc=someone@else.com")]
    [InlineData("help@example.com,someone@else.com")]
    [InlineData("help@example.com%3Fcc=x@y.com")]
    [InlineData("help@example.com#x")]
    public void A_mail_address_that_would_add_fields_or_recipients_opens_nothing(string address)
    {
        using var host = new TestHost();
        var opened = Outside(host);
        Assert.False(Run(host, () => new GDPRService().OpenMailer(address, "s", "b")));
        Assert.Empty(opened);
    }

    [Fact]
    public void An_empty_address_or_a_missing_advertising_id_still_opens_the_mail()
    {
        using var host = new TestHost();
        // The advertising id is made to fail, so {idfa} becomes empty text: "id[{idfa}]" turns
        // into "id[]", escaped as id%5B%5D. The empty address leaves nothing between "mailto:" and
        // the question mark.
        var opened = Outside(host, failAdvertisingId: true);
        Assert.True(Run(host, () => new GDPRService().OpenMailer("", "s", "id[{idfa}]")));
        Assert.Equal("mailto:?subject=s&body=id%5B%5D", Assert.Single(opened));
    }

    [Fact]
    public void From_the_settings_the_consent_popup_opens_partner_pages_asks_for_deletion_and_can_be_closed()
    {
        using var boot = BootedGame.Start(new BootSetup { Zone = "Europe/Berlin" });
        boot.PlayUntilStage();
        boot.Do(() =>
        {
            var links = DBModel.I.Game.GdprPartnerLink;
            // The shipped links stay in place and one with a file address is added, so the click
            // on it below tests the refusal and not an absent row.
            links.Cache = [.. links.Values, new GdprPartnerLinkDTO { Id = 9, Title = "Sneaky", Url = "file:///etc/passwd" }];
            ZKPopupManager.I!.ShowSetting();
        });
        boot.Game.Frames();
        boot.Game.Click(boot.Host.Scenes.FindFirst<SettingPanel>()!.Node.GetInChildren<UiButton>()!);
        boot.PlayUntilPopup("Data Settings");
        boot.Game.Click("Data Settings");
        boot.PlayUntilPopup("Share my data");

        boot.Game.Click("House ads");
        // The third row lies below the fold until the list is scrolled.
        boot.Game.Scroll(boot.Game.FindButton("House ads"), -3);
        boot.Game.Frames(10);
        boot.Game.Click("Sneaky");
        // The partner's page ships beside the program; the file in the master data is refused.
        Assert.Equal([Page(boot, "house-ads.html")], boot.Opened);
        // While data is shared there is nothing to delete.
        Assert.False(boot.Game.Texts("Delete my data").Single().Node.GetInParent<UiButton>()!.IsInteractable);

        // Switching sharing off takes effect at once, without a confirming button, and it is what
        // makes the deletion button usable.
        boot.Game.Click(boot.Game.Find<UiToggle>());
        Assert.False(boot.Get(() => PlayerService.I.IsShareMyData));
        Assert.False(boot.Game.Shows("OK"));
        boot.Game.Click("Delete my data");
        // The partner page was opened earlier, so only the newest address is looked at.
        Assert.StartsWith("mailto:privacy@example.com?subject=", boot.Opened[^1]);

        // Single throws unless exactly one button is named close, so the lookup also checks that
        // the popup can be closed from one place.
        boot.Game.Click(boot.Game.All<UiButton>().Single(b => b.Node.Name == "close"));
        boot.Game.Seconds(0.5);
        Assert.False(boot.Game.Shows("Share my data"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("https://policy.example.org/")]
    public void The_terms_privacy_and_partner_pages_open_beside_the_program_unless_a_policy_host_is_set(string host)
    {
        using var boot = BootedGame.Start(new BootSetup { Zone = "Europe/Berlin", Settings = GameSettings.Default with { PolicyHost = host } });
        boot.PlayUntilStage();
        boot.Do(() => ZKPopupManager.I!.ShowSetting());
        boot.Game.Frames();
        boot.Game.Click(boot.Host.Scenes.FindFirst<SettingPanel>()!.Node.GetInChildren<UiButton>()!);
        boot.PlayUntilPopup("Terms of Use");
        boot.Game.Click("Terms of Use");
        boot.Game.Click("Privacy Policy");
        boot.Game.Click("Data Settings");
        boot.PlayUntilPopup("Share my data");
        boot.Game.Click("Local analytics");

        string[] pages = ["terms.html", "privacy.html", "analytics.html"];
        // The host ends in a slash and the expected address has just one before qvt, so joining
        // the two must not double it.
        Assert.Equal(host.Length == 0 ? pages.Select(p => Page(boot, p)) : pages.Select(p => "https://policy.example.org/qvt/" + p), boot.Opened);
        // Matching addresses alone would also pass for pages that were never shipped, so the local
        // files are looked up on disk too.
        if (host.Length == 0) Assert.All(boot.Opened, url => Assert.True(File.Exists(new Uri(url).LocalPath), url));
    }

    /// <summary>The address of a policy page that ships beside the program.</summary>
    private static string Page(BootedGame boot, string name) => new Uri(Path.Combine(boot.Folder, "qvt", name)).AbsoluteUri;

    [Fact]
    public void The_stages_settings_lead_to_the_data_settings_and_sharing_switched_off_there_is_asked_for_again_at_the_next_start()
    {
        using var boot = BootedGame.Start(new BootSetup { Zone = "Europe/Berlin", RealStage = true });
        boot.PlayUntilStage();
        boot.Game.Seconds(1);
        boot.Game.Click(boot.Game.All<UiButton>().Single(b => b.Node.Name == "settings"));
        boot.PlayUntilPopup("Data Settings");
        boot.Game.Click("Data Settings");
        boot.PlayUntilPopup("Share my data");
        // The stage's settings offer the data settings without the terms, unlike the popup reached
        // through SettingPanel in the tests above.
        Assert.False(boot.Game.Shows("Terms of Use"));

        boot.Game.Click(boot.Game.Find<UiToggle>());
        Assert.False(boot.Get(() => PlayerService.I.IsShareMyData));
        boot.Game.Click(boot.Game.All<UiButton>().Single(b => b.Node.Name == "close"));
        boot.Game.Seconds(0.5);
        Assert.False(boot.Game.Shows("Share my data"));

        // The choice has to survive the restart: the popup comes up again before the stage is
        // entered, and only sharing switched back on brings the OK button.
        boot.Restart();
        boot.PlayUntilPopup("Share my data");
        Assert.NotEqual(GlobalSceneName.InGame, boot.ActiveScene);
        boot.Game.Click(boot.Game.Find<UiToggle>());
        boot.Game.Click("OK");
        boot.PlayUntilStage();
        Assert.True(boot.Get(() => PlayerService.I.IsShareMyData));
    }

    [Fact]
    public void The_tracking_prompt_is_made_when_first_asked_for_and_answers_authorized()
    {
        using var game = TestGame.Start(ConsentContent.Register);
        var answers = new List<AttStatusDto>();
        var manager = Run(game, () => AttManager.I!);
        Run(game, () => manager.AttPopupAsObservable.Subscribe(answers.Add));

        // Run wants a function with a result, so a call that returns nothing ends in a 0 that
        // nobody reads.
        Run(game, () => { manager.OnAttRequest(); return 0; });
        Assert.Equal(AttStatus.AUTHORIZED, Assert.Single(answers).attStatus);
        Assert.True(answers[0].isAuthorizationTriggered);
        // An unknown status name is an error and not a silent default. Assert.Throws accepts only
        // the exact exception type, so the host must pass it on unwrapped.
        Assert.Throws<ArgumentException>(() => Run(game, () => { manager.OnRequestAuthorizationFinished("MAYBE"); return 0; }));

        // A second manager must give way: after the next frames the first is still the instance
        // and the only one in the scene.
        game.Scene(() => new Node("second").Add(new AttManager()));
        game.Frames();
        Assert.Same(manager, Run(game, () => AttManager.I));
        Assert.Single(game.Host.Scenes.FindAll<AttManager>());
    }

    /// <summary>
    /// Carries a result out of Invoke through a captured local. This relies on Invoke finishing the
    /// work before it returns, or the default value would come back.
    /// </summary>
    private static T Run<T>(TestHost host, Func<T> work)
    {
        T result = default!;
        host.Host.Invoke(() => result = work());
        return result;
    }

    /// <summary>
    /// Returns the list while it is still empty. The registered opener holds the same list, so
    /// addresses opened later appear in it.
    /// </summary>
    private static List<string> Outside(TestHost host, bool failAdvertisingId = false)
    {
        var opened = new List<string>();
        var faults = new LocalFaults();
        if (failAdvertisingId) faults.Fail(LocalCall.AdvertisingId);
        host.Host.Services.Register<IAdvertisingId>(new LocalAdvertisingId(host.DataDirectory, faults));
        host.Host.Services.Register<IUrlOpener>(new Recording(opened));
        return opened;
    }

    /// <summary>
    /// Answers true without opening anything, so the caller goes on as after a successful open.
    /// </summary>
    private sealed class Recording(List<string> opened) : IUrlOpener
    {
        public bool Open(string url)
        {
            opened.Add(url);
            return true;
        }
    }
}
