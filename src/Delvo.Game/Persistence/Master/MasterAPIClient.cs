using System.Text.Json;
using Delvo.Game.Framework.Settings;
using Delvo.Platform;
using Delvo.Platform.Services;

namespace Delvo.Game.Persistence.Master;

/// <summary>
/// Downloads and decodes one master file: unzip, unscramble, parse, and hand on the member
/// "gameMaster". Exactly one of the two callbacks runs, once.
/// </summary>
public sealed class MasterAPIClient : BaseAPIClient
{
    private Action<JsonElement>? _onSuccess;
    private Action? _onFail;

    /// <summary>Why the download failed, for the log.</summary>
    public string FailReason { get; private set; } = "";

    /// <summary>An answer came, but it is no master file: the content is at fault, not the network.</summary>
    public bool Unreadable { get; private set; }

    public Task Get(string url, Action<JsonElement> onSuccess, Action onFail, CancellationToken token = default)
    {
        _onSuccess = onSuccess;
        _onFail = onFail;
        return base.Get(url, null, null, token);
    }

    protected override void OnError(string message)
    {
        FailReason = message;
        _onFail?.Invoke();
    }

    protected override void OnSuccess(WebResponse response)
    {
        JsonElement master;
        try
        {
            using var doc = JsonDocument.Parse(GetUnzipData(response.Body!));
            var root = doc.RootElement;
            if (root.ValueKind is not (JsonValueKind.Object or JsonValueKind.Array) || (root.ValueKind == JsonValueKind.Object ? !root.EnumerateObject().Any() : root.GetArrayLength() == 0))
                throw new InvalidDataException("マスタデータが空です");
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("gameMaster", out var member) || member.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException("the file has no gameMaster object");
            master = member.Clone();
        }
        catch (Exception ex)
        {
            // A file that breaks the reader in a way nobody foresaw is still a file the game cannot
            // use; the error log gets the details.
            if (ex is not (InvalidDataException or JsonException)) GameHost.Current.ReportError(ex, this);
            Unreadable = true;
            OnError(ex.Message);
            return;
        }
        _onSuccess?.Invoke(master);
    }

    public static string GetUnzipData(byte[] bytes) => MasterFile.Unpack(bytes, GameSettings.Current.ScrambleByte, MaxBytes);

    public static byte[] ExtractEntryFromBuffer(byte[] bytes) => MasterFile.ExtractEntryFromBuffer(bytes, MaxBytes);
}
