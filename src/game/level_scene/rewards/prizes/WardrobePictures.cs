using Mishap.Game.Core;

namespace Mishap.Game.LevelScene;

/// <summary>Finds the pictures of the death figure's skins and weapons by their place in the shop.</summary>
public static class WardrobePictures
{
    extension(Atlas atlas)
    {
        public Sprite SkinPicture(int shopIndex) => Find(atlas, "skin_", shopIndex);

        public Sprite WeaponPicture(int shopIndex) => Find(atlas, "weapon_", shopIndex);

        /// <summary>The skin's face in a medallion.</summary>
        public Sprite Portrait(int shopIndex) => Find(atlas, "progree_", shopIndex);
    }

    private static Sprite Find(Atlas atlas, string prefix, int shopIndex)
    {
        string name = $"{prefix}{GameData.Instance.skinIDArray[shopIndex] + 1}";
        return atlas.Find(name) ?? throw new InvalidOperationException($"There is no picture {name}");
    }
}
