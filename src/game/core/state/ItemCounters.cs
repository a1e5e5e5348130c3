using Mishap.Platform.Storage;

namespace Mishap.Game.Core;

/// <summary>For each item by its id: how many videos were watched for it, and on which day of the month.</summary>
public sealed class ItemCounters(KeyValueStore store)
{
    public int GetSkinVedioNum(int skinType, int id) => store.GetInt(SkinKey(skinType, id));

    public void SetSkinVedioNum(int skinType, int id, int count) => store.SetInt(SkinKey(skinType, id), count);

    public int GetShopVedioNum(int id) => store.GetInt(StringManager.vedioShop + id);

    public void SetShopVedioNum(int id, int count) => store.SetInt(StringManager.vedioShop + id, count);

    public int GetDay(int id) => store.GetInt(StringManager.dateStr + id);

    public void StampDay(int id, DateTime now) => store.SetInt(StringManager.dateStr + id, now.Day);

    private static string SkinKey(int skinType, int id) =>
        (skinType == 0 ? StringManager.vedioBallSkin : StringManager.vedioTailSkin) + id;
}
