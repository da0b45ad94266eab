/*
 * Holds path pieces that callers join with an asset name to address a resource. They are
 * compile-time constants, so an assembly that uses one keeps the old text until it is rebuilt.
 */
namespace Delvo.Game.Framework.Constants;

/// <summary>Folders of the built-in resources, relative to the built-in root.</summary>
public static class ResourcesData
{
    public const string AssetBundlePath = "AssetBundle";
    public const string BuildInPath = "BuildIn";
    public const string EncryptPath = "Encrypt";
    public const string WorkSpace = "WorkSpace";
    public const string PopupPath = "Prefabs/Popup";
    public const string SkinPath = "Prefabs/Skin";
    public const string StagePath = "Prefabs/Stage";
    public const string BgPath = "Prefabs/Bg";
    public const string Debug = "Prefabs/Debug";
    public const string InGame = "Prefabs/InGame";
    public const string UIPath = "Prefabs/Ui";
    public const string MaterialPath = "Materials";
    public const string SkinThumbPath = "Sprites/Skin";
    public const string UIThumbPath = "Sprites/UI";
    public const string WashObjectThumbPath = "Sprites/WashObject";
    public const string WashObjectTexturePath = "Textures/WashObject";
    public const string WashObjectNormalMapPath = "NormalMaps/WashObject";

    /// <summary>The normal-map name of a wash object that has none.</summary>
    public const string NoNormalMap = "none";
    public const string MISUC = "Musics";
    public const string NOTES_DATA = "Notes";
    /// <summary>
    /// No folder here ends in a slash, so the caller adds it: ZKAudioManager joins this with "/"
    /// and "cheer" to get "SE/cheer". A slash added here would double the separator.
    /// </summary>
    public const string SE = "SE";
    public const string BGM = "BGM";
}
