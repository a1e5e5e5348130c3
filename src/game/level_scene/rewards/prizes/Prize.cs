using Mishap.Game.Core;

namespace Mishap.Game.LevelScene;

/// <summary>What a box or a segment of the wheel holds.</summary>
/// <param name="Value">The number of coins, or the shop index of the skin or weapon.</param>
public readonly record struct Prize(PrizeKind Kind, int Value)
{
    private const int CoinsInPlaceOfBest = 5000;

    public static Prize Coins(int amount) => new(PrizeKind.Coins, amount);

    public static Prize Weapon(int shopIndex) => new(PrizeKind.Weapon, shopIndex);

    /// <summary>The best of a set of boxes: the weapon on offer on odd turns and the skin on even ones, while any is locked.</summary>
    public static Prize Best(int turn)
    {
        Prize? best = turn % 2 != 0 ? WeaponOnOffer() ?? SkinOnOffer() : SkinOnOffer() ?? WeaponOnOffer();
        return best ?? Coins(CoinsInPlaceOfBest);
    }

    /// <summary>Unlocks a skin or a weapon and puts it on.</summary>
    public void Unlock() => MyTool.TellGameDataSkinId(Kind == PrizeKind.Skin, Value);

    private static Prize? WeaponOnOffer() => MyTool.GetRanGarageIndex_Two() is [var first, ..] ? Weapon(first) : null;

    private static Prize? SkinOnOffer() => MyTool.GetRanSkinIndex() is >= 0 and var skin ? new Prize(PrizeKind.Skin, skin) : null;
}
