using Delvo.Desktop.Rendering;

namespace Delvo.Desktop.Launch;

/// <summary>What the command line asked for. Null means "as the settings file says".</summary>
internal sealed record CommandLine(string? DataDirectory, string? ContentUrl, bool DebugMenu, bool Help, (int Width, int Height)? WindowSize = null, EdgeSmoothing? Smoothing = null)
{
    public const string Usage = """
        Usage: Delvo [--data-dir DIR] [--content-url URL] [--window WxH] [--edge-smoothing HOW] [--debug-menu] [--help]
          --data-dir DIR         keep the save and the logs in DIR
          --content-url URL      take the game's content from the server at URL
          --window WxH           open the window at W by H pixels, 640x1136 say
          --edge-smoothing HOW   smooth the world's edges by multisample or filter
                                 (auto: multisample on a graphics card, filter without one)
          --debug-menu           let the developers' menu be opened
          --help                 show this and exit
        """;

    private const string HelpHint = "Run 'Delvo --help' to see the options.";

    /// <summary>Reads the arguments; anything unknown or incomplete is a <see cref="LaunchException"/> with exit code 2.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        string? dataDir = null, contentUrl = null;
        bool debugMenu = false, help = false;
        (int, int)? windowSize = null;
        EdgeSmoothing? smoothing = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            var eq = arg.IndexOf('=', StringComparison.Ordinal);
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }
            switch (arg)
            {
                case "--data-dir":
                    dataDir = Value(arg, "a folder", inline, args, ref i);
                    break;
                case "--content-url":
                    contentUrl = Value(arg, "an address", inline, args, ref i);
                    if (!IsWebAddress(contentUrl)) throw Bad($"The content URL '{contentUrl}' is not an http or https address.");
                    break;
                case "--window":
                    windowSize = Size(Value(arg, "a size", inline, args, ref i));
                    break;
                case "--edge-smoothing":
                    var how = Value(arg, "auto, multisample or filter", inline, args, ref i);
                    smoothing = SmoothingNamed(how) ?? throw Bad($"The edge smoothing '{how}' is none of auto, multisample and filter.");
                    break;
                case "--debug-menu" when inline is null:
                    debugMenu = true;
                    break;
                case "--help" or "-h" when inline is null:
                    help = true;
                    break;
                default:
                    throw Bad($"Unknown option '{args[i]}'.");
            }
        }
        return new CommandLine(dataDir, contentUrl, debugMenu, help, windowSize, smoothing);
    }

    /// <summary>The way of smoothing edges by its name in any case, or null for a name that is none of them.</summary>
    public static EdgeSmoothing? SmoothingNamed(string name) =>
        Enum.GetValues<EdgeSmoothing>().Select(e => (EdgeSmoothing?)e).FirstOrDefault(e => string.Equals(e.ToString(), name, StringComparison.OrdinalIgnoreCase));

    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" && uri.Host.Length > 0;

    private static string Value(string option, string what, string? inline, IReadOnlyList<string> args, ref int i)
    {
        if (inline is not null) return inline.Length > 0 ? inline : throw Bad($"The option {option} needs {what} after it.");
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) throw Bad($"The option {option} needs {what} after it.");
        return args[++i];
    }

    // "405x720": two whole numbers, each at least the smallest window the game allows.
    private static (int, int) Size(string text)
    {
        var parts = text.Split('x');
        if (parts.Length == 2 && int.TryParse(parts[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var h)
            && w >= MinWindowSide && h >= MinWindowSide && w <= 16384 && h <= 16384)
        {
            return (w, h);
        }
        throw Bad($"The window size '{text}' is not WIDTHxHEIGHT in pixels, {MinWindowSide} or more each.");
    }

    /// <summary>
    /// The refusal of a window asked for that the screen it opens on cannot hold, or null when it
    /// fits. Only then is the screen known; the size is refused as any bad value of an option is,
    /// rather than shrunk, so that what was asked for is never quietly changed.
    /// </summary>
    public static LaunchException? TooLarge((int Width, int Height) asked, int screenWidth, int screenHeight)
    {
        // A screen that tells no size cannot be held against.
        if (screenWidth <= 0 || screenHeight <= 0 || (asked.Width <= screenWidth && asked.Height <= screenHeight)) return null;
        return Bad($"The window size '{asked.Width}x{asked.Height}' is larger than the screen, {screenWidth}x{screenHeight}.");
    }

    /// <summary>Below this a window shows too little of the game to be of use.</summary>
    public const int MinWindowSide = 160;

    private static LaunchException Bad(string sentence) => new($"{sentence} {HelpHint}", ExitCodes.BadCommandLine);
}
