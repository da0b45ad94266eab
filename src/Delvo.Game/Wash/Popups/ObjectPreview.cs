using Delvo.Game.Framework.Preview;
using Delvo.Game.Framework.Resources;
using Delvo.Game.Wash.Turntable;
using Delvo.Platform.Ui;

namespace Delvo.Game.Wash.Popups;

/// <summary>The wash popups' 3D preview of an object's display model, dirty and turning; a missing model leaves it empty.</summary>
internal static class ObjectPreview
{
    public const string PreviewPath = "Prefabs/WashObjectPreview/";

    public static void Show(RenderTexturePreviewView preview, TextureImage image, string templateName)
    {
        preview.Init(image);
        var path = PreviewPath + templateName;
        if (ZKResource.LoadTemplate(path, ZKResource.LoadType.BuildIn) is null) return;
        preview.Show(path, true);
        preview.PreviewObject?.GetInChildren<WashObjectAdjuster>()?.AdjustPreview(null);
    }
}
