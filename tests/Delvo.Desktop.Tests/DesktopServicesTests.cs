/*
 * Checks the desktop services against real files, processes and time zones: which links may be
 * opened, how a link is handed to the opener, what the device reports, and how the pulse log and
 * crash reports are written. The tests are independent of each other, and each works in its own
 * temporary folder, which is removed afterwards. Two of them also read the built program's folder
 * or the repository's data, so they need a finished build.
 */
using System.Runtime.Versioning;
using Delvo.Desktop.Diagnostics;
using Delvo.Desktop.Services;
using Delvo.Desktop.Tests.Support;
using Delvo.Platform.Services;

namespace Delvo.Desktop.Tests;

public sealed class DesktopServicesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("delvo-services-").FullName;

    /// <summary>
    /// The refused cases differ in kind: a scheme outside web and mail, a bare path, a scheme with
    /// nothing after it, a line break inside the link, and an empty string.
    /// </summary>
    [Theory]
    [InlineData("https://delvo.example.org/terms", true)]
    [InlineData("http://localhost:8080/", true)]
    [InlineData("mailto:help@example.org?subject=Delvo%20id", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("https://", false)]
    [InlineData("mailto:", false)]
    [InlineData("https://example.org/\n--help", false)]
    [InlineData("", false)]
    public void Only_web_and_mail_links_may_be_opened(string url, bool allowed)
    {
        Assert.Equal(allowed, UrlPolicy.IsAllowed(url));
        // A refused link never reaches a program at all.
        if (!allowed) Assert.False(new DesktopUrlOpener().Open(url));
    }

    /// <summary>
    /// None of these files is ever created, so the verdict comes from the address alone. The
    /// upper-case row shows that the extension is compared without regard to case.
    /// </summary>
    [Theory]
    [InlineData("qvt/terms.html", "", true)]
    [InlineData("qvt/TERMS.HTML", "", true)]
    [InlineData("qvt/terms.html", "?page=2", false)]
    [InlineData("qvt/terms.html", "#top", false)]
    [InlineData("qvt/run.sh", "", false)]
    [InlineData("../elsewhere.html", "", false)]
    public void Of_files_only_the_web_pages_beside_the_program_may_be_opened(string path, string suffix, bool allowed)
    {
        // Uri folds the ".." away, so that row becomes an .html file next to the folder, not in
        // it. The suffix is added afterwards because a "?" or "#" inside the path would be escaped
        // as part of the file name.
        var url = new Uri(Path.Combine(_dir, path)).AbsoluteUri + suffix;
        Assert.Equal(allowed, UrlPolicy.IsAllowed(url, _dir));
        // Without the program's folder no file is a page of its own.
        Assert.False(UrlPolicy.IsAllowed(url));
    }

    [Fact]
    public void The_program_brings_its_terms_privacy_and_partner_pages_and_every_policy_link_names_one()
    {
        var pages = Path.Combine(Path.GetDirectoryName(Programs.Delvo)!, "qvt");
        // Skips the heading row and takes the third field. The split is on bare commas, so a
        // quoted comma earlier in a row would shift the column.
        var links = File.ReadAllLines(Path.Combine(Programs.Root, "master", "gdpr_partner_link.csv")).Skip(1).Select(l => l.Split(',')[2]);
        foreach (var link in links.Append("/qvt/terms.html").Append("/qvt/privacy.html"))
        {
            Assert.StartsWith("/qvt/", link);
            // Cuts the five leading characters, so "/qvt/terms.html" gives "terms.html". With the
            // leading slash kept, Path.Combine would drop the pages folder.
            var page = Path.Combine(pages, link["/qvt/".Length..]);
            Assert.True(File.Exists(page), $"{link} ships beside the program");
            Assert.True(UrlPolicy.IsAllowed(new Uri(page).AbsoluteUri, Path.GetDirectoryName(Programs.Delvo)));
        }
        // What the pages promise is what the game does: nothing leaves the machine.
        Assert.Contains("events.jsonl", File.ReadAllText(Path.Combine(pages, "privacy.html")));
    }

    [Fact]
    [SupportedOSPlatform("linux")]
    public void A_link_reaches_the_opener_whole_as_one_argument_and_nothing_in_it_runs()
    {
        var said = Path.Combine(_dir, "said");
        var trap = Path.Combine(_dir, "trap");
        var opener = Path.Combine(_dir, "opener");
        // The script records its argument count and first argument. It writes to a temporary name
        // and then renames it, so the wait below cannot find a half-written file.
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s|%s' \"$#\" \"$1\" > '{said}.tmp' && mv '{said}.tmp' '{said}'\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // Holds a semicolon, an ampersand, a command substitution and backticks; a shell that
        // evaluated the link would create the trap file.
        var url = $"https://example.org/?q=a;touch%20x&b=$(touch {trap})`touch {trap}`";

        Assert.True(new DesktopUrlOpener(opener).Open(url));
        Eventually.True(() => File.Exists(said), TimeSpan.FromSeconds(20), "the opener to run");
        // The leading 1 is the argument count: the link was neither split nor altered.
        Assert.Equal($"1|{url}", File.ReadAllText(said));
        Assert.False(File.Exists(trap));
        // An opener that cannot be started is reported as false, not thrown.
        Assert.False(new DesktopUrlOpener(Path.Combine(_dir, "no-such-opener")).Open("https://example.org/"));
    }

    [Fact]
    public void The_device_names_itself_and_its_zone_by_the_IANA_id()
    {
        var device = new DesktopDevice();
        Assert.NotEmpty(device.OperatingSystem);
        Assert.NotEmpty(device.DeviceModel);
        Assert.Equal(TimeZones.IanaId(TimeZoneInfo.Local), device.TimeZoneId);
        // A zone that the system knows only by its Windows name is told by its IANA one.
        var windowsNamed = TimeZoneInfo.CreateCustomTimeZone("W. Europe Standard Time", TimeSpan.FromHours(1), "Berlin", "Berlin");
        Assert.Equal("Europe/Berlin", TimeZones.IanaId(windowsNamed));
        // An id that is already an IANA one comes back unchanged.
        Assert.Equal("Asia/Tokyo", TimeZones.IanaId(TimeZoneInfo.FindSystemTimeZoneById("Asia/Tokyo")));
    }

    [Fact]
    public void A_pulse_is_written_down_in_a_log_that_stays_within_its_bound()
    {
        var path = Path.Combine(_dir, "events.log");
        var record = new BoundedLog(path, maxBytes: 2000);
        var haptics = new DesktopHaptics(record);
        haptics.Pulse(HapticPulse.Medium);
        Assert.EndsWith("vibrate Medium", File.ReadAllText(path).TrimEnd());

        // "vibrate Heavy" alone is 13 characters, so 200 pulses write at least 2600 bytes and must
        // overflow the 2000-byte bound.
        for (var i = 0; i < 200; i++) haptics.Pulse(HapticPulse.Heavy);
        Assert.InRange(new FileInfo(path).Length, 1, 2000);
        // Length throws for a missing file, so this also proves that the older log exists; the
        // next check shows that only one is kept.
        Assert.InRange(new FileInfo(path + ".1").Length, 1, 2000);
        Assert.False(File.Exists(path + ".2"));
    }

    [Fact]
    public void A_crash_leaves_its_stack_in_the_data_folder_and_a_reported_error_is_told_of_once()
    {
        var stderr = new StringWriter();
        var reporter = new CrashReporter(_dir, stderr);
        Exception thrown;
        // The exception has to be really thrown, since one that is merely constructed has no stack
        // trace and the log could not name this method.
        try { throw new InvalidOperationException("The plate fell through."); }
        catch (InvalidOperationException ex) { thrown = ex; }

        var log = reporter.Crash(thrown);
        Assert.Equal($"Delvo crashed; the details are in {log}", stderr.ToString().Trim());
        Assert.StartsWith(_dir, log);
        Assert.Contains("The plate fell through.", File.ReadAllText(log));
        Assert.Contains(nameof(A_crash_leaves_its_stack_in_the_data_folder_and_a_reported_error_is_told_of_once), File.ReadAllText(log));

        // A fresh writer and reporter keep the crash message above out of the count.
        var errors = new StringWriter();
        var quiet = new CrashReporter(_dir, errors);
        quiet.Reported(thrown, "Digger on 'leader'");
        quiet.Reported(thrown, "Digger on 'leader'");
        // Splitting gives one piece more than there are matches, so two entries make three pieces.
        // The log keeps both reports, while the error stream mentions them once.
        Assert.Equal(2, File.ReadAllText(quiet.Errors.Path).Split("Error in Digger on 'leader'").Length - 1);
        Assert.Single(errors.ToString().Split('\n'), l => l.Contains("went on; the details are in"));
    }

    public void Dispose()
    {
        // Cleaning up is best effort: an I/O failure here does not fail the test.
        try { Directory.Delete(_dir, true); }
        catch (IOException) { }
    }
}
