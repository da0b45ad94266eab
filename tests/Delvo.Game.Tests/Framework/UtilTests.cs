/*
 * Checks the small helpers the game leans on: the version lock, download addresses, folder names,
 * colours, the screen scale and save data read by a bare key. Pure helpers are called directly,
 * while those that need the running game go through _game.Run. xUnit builds a new instance of the
 * class for each case, so every case gets its own StoredGame and Dispose ends it.
 */
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.SaveData;
using Delvo.Game.Framework.Settings;
using Delvo.Game.Framework.Util;
using Delvo.Game.Tests.Persistence;
using Delvo.Platform.Graphics;

namespace Delvo.Game.Tests.Framework;

public sealed class UtilTests : IDisposable
{
    private readonly StoredGame _game = new();

    /// <summary>
    /// Parts compare as numbers: 1.2.0 is below 1.10.0, though as text it would sort after it. A
    /// target that does not read as a version, such as "10", "1.x.0" or one whose part overflows an
    /// int, leaves the app unlocked.
    /// </summary>
    [Theory]
    [InlineData("1.2.0", "1.10.0", true)]
    [InlineData("1.2.3", "1.2.3", true)]
    [InlineData("1.2.4", "1.2.3", false)]
    [InlineData("2.0", "1.9.9", false)]
    [InlineData("1.0", "1.0.5", true)]
    [InlineData("null", "0.0.1", true)]
    [InlineData("", "0.0.1", true)]
    [InlineData(null, "0.0.1", true)]
    [InlineData("10", "0.0.1", true)]
    [InlineData("0", "0.0.1", true)]
    [InlineData("1.x.0", "1.0.0", true)]
    [InlineData("9.9.9-beta", "1.0.0", true)]
    [InlineData("99999999999.0.0", "1.0.0", true)]
    [InlineData("1.0.1", "1.0.0", false)]
    public void The_app_is_locked_only_below_a_minimum_that_reads_as_a_version(string? target, string app, bool unlocked) =>
        Assert.Equal(unlocked, ZKUtil.IsUnlockTargetAppVer(target, app));

    [Fact]
    public void Download_addresses_carry_the_app_time_and_the_released_version()
    {
        // The time is read in a Run of its own before the addresses are built, so the equalities
        // hold while the app's clock stands still between the calls.
        var now = _game.Run(Delvo.Game.Framework.Time.ZKTimeUtil.GetNow);
        Assert.Equal($"https://a.example.com/x?t={now}", _game.Run(() => ZKUtil.GetTimeStampUrl("https://a.example.com/x")));
        // An address that already has a query gets its time after "&" instead of a second "?".
        Assert.Equal($"https://a.example.com/x?v=1&t={now}", _game.Run(() => ZKUtil.GetTimeStampUrl("https://a.example.com/x?v=1")));
        var root = GameSettings.Default.ContentDeliveryUrl;
        Assert.Equal(root + "delvo/master/prd/1.2.3_and_game.json.encrypted.zip", _game.Run(() => string.Format(URL.GAME_MASTER_URL, "prd", "1.2.3", "game")));
        Assert.Equal(root + "delvo/master/testB/version.json.encrypted.zip", _game.Run(() => string.Format(URL.VERSION_MASTER_URL, "testB", "version")));
        // Without a policy host the pages are the files beside the program.
        Assert.Equal(new Uri(Path.Combine(_game.Host.PackageDirectory, "qvt", "terms.html")).AbsoluteUri, _game.Run(() => GlobalWord.TermsURL));
    }

    /// <summary>
    /// Dots are allowed between other characters, as in 1.2.3, but not in front or doubled, which
    /// could lead out of the folder. The percent-encoded form of ".." is refused too.
    /// </summary>
    [Theory]
    [InlineData("prd", true)]
    [InlineData("1.2.3", true)]
    [InlineData("testA", true)]
    [InlineData("..", false)]
    [InlineData(".hidden", false)]
    [InlineData("a/b", false)]
    [InlineData("a\\b", false)]
    [InlineData("a..b", false)]
    [InlineData("", false)]
    [InlineData("%2e%2e", false)]
    public void Only_plain_names_may_stand_for_a_folder(string text, bool safe) => Assert.Equal(safe, ZKUtil.IsSafePathSegment(text));

    [Fact]
    public void Colours_sizes_and_small_texts()
    {
        Assert.Equal(new Color(1, 0, 0, 1), ZKUtil.GetColorFromCode("#FF0000"));
        Assert.Equal(Color.Clear, ZKUtil.GetColorFromCode("not a colour"));
        // Channels are cut, not rounded: 0.5 * 255 = 127.5 becomes 127, which is 7F.
        Assert.Equal("FF7F00", ZKUtil.GetRGBHexFromColor(new Color(1, 0.5f, 0)));
        Assert.Equal(127, ZKUtil.ToByte(0.5f));
        Assert.Equal("2021/04/01 12:00", ZKUtil.GetArrangeTermStr("2021-04-01 12:00:00"));
        // The expected scales fit width / height * 1.775 with a ceiling of 1: 1080 / 2400 = 0.45
        // gives 0.79875, while 768 / 1024 = 0.75 would give 1.33 and stays at 1.
        foreach (var (w, h, scale) in new[] { (768, 1024, 1f), (1080, 1920, 0.9984375f), (1080, 2400, 0.79875f) })
        {
            _game.Host.Screen.Width = w;
            _game.Host.Screen.Height = h;
            Assert.Equal(scale, _game.Run(ZKUtil.GetAspectScale), 5);
        }
        Assert.Equal(Direction.None, Direction.None.ObtainReverse());
        Assert.All(new[] { Direction.Up, Direction.Right, Direction.Down, Direction.Left }, d => Assert.Equal(d, d.ObtainReverse().ObtainReverse()));
    }

    [Fact]
    public void A_bare_save_data_key_is_stored_with_its_default_the_first_time()
    {
        // The order matters: this first read stores false, so the next one returns false although
        // its own default is true.
        Assert.False(_game.Run(() => SaveDataUtility.Get("isManualDateTime", false)));
        Assert.False(_game.Run(() => SaveDataUtility.Get("isManualDateTime", true)));
        Assert.Equal("x", _game.Run(() => SaveDataUtility.GetStr("note", "x")));
    }

    public void Dispose() => _game.Dispose();
}
