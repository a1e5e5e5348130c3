namespace Mishap.Platform.Outside;

/// <summary>What the publisher's kit expects of a game's adapter over its ad service.</summary>
public interface IAdProvider
{
    void LoadAds(AdLoadFlags adsToLoad);

    void ShowAd(AdKind adType);

    void HideAd(AdKind adType);

    bool IsAdReady(AdKind adType);
}
