using System.Text.Json;
using System.Text.RegularExpressions;
using Delvo.Platform;

namespace Delvo.Game.Framework.Settings;

/// <summary>
/// The build settings of one run: service addresses and ids, the database key, the scramble byte of
/// the master files and the installed version. The program fills them from its settings file; every
/// value but the database key has a working default: the policy pages ship beside the program,
/// and the other hosts and the mail address default to example.com.
/// </summary>
public sealed partial record GameSettings
{
    public static readonly GameSettings Default = new();

    /// <summary>Root of the content-delivery server, ending in "/".</summary>
    public string ContentDeliveryUrl { get; init; } = "https://cdn.example.com/";

    /// <summary>Host of the terms, privacy and partner pages; empty, the pages that ship beside the program.</summary>
    public string PolicyHost { get; init; } = "";

    public string ServerTimeHost { get; init; } = "https://api.example.com";

    public string ContactMail { get; init; } = "support@example.com";

    /// <summary>32 upper-case letters and digits.</summary>
    public string AttributionApiKey { get; init; } = "DELV0ATTR1BUT10NKEY0000000000001";

    /// <summary>86 letters, digits, "-" and "_".</summary>
    public string MediationSdkKey { get; init; } = "delvo-house-ads_" + new string('0', 70);

    public string MediationBannerId { get; init; } = "0000000000000b01";

    public string MediationInterstitialId { get; init; } = "0000000000000c01";

    public string MediationRewardId { get; init; } = "0000000000000d01";

    /// <summary>
    /// The database key in raw form, x'…' with 64 hex digits, so that an open costs no key derivation;
    /// none unless the settings file names it. Only the packer reads it, to write the key file that the
    /// game opens its database with, so the key ships in those files and not in the program.
    /// </summary>
    public string? DbKey { get; init; }

    public string ServerTimeKey { get; init; } = "0000000000000000";

    public string ServerTimeIV { get; init; } = "0000000000000000";

    /// <summary>The byte that every UTF-16 unit of a master file is combined with; the packer must use the same.</summary>
    public int ScrambleByte { get; init; } = 0x5A;

    /// <summary>The installed version name.</summary>
    public string AppVersion { get; init; } = "1.0.0";

    public double MasterTimeoutSeconds { get; init; } = 30;

    /// <summary>The largest master file, packed or unpacked, that a download accepts.</summary>
    public long MasterMaxBytes { get; init; } = 32L << 20;

    /// <summary>The settings of the running game, or the defaults outside one.</summary>
    public static GameSettings Current => GameHost.TryCurrent is { } host ? host.Singleton<Holder>().Value : Default;

    /// <summary>Makes <paramref name="settings"/> the settings of <paramref name="host"/>'s run.</summary>
    public static void Use(GameHost host, GameSettings settings)
    {
        var problems = settings.Problems();
        if (problems.Count > 0) throw new ArgumentException(string.Join("; ", problems), nameof(settings));
        host.Singleton<Holder>().Value = settings;
    }

    /// <summary>Reads settings from a JSON object whose members are named like the properties; absent members keep their defaults.</summary>
    public static GameSettings FromJson(string json)
    {
        var read = JsonSerializer.Deserialize<GameSettings>(json, JsonOptions) ?? Default;
        var problems = read.Problems();
        return problems.Count == 0 ? read : throw new FormatException(string.Join("; ", problems));
    }

    /// <summary>What is wrong with these settings; empty when they can be used.</summary>
    public IReadOnlyList<string> Problems()
    {
        var list = new List<string>();
        if (DbKey is not null && !RawKey().IsMatch(DbKey)) list.Add("DbKey must be x' followed by 64 hex digits and '");
        if (ScrambleByte is < 0 or > 255) list.Add("ScrambleByte must lie between 0 and 255");
        if (!ContentDeliveryUrl.EndsWith('/') || !Uri.TryCreate(ContentDeliveryUrl, UriKind.Absolute, out _))
            list.Add("ContentDeliveryUrl must be an absolute address ending in /");
        if (PolicyHost.Length > 0 && !(Uri.TryCreate(PolicyHost, UriKind.Absolute, out var policy) && policy.Scheme is "http" or "https"))
            list.Add("PolicyHost must be empty or an http or https address");
        if (MasterTimeoutSeconds <= 0) list.Add("MasterTimeoutSeconds must be above 0");
        if (MasterMaxBytes <= 0) list.Add("MasterMaxBytes must be above 0");
        return list;
    }

    private static readonly JsonSerializerOptions JsonOptions = new() { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    [GeneratedRegex("^x'[0-9A-Fa-f]{64}'$")]
    private static partial Regex RawKey();

    private sealed class Holder
    {
        public GameSettings Value = Default;
    }
}
