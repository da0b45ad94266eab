using Delvo.Game.Framework.Settings;

namespace Delvo.Game.Framework.Constants;

/// <summary>
/// Templates of the master-data addresses. {0} is the environment, {1} the file word ("version",
/// "game") or, in <see cref="GAME_MASTER_URL"/>, the released app version, and {2} the file word.
/// </summary>
public static class URL
{
    public const string PROJECT_NAME = "delvo/";
    public const string OS = "and";

    public static string CONTENT_DELIVERY_URL => GameSettings.Current.ContentDeliveryUrl;

    public static string CONTENT_DELIVERY_ROOT => CONTENT_DELIVERY_URL + PROJECT_NAME;

    public static string VERSION_MASTER_URL => CONTENT_DELIVERY_ROOT + "master/{0}/{1}.json.encrypted.zip";

    public static string GAME_MASTER_URL => CONTENT_DELIVERY_ROOT + "master/{0}/{1}_" + OS + "_{2}.json.encrypted.zip";

    public static string AB_TEST_URL => CONTENT_DELIVERY_ROOT + "master/{0}/{1}.json.encrypted.zip";

    public static string SERVER_TIME_URL => GameSettings.Current.ServerTimeHost.TrimEnd('/') + "/api/fst";
}
