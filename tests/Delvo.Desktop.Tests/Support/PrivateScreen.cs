/*
 * Starts Xvfb, reads the display number it prints, then starts openbox on that display and waits
 * until the window manager answers. After that, tests pass Environment to the program they start,
 * act on its window through Tool and look at the result with Capture. The display number has to be
 * known before anything else runs, as the manager and both helpers are pointed at it. Dispose ends
 * the two processes.
 */
using System.Diagnostics;

namespace Delvo.Desktop.Tests.Support;

/// <summary>
/// A private X screen of 1280 × 1280 with a window manager (minimising and closing need one), on
/// a display number the X server picks free itself. Everything it started ends with it.
/// </summary>
internal sealed class PrivateScreen : IDisposable
{
    public const int Size = 1280;

    private readonly Process _server;
    private readonly Process? _manager;

    public PrivateScreen()
    {
        // The option -displayfd 1 makes the server write the number it chose to its standard
        // output, where it is read below.
        _server = Process.Start(new ProcessStartInfo("Xvfb")
        {
            ArgumentList = { "-displayfd", "1", "-screen", "0", $"{Size}x{Size}x24", "-nolisten", "tcp" },
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        }) ?? throw new InvalidOperationException("Xvfb did not start.");
        // The handler drops the text, but the reading matters: a full pipe would make the server
        // wait in the middle of its work.
        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        // The server writes its display number once it accepts connections.
        var number = _server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(20)).GetAwaiter().GetResult();
        if (string.IsNullOrWhiteSpace(number)) throw new InvalidOperationException("Xvfb gave no display number.");
        Display = ":" + number.Trim();
        _manager = Process.Start(new ProcessStartInfo("openbox")
        {
            ArgumentList = { "--sm-disable" },
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = Display },
        });
        _manager!.OutputDataReceived += (_, _) => { };
        _manager.ErrorDataReceived += (_, _) => { };
        _manager.BeginOutputReadLine();
        _manager.BeginErrorReadLine();
        // wmctrl -m fails as long as no window manager answers, so the constructor returns only
        // once windows can be closed and minimised.
        Eventually.True(() => Tool("wmctrl", "-m").Code == 0, TimeSpan.FromSeconds(20), "the window manager to start");
    }

    public string Display { get; }

    /// <summary>
    /// Each read makes a new dictionary, so a caller may change its own without touching another's.
    /// </summary>
    public Dictionary<string, string?> Environment => new() { ["DISPLAY"] = Display, ["WAYLAND_DISPLAY"] = null };

    /// <summary>Runs an X tool on this screen and returns its exit code and output.</summary>
    public (int Code, string Out) Tool(string name, params string[] args)
    {
        var start = new ProcessStartInfo(name) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = Display;
        using var p = Process.Start(start)!;
        // Output is gathered in the background while errors are read to their end, so neither pipe
        // can fill up and hold the tool.
        var output = p.StandardOutput.ReadToEndAsync();
        p.StandardError.ReadToEnd();
        if (!p.WaitForExit(TimeSpan.FromSeconds(20)))
        {
            p.Kill(entireProcessTree: true);
            // A tool that hangs is reported as code -1 with no output, which a caller that polls,
            // as the constructor does, takes for one more failed try.
            return (-1, "");
        }
        return (p.ExitCode, output.Result);
    }

    /// <summary>The whole screen, three bytes a pixel, rows from the top.</summary>
    public Screenshot Capture()
    {
        var start = new ProcessStartInfo("import") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // The picture comes as raw bytes on standard output, with no header: 1280 × 1280 × 3 =
        // 4,915,200 of them. The size is therefore given to Screenshot from the constant.
        foreach (var a in new[] { "-window", "root", "-depth", "8", "rgb:-" }) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = Display;
        using var p = Process.Start(start)!;
        using var bytes = new MemoryStream();
        var err = p.StandardError.ReadToEndAsync();
        // Copied from the underlying stream, since the text reader would decode the bytes as
        // characters and spoil them.
        p.StandardOutput.BaseStream.CopyTo(bytes);
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"import failed: {err.Result}");
        return new Screenshot(bytes.ToArray(), Size, Size);
    }

    public void Dispose()
    {
        // The window manager goes first because it is a client of the server.
        foreach (var p in new[] { _manager, _server })
        {
            if (p is null) continue;
            try
            {
                if (!p.HasExited) p.Kill(entireProcessTree: true);
                p.WaitForExit(5000);
            }
            catch (InvalidOperationException)
            {
                // Already gone.
            }
            p.Dispose();
        }
    }
}
