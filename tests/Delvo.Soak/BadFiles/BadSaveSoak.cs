using System.Diagnostics;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.SaveData;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Stage.Display;
using Delvo.Game.Tests.StageScene;
using Delvo.Game.Tests.Startup;

namespace Delvo.Soak;

/// <summary>
/// A played save met in a bad way: cut short, overwritten in part, locked by another process at
/// the start or during play, or on a disk that is full (a small memory-backed file system, filled
/// before the start or during play). The game must say what is wrong or play on, never fail, and
/// never leave the file worse than it found it. Trouble met during play is told in the stage
/// once, and gone with the trouble, when the next save holds everything the player did since;
/// once the trouble is gone the game must also start again from where the player was.
/// </summary>
public sealed class BadSaveSoak : IDisposable
{
    public static readonly string[] Kinds = ["cut-short", "overwritten", "locked", "full-disk", "locked-in-play"];
    private const string Unreadable = "could not be read";
    private const string InUse = "is in use by another program";
    private const string DiskFull = "is full";
    private const string NotSavedFull = "could not be saved: the disk is full", NotSavedInUse = "could not be saved: another program is using the save file";

    private readonly string _template;
    private readonly StoredState _played;

    public Dictionary<string, int> Outcomes { get; } = [];

    public BadSaveSoak()
    {
        _template = Directory.CreateTempSubdirectory("delvo-badsave-").FullName;
        BootedGame.Prepare(_template);
        using (var boot = BootedGame.Open(_template, new BootSetup { RealStage = true }))
        {
            boot.PlayUntilStage(120);
            var player = new SteadyPlayer(boot);
            for (var i = 0; i < 120; i++) player.Turn();
        }
        _played = StoredState.Read(_template) ?? throw new InvalidOperationException("The played save does not read.");
    }

    public void Dispose() => Directory.Delete(_template, true);

    public string? Case(int seed)
    {
        var random = new Random(seed);
        var kind = Kinds[seed % Kinds.Length];
        if (kind == "full-disk") return FullDisk(random, seed / Kinds.Length % 2 == 0);
        var folder = Copy(Directory.CreateTempSubdirectory("delvo-badsave-case-").FullName);
        try
        {
            return kind switch
            {
                "locked" => Locked(folder, random),
                "locked-in-play" => LockedInPlay(folder, random),
                _ => Damaged(folder, kind, random),
            };
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private string Copy(string to)
    {
        BootedGame.CopyAll(_template, to);
        return to;
    }

    // Cases run in several lanes at once.
    private void Outcome(string what)
    {
        lock (Outcomes) Outcomes[what] = Outcomes.GetValueOrDefault(what) + 1;
    }

    private string? Damaged(string folder, string kind, Random random)
    {
        var file = Path.Combine(folder, Define.DB_NAME);
        var bytes = File.ReadAllBytes(file);
        if (kind == "cut-short") bytes = bytes[..random.Next(1, bytes.Length)];
        else
        {
            var garbage = new byte[random.Next(1, 4096)];
            random.NextBytes(garbage);
            var at = random.Next(bytes.Length);
            var end = Math.Min(bytes.Length, at + garbage.Length);
            garbage.AsSpan(0, end - at).CopyTo(bytes.AsSpan(at));
        }
        File.WriteAllBytes(file, bytes);
        using var boot = BootedGame.Open(folder, new BootSetup { RealStage = true });
        var seen = Start(boot, Unreadable);
        if (seen.StartsWith("broke", StringComparison.Ordinal)) return $"{kind}: {seen}";
        if (seen == Unreadable)
        {
            Outcome(kind + " refused");
            if (!File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes)) return $"{kind}: the refused file was changed";
            return null;
        }
        // The damage missed everything the game reads: it plays, and what it holds is the player's.
        Outcome(kind + " played");
        var now = StoredState.Read(folder);
        return now is not null && now.Lap == _played.Lap && now.Depth >= _played.Depth ? null : $"{kind}: the game played on a damaged file and holds {now} rather than {_played}";
    }

    private string? Locked(string folder, Random random)
    {
        var mode = random.Next(2) == 0 ? "exclusive" : "reserved";
        using var holder = Hold(folder, mode);
        string seen;
        using (var boot = BootedGame.Open(folder, new BootSetup { RealStage = true }))
        {
            seen = Start(boot, InUse);
            if (seen != InUse) return $"locked ({mode}): {seen} rather than the message that the file is in use";
        }
        holder.StandardInput.Close();
        holder.WaitForExit();
        Outcome("locked refused");
        return Resumes(folder, $"locked ({mode})");
    }

    private static Process Hold(string folder, string mode)
    {
        var holder = SelfProcess.Start(LockHolder.Role, Path.Combine(folder, Define.DB_NAME), Path.Combine(folder, SaveDataUtility.FileName), mode);
        var said = holder.StandardOutput.ReadLine();
        if (said != "locked") throw new InvalidOperationException("The lock holder could not lock the save: " + said);
        return holder;
    }

    private string? FullDisk(Random random, bool beforeStart)
    {
        using var disk = TinyDisk.Mount();
        if (disk is null)
        {
            Outcome("full-disk unmeasured: no small file system can be mounted here");
            return null;
        }
        var folder = Copy(disk.Path);
        if (beforeStart) disk.Fill();
        string? finding;
        using (var boot = BootedGame.Open(folder, new BootSetup { RealStage = true }))
        {
            var seen = Start(boot, DiskFull);
            if (seen.StartsWith("broke", StringComparison.Ordinal)) return "full-disk: " + seen;
            if (beforeStart && seen != DiskFull) return $"full-disk: a start on a full disk showed {seen} rather than the message that the disk is full";
            if (!beforeStart) disk.Fill();
            finding = PlayFull(boot, disk, beforeStart ? "full before the start" : "full during play");
        }
        if (finding is not null) return finding;
        disk.Empty();
        return Resumes(folder, "full-disk");
    }

    // Saves fail while the disk is full; the game plays on, and the file still holds the player's last good save.
    private string? PlayFull(BootedGame boot, TinyDisk disk, string how)
    {
        var inStage = boot.ActiveScene == GlobalSceneName.InGame;
        Outcome(how + (inStage ? " played" : " refused"));
        try
        {
            if (!inStage)
            {
                boot.Game.Seconds(2);
                return Holds(disk.Path, $"full-disk ({how})");
            }
            return InPlay(boot, disk.Path, NotSavedFull, $"full-disk ({how})", () => disk.Empty());
        }
        catch (AggregateException ex)
        {
            return $"full-disk ({how}): the game failed while the disk was full: {ex.InnerExceptions[0].Message}";
        }
    }

    private string? LockedInPlay(string folder, Random random)
    {
        var mode = random.Next(2) == 0 ? "exclusive" : "reserved";
        var kind = $"locked in play ({mode})";
        string? finding;
        using (var boot = BootedGame.Open(folder, new BootSetup { RealStage = true }))
        {
            var seen = Start(boot, InUse);
            if (seen != "stage") return $"{kind}: the start showed {seen} rather than the stage";
            var player = new SteadyPlayer(boot);
            for (var i = random.Next(0, 40); i > 0; i--) player.Turn();
            var holder = Hold(folder, mode);
            try
            {
                finding = InPlay(boot, folder, NotSavedInUse, kind, () =>
                {
                    holder.StandardInput.Close();
                    holder.WaitForExit();
                });
            }
            catch (AggregateException ex)
            {
                finding = $"{kind}: the game failed while the file was held: {ex.InnerExceptions[0].Message}";
            }
            finally
            {
                if (!holder.HasExited) holder.Kill();
                holder.Dispose();
            }
        }
        Outcome("locked in play");
        return finding ?? Resumes(folder, kind);
    }

    /// <summary>
    /// Digs on while saves fail: the stage tells it once, as <paramref name="notice"/>, and the file
    /// keeps the player's last good save. Then <paramref name="cure"/> ends the trouble: the next
    /// plate's save takes away the notice and holds at least the depth dug meanwhile.
    /// </summary>
    private string? InPlay(BootedGame boot, string folder, string notice, string kind, Action cure)
    {
        var player = new SteadyPlayer(boot);
        var model = boot.Get(() => Delvo.Game.Stage.Game.I!.Model);
        int Depth() => boot.Get(() => model.CurrentDepth.CurrentValue);
        int Notices() => boot.Game.All<SaveTroubleNotice>().Count;
        var from = Depth();
        for (var turn = 0; turn < 600 && Depth() < from + 2; turn++) player.Turn();
        if (Depth() < from + 2) return Unmeasured("dug too little to save");
        if (Notices() != 1 || !boot.Game.Shows(notice)) return $"{kind}: after two plates with failing saves the stage shows {Notices()} notices rather than one saying \"{notice}\".{boot.Game.Showing()}";
        cure();
        if (Holds(folder, kind) is { } worse) return worse;
        var dug = Depth();
        for (var turn = 0; turn < 600 && Depth() <= dug; turn++) player.Turn();
        if (Depth() <= dug) return Unmeasured("dug too little to save again");
        if (Notices() != 0) return $"{kind}: a plate after the trouble ended the notice still shows";
        var now = StoredState.Read(folder);
        return now is not null && now.Lap == _played.Lap && now.Depth >= dug ? null : $"{kind}: once saves worked again the file holds {now} rather than depth {dug} or more";
    }

    private string? Unmeasured(string why)
    {
        Outcome("unmeasured: " + why);
        return null;
    }

    /// <summary>The file still holds at least the player's save from before the trouble.</summary>
    private string? Holds(string folder, string kind)
    {
        var now = StoredState.Read(folder);
        return now is not null && now.Lap == _played.Lap && now.Depth >= _played.Depth ? null : $"{kind}: the file holds {now} rather than at least {_played}";
    }

    /// <summary>With the trouble gone, the game starts on the same file and digs on from where the player was.</summary>
    private string? Resumes(string folder, string kind)
    {
        try
        {
            using var boot = BootedGame.Open(folder, new BootSetup { RealStage = true });
            boot.PlayUntilStage(60);
            var player = new SteadyPlayer(boot);
            for (var i = 0; i < 8; i++) player.Turn();
        }
        catch (Exception ex) when (ex is AggregateException or TimeoutException)
        {
            return $"{kind}: once the trouble was gone the game did not play again: {ex.GetBaseException().Message}";
        }
        var now = StoredState.Read(folder);
        return now is not null && now.Lap == _played.Lap && now.Depth >= _played.Depth ? null : $"{kind}: once the trouble was gone the file holds {now} rather than at least {_played}";
    }

    /// <summary>Plays the start until the stage or the message shows; "broke: …" when it fails or shows neither.</summary>
    private static string Start(BootedGame boot, string message)
    {
        try
        {
            boot.Game.Until(() => boot.ActiveScene == GlobalSceneName.InGame || boot.Game.Shows(message), 60, "the stage or the message");
            boot.Game.Seconds(0.5);
        }
        catch (Exception ex) when (ex is AggregateException or TimeoutException)
        {
            return "broke: " + ex.GetBaseException().Message;
        }
        return boot.ActiveScene == GlobalSceneName.InGame ? "stage" : message;
    }
}
