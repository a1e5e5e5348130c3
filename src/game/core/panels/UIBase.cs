using Mishap.Platform.Rendering;
using Mishap.Platform.Scene;
using Mishap.Platform.Ui;

namespace Mishap.Game.Core;

/// <summary>The base of the panels. In the Chinese build it swaps the listed pictures and texts at start-up.</summary>
public class UIBase : Behaviour
{
    private const string ChineseSuffix = "_zh";

    /// <summary>Holds, for each listed image, a sprite of the same name with "_zh" added.</summary>
    [SceneData] private Atlas? atlas_local;
    [SceneData] private List<Image> imageList = [];

    /// <summary>Labels, and their Chinese texts in the same order.</summary>
    [SceneData] private List<Label> textList = [];
    [SceneData] private List<string> textContentList = [];

    protected override void OnStart()
    {
        if (GameData.IfPresent is not { IsChineseVersion: true }) return;
        foreach (var image in imageList)
        {
            image.Sprite = ChineseSprite(image);
            image.SetNativeSize();
        }
        foreach (var (label, text) in textList.Zip(textContentList)) label.Text = text;
    }

    protected override IEnumerable<string> DataFaults()
    {
        if (textContentList.Count != textList.Count) yield return "textContentList needs one text for each label of textList";
        foreach (var image in imageList.Where(image => ChineseSprite(image) == null))
            yield return $"atlas_local has no '{ChineseSuffix}' sprite for {image.Object.Name}";
    }

    private Sprite? ChineseSprite(Image image) => atlas_local?.Find(image.Sprite?.Name + ChineseSuffix);
}
