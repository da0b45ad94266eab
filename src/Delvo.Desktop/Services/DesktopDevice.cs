using System.Runtime.InteropServices;
using Delvo.Platform.Services;

namespace Delvo.Desktop.Services;

/// <summary>The desktop's facts: the system's own names. The advertising id is the local services' (<c>IAdvertisingId</c>).</summary>
internal sealed class DesktopDevice : IDeviceInfo
{
    public string OperatingSystem { get; } = RuntimeInformation.OSDescription;

    public string DeviceModel { get; } = Model();

    public string TimeZoneId => TimeZones.IanaId(TimeZoneInfo.Local);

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
