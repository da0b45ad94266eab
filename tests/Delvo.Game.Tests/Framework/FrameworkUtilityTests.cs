/*
 * Checks four small helpers of the framework: short number texts, timers, the view model's
 * start-up order and the log calls. Only the timers need a host, which Host creates and Run steps
 * at 60 frames a second. The others are called directly.
 */
using Delvo.Game.Framework.Logging;
using Delvo.Game.Framework.Mvvm;
using Delvo.Game.Framework.Numbers;
using Delvo.Game.Framework.Timers;
using Delvo.Platform;

namespace Delvo.Game.Tests.Framework;

public class FrameworkUtilityTests
{
    /// <summary>
    /// Rounding comes before the choice of suffix, so 999.5 becomes 1000 and shows as 1.00k, and
    /// 999500 moves on to 1.00M. Halves round away from zero: 998.5 gives 999. At 1e15 no suffix is
    /// left and the scientific form appears.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999.4, "999")]
    [InlineData(998.5, "999")]
    [InlineData(999.5, "1.00k")]
    [InlineData(1000, "1.00k")]
    [InlineData(1234, "1.23k")]
    [InlineData(1500, "1.50k")]
    [InlineData(20000, "20.0k")]
    [InlineData(123456, "123k")]
    [InlineData(999499, "999k")]
    [InlineData(999500, "1.00M")]
    [InlineData(2.5e9, "2.50B")]
    [InlineData(7e12, "7.00T")]
    [InlineData(-1500, "-1.50k")]
    [InlineData(1e15, "1E+15")]
    public void Amounts_shorten_to_three_significant_digits_and_a_suffix(double value, string shown) =>
        Assert.Equal(shown, NumberUtil.Shorten(value));

    private static GameHost Host() => new(new HostOptions
    {
        DataDirectory = Path.GetTempPath(),
        PackageDirectory = Path.GetTempPath(),
        WallClock = new ManualWallClock(DateTimeOffset.UnixEpoch),
    });

    /// <summary>
    /// Turns seconds into whole frames, so 3.05 seconds are 183 steps.
    /// </summary>
    private static void Run(GameHost host, double seconds)
    {
        for (var i = 0; i < (int)Math.Round(seconds * 60); i++) host.Step(1 / 60.0);
    }

    [Fact]
    public void Timers_tick_on_scaled_time_and_a_restart_replaces_the_schedule()
    {
        using var host = Host();
        var reports = new List<(double At, float Left)>();
        var completedAt = -1.0;
        var countdown = new CountDownTimer();
        var twice = new IntervalTimer();
        var ticks = new List<string>();
        var once = new CountTimer();
        var stopped = new CountTimer();
        host.Invoke(() =>
        {
            countdown.Start(3, left => reports.Add((host.Clock.Time, left)), () => completedAt = host.Clock.Time, 1);
            twice.Start(1, () => ticks.Add("first"), null);
            twice.Start(1, () => ticks.Add("second"), null);
            once.Start(0.5f, () => ticks.Add("once"));
            stopped.Start(0.5f, () => ticks.Add("never"));
            stopped.Stop();
        });

        host.Clock.TimeScale = 0;
        Run(host, 5);
        // The countdown reports its full time at the start, without waiting for time to pass, and
        // five seconds at scale 0 add nothing.
        Assert.Equal([3f], reports.Select(r => r.Left));

        host.Clock.TimeScale = 1;
        Run(host, 3.05);
        // Completion replaces a report of 0. The tolerance below 3 allows for the rounding error
        // of adding up frame times.
        Assert.Equal([3f, 2f, 1f], reports.Select(r => r.Left));
        Assert.InRange(completedAt, 3 - 1e-6, 3.05);
        // The countdown still counts as playing after it has completed, unlike the one-shot timer
        // checked below.
        Assert.True(countdown.IsPlaying);
        // The second Start on the same timer drops the first schedule, so only "second" appears,
        // at 1, 2 and 3 seconds, after "once" at 0.5.
        Assert.Equal(["once", "second", "second", "second"], ticks);
        Assert.False(once.IsPlaying);
    }

    /// <summary>
    /// Notes each hook as it runs. Bind writes down _prop as well, which shows that the model was
    /// stored before the call.
    /// </summary>
    private sealed class Recording : VM<string>
    {
        public readonly List<string> Steps = [];

        protected override void Bind() => Steps.Add($"bind {_prop}");

        protected override void SetEvent() => Steps.Add("event");

        public override void Show() => Steps.Add("show");
    }

    [Fact]
    public void A_view_model_stores_its_model_before_binding_and_prepares_at_once()
    {
        var vm = new Recording();
        vm.Init("m");
        Assert.Equal(["bind m", "event", "show"], vm.Steps);
        Assert.True(vm.Prepare().IsCompletedSuccessfully);
    }

    /// <summary>
    /// C# leaves out a call to a conditional method together with its arguments when the symbol is
    /// undefined, so Costly does not run. A check inside the log method would come too late for
    /// that.
    /// </summary>
    [Fact]
    public void Log_calls_vanish_with_their_arguments_when_the_switch_is_not_defined()
    {
        var evaluated = 0;
        string Costly() { evaluated++; return "x"; }
        ZKDebug.Log(Costly());
        ZKAdvancedDebugLog.Log(Costly());
        Debug.Log(Costly());
        DebugLog.Log(Costly());
        Assert.Equal(0, evaluated);
        Assert.Equal("<color=darkblue>x</color>", ZKDebug.ColorText("x", ZKDebug.LogColor.Darkblue));
    }
}
