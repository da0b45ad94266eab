/*
 * Turns the command line into a PackOptions, hands it to MasterPacker and reports the outcome
 * through stderr and the exit code. Main parses the options first, then settles the master folder,
 * then the settings, and returns at the first step that fails. The exit code is 0 when packing
 * reports no problems, 1 for unreadable settings or problems in the data, and 2 for a bad command
 * line.
 */
using Delvo.Game.Framework.Settings;

namespace Delvo.MasterPack;

/// <summary>Checks master/ and packs it: <c>--out DIR [--env NAME] [--master DIR] [--settings FILE]</c>.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string? outDir = null, masterDir = null, settingsFile = null;
        var env = "prd";
        for (var i = 0; i < args.Length; i++)
        {
            // Null after the last word, so a trailing "--out" matches no guarded case and reaches
            // the default as incomplete.
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                // The extra i++ steps over the value, which would otherwise be read as an option;
                // a repeated option keeps its last value.
                case "--out" when value is not null: outDir = value; i++; break;
                case "--env" when value is not null: env = value; i++; break;
                case "--master" when value is not null: masterDir = value; i++; break;
                case "--settings" when value is not null: settingsFile = value; i++; break;
                default: return Usage($"unknown or incomplete option {args[i]}");
            }
        }
        if (outDir is null) return Usage("--out is needed");
        masterDir ??= FindMaster();
        if (masterDir is null) return Usage("no master/ folder beside the solution; give --master DIR");
        GameSettings settings;
        try { settings = settingsFile is null ? GameSettings.Default : GameSettings.FromJson(File.ReadAllText(settingsFile)); }
        catch (Exception ex) when (ex is IOException or FormatException or System.Text.Json.JsonException)
        {
            Console.Error.WriteLine($"{settingsFile}: {ex.Message}");
            return 1;
        }
        var problems = MasterPacker.Pack(new PackOptions(masterDir, outDir, env, settings), MasterPacker.DiscoverTables());
        foreach (var p in problems) Console.Error.WriteLine(p);
        if (problems.Count > 0)
        {
            Console.Error.WriteLine($"{problems.Count} problem(s) in the master data; nothing was written.");
            return 1;
        }
        return 0;
    }

    private static string? FindMaster()
    {
        // Climbs from the current directory, not the program's own; Parent is null at the root,
        // which ends the search.
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
        {
            // Both must sit in the same folder, so a master/ without the solution file beside it
            // is passed over.
            if (File.Exists(Path.Combine(dir.FullName, "Delvo.slnx")) && Directory.Exists(Path.Combine(dir.FullName, "master"))) return Path.Combine(dir.FullName, "master");
        }
        return null;
    }

    private static int Usage(string why)
    {
        Console.Error.WriteLine(why);
        Console.Error.WriteLine("usage: Delvo.MasterPack --out DIR [--env NAME] [--master DIR] [--settings FILE]");
        return 2;
    }
}
