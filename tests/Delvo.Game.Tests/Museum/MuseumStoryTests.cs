using Delvo.Game.Framework.Constants;
using Delvo.Game.Museum;

namespace Delvo.Game.Tests.Museum;

public sealed class MuseumStoryTests
{
    [Fact]
    public void A_new_player_reaches_the_museum_washes_a_find_and_returns_to_the_same_spot()
    {
        using var visit = MuseumVisit.Start();
        visit.EnterMuseum();
        Assert.Equal(CharaModel.DEFAULT_START_POSITION, visit.PlayerAt);

        var stand = visit.Stand(0);
        visit.WalkTo(stand.Node, () => visit.Game.Shows("Wash it!"));
        var spot = visit.PlayerAt;
        visit.Game.Seconds(0.5);
        visit.Game.Click("Play");

        visit.Game.Until(() => visit.Boot.ActiveScene == GlobalSceneName.Museum && visit.Game.All<CharaPresenter>().Count > 0, 10, "back in the museum");
        visit.Game.Seconds(1.5);
        Assert.Equal(spot.X, visit.PlayerAt.X, 3);
        Assert.Equal(spot.Z, visit.PlayerAt.Z, 3);
        Assert.True(visit.Stand(0).IsClear);
        Assert.False(visit.Game.Shows("Wash it!"));
    }
}
