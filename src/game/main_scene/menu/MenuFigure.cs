using Mishap.Game.Core;
using Mishap.Game.LevelScene;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.MainScene;

/// <summary>The death figure at home, in the skin and with the weapon that the player has chosen.</summary>
public sealed class MenuFigure : Component
{
    private const float FadeSeconds = 0.5f, MoveSeconds = 0.5f;

    [SceneData] private Skeleton death_skeleton = null!;
    [SceneData] private MyChangeSkin myChangeSkin = null!;

    /// <summary>Its places in the room and in the shop: objects beside this one.</summary>
    [SceneData] private SceneObject pos_1 = null!, pos_2 = null!;

    public void Appear()
    {
        death_skeleton.Visible = true;
        ChangeSkin();
        ShowOrDeath(true);
    }

    /// <summary>A new skin drops the weapon, so this hands it back.</summary>
    public void ChangeSkin()
    {
        myChangeSkin.ChangeSkinData(DeadManager.Instance.SkinAt(GameData.Instance.CurrentClothId));
        ChangeWeapon();
    }

    public void ChangeWeapon() => myChangeSkin.Apply(DeadManager.Instance.WeaponAt(GameData.Instance.CurrentTailId));

    public void ShowOrDeath(bool isShow)
    {
        if (isShow) myChangeSkin.PlayFadeFromZeroToOne(FadeSeconds);
        else Object.Get<AniCollection>()?.TriggerFadeToZero(death_skeleton, FadeSeconds);
    }

    public void GoHome() => Object.LocalMoveTo(pos_1.LocalPosition, MoveSeconds);

    public void GoToShop() => Object.LocalMoveTo(pos_2.LocalPosition, MoveSeconds);
}
