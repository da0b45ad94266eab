using Delvo.Platform.Storage;

namespace Delvo.Platform.Services.Analytics;

/// <summary>The advertising id on this machine: a random id made on first use and kept in a file of the data folder.</summary>
public sealed class LocalAdvertisingId(string dataDirectory, LocalFaults faults) : IAdvertisingId
{
    public const string FileName = "advertising_id";

    private string? _id;

    public string GetAdvertisingId()
    {
        if (faults.Fails(LocalCall.AdvertisingId)) throw new IOException("The advertising id is not available.");
        return _id ??= ReadOrMake();
    }

    private string ReadOrMake()
    {
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path).Trim(), out var kept)) return kept.ToString();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Unreadable: a new one is made and written over it.
        }
        var made = Guid.NewGuid().ToString();
        try { AtomicFile.WriteAllText(path, made); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Unsaved it lasts this run; the data folder was writable at start, so this is rare.
        }
        return made;
    }
}
