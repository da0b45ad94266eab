using Delvo.Game.Framework.Singletons;
using Delvo.Game.Framework.Util;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Persistence.Player;

namespace Delvo.Game.Services;

/// <summary>
/// Which skins exist, which the player owns, and the next one to award. Owned skins are only ever
/// added. A skin id that no master row has can still be owned.
/// </summary>
public sealed class SkinService : Singleton<SkinService>
{
    private static PlayerSkinDAO PlayerTable => DBModel.I.Player.PlayerSkin;

    private static IReadOnlyList<SkinDTO> _skins => DBModel.I.Game.Skin.Values;

    private static IReadOnlyList<PlayerSkinDTO> _playerSkins => PlayerTable.Values;

    /// <summary>Owns the skin; an owned skin is left alone and nothing is saved.</summary>
    public void CreatePlayerSkin(int skinId)
    {
        if (IsPlayerUnlock(skinId)) return;
        PlayerTable.Add(new PlayerSkinDTO { Id = PlayerTable.CreateIndex(), SkinId = skinId });
        PlayerTable.SaveAll();
    }

    public int GetPlayerSkinListCount() => _playerSkins.Count;

    public bool IsPlayerUnlock(int id) => _playerSkins.Any(s => s.SkinId == id);

    /// <summary>The skins of a type in their screen order.</summary>
    public List<SkinDTO> GetSkinTypeList(SkinType type) => OfType(type).OrderBy(s => s.SortOrder).ToList();

    public List<SkinDTO> GetVersionUnlockSkinList(SkinType type) => OfType(type).ToList();

    /// <summary>
    /// The next skin of a type to award: the unowned one whose release order is the count of
    /// normal skins won + 2 (so the first award is release order 2, the starting skin being 1);
    /// else the first unowned one in master order; nothing once all are owned.
    /// </summary>
    public SkinDTO? GetGachaSkin(SkinType type)
    {
        var wanted = PlayerService.I.PlayerNormalSkinParamCount + 2;
        var unowned = OfType(type).Where(s => !IsPlayerUnlock(s.Id)).ToList();
        return unowned.FirstOrDefault(s => s.ReleaseOrder == wanted) ?? unowned.FirstOrDefault();
    }

    public SkinDTO? GetSkinDTO(int skinId) => _skins.FirstOrDefault(s => s.Id == skinId);

    /// <summary>A random unowned normal skin; else a random unowned item; else nothing.</summary>
    public SkinDTO? GetLockSkinGacha()
    {
        var normal = OfType(SkinType.Normal).Where(s => !IsPlayerUnlock(s.Id)).ToList();
        if (normal.Count > 0) return normal.RandomAt();
        return OfType(SkinType.Item).Where(s => !IsPlayerUnlock(s.Id)).ToList().RandomAt();
    }

    private static IEnumerable<SkinDTO> OfType(SkinType type) => _skins.Where(s => s.SkinType == (int)type);
}
