/*
 * Covers the player row behind PlayerService: first-run values, coin arithmetic, and the sound and
 * volume messages. A test places one PlayerInfoDTO in the cache, acts through the service, then
 * reads either that same object or the service. Messages are caught by subscribing to the host's
 * broker before the call that sends them.
 */
using Delvo.Game.Framework.Singletons;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.Player;
using Delvo.Game.Services;
using R3;

namespace Delvo.Game.Tests.Services;

public sealed class PlayerServiceTests
{
    [Fact]
    public void A_fresh_install_gets_the_first_run_values_once()
    {
        using var game = new TestHost();
        var row = FreshRow();

        PlayerService.I.Init();

        Assert.Equal((1f, 1f, true, true, true, true), (row.SeVolume, row.BgmVolume, row.EnableSound, row.EnableVibe, row.IsFirstReview, row.IsTutorial));
        Assert.Equal(("Player", "prd", 1, 1, 1, true), (row.PlayerName, row.MasterEnv, row.CurrentStageNum, row.PlayerSkinId, row.PlayerItemId, row.IsShareMyData));
        Assert.Equal((false, false, 0, "0.0.0"), (row.EnableNoti, row.EnableReview, row.GameVersion, row.OldAppVersion));

        // The changed volume must survive a second Init, which would put it back to 1 if the
        // first-run values were written on each start.
        row.SeVolume = 0.25f;
        PlayerService.I.Init();
        Assert.Equal(0.25f, row.SeVolume);
    }

    /// <summary>
    /// With no row in the table, Init must neither throw nor make one.
    /// </summary>
    [Fact]
    public void Without_a_row_the_first_run_values_wait()
    {
        using var game = new TestHost();
        PlayerService.I.Init();
        Assert.Null(DBModel.I.Player.PlayerInfo.Value);
    }

    /// <summary>
    /// A price equal to the balance is accepted. A negative price is refused, since subtracting -5
    /// would raise 50 to 55.
    /// </summary>
    [Theory]
    [InlineData(50, 50, true, 0)]
    [InlineData(50, 51, false, 50)]
    [InlineData(50, -5, false, 50)]
    public void Paying_coins(int balance, int price, bool paid, int left)
    {
        using var game = new TestHost();
        FreshRow().Coin = balance;

        Assert.Equal(paid, PlayerService.I.PayCoin(price));
        Assert.Equal(left, PlayerService.I.Coin);
    }

    /// <summary>
    /// The result is the new balance, or 0 when a negative amount is refused and the balance stays
    /// at 10. Near the top the sum stops at int.MaxValue, where plain int addition would wrap to a
    /// negative balance.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 10, 10)]
    [InlineData(10, 5, 15, 15)]
    [InlineData(10, -5, 0, 10)]
    [InlineData(int.MaxValue - 1, 5, int.MaxValue, int.MaxValue)]
    public void Adding_coins(int balance, int amount, int result, int after)
    {
        using var game = new TestHost();
        FreshRow().Coin = balance;

        Assert.Equal(result, PlayerService.I.AddCoin(amount));
        Assert.Equal(after, PlayerService.I.Coin);
    }

    [Fact]
    public void Switching_sound_twice_pauses_then_resumes_the_music()
    {
        using var game = new TestHost();
        FreshRow();
        // Init turns sound on in the fresh row, whose flag starts false; without it the first
        // switch would turn sound on and the expected order would be reversed.
        PlayerService.I.Init();
        var heard = new List<bool>();
        using var _ = game.Host.Broker.Receive<SoundSwitched>().Subscribe(m => heard.Add(m.IsOn));

        PlayerService.I.SwitchEnableSound();
        Assert.False(PlayerService.I.Sound);
        PlayerService.I.SwitchEnableSound();

        Assert.True(PlayerService.I.Sound);
        Assert.Equal([false, true], heard);
    }

    [Fact]
    public void A_volume_reaches_the_audio_before_it_is_stored()
    {
        using var game = new TestHost();
        FreshRow();
        var storedWhenHeard = -1f;
        // The handler reads the stored volume while the message is being delivered, so it sees the
        // old 0. Storing before sending would make it 0.5, and -1 would mean no message came.
        using var _ = game.Host.Broker.Receive<MusicVolumeSet>().Subscribe(_ => storedWhenHeard = PlayerService.I.BgmVolume);

        PlayerService.I.SetBgmVolume(0.5f);

        Assert.Equal(0f, storedWhenHeard);
        Assert.Equal(0.5f, PlayerService.I.BgmVolume);
    }

    /// <summary>
    /// The cache serves this very object, so a test can set a field on the returned row and see
    /// what the service writes to it.
    /// </summary>
    private static PlayerInfoDTO FreshRow()
    {
        // What a newly seeded row reads: every column at its default.
        var row = new PlayerInfoDTO { Id = 1, OldAppVersion = "0.0.0", MasterEnv = "0", PlayerName = "0" };
        DBModel.I.Player.PlayerInfo.Cache = [row];
        return row;
    }
}
