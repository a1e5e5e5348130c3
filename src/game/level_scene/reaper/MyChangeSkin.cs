using Mishap.Game.Core;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.LevelScene;

/// <summary>Dresses and arms the death figure on its object, in a level or as a panel's preview.</summary>
public sealed class MyChangeSkin : Component
{
    [SceneData] private string gunSlot = "liandao";

    private Skeleton? Figure => Object.Get<Skeleton>();

    /// <summary>Puts a weapon into the figure's hand. It stays there through a change of skin.</summary>
    public void Apply(Sprite sprite_weapon) => Figure?.SetAttachment(gunSlot, sprite_weapon);

    public void ChangeSkinData(SkeletonData dataAsset) => Figure?.Data = dataAsset;

    /// <summary>Puts on the skin and takes the weapon that the player has selected.</summary>
    public void WearSelection()
    {
        ChangeSkinData(DeadManager.Instance.SkinAt(GameData.Instance.CurrentClothId));
        Apply(DeadManager.Instance.WeaponAt(GameData.Instance.CurrentTailId));
    }

    public void PlayFadeFromZeroToOne(float aniTime)
    {
        if (Figure is { } figure) Object.Get<AniCollection>()?.TriggerFadeAni(figure, aniTime);
    }
}
