/*
 * Starts the built program as a separate process, puts one thing wrong at a time, and judges it
 * only by its exit code and what it prints. Each name in the case list picks a switch branch that
 * changes the program path, the arguments, the environment or a held file; the shared tail then
 * runs the process and checks the result. The help test covers a start that must succeed.
 * Everything written goes under one scratch folder, and since xUnit builds a new instance for each
 * case, no case sees another's files.
 */
using Delvo.Desktop.Launch;
using Delvo.Desktop.Tests.Support;

namespace Delvo.Desktop.Tests;

/// <summary>Every way the program cannot start ends in one plain sentence and a non-zero exit, never a stack.</summary>
public sealed class BadStartTests : IDisposable
{
    private readonly string _scratch = Directory.CreateTempSubdirectory("delvo-badstart-").FullName;

    /// <summary>
    /// Each string must equal a label of the switch in the test below; a name without a branch
    /// reaches the default and throws instead of passing unnoticed.
    /// </summary>
    public static TheoryData<string> Cases =>
    [
        "an unknown option",
        "an option without its value",
        "a settings file that is not JSON",
        "a settings file naming a setting nobody knows",
        "a data folder that cannot be written",
        "a second copy on the same data folder",
        "no display at all",
        "a display that cannot be opened",
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_program_refuses_in_one_sentence(string situation)
    {
        var data = Path.Combine(_scratch, "data");
        var program = Programs.Delvo;
        // The "no display at all" case changes nothing further, so it rests on these two nulls;
        // only the unopenable display replaces one of them.
        var env = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
        // The folder is only named here, not created. Branches that leave the arguments alone run
        // with it, so they keep to the scratch folder.
        string[] args = ["--data-dir", data];
        FileStream? otherCopy = null;
        (int code, string says) expected;
        switch (situation)
        {
            case "an unknown option":
                args = ["--frobnicate"];
                expected = (ExitCodes.BadCommandLine, "Unknown option '--frobnicate'. Run 'Delvo --help'");
                break;
            case "an option without its value":
                args = ["--debug-menu", "--data-dir"];
                expected = (ExitCodes.BadCommandLine, "The option --data-dir needs a folder");
                break;
            case "a settings file that is not JSON":
                program = CopyWithSettings("{ \"DebugMenu\": tru");
                expected = (ExitCodes.CannotStart, "is not valid JSON (line 1)");
                break;
            case "a settings file naming a setting nobody knows":
                // This is well-formed JSON with a misspelt key, so it gets past parsing and tests
                // the check of names.
                program = CopyWithSettings("{ \"DataDirectry\": \"/tmp\" }");
                expected = (ExitCodes.CannotStart, "names a setting that Delvo does not know: 'DataDirectry'");
                break;
            case "a data folder that cannot be written":
                // A folder inside a file cannot be made, not even by the superuser.
                var file = Path.Combine(_scratch, "a-file");
                File.WriteAllText(file, "");
                args = ["--data-dir", Path.Combine(file, "data")];
                expected = (ExitCodes.CannotStart, "cannot be written");
                break;
            case "a second copy on the same data folder":
                Directory.CreateDirectory(data);
                // The open handle with no sharing plays the running copy. It has to stay open
                // until the program has exited, or the lock would be free and the start would not
                // be refused.
                otherCopy = new FileStream(Path.Combine(data, DataFolder.LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                expected = (ExitCodes.CannotStart, $"Delvo is already running on this data folder ({data}).");
                break;
            case "no display at all":
                expected = (ExitCodes.CannotStart, "No display was found");
                break;
            case "a display that cannot be opened":
                env["DISPLAY"] = ":59999";
                expected = (ExitCodes.CannotStart, "The display :59999 cannot be opened.");
                break;
            default:
                throw new ArgumentException(situation);
        }

        // In the other cases the stream is null, which a using statement accepts. The process is
        // disposed first, as it is declared inside the block.
        using (otherCopy)
        {
            using var run = RunningProgram.Start(program, args, env);
            var code = run.WaitForExit(TimeSpan.FromSeconds(60));
            var said = run.Stderr.Trim();
            Assert.Equal(expected.code, code);
            Assert.Contains(expected.says, said);
            // The trim has already taken the closing line break, so one found here means a second
            // line of output.
            Assert.DoesNotContain('\n', said);
            // This is how .NET begins each frame of a printed stack trace.
            Assert.DoesNotContain("   at ", said);
            Assert.DoesNotContain("Exception", said);
        }
    }

    [Fact]
    public void Help_lists_the_options_and_exits_0()
    {
        using var run = RunningProgram.Start(Programs.Delvo, ["--help"]);
        Assert.Equal(0, run.WaitForExit(TimeSpan.FromSeconds(60)));
        foreach (var option in new[] { "--data-dir DIR", "--content-url URL", "--debug-menu", "--help" }) Assert.Contains(option, run.Stdout);
        // Help that was asked for belongs on standard output alone.
        Assert.Empty(run.Stderr);
    }

    /// <summary>A copy of the built program whose settings file holds <paramref name="settings"/>.</summary>
    private string CopyWithSettings(string settings)
    {
        // Works on a copy so that the build shared with the other tests keeps its own settings.
        // File.Copy refuses an existing target, so a test can call this only once per scratch
        // folder.
        var from = Path.GetDirectoryName(Programs.Delvo)!;
        var to = Path.Combine(_scratch, "program");
        // The whole folder tree is made before any file is copied, because File.Copy does not
        // create missing folders.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories)) Directory.CreateDirectory(dir.Replace(from, to));
        Directory.CreateDirectory(to);
        foreach (var f in Directory.GetFiles(from, "*", SearchOption.AllDirectories)) File.Copy(f, f.Replace(from, to));
        // Comes after the copying, so it replaces a settings file brought along from the build.
        File.WriteAllText(Path.Combine(to, DesktopSettings.FileName), settings);
        return Path.Combine(to, Path.GetFileName(Programs.Delvo));
    }

    public void Dispose()
    {
        // A file still in use must not turn a passed test into a failed one; exceptions of other
        // kinds still surface.
        try { Directory.Delete(_scratch, true); }
        catch (IOException) { }
    }
}
