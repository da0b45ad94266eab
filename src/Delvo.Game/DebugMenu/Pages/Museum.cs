/*
 * Offers a single list row that loads the museum scene by its shared name when chosen.
 */
using Delvo.Game.Framework.Constants;

namespace Delvo.Game.DebugMenu;

/// <summary>Goes straight to the museum.</summary>
public sealed class Museum : Menu
{
    protected override void OnCreated() => Title = "博物館";

    public override void Show() => CreateList().AddItem("Museumシーンに遷移する", () => Host.Scenes.Load(GlobalSceneName.Museum));
}
