using System.Text.Json;
using System.Text.Json.Serialization;

namespace Delvo.Desktop.Launch;

/// <summary>
/// The settings file <c>appsettings.json</c> beside the program. Later settings join this record
/// as further properties; a name the record does not know is refused, so a typing slip is noticed.
/// </summary>
internal sealed record DesktopSettings
{
    public const string FileName = "appsettings.json";

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>Where the save and logs live; empty or missing means the user's application-data folder.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The content server's root; empty or missing plays from the packed files beside the program.</summary>
    public string? ContentUrl { get; init; }

    public bool DebugMenu { get; init; }

    /// <summary>Reads the file; a missing file gives the defaults, a broken one a <see cref="LaunchException"/>.</summary>
    public static DesktopSettings Load(string path)
    {
        string text;
        try
        {
            if (!File.Exists(path)) return new DesktopSettings();
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"The settings file {path} cannot be read: {ex.Message.TrimEnd('.')}.");
        }
        DesktopSettings? read;
        try
        {
            read = JsonSerializer.Deserialize<DesktopSettings>(text, Json);
        }
        catch (JsonException ex)
        {
            var where = ex.LineNumber is { } line ? $" (line {line + 1})" : "";
            throw new LaunchException($"The settings file {path} is not valid{where}: {FirstSentence(ex.Message)}.");
        }
        var settings = read ?? new DesktopSettings();
        if (!string.IsNullOrEmpty(settings.ContentUrl) && !CommandLine.IsWebAddress(settings.ContentUrl))
            throw new LaunchException($"The settings file {path} gives a ContentUrl that is not an http or https address.");
        return settings;
    }

    private static string FirstSentence(string message)
    {
        var cut = message.IndexOf(". ", StringComparison.Ordinal);
        return (cut > 0 ? message[..cut] : message).TrimEnd('.');
    }
}
