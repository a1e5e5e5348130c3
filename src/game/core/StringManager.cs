using System.Globalization;
using Mishap.Platform.Scene;

namespace Mishap.Game.Core;

/// <summary>The keys of the save. Players' files depend on every one of them as it is spelled.</summary>
public static class StringManager
{
    // The player's state.
    public const string GameMainData = "GameMainData";
    public const string Music = "Music";
    public const string GDPR = "GDPR";
    public const string NewUILevel = "NewUILevel";
    public const string SkinSelectedID = "Skin_SelectedID";
    public const string ClothLockedInfoID = "Cloth_LockInfoID";
    public const string TailLockedInfoID = "Tail_LockInfoID";
    public const string LastAndCurrentProgressSkin = "LastAndCurrentProgressSkin";
    public const string ISNeedBlood = "ISNeedBlood";
    public const string ForceRedColor = "forceRedColor";
    public const string BoxId = "BoxId";
    public const string SpecialBoxNum = "SpecialBoxNum";
    public const string NineThree = "NineNum";
    public const string ArriverOverNum = "ArriveOverNum";
    public const string PlayGameNum = "PlayGameNum";
    public const string CurrentSaveNum = "CurrentSaveNum";
    public const string ProgressItem6 = "progressItem6";
    public const string FirstPlayGame = "FirstGame";
    public const string LogInfo = "LogInfo";

    // Followed by an item's id.
    public const string vedioBallSkin = "VedioBall";
    public const string vedioTailSkin = "VedioTail";
    public const string vedioShop = "VedioShop";
    public const string dateStr = "dateStr";

    // Analytics.
    public const string ClickVedioSuccessNum = "ClickVedioSuccessNum";
    public const string CompleteVedioSuccessNum = "CompleteVedioSuccessNum";
    public const string DateTime_3 = "DateTime_3";
    public const string DateTime_7 = "DateTime_7";
    public const string Day3 = "Day3";
    public const string Day7 = "Day7";

    // The house. The last three are followed by a part's number.
    public const string HouseDirec = "HouseDirec";
    public const string HouseSortRealState = "HouseSortRealState";
    public const string HouseLock = "HouseLock";
    public const string HouseCurrSelect = "HouseCurrSelect";
    public const string HouseSortLevel = "HouseSortLevel";

    // The idle view. All but the first two are followed by a layer's number.
    public const string TimeTickStore = "TimeTickStore";
    public const string CurrentLayer = "CurrentLayer";
    public const string IsLayerUnlocked = "IsLayerUnlocked";
    public const string IsLayerCurrentLevel = "IsLayerCurrentLevel";
    public const string CurLayerBoxSkinIndex = "CurLayerBoxSkinIndex";
    public const string CurLayerSoulSkinIndex = "CurLayerSoulSkinIndex";
    public const string LayerCurrentBoxCoinNum = "LayerCurrentBoxCoinNum";

    /// <summary>The first object of that name below <paramref name="trans"/>, depth first, hidden ones included.</summary>
    public static SceneObject? FindChildByName(SceneObject trans, string name) =>
        trans.Subtree(inactiveToo: true).Skip(1).FirstOrDefault(each => each.Name == name);

    public static string GetLevelStr(int level) => level.ToString("000", CultureInfo.InvariantCulture);
}
