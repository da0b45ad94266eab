using Delvo.Game.Framework.Popups;
using Delvo.Game.Framework.Preview;
using Delvo.Game.Framework.Resources;
using Delvo.Game.Services;
using Delvo.Platform.Ui;

namespace Delvo.Game.MergeGame.Rewards;

/// <summary>The head skin won by a battle, worn by a digger figure in the popup.</summary>
public sealed class SkinPopup(PopupParts parts, RenderTexturePreviewView preview, TextureImage img, Label skinTitle) : BasePopup(parts)
{
    public const string FigurePath = "Prefabs/Skin/DiggerSkin";

    public const string TitleWord = "skin_popup_title";

    // The crew's first digger, shown when the skins' own dressed figure is not there.
    public const string PlainFigurePath = "Prefabs/Character/Digger_1";

    public void Init(string name)
    {
        Init();
        skinTitle.Text = WordService.I.GetWord(TitleWord);
        preview.Node.SetActive(true);
        img.Node.SetActive(true);
        preview.Init(img);
        if (ZKResource.LoadTemplate(FigurePath, ZKResource.LoadType.BuildIn) is not null) preview.ShowHeadSkin(FigurePath, name);
        else if (ZKResource.LoadTemplate(PlainFigurePath, ZKResource.LoadType.BuildIn) is not null) preview.ShowDigger(PlainFigurePath);
    }
}
