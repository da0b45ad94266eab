namespace Delvo.Platform.Services;

/// <summary>Facts about the machine the game runs on.</summary>
public interface IDeviceInfo
{
    /// <summary>The operating system and its version, as a person would read it.</summary>
    string OperatingSystem { get; }

    string DeviceModel { get; }

    /// <summary>The IANA id of the machine's zone ("Europe/Paris"), on every system.</summary>
    string TimeZoneId { get; }
}
