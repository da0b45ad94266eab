/*
 * Times LoadMasterData against an empty data folder for each row count. Run calls Seconds once per
 * size; Seconds copies the packed tables into a temporary package folder, lets Grow enlarge the
 * game file there, opens the database through a host, and steps that host until the load's task
 * completes. Only the load is on the clock, and the folder is deleted afterwards, so one size
 * never meets data stored by another.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Delvo.Desktop.Launch;
using Delvo.Game.Framework.Settings;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Persistence.Master;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Persistence.Tables;
using Delvo.Platform;
using Delvo.Testing;

namespace Delvo.Bench;

/// <summary>
/// The master data's load at a first start, with the packed tables beside the program and one
/// table grown to many rows: downloaded from the package folder, read, checked and stored. A load
/// in step with the rows takes at most ten times as long for ten times the rows.
/// </summary>
internal static class MasterLoad
{
    /// <summary>
    /// Must name the table that NpcObjectDTO describes and model.Game.NpcObject holds: Grow takes
    /// its columns from the first, and Seconds checks its row count on the second.
    /// </summary>
    private const string Grown = "npc_object";

    public static readonly int[] Sizes = [20_000, 200_000];

    public static int Run(Results results)
    {
        var settings = DesktopSettings.Load(Path.Combine(AppContext.BaseDirectory, DesktopSettings.FileName)).Game;
        // The first load fills the runtime's caches, which neither size should pay for.
        Seconds(settings, 1_000);
        foreach (var rows in Sizes) results.Add($"master_load_{rows}_seconds", Seconds(settings, rows));
        return 0;
    }

    private static double Seconds(GameSettings settings, int rows)
    {
        var root = Directory.CreateTempSubdirectory("delvo-bench-master-");
        try
        {
            var package = Path.Combine(root.FullName, "package");
            var data = Path.Combine(root.FullName, "data");
            Directory.CreateDirectory(data);
            CopyFolder(Path.Combine(AppContext.BaseDirectory, "delvo"), Path.Combine(package, "delvo"));
            CopyFolder(Path.Combine(AppContext.BaseDirectory, "Data"), Path.Combine(package, "Data"));
            foreach (var file in Directory.GetFiles(Path.Combine(package, "delvo"), "*game.json.encrypted.zip", SearchOption.AllDirectories))
                File.WriteAllBytes(file, Grow(File.ReadAllBytes(file), settings.ScrambleByte, rows));
            // Collects what Grow left behind beforehand, so that less of that garbage is swept
            // during the timed load.
            GC.Collect();

            using var host = new GameHost(new HostOptions { DataDirectory = data, PackageDirectory = package, WallClock = new ManualWallClock(DateTimeOffset.UtcNow) });
            host.ErrorReported += (ex, _) => Console.Error.WriteLine(ex);
            GameSettings.Use(host, settings);
            var model = new DBModel();
            var health = DatabaseHealth.Failed;
            host.Invoke(() => health = model.Init());
            if (health != DatabaseHealth.Ok) throw new InvalidOperationException($"The database did not open: {health}");
            Task<bool> load = null!;
            var start = Stopwatch.GetTimestamp();
            // The clock is already running here, so whatever the load does before it returns its
            // task is counted too.
            host.Invoke(() => load = model.LoadMasterData("prd", null));
            while (!load.IsCompleted) host.Step(1 / 60.0);
            var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
            // A load that succeeds with the wrong number of rows would give a misleading time, so
            // the count must match exactly.
            if (!load.Result || model.Game.NpcObject.Count != rows) throw new InvalidOperationException($"The master of {rows} rows did not load ({model.LastFailure}).");
            return seconds;
        }
        finally
        {
            // The host is declared inside the try, so it is disposed before its folder is deleted.
            root.Delete(recursive: true);
        }
    }

    /// <summary>The game file with its table <see cref="Grown"/> holding <paramref name="rows"/> rows of every column.</summary>
    private static byte[] Grow(byte[] packed, int scrambleByte, int rows)
    {
        var json = JsonNode.Parse(MasterFile.Unpack(packed, scrambleByte, long.MaxValue))!;
        var table = json["gameMaster"]![Grown]!.AsArray();
        var columns = ColumnPlan.For(typeof(NpcObjectDTO)).Columns;
        // The new table opens with the column names, then the old table's second entry, cloned
        // because a JsonNode can have only one parent.
        var grown = new JsonArray(new JsonArray(columns.Select(c => (JsonNode)JsonValue.Create(c.Name)).ToArray()), table[1]!.DeepClone());
        for (var i = 1; i <= rows; i++)
        {
            // Row 3 gets "passer-by 3" in text columns, 0.75 in float columns, 3 as its id and 1
            // elsewhere; ids run from 1 to rows without duplicates.
            grown.Add(new JsonArray(columns.Select(c => c.Kind switch
            {
                ColumnKind.Text => (JsonNode)JsonValue.Create($"passer-by {i}"),
                ColumnKind.Float => JsonValue.Create(i * 0.25f),
                _ => JsonValue.Create(c.Name == "id" ? i : 1),
            }).ToArray()));
        }
        json["gameMaster"]![Grown] = grown;
        return MasterFile.Pack(json.ToJsonString(), scrambleByte);
    }

    private static void CopyFolder(string from, string to)
    {
        // Folders without files are not recreated, and File.Copy throws if the target exists, so
        // the destination must be fresh.
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
