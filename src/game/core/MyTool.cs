using System.Globalization;
using Mishap.Platform.Scene;

namespace Mishap.Game.Core;

/// <summary>Chooses which skins, weapons and box colours are offered next, and remembers when the idle view was closed.</summary>
public static class MyTool
{
    private const int FirstSkinOfSecondPage = 9;

    /// <summary>The skins of the bonus box: pink, red, yellow, blue and green.</summary>
    public static IReadOnlyList<string> BoxSkinNameArray { get; } = ["fen", "hong", "huang", "lan", "lv"];

    /// <summary>A reward box's two idles and its opening.</summary>
    public static IReadOnlyList<string> BoxAniArray_3 { get; } = ["daiji-1", "daiji-2", "kai"];

    /// <summary>The skin on offer, as a position among those still locked.</summary>
    public static int currentSelectSkinIndex
    {
        get => Data.Offers.currentSelectSkinIndex;
        private set
        {
            Data.Offers.currentSelectSkinIndex = value;
            Data.Offers.SaveLastAndCurrentProgressSkin();
        }
    }

    /// <summary>The first weapon on offer, as a position among those still locked.</summary>
    public static int currentSelectWeaponIndex
    {
        get => Data.Offers.currentSelectWeaponIndex;
        private set
        {
            Data.Offers.currentSelectWeaponIndex = value;
            Data.Offers.SaveLastAndCurrentProgressSkin();
        }
    }

    private static GameData Data => GameData.Instance;

    /// <summary>The skin to offer, or -1 when all are unlocked. It stays the same until it is won or declined.</summary>
    public static int GetRanSkinIndex()
    {
        var locked = Locked(Data.Cloth_lock_list);
        if (locked.Count == 0) return -1;
        if (currentSelectSkinIndex >= locked.Count) currentSelectSkinIndex = 0;
        return locked[currentSelectSkinIndex];
    }

    /// <summary>
    /// A locked skin at random, from one page of the shop if <paramref name="isSpecial"/>; -1 when there is none.
    /// </summary>
    public static int GetRanSkinIndex(int page, bool isSpecial)
    {
        var locked = Locked(Data.Cloth_lock_list);
        if (isSpecial) locked.RemoveAll(skin => page == 0 ? skin >= Data.Cloth_lock_list.Count / 2 : skin < FirstSkinOfSecondPage);
        return locked.Count == 0 ? -1 : Engine.Current.Dice.Pick(locked);
    }

    public static List<int> GetRanGarageIndex_Two() => WeaponsOnOffer(2);

    public static List<int> GetRanGarageIndex_Three() => WeaponsOnOffer(3);

    public static void ModifySkinRanIndex() => currentSelectSkinIndex++;

    public static void ModifyWeaponRanIndex(int addValue) => currentSelectWeaponIndex += addValue;

    /// <summary>Unlocks a skin, or else a weapon, and puts it on.</summary>
    public static void TellGameDataSkinId(bool isCloth, int id)
    {
        if (isCloth)
        {
            Data.Cloth_lock_list[id] = 1;
            Data.SaveClothLockListData();
            Data.CurrentClothId = id;
        }
        else
        {
            Data.Tail_lock_list[id] = 1;
            Data.SaveTailLockListData();
            Data.CurrentTailId = id;
        }
    }

    /// <summary>Moves the bonus box on to its next colour.</summary>
    public static int GetBoxSkinId_3() => Data.BoxSkinID = (Data.BoxSkinID + 1) % BoxSkinNameArray.Count;

    public static void SaveCurrentTime() => Engine.Current.Store.SetText(
        StringManager.TimeTickStore, Engine.Current.Clock.Now.Ticks.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Whole seconds since <see cref="SaveCurrentTime"/>: 0 without a readable stamp, negative if the clock went back.
    /// </summary>
    public static int CrossSecondNum()
    {
        string stamp = Engine.Current.Store.GetText(StringManager.TimeTickStore);
        bool readable = long.TryParse(stamp, NumberStyles.Integer, CultureInfo.InvariantCulture, out long ticks)
            && ticks >= 0 && ticks <= DateTime.MaxValue.Ticks;
        return readable ? (int)((Engine.Current.Clock.Now.Ticks - ticks) / (float)TimeSpan.TicksPerSecond) : 0;
    }

    private static List<int> Locked(List<int> unlocks) =>
        [.. Enumerable.Range(0, unlocks.Count).Where(index => unlocks[index] == 0)];

    private static List<int> WeaponsOnOffer(int most)
    {
        var locked = Locked(Data.Tail_lock_list);
        if (locked.Count == 0) return [];
        if (currentSelectWeaponIndex >= locked.Count) currentSelectWeaponIndex = 0;
        int count = Math.Min(most, locked.Count);
        return [.. Enumerable.Range(currentSelectWeaponIndex, count).Select(at => locked[at % locked.Count])];
    }
}
