namespace Delvo.Platform.Services.Analytics;

/// <summary>The device's advertising id: one text that stays the same for the install.</summary>
public interface IAdvertisingId
{
    string GetAdvertisingId();
}
