/*
 * Checks the steps that turn a command line and a settings file into the settings of a start.
 * CommandLine.Parse and DesktopSettings.Load each read one source, and Launcher.Combine merges
 * them with the command line first. What cannot be used ends in a LaunchException with a message
 * for the player. The shipped settings file and the lock on the data folder are checked as well,
 * the files of these tests being kept in a temporary folder.
 */
using Delvo.Desktop.Launch;
using Delvo.Desktop.Rendering;
using Delvo.Desktop.Tests.Support;
using Delvo.Game.Framework.SaveData;
using Delvo.Game.Framework.Settings;
using Delvo.Game.Persistence;
using Delvo.Platform.Services;
using Delvo.Platform.Storage;

namespace Delvo.Desktop.Tests;

public sealed class StartSettingsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("delvo-settings-").FullName;

    [Theory]
    [InlineData("", null, null, false, false)]
    [InlineData("--data-dir /srv/save --debug-menu", "/srv/save", null, true, false)]
    [InlineData("--content-url=https://cdn.example.org/delvo/ --data-dir=saves", "saves", "https://cdn.example.org/delvo/", false, false)]
    [InlineData("--help --debug-menu", null, null, true, true)]
    [InlineData("--window 405x720 --data-dir=saves", "saves", null, false, false, 405, 720)]
    [InlineData("--window=1280x720", null, null, false, false, 1280, 720)]
    [InlineData("--edge-smoothing Filter --window 405x720", null, null, false, false, 405, 720, EdgeSmoothing.Filter)]
    [InlineData("--edge-smoothing=multisample", null, null, false, false, 0, 0, EdgeSmoothing.Multisample)]
    public void The_command_line_is_read_in_either_form(string line, string? dataDir, string? url, bool debugMenu, bool help, int width = 0, int height = 0, EdgeSmoothing? smoothing = null)
    {
        // Empty pieces are dropped so that the empty line gives no arguments at all, not a single
        // empty one.
        var read = CommandLine.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        // A width of 0 in a row means that no window size is expected. The two command lines are
        // compared by their values, so an option that leaked into another field would fail too.
        Assert.Equal(new CommandLine(dataDir, url, debugMenu, help, width > 0 ? (width, height) : null, smoothing), read);
    }

    [Theory]
    [InlineData("--content-url ftp://files.example.org", "not an http or https address")]
    [InlineData("--content-url --debug-menu", "needs an address")]
    [InlineData("--debug-menu=yes", "Unknown option '--debug-menu=yes'")]
    [InlineData("play", "Unknown option 'play'")]
    [InlineData("--window 640", "is not WIDTHxHEIGHT")]
    [InlineData("--window 100x-5", "is not WIDTHxHEIGHT")]
    [InlineData("--edge-smoothing blur", "none of auto, multisample and filter")]
    public void A_command_line_it_cannot_use_is_refused_with_the_usage_hint(string line, string says)
    {
        // In the second row an option follows where the address should be; it must not be taken
        // for the address, so the complaint is about the missing value.
        var refused = Assert.Throws<LaunchException>(() => CommandLine.Parse(line.Split(' ')));
        Assert.Equal(ExitCodes.BadCommandLine, refused.ExitCode);
        Assert.Contains(says, refused.Message);
        Assert.EndsWith("Run 'Delvo --help' to see the options.", refused.Message);
    }

    [Theory]
    [InlineData("16384x16384", 1280, 1280, "The window size '16384x16384' is larger than the screen, 1280x1280.")]
    [InlineData("1281x720", 1280, 1280, "The window size '1281x720' is larger than the screen, 1280x1280.")]
    [InlineData("640x1136", 1920, 1080, "The window size '640x1136' is larger than the screen, 1920x1080.")]
    [InlineData("1280x1280", 1280, 1280, null)]
    [InlineData("405x720", 1920, 1080, null)]
    // A screen that tells no size leaves the window as asked.
    [InlineData("640x1136", 0, 0, null)]
    public void A_window_is_held_against_the_screen_it_opens_on(string size, int screenWidth, int screenHeight, string? refusal)
    {
        var asked = CommandLine.Parse(["--window", size]).WindowSize!.Value;
        // TooLarge hands the exception back and does not throw it, with null for a size that fits.
        // One side too long is enough: 640x1136 fits the width of 1920x1080 but not its height. A
        // size equal to the screen, such as 1280x1280, still fits.
        var refused = CommandLine.TooLarge(asked, screenWidth, screenHeight);
        if (refusal is null)
        {
            Assert.Null(refused);
            return;
        }
        Assert.NotNull(refused);
        Assert.Equal(ExitCodes.BadCommandLine, refused.ExitCode);
        Assert.Equal($"{refusal} Run 'Delvo --help' to see the options.", refused.Message);
    }

    [Fact]
    public void The_settings_file_takes_comments_and_any_case_and_its_absence_means_the_defaults()
    {
        var path = Path.Combine(_dir, DesktopSettings.FileName);
        // Nothing has been written yet, so this is the case of the missing file.
        Assert.Equal(new DesktopSettings(), DesktopSettings.Load(path));

        // Besides the comment and the three ways of writing the names, the comma after the last
        // value must be accepted.
        File.WriteAllText(path, """
            {
              // Kept beside the save of another build.
              "dataDirectory": "/srv/delvo",
              "ContentUrl": "http://localhost:8080/",
              "DEBUGMENU": true,
            }
            """);
        Assert.Equal(new DesktopSettings { DataDirectory = "/srv/delvo", ContentUrl = "http://localhost:8080/", DebugMenu = true }, DesktopSettings.Load(path));

        File.WriteAllText(path, """{ "DebugMenu": "sometimes" }""");
        Assert.Contains("gives 'DebugMenu' a value of the wrong kind", Assert.Throws<LaunchException>(() => DesktopSettings.Load(path)).Message);

        // Here the value is text, as it should be, but none of the known names, so the message
        // differs from that for a wrong kind of value.
        File.WriteAllText(path, """{ "EdgeSmoothing": "sometimes" }""");
        Assert.Contains("gives an EdgeSmoothing that is none of auto, multisample and filter", Assert.Throws<LaunchException>(() => DesktopSettings.Load(path)).Message);
    }

    [Fact]
    public void The_command_line_wins_over_the_settings_file_and_an_empty_address_means_none()
    {
        var file = new DesktopSettings { ContentUrl = "https://cdn.example.org/", DebugMenu = false };
        var none = new CommandLine(null, null, false, false);
        // The first case takes the address from the file because the command line gives none. In
        // the second both give one and the command line's is kept, along with its debug menu. In
        // the third an address of one space counts as none.
        Assert.Equal(new LaunchSettings { ContentUrl = "https://cdn.example.org/" }, Launcher.Combine(none, file));
        Assert.Equal(new LaunchSettings { ContentUrl = "http://localhost:9000/", DebugMenu = true },
            Launcher.Combine(none with { ContentUrl = "http://localhost:9000/", DebugMenu = true }, file));
        Assert.Equal(new LaunchSettings(), Launcher.Combine(none, new DesktopSettings { ContentUrl = " " }));
    }

    [Fact]
    public void The_shipped_settings_file_loads_and_its_key_is_the_one_the_build_packed_beside_the_program()
    {
        var program = Path.GetDirectoryName(Programs.Delvo)!;
        var shipped = DesktopSettings.Load(Path.Combine(program, DesktopSettings.FileName));
        // The game's part is set to its default on this side so that the comparison covers only
        // the desktop settings; its key is checked on its own below.
        Assert.Equal(new DesktopSettings { DataDirectory = "", ContentUrl = "", EdgeSmoothing = "auto" }, shipped with { Game = GameSettings.Default });
        Assert.NotNull(shipped.Game.DbKey);
        // The key in the settings and the one in the packed key file are stored separately, so
        // changing only one of them fails here.
        Assert.Equal(shipped.Game.DbKey, SaveDataFile.Read(Path.Combine(program, DBModel.PackagedKeyFile), SaveDataUtility.DBKeyTag));
    }

    [Fact]
    public void A_data_folder_is_made_when_missing_and_held_until_let_go()
    {
        // Neither "new" nor "save" exists yet, so both levels have to be made.
        var path = Path.Combine(_dir, "new", "save");
        using (var held = DataFolder.Open(path))
        {
            Assert.True(Directory.Exists(path));
            // The folder is refused even to the process that already holds it, which lets one test
            // play both starts.
            var second = Assert.Throws<LaunchException>(() => DataFolder.Open(path));
            Assert.Equal($"Delvo is already running on this data folder ({path}).", second.Message);
        }
        // This can only succeed because leaving the block above let the folder go.
        using var again = DataFolder.Open(path);
        Assert.Equal(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Delvo"), DataFolder.Choose(null));
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); }
        catch (IOException) { }
    }
}
