using System.Runtime.InteropServices;
using Delvo.Platform.Services;

namespace Delvo.Desktop.Services;

/// <summary>The desktop's facts: the system's own names, and an advertising id kept in the data folder.</summary>
internal sealed class DesktopDevice(string dataFolder) : IDeviceInfo
{
    public const string AdvertisingIdFile = "advertising-id";

    private string? _advertisingId;

    public string OperatingSystem { get; } = RuntimeInformation.OSDescription;

    public string DeviceModel { get; } = Model();

    public string TimeZoneId => TimeZones.IanaId(TimeZoneInfo.Local);

    /// <summary>A random id made on first use and kept, so it stays the same for this player's folder.</summary>
    public string AdvertisingId => _advertisingId ??= ReadOrMakeId();

    private string ReadOrMakeId()
    {
        var path = Path.Combine(dataFolder, AdvertisingIdFile);
        try
        {
            if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path).Trim(), out var kept)) return kept.ToString();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Unreadable: a new one is made and written over it.
        }
        var made = Guid.NewGuid().ToString();
        try { File.WriteAllText(path, made + "\n"); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Unsaved it lasts this run; the data folder was writable at start, so this is rare.
        }
        return made;
    }

    private static string Model()
    {
        // Linux tells the board's product name; elsewhere the architecture is what there is to say.
        const string dmi = "/sys/devices/virtual/dmi/id/product_name";
        try
        {
            if (File.Exists(dmi) && File.ReadAllText(dmi).Trim() is { Length: > 0 } name) return name;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Fall through to the general answer.
        }
        return $"{RuntimeInformation.OSArchitecture} desktop";
    }
}
