using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Framework.Resources;
using Delvo.Platform;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Popups;

/// <summary>
/// Registers the popup layer, the popups of the framework and the sound and vibration managers.
/// Popups load through <see cref="ZKResource"/>, so they sit under its built-in folder.
/// </summary>
public static class PopupContent
{
    public const string PopupLayerPath = ResourcesData.UIPath + "/PopupLayer";
    public const string AudioManagerPath = "Prefabs/System/AudioManager";
    public const string VibrateManagerPath = "Prefabs/System/VibrateManager";

    public static void Register(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        Template(host, PopupLayerPath, PopupLayerTemplate.Build);
        Template(host, AudioManagerPath, ManagerTemplates.Audio);
        Template(host, VibrateManagerPath, ManagerTemplates.Vibrate);
        Popup(host, Game.Framework.Popups.Popup.Common, CommonPopupTemplate.Build);
        Popup(host, Game.Framework.Popups.Popup.ConfigPopup, ConfigPopupTemplate.Build);
    }

    /// <summary>The path under which <see cref="ZKResource"/> finds what was registered at <paramref name="path"/>.</summary>
    public static string BuiltIn(string path) => ZKResource.BuildInFolder + "/" + path;

    private static void Template(GameHost host, string path, Func<Node?, Node> build) => host.Resources.RegisterTemplate(BuiltIn(path), build);

    private static void Popup(GameHost host, Popup kind, Func<Node?, Node> build) =>
        Template(host, ZKPopupManager.PathOf(kind) ?? throw new ArgumentException($"{kind} has no template path."), build);
}
