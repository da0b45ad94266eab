using Delvo.Platform;
using Delvo.Platform.Audio;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Framework.Resources;

/// <summary>
/// Loads the assets built into the game by path without extension, under the folder
/// <see cref="BuildInFolder"/>. Every kind of load reads the built-in assets the same way.
/// A missing asset, one of another type, or a path that would leave the folder gives nothing.
/// </summary>
public static class ZKResource
{
    public const string BuildInFolder = "BuildIn";

    /// <summary>Where an asset would come from; all four read the built-in assets.</summary>
    public enum LoadType
    {
        AssetBundle = 0,
        BuildIn = 1,
        Encrypt = 2,
        WorkSpace = 3,
    }

    /// <summary>The asset at "BuildIn/" + <paramref name="path"/> when it is a T; <paramref name="loadType"/> changes nothing.</summary>
    public static T? Load<T>(string path, LoadType loadType) where T : class
    {
        if (!StaysInFolder(path)) return null;
        var full = path.Length == 0 ? BuildInFolder : BuildInFolder + "/" + path;
        return GameHost.Current.Resources.Load<T>(full);
    }

    public static Template? LoadTemplate(string path, LoadType loadType) => Load<Template>(path, loadType);

    public static Sprite? LoadSprite(string path, LoadType loadType) => Load<Sprite>(path, loadType);

    public static AudioClip? LoadAudioClip(string path, LoadType loadType) => Load<AudioClip>(path, loadType);

    public static Texture? LoadTexture(string path, LoadType loadType) => Load<Texture>(path, loadType);

    /// <summary>A text asset is held as its text.</summary>
    public static string? LoadTextAsset(string path, LoadType loadType) => Load<string>(path, loadType);

    /// <summary>
    /// Asset names come from downloaded master rows, so a path must name something inside the
    /// folder: no parent steps, no root, no drive or scheme, no backslashes.
    /// </summary>
    public static bool StaysInFolder(string path)
    {
        if (path.Contains('\\') || path.Contains(':') || path.StartsWith('/')) return false;
        // Sounds load at every play, so walk the segments without splitting.
        var start = 0;
        while (start <= path.Length)
        {
            var end = path.IndexOf('/', start);
            if (end < 0) end = path.Length;
            if (end - start == 2 && path[start] == '.' && path[start + 1] == '.') return false;
            start = end + 1;
        }
        return true;
    }
}
