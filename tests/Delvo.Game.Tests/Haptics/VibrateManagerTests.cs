/*
 * Follows a vibration from ZKVibrateManager.PlayVibrate to the device, whose pulses the popup
 * game's Haptics records in order. The manager is fetched and used inside p.Run, and the player's
 * vibration setting, flipped through PlayerService, decides whether a pulse gets through.
 */
using Delvo.Game.Framework.Haptics;
using Delvo.Game.Services;
using Delvo.Game.Tests.Popups;
using Delvo.Platform.Services;

namespace Delvo.Game.Tests.Haptics;

public sealed class VibrateManagerTests
{
    [Fact]
    public void Each_kind_reaches_the_device_as_its_own_pulse_and_none_asks_for_nothing()
    {
        using var p = PopupGame.Start();
        var vibrate = p.Run(() => ZKVibrateManager.I!);

        p.Run(() =>
        {
            vibrate.PlayVibrate(VibrateType.None);
            vibrate.PlayVibrate(VibrateType.Medium);
            vibrate.PlayVibrate(VibrateType.Heavy);
            vibrate.PlayVibrate(VibrateType.Selection);
        });

        Assert.Equal([HapticPulse.Medium, HapticPulse.Heavy, HapticPulse.Selection], p.Haptics.Pulses);
    }

    [Fact]
    public void With_vibration_off_no_pulse_reaches_the_device_until_it_is_on_again()
    {
        using var p = PopupGame.Start();
        var vibrate = p.Run(() => ZKVibrateManager.I!);

        // SwitchEnableVibe flips the setting, so the test relies on vibration being on at the
        // start. The empty list is checked before the second flip, which ties the one Heavy pulse
        // at the end to the later call.
        p.Run(() =>
        {
            PlayerService.I.SwitchEnableVibe();
            vibrate.PlayVibrate(VibrateType.Heavy);
        });
        Assert.Empty(p.Haptics.Pulses);

        p.Run(() =>
        {
            PlayerService.I.SwitchEnableVibe();
            vibrate.PlayVibrate(VibrateType.Heavy);
        });
        Assert.Equal([HapticPulse.Heavy], p.Haptics.Pulses);
    }

    [Fact]
    public void Without_a_haptics_service_the_back_end_does_nothing()
    {
        using var game = TestGame.Start();
        game.Host.Invoke(() => Assert.IsType<EmptyVibrator>(VibratorFactory.GetVibrator()));
    }
}
