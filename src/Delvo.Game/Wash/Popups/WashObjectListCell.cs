using System.Text.RegularExpressions;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Resources;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Wash.Popups;

/// <summary>One object in the wash list: its name once unlocked, a thumbnail by state, and its wash, video and complete marks.</summary>
public sealed partial class WashObjectListCell(Label name, UiImage thumbnail, UiButton washBtn, Node completeLabel, UiButton rewardVideoAdBtn) : Component
{
    private WashObjectData? _data;

    /// <summary>A click of the wash button of an unlocked object not yet washed.</summary>
    public Observable<WashObjectDTO> OnClickWashBtn =>
        washBtn.OnClick.Where(_ => _data is { IsUnlock: true, IsClear: false }).Select(_ => _data!.Dto);

    /// <summary>A click of the video button of an object unlocked by video, not yet washed.</summary>
    public Observable<WashObjectDTO> OnClickRewardVideoAdBtn =>
        rewardVideoAdBtn.OnClick.Where(_ => _data is { IsRewardUnlock: true, IsClear: false }).Select(_ => _data!.Dto);

    public void Init(WashObjectData data)
    {
        _data = data;
        name.Enabled = data.IsUnlock;
        name.Text = data.IsUnlock ? data.Dto.Name : "???";
        SetImg(data.Dto.ThumImgName, data.IsUnlock, data.IsClear, data.IsRewardUnlock);
        washBtn.Node.SetActive(data.IsRewardUnlock ? data.IsUnlock && !data.IsClear : !data.IsClear);
        washBtn.Interactable = data.IsUnlock;
        rewardVideoAdBtn.Node.SetActive(!data.IsClear && !data.IsUnlock && data.IsRewardUnlock);
        completeLabel.SetActive(data.IsClear);
    }

    public void SetImg(string name, bool isUnlock, bool isComplete, bool isRewardUnlock)
    {
        var tint = Color.White;
        string sprite;
        if (isUnlock) sprite = isComplete ? CleanThumb(name) : DirtyThumb(name);
        else if (isRewardUnlock)
        {
            sprite = CleanThumb(name);
            tint = new Color(0, 0, 0, 0.5f);
        }
        else sprite = "unkown";
        thumbnail.Sprite = ZKResource.LoadSprite(ResourcesData.WashObjectThumbPath + "/" + sprite, ZKResource.LoadType.BuildIn);
        thumbnail.Color = tint;
    }

    /// <summary>The thumbnail of a washed object.</summary>
    public static string CleanThumb(string name) => name + "_after";

    /// <summary>The thumbnail of an object found and not yet washed, shared by its numbered versions; a name without a number has none but the unknown one.</summary>
    public static string DirtyThumb(string name) => RemoveNumbers(name) is var bare && bare != name ? bare + "_before" : "unkown";

    /// <summary>The name without its last underscore-and-digits ending: vase_02 gives vase, lamp stays lamp.</summary>
    public static string RemoveNumbers(string input)
    {
        var m = NumberEnding().Match(input);
        return m.Success ? m.Groups[1].Value : input;
    }

    [GeneratedRegex(@"^(.+?)_\d+$")]
    private static partial Regex NumberEnding();
}
