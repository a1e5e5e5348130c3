/*
 * Shows one tab's icon and selected look, and keeps the index given to InitSkin, by which
 * StyleHouse tells on a click which kind of furniture to select.
 */
namespace Mishap.Game.MainScene;

/// <summary>The tab of one kind of furniture.</summary>
public sealed class HouseItem : Component
{
    private static readonly Colour SelectedTint = new(0.439f, 1, 1);

    [SceneData] private Image iconImage = null!;
    [SceneData] private SceneObject selectedBack = null!;

    public int ItemIndex { get; private set; }

    public void InitSkin(int index, Sprite? icon) => (ItemIndex, iconImage.Sprite) = (index, icon);

    public void PlayClickAni() => Object.Bounce();

    public void BtnShowStateControl(bool isSelected) =>
        (iconImage.Tint, selectedBack.Active) = (isSelected ? SelectedTint : Colour.White, isSelected);
}
