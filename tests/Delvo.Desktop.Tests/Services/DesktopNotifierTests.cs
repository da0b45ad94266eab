/*
 * Puts a small shell script in a temporary folder under the notifier's program name and has
 * DesktopNotifier start it. The script writes down the arguments it got, which the test waits for
 * and compares.
 */
using Delvo.Desktop.Services;

namespace Delvo.Desktop.Tests.Services;

public sealed class DesktopNotifierTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("delvo-notifier-").FullName;

    [Fact]
    public void A_desktop_without_the_notifier_has_none()
    {
        Assert.Null(DesktopNotifier.TryCreate(_dir));
    }

    [Fact]
    public void The_notifier_gets_title_and_text_as_plain_arguments_never_through_a_shell()
    {
        if (OperatingSystem.IsWindows()) return;
        var record = Path.Combine(_dir, "args.txt");
        var program = Path.Combine(_dir, DesktopNotifier.ProgramName);
        // Each argument is ended with a bar, so the borders between them can be seen. The record
        // is written under another name and then moved, so the waiting test cannot read it half
        // written.
        File.WriteAllText(program, $"#!/bin/sh\nfor a in \"$@\"; do printf '%s|' \"$a\"; done > '{record}.part' && mv '{record}.part' '{record}'\n");
        File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        var notifier = DesktopNotifier.TryCreate(_dir);
        Assert.NotNull(notifier);
        // The title looks like an option and the text holds a shell command; both must arrive
        // unchanged, after the "--" that ends the options.
        notifier.Present("-u critical", "$(touch pwned); your crew waits");

        var until = DateTime.UtcNow.AddSeconds(10);
        while (!File.Exists(record))
        {
            Assert.True(DateTime.UtcNow < until, "The notifier was not started.");
            Thread.Sleep(20);
        }
        Assert.Equal("--app-name=Delvo|--|-u critical|$(touch pwned); your crew waits|", File.ReadAllText(record));
        Assert.False(File.Exists(Path.Combine(_dir, "pwned")));
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); }
        catch (IOException) { }
    }
}
