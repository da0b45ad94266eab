using Delvo.Desktop.Launch;
using Delvo.Desktop.Rendering;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Services;
using Delvo.Game.Stage;
using Delvo.Game.Stage.Effects;
using Delvo.Platform;
using Delvo.Platform.Ui;
using R3;
using Raylib_cs;

namespace Delvo.Bench;

/// <summary>
/// The shipped program, started as a player starts it, measured from inside its real window: the
/// start up to the first swing, the stage idle and busy, a plate's save, the other scenes, the
/// stage deep down, many scene changes, and the window minimised. Each figure is written to the
/// results as it is taken.
/// </summary>
internal static class GameRun
{
    /// <summary>Start-up waits this long for the remote configuration, whatever the machine.</summary>
    public const double ConfigurationWait = 2;

    // How many times each depth of the deep-stage comparison is measured.
    private const int DepthTurns = 3;

    public static int Run(Results results, string[] programArgs) =>
        Launcher.Run(programArgs, () => new BenchDrawer(new SceneDrawer(h => h.System<UiSystem>().DrawList), (h, r) => Script(h, r, results)));

    private static IEnumerable<object?> Script(GameHost host, FrameRecorder recorder, Results results)
    {
        host.ErrorReported += (ex, _) => Console.Error.WriteLine(ex);
        using var sampler = AllocationSampler.Wanted ? new AllocationSampler() : null;
        var saves = new SaveWatch(host.DataDirectory);
        recorder.Saved = saves.WroteSinceLastLook;
        var firstSwing = -1.0;
        host.Broker.Receive<RockEffectEvent>().Subscribe(_ =>
        {
            recorder.Note(FrameFlags.Swing);
            if (firstSwing < 0) firstSwing = Measure.SinceProcessStart();
        });
        foreach (var wait in Steps.Until(host, () => firstSwing >= 0, 120, "the first swing")) yield return wait;
        results.Add("game_first_swing_seconds", firstSwing - ConfigurationWait);

        var floor = new double[1];
        foreach (var wait in FloorBeside.Measure(host, recorder, floor)) yield return wait;
        results.Add("scene_stage_floor_median", floor[0]);
        foreach (var wait in OtherScenes.Load(host, GlobalSceneName.InGame)) yield return wait;
        foreach (var wait in Stage.Enter(host, recorder)) yield return wait;
        sampler?.Start();
        foreach (var wait in Steps.Record(recorder, Steps.Frames)) yield return wait;
        sampler?.Dump("the idle stage", Console.Out);
        if (sampler is not null) Console.WriteLine("idle frames' bytes: " + string.Join(' ', Enumerable.Range(0, recorder.Count).Where(Idle).Select(i => recorder.Allocated[i])));
        // The typical frame without a swing: the stage's rare events (a box rising, a popup opening) are
        // no idle frame, so the median is taken, and the mean is kept beside it.
        bool Idle(int i) => recorder.Flags[i] == FrameFlags.None;
        results.Add("idle_bytes_per_frame", Measure.Median(Measure.AsDoubles(recorder.Allocated, recorder.Count), recorder.Count, Idle));
        results.Add("idle_bytes_mean", Measure.Mean(recorder.Allocated, recorder.Count, Idle));
        results.Add("idle_frames_without_swing", Count(recorder, Idle));
        results.Add("scene_stage_frame_median", Measure.Median(recorder.Frame, recorder.Count));
        results.Add("scene_stage_draw_calls", recorder.MostDrawCalls);
        Console.WriteLine($"stage: {Measure.Format(recorder.ProcessorPerFrame)} processor seconds a frame");
        if (Environment.GetEnvironmentVariable("DELVO_BENCH_QUICK") == "1") yield break;

        foreach (var wait in Stage.MakeBusy(host)) yield return wait;
        sampler?.Start();
        Console.WriteLine($"busy, the world at {recorder.WorldScale:0.00}");
        recorder.Record(2 * Steps.Frames);
        while (recorder.Recording)
        {
            Stage.KeepBusy();
            yield return null;
        }
        Console.WriteLine($"busy recorded, the world at {recorder.WorldScale:0.00}");
        sampler?.Dump("the busy stage", Console.Out);
        if (sampler is not null)
        {
            Console.WriteLine("busy frames that allocated (frame:bytes:flags): " + string.Join(' ', Enumerable.Range(0, recorder.Count).Where(i => recorder.Allocated[i] > 0).Select(i => $"{i}:{recorder.Allocated[i]}:{recorder.Flags[i]}")));
            Console.WriteLine("files the game wrote (name:frames): " + string.Join(' ', saves.Written.Select(p => $"{p.Key}:{p.Value}")));
        }
        bool NoSave(int i) => (recorder.Flags[i] & FrameFlags.Save) == 0;
        results.Add("busy_frame_median", Measure.Median(recorder.Frame, recorder.Count));
        results.Add("busy_frame_p99", Measure.Percentile(recorder.Frame, recorder.Count, 0.99));
        results.Add("busy_logic_median", Measure.Median(recorder.Logic, recorder.Count));
        results.Add("busy_bytes_per_frame", Measure.Mean(recorder.Allocated, recorder.Count, NoSave));
        results.Add("busy_saves", recorder.Count - Count(recorder, NoSave));
        results.Add("scene_busy_frame_median", Measure.Median(recorder.Frame, recorder.Count));
        results.Add("scene_busy_draw_calls", recorder.MostDrawCalls);
        Console.WriteLine($"busy: {Measure.Format(recorder.ProcessorPerFrame)} processor seconds a frame");
        // What the 99th percentile is made of: the slowest frames, what set them apart, and what they allocated.
        foreach (var i in Enumerable.Range(0, recorder.Count).OrderByDescending(i => recorder.Frame[i]).Take(10))
            Console.WriteLine($"  slow frame {i}: {Measure.Format(recorder.Frame[i])} s, logic {Measure.Format(recorder.Logic[i])} s, {recorder.Flags[i]}, {recorder.Allocated[i]} bytes");
        results.Add("busy_resident_bytes", Measure.Resident());

        var (save, commit) = SaveTiming.Measure(Game.Stage.Game.I!.Model);
        results.Add("save_seconds", save);
        results.Add("commit_seconds", commit);
        foreach (var wait in FloorBeside.Measure(host, recorder, floor)) yield return wait;
        results.Add("scene_busy_floor_median", floor[0]);

        foreach (var scene in OtherScenes.All)
        {
            foreach (var wait in FloorBeside.Measure(host, recorder, floor)) yield return wait;
            results.Add($"scene_{scene.Name}_floor_median", floor[0]);
            foreach (var wait in scene.Enter(host)) yield return wait;
            foreach (var wait in Steps.Settle(host, 3)) yield return wait;
            foreach (var wait in Steps.Record(recorder, Steps.Frames)) yield return wait;
            results.Add($"scene_{scene.Name}_frame_median", Measure.Median(recorder.Frame, recorder.Count));
            results.Add($"scene_{scene.Name}_draw_calls", recorder.MostDrawCalls);
            Console.WriteLine($"{scene.Name}: {Measure.Format(recorder.ProcessorPerFrame)} processor seconds a frame");
        }

        // The two depths take turns, so that a drift in the machine's load over the minutes weighs on
        // both alike; each depth's figure is the median of all its turns' frames together.
        int[] depths = [50, 5000];
        var logic = depths.ToDictionary(d => d, _ => new List<double>());
        var swings = depths.ToDictionary(d => d, _ => 0);
        for (var turn = 0; turn < DepthTurns; turn++)
        {
            foreach (var depth in depths)
            {
                foreach (var wait in Stage.EnterAtDepth(host, recorder, depth)) yield return wait;
                foreach (var wait in Steps.Record(recorder, Steps.Frames)) yield return wait;
                logic[depth].AddRange(recorder.Logic.Take(recorder.Count));
                swings[depth] += Count(recorder, i => (recorder.Flags[i] & FrameFlags.Swing) != 0);
            }
        }
        foreach (var depth in depths)
        {
            results.Add($"depth_{depth}_logic_median", Measure.Median([.. logic[depth]], logic[depth].Count));
            results.Add($"depth_{depth}_swing_frames", swings[depth]);
        }

        for (var change = 1; change <= 300; change++)
        {
            var scene = change % 2 == 0 ? GlobalSceneName.InGame : GlobalSceneName.Museum;
            foreach (var wait in OtherScenes.Load(host, scene)) yield return wait;
            if (change is 30 or 300) results.Add($"resident_after_{change}_changes", Measure.Resident());
        }

        foreach (var wait in Minimised(host, results)) yield return wait;
    }

    private static int Count(FrameRecorder recorder, Func<int, bool> keep)
    {
        var n = 0;
        for (var i = 0; i < recorder.Count; i++)
            if (keep(i)) n++;
        return n;
    }

    // A minimised window runs no frames, so its share of the processor is taken on a thread of its own.
    private static IEnumerable<object?> Minimised(GameHost host, Results results)
    {
        Raylib.MinimizeWindow();
        var measuring = new Thread(() =>
        {
            Thread.Sleep(TimeSpan.FromSeconds(2));
            var before = Measure.ProcessorTime();
            var clock = System.Diagnostics.Stopwatch.StartNew();
            Thread.Sleep(TimeSpan.FromSeconds(10));
            var used = Measure.ProcessorTime() - before;
            results.Add("minimised_cpu", used.TotalSeconds / clock.Elapsed.TotalSeconds);
            host.Quit();
        })
        { IsBackground = true, Name = "minimised" };
        measuring.Start();
        while (true) yield return null;
    }
}
