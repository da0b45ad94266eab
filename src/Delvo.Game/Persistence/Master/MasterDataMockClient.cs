/*
 * Loads a master file from built-in resources and hands its gameMaster member to one of two
 * callbacks, synchronously, before Get returns.
 */
using System.Text.Json;
using Delvo.Game.Framework.Constants;
using Delvo.Platform;

namespace Delvo.Game.Persistence.Master;

/// <summary>Reads plain master JSON (neither zipped nor scrambled) from a built-in text resource instead of the server.</summary>
public static class MasterDataMockClient
{
    public const string MOCK_JSON_PATH = "Json/MasterData";

    public static void Get(MasterType type, Action<JsonElement>? onSuccess, Action? onFail)
    {
        var path = ResourcesData.BuildInPath + "/" + MOCK_JSON_PATH + "/" + type.ToString().ToLowerInvariant();
        JsonElement master;
        try
        {
            if (GameHost.Current.Resources.Load<string>(path) is not { } text) throw new InvalidDataException($"{path} is not a text resource");
            using var doc = JsonDocument.Parse(text);
            // The clone outlives the document, which is disposed when the try block ends.
            master = doc.RootElement.GetProperty("gameMaster").Clone();
        }
        catch (Exception ex) when (ex is InvalidDataException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            onFail?.Invoke();
            return;
        }
        // Runs outside the try, so an exception thrown by the callback reaches the caller and does
        // not trigger onFail as well.
        onSuccess?.Invoke(master);
    }
}
