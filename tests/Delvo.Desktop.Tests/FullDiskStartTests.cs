using Delvo.Desktop.Tests.Support;
using Delvo.Game.Persistence.Sqlite;

namespace Delvo.Desktop.Tests;

/// <summary>A player whose disk has filled up starts the game: it says so and leaves the save alone, however full the disk is.</summary>
public sealed class FullDiskStartTests
{
    [Theory]
    [InlineData("an earlier start left the lock file empty")]
    [InlineData("the disk has no room even for an empty file")]
    public void A_start_on_a_full_disk_does_not_crash_and_leaves_the_save_as_it_was(string situation)
    {
        var noRoomForFiles = situation.StartsWith("the disk has no room even", StringComparison.Ordinal);
        // The root, the key file, the save and the filler: not one file more.
        using var disk = TinyDisk.Mount(noRoomForFiles ? 4 : null);
        Assert.SkipWhen(disk is null, "No small file system can be mounted here.");
        var save = Path.Combine(disk.Path, Define.DB_NAME);
        File.WriteAllText(Path.Combine(disk.Path, "Data.bytes"), "key");
        File.WriteAllBytes(save, [.. Enumerable.Range(0, 8192).Select(i => (byte)i)]);
        if (!noRoomForFiles) File.WriteAllText(Path.Combine(disk.Path, "delvo.lock"), "");
        var before = File.ReadAllBytes(save);
        disk.Fill();

        // Without a display the start goes as far as it can before the window.
        using var run = RunningProgram.Start(Programs.Delvo, ["--data-dir", disk.Path], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        var code = run.WaitForExit(TimeSpan.FromSeconds(60));
        var said = run.Stderr.Trim();

        Assert.DoesNotContain("crashed", said);
        Assert.Equal(1, code);
        // Where the folder could be held, the game goes on and tells of the full disk in its own window.
        Assert.Contains(noRoomForFiles ? $"The disk that holds the save file {save} is full. The save file was left untouched" : "No display was found", said);
        Assert.Equal(before, File.ReadAllBytes(save));
    }
}
