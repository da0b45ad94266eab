using Delvo.Game.Framework.Constants;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Skins;

/// <summary>The stage display's way into the skin screen.</summary>
public sealed class SkinButtonView(UiButton button) : Component
{
    protected override void OnCreated() => button.OnClick.Subscribe(_ => Host.Scenes.LoadAsync(GlobalSceneName.Skin)).AddTo(this);
}
