/*
 * Publishes the desktop project for Windows x64 and macOS arm64 into a temporary folder and checks
 * what lands there. Publish runs the dotnet command and fails the test with its output if that
 * goes wrong. MachineOf then reads the headers of the program and its native libraries, so files
 * for another system can be checked without running them. The managed code, settings, key file and
 * packed content are checked by name.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using Delvo.Desktop.Tests.Support;

namespace Delvo.Desktop.Tests;

/// <summary>The README's folders for the other systems, made here as a player's would be.</summary>
public sealed class PublishedFolderTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("delvo-publish-").FullName;

    [Fact]
    public void A_folder_for_windows_and_one_for_macos_each_hold_the_program_its_natives_and_the_packed_content()
    {
        // Both publishes share one build folder of their own, so the second reuses what the first
        // compiled and neither touches the tree's bin and obj.
        var artifacts = Path.Combine(_root, "build");
        foreach (var (rid, machine, program, graphics, database) in new[]
        {
            ("win-x64", "windows x64", "Delvo.exe", "raylib.dll", "sqlite3mc.dll"),
            ("osx-arm64", "macos arm64", "Delvo", "libraylib.dylib", "libsqlite3mc.dylib"),
        })
        {
            var folder = Path.Combine(_root, rid);
            Publish(rid, artifacts, folder);

            // The name is paired with the machine on both sides so that a failure tells which file
            // was wrong.
            foreach (var native in new[] { program, graphics, database })
                Assert.Equal((native, machine), (native, MachineOf(Path.Combine(folder, native))));
            Assert.True(File.Exists(Path.Combine(folder, "Delvo.dll")), $"{rid}: the game's code");
            Assert.True(File.Exists(Path.Combine(folder, "appsettings.json")), $"{rid}: the settings");
            Assert.True(File.Exists(Path.Combine(folder, "Data", "Data.bytes")), $"{rid}: the key file");
            // The names are sorted because GetFiles promises no order. The whole list is compared,
            // so an extra file fails the test as much as a missing one.
            Assert.Equal(["1.0.0_and_game.json.encrypted.zip", "version.json.encrypted.zip"],
                Directory.GetFiles(Path.Combine(folder, "delvo", "master", "prd")).Select(Path.GetFileName).Order());
            Assert.Empty(Directory.GetFiles(folder, "Delvo.MasterPack*"));
        }
    }

    private static void Publish(string rid, string artifacts, string folder)
    {
        // The dotnet command line sets DOTNET_HOST_PATH for what it starts, which keeps the
        // publish on the same dotnet; without it the one on the PATH is used.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[]
        {
            "publish", Path.Combine(Programs.Root, "src", "Delvo.Desktop", "Delvo.Desktop.csproj"), "-c", "Release", "-r", rid,
            "--self-contained", "--artifacts-path", artifacts, "-o", folder, "-nologo", "-clp:ErrorsOnly",
        })
        {
            start.ArgumentList.Add(a);
        }
        using var process = Process.Start(start)!;
        // One stream is read in the background while the other is read to its end. Reading them in
        // turn could hang once the unread pipe was full and the publish waited to write.
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(TimeSpan.FromMinutes(10))) process.Kill(entireProcessTree: true);
        Assert.True(process.HasExited && process.ExitCode == 0, $"publishing for {rid} failed:\n{stdout}\n{stderr.Result}");
    }

    /// <summary>The system and processor a native file is built for, read from its header.</summary>
    private static string MachineOf(string file)
    {
        if (!File.Exists(file)) return "missing";
        var head = new byte[4096];
        // A file shorter than 4096 bytes leaves a shorter array, so the length checks below count
        // only bytes that were really read.
        using (var stream = File.OpenRead(file)) head = head[..stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false)];
        if (head is [(byte)'M', (byte)'Z', ..] && head.Length > 0x40)
        {
            // The four bytes at 0x3C tell where the PE header starts. With 0x80 there, the
            // signature is read at 0x80 and the two-byte machine number at 0x84, hence the need
            // for six bytes from that start.
            var pe = BinaryPrimitives.ReadInt32LittleEndian(head.AsSpan(0x3C));
            if (pe + 6 <= head.Length && BinaryPrimitives.ReadUInt32LittleEndian(head.AsSpan(pe)) == 0x4550)
                return BinaryPrimitives.ReadUInt16LittleEndian(head.AsSpan(pe + 4)) == 0x8664 ? "windows x64" : "windows, another processor";
        }
        // This is the mark of a 64-bit Mach-O file for one processor, whose type follows in the
        // next four bytes. A universal file starts with another mark and comes out as "unknown".
        if (head.Length >= 8 && BinaryPrimitives.ReadUInt32LittleEndian(head) == 0xFEEDFACF)
            return BinaryPrimitives.ReadUInt32LittleEndian(head.AsSpan(4)) == 0x0100000C ? "macos arm64" : "macos, another processor";
        if (head is [0x7F, (byte)'E', (byte)'L', (byte)'F', ..]) return "linux";
        return "unknown";
    }

    public void Dispose()
    {
        try { Directory.Delete(_root, true); }
        catch (IOException) { }
    }
}
