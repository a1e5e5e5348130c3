/*
 * Builds and runs one page of the shop, with skinType deciding which half of the save it reads and
 * writes. InitePanelShow comes first, as the other methods work on the Items it fills. The shop
 * index ties it together: it is the cell's place, its price, its lock entry and the saved choice.
 */
using Mishap.Game.Core;

namespace Mishap.Game.MainScene;

/// <summary>The shop's skins, or its weapons: their cells, and what the save holds about them.</summary>
public sealed class ShopPage : Component
{
    /// <summary>
    /// Nineteen prices, five listed and fourteen of 25000, so allSkinNum must not exceed 19.
    /// </summary>
    private static readonly int[] price_array = [0, 5000, 7000, 10000, 15000, .. Enumerable.Repeat(25000, 14)];

    [SceneData] private SkinType skinType;
    [SceneData] private Atlas atlas_skin = null!;

    /// <summary>The first cell, of which the others are copies.</summary>
    [SceneData] private SkinItem firstItem = null!;

    public List<SkinItem> Items { get; } = [];

    /// <summary>The shop index of what is being worn.</summary>
    public int Selected => IsSkins ? Data.CurrentClothId : Data.CurrentTailId;

    private static GameData Data => GameData.Instance;
    private bool IsSkins => skinType == SkinType.Skin;
    private List<int> LockList => IsSkins ? Data.Cloth_lock_list : Data.Tail_lock_list;

    public void InitePanelShow()
    {
        for (int i = 0; i < Data.allSkinNum; i++)
        {
            var item = i == 0 ? firstItem : firstItem.Object.Clone().Require<SkinItem>();
            // The picture follows skinIDArray, not the shop index: an entry of 4 picks skin_5 or
            // weapon_5.
            var icon = atlas_skin.Find($"{(IsSkins ? "skin" : "weapon")}_{Data.skinIDArray[i] + 1}");
            item.InitSkin(skinType, i, icon, LockList[i] == 1, price_array[i],
                JudgeIsVedioUnlock(i) ? UnlockType.Video : UnlockType.Coins);
            Items.Add(item);
        }
        FrameSelected();
    }

    public void Select(SkinItem item)
    {
        if (IsSkins) Data.CurrentClothId = item.ItemIndex;
        else Data.CurrentTailId = item.ItemIndex;
        FrameSelected();
    }

    public void Unlock(SkinItem item)
    {
        item.TriggerUnlocked();
        // Despite the list's name, 1 stands for unlocked.
        LockList[item.ItemIndex] = 1;
        if (IsSkins) Data.SaveClothLockListData();
        else Data.SaveTailLockListData();
    }

    public void SetListToScale_0()
    {
        foreach (var item in Items)
        {
            // A tween still running could scale the cell up again.
            item.Object.KillTweens();
            item.Object.LocalScale = Vector3.Zero;
        }
    }

    /// <summary>The cells pop in one after another.</summary>
    public void PlayItemShowAni()
    {
        SetListToScale_0();
        foreach (var item in Items) item.Object.Bounce(1.05f, delay: 0.05f * item.ItemIndex);
    }

    /// <summary>
    /// Cells 1, 4, 7 and so on ask for a video, the rest for coins.
    /// </summary>
    private static bool JudgeIsVedioUnlock(int index) => index % 3 == 1;

    private void FrameSelected()
    {
        foreach (var item in Items) item.SetSelectState(item.ItemIndex == Selected);
    }
}
