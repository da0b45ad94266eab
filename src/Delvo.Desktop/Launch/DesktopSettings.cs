using System.Text.Json;
using System.Text.Json.Serialization;
using Delvo.Game.Framework.Settings;

namespace Delvo.Desktop.Launch;

/// <summary>
/// The settings file <c>appsettings.json</c> beside the program: the program's own settings here,
/// and beside them the game's build settings (<see cref="GameSettings"/>, which the master packer
/// reads from the same file). A name that neither knows is refused, so a typing slip is noticed.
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
        new(typeof(DesktopSettings).GetProperties().Concat(typeof(GameSettings).GetProperties()).Select(p => p.Name), StringComparer.OrdinalIgnoreCase);

    /// <summary>Where the save and logs live; empty or missing means the user's application-data folder.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The content server's root; empty or missing plays from the packed files beside the program.</summary>
    public string? ContentUrl { get; init; }

    public bool DebugMenu { get; init; }

    /// <summary>How the world's edges are smoothed: "auto" (or missing) lets the renderer decide, else "multisample" or "filter".</summary>
    public string? EdgeSmoothing { get; init; }

    /// <summary>The answers of the remote configuration, by key ("masterEnv" chooses the master environment).</summary>
    public Dictionary<string, string>? RemoteConfig { get; init; }

    /// <summary>The A/B-test variant the analytics service reports; empty for none.</summary>
    public string? AbTestVariantId { get; init; }

    /// <summary>The game's build settings from the same file; their defaults where it names none.</summary>
    [JsonIgnore]
    public GameSettings Game { get; init; } = GameSettings.Default;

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
        if (!string.IsNullOrEmpty(settings.EdgeSmoothing) && CommandLine.SmoothingNamed(settings.EdgeSmoothing) is null)
            throw new LaunchException($"The settings file {path} gives an EdgeSmoothing that is none of auto, multisample and filter.");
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
                var own = document.RootElement.Deserialize<DesktopSettings>(Json) ?? new DesktopSettings();
                return own with { Game = GameSettings.FromJson(text) };
            }
            catch (JsonException ex)
            {
                throw new LaunchException($"The settings file {path} gives '{ex.Path?.TrimStart('$', '.')}' a value of the wrong kind.");
            }
            catch (FormatException ex)
            {
                throw new LaunchException($"The settings file {path} holds game settings that cannot work: {ex.Message}.");
            }
        }
    }
}
