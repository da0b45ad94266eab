/*
 * Checks how GameSettings.FromJson lays JSON over GameSettings.Default and refuses, with a
 * FormatException, values that can not work.
 */
using Delvo.Game.Framework.Settings;

namespace Delvo.Game.Tests.Framework;

public sealed class SettingsTests
{
    [Fact]
    public void Settings_read_from_json_keep_the_defaults_of_what_they_leave_out_and_the_program_has_no_key_of_its_own()
    {
        // "contentDeliveryUrl" starts with a small letter and must still reach ContentDeliveryUrl;
        // AppVersion is left out, so it must come from the defaults.
        var read = GameSettings.FromJson("""{ "contentDeliveryUrl": "http://127.0.0.1:8080/", "ScrambleByte": 7, "Window": { "Width": 640 } }""");

        Assert.Equal(("http://127.0.0.1:8080/", 7), (read.ContentDeliveryUrl, read.ScrambleByte));
        Assert.Equal(GameSettings.Default.AppVersion, read.AppVersion);
        Assert.Null(read.DbKey);
        Assert.Empty(GameSettings.Default.Problems());
    }

    [Theory]
    [InlineData("""{ "DbKey": "a passphrase" }""")]
    [InlineData("""{ "ScrambleByte": 256 }""")]
    [InlineData("""{ "ContentDeliveryUrl": "https://cdn.example.com" }""")]
    [InlineData("""{ "PolicyHost": "file:///etc" }""")]
    public void Settings_that_can_not_work_are_refused(string json) => Assert.Throws<FormatException>(() => GameSettings.FromJson(json));
}
