/*
 * Pins how keyed master rows read through ParameterService and WordService, including what a
 * missing row gives. Each test opens a TestHost, puts rows straight into a table's Cache and reads
 * them back through the service. A lookup that finds nothing never throws here: it yields zero,
 * false or empty text.
 */
using Delvo.Game.Framework.Singletons;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;

namespace Delvo.Game.Tests.Services;

public sealed class ParameterAndWordTests
{
    [Fact]
    public void Before_any_master_data_every_key_reads_as_nothing()
    {
        using var game = new TestHost();

        Assert.Equal(0f, ParameterService.I.GetParam("plate_height"));
        Assert.Equal(0, ParameterService.I.GetInt("plate_height"));
        Assert.False(ParameterService.I.GetBool("plate_height"));
        Assert.Equal("", WordService.I.GetWord("no_tap_message"));
    }

    /// <summary>
    /// GetInt cuts toward zero, so -1.5 gives -1 where a floor would give -2, and 2.9 gives 2. The
    /// keys "Half" and "half " both miss, so a lookup may neither fold case nor trim.
    /// </summary>
    [Theory]
    [InlineData("half", 0.5f, 0, true)]
    [InlineData("negative", -1.5f, -1, true)]
    [InlineData("almost_three", 2.9f, 2, true)]
    [InlineData("off", 0f, 0, false)]
    [InlineData("first", 1f, 1, true)]
    [InlineData("Half", 0f, 0, false)]
    [InlineData("half ", 0f, 0, false)]
    [InlineData("absent", 0f, 0, false)]
    public void A_parameter_is_the_first_row_whose_keyword_matches_exactly(string key, float number, int whole, bool on)
    {
        using var game = new TestHost();
        // Rows 5 and 6 share the keyword "first"; reading 1 and not 7 proves the earlier row wins.
        DBModel.I.Game.Parameter.Cache =
        [
            Param(1, "half", 0.5f), Param(2, "negative", -1.5f), Param(3, "almost_three", 2.9f),
            Param(4, "off", 0), Param(5, "first", 1), Param(6, "first", 7),
        ];

        Assert.Equal(number, ParameterService.I.GetParam(key));
        Assert.Equal(whole, ParameterService.I.GetInt(key));
        Assert.Equal(on, ParameterService.I.GetBool(key));
    }

    /// <summary>
    /// A stored empty text and an absent keyword both read as "", so a caller cannot tell them
    /// apart.
    /// </summary>
    [Theory]
    [InlineData("skin_popup_title", "SKINS")]
    [InlineData("Skin_popup_title", "")]
    [InlineData("empty_word", "")]
    [InlineData("absent", "")]
    public void A_word_is_the_first_row_whose_keyword_matches_exactly(string key, string text)
    {
        using var game = new TestHost();
        DBModel.I.Game.Word.Cache =
        [
            new WordDTO { Id = 1, Keyword = "skin_popup_title", Text = "SKINS" },
            new WordDTO { Id = 2, Keyword = "skin_popup_title", Text = "later" },
            new WordDTO { Id = 3, Keyword = "empty_word", Text = "" },
        ];

        Assert.Equal(text, WordService.I.GetWord(key));
    }

    private static ParameterDTO Param(int id, string key, float number) => new() { Id = id, Keyword = key, Number = number };
}
