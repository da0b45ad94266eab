namespace Delvo.Game.Services;

/// <summary>Skin kinds: a new look for the digger (normal, special) or an item it carries.</summary>
public enum SkinType
{
    None = 0,
    Normal = 1,
    Item = 2,
    Special = 3,
}
