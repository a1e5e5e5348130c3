using Mishap.Game.Core;

namespace Mishap.Game.LevelScene;

/// <summary>The worn skin's medallion. It is laid out over the closed iris, from where it flies to its parent's origin.</summary>
public sealed class Portrait : Component
{
    [SceneData] private Atlas spriteAtlas_Turn = null!;

    public void FlyHome()
    {
        Object.Require<Image>().Sprite = spriteAtlas_Turn.Portrait(GameData.Instance.CurrentClothId);
        Object.Show();
        Object.LocalMoveTo(Vector3.Zero, 1).Eased(Ease.InOutBack);
        Object.ScaleTo(1, 1);
    }
}
