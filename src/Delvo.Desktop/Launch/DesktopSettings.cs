using System.Text.Json;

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
    };

    private static readonly HashSet<string> Known =
        new(typeof(DesktopSettings).GetProperties().Select(p => p.Name), StringComparer.OrdinalIgnoreCase);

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
        var settings = Parse(path, text);
        if (!string.IsNullOrEmpty(settings.ContentUrl) && !CommandLine.IsWebAddress(settings.ContentUrl))
            throw new LaunchException($"The settings file {path} gives a ContentUrl that is not an http or https address.");
        return settings;
    }

    private static DesktopSettings Parse(string path, string text)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException ex)
        {
            throw new LaunchException($"The settings file {path} is not valid JSON (line {(ex.LineNumber ?? 0) + 1}).");
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new LaunchException($"The settings file {path} must hold one JSON object of settings.");
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (!Known.Contains(property.Name))
                    throw new LaunchException($"The settings file {path} names a setting that Delvo does not know: '{property.Name}'.");
            }
            try
            {
                return document.RootElement.Deserialize<DesktopSettings>(Json) ?? new DesktopSettings();
            }
            catch (JsonException ex)
            {
                throw new LaunchException($"The settings file {path} gives '{ex.Path?.TrimStart('$', '.')}' a value of the wrong kind.");
            }
        }
    }
}
