namespace Delvo.Game.Framework.Constants;

public static class GlobalRewardName
{
    public const string Gem = "Gem";
    public const string Music = "Music";
}

/// <summary>Tags given to scene objects, compared with the tag of what a ray or trigger hit.</summary>
public static class GlobalTagName
{
    public const string Cone = "Cone";
    public const string Skin = "Skin";
    public const string WashGameGround = "WashGameGround";
    public const string WashGameTarget = "WashGameTarget";
    public const string MuseumGimmick = "Museum_Gimmick";
}

public static class GlobalEventName
{
    /// <summary>The broker message that ends the stage.</summary>
    public const string Clear = "Clear";
}

public static class GlobalSEName
{
    public const string Cheer = "cheer";
}

public static class GlobalBGMName
{
    public const string Muteki = "bgm_muteki";
    public const string InGameNightBGM = "bgm_in_game_night_bgm";
    public const string InGameNoonBGM = "bgm_in_game_noon_bgm";
}
