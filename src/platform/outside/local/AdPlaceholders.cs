/*
 * Copies the state of LocalAdService onto scene objects in every frame, so it holds no ad state of
 * its own and needs no events. The only call back is Close, made by the close button.
 */
using Mishap.Platform.Scene;
using Mishap.Platform.Ui;

namespace Mishap.Platform.Outside;

/// <summary>Shows a marked placeholder wherever the stand-in ad service would have an ad on the screen.</summary>
public sealed class AdPlaceholders : Behaviour
{
    [SceneData] private SceneObject cover = null!, videoWords = null!, interstitialWords = null!;
    [SceneData] private SceneObject banner = null!, crossPromo = null!;
    [SceneData] private Image timeBar = null!;

    private LocalAdService ads = null!;

    public void OnClickClose() => ads.Close();

    protected override void OnWake() => ads = Engine.Shared.Get<LocalAdService>();

    protected internal override void OnFrame()
    {
        cover.Active = ads.Showing != null;
        videoWords.Active = ads.Showing == AdKind.Rewarded;
        interstitialWords.Active = ads.Showing == AdKind.Interstitial;
        timeBar.Fill = ads.Progress;
        banner.Active = ads.BannerShown;
        crossPromo.Active = ads.CrossPromoShown != null;
        if (ads.CrossPromoShown is { } area) Place(area);
    }

    private void Place(CrossPromoArea area)
    {
        var size = new Vector2(area.Width, area.Height);
        // The area is measured from the top left corner with y downwards, but the object is placed
        // by its middle with y upwards. On a 1000 by 800 screen, a 200 by 100 area at (0, 0) gives
        // (-400, -350), and so the position (-400, 350).
        var fromMiddle = new Vector2(area.X, area.Y) + (size - Engine.Screen) / 2;
        crossPromo.LocalPosition = new Vector3(fromMiddle.X, -fromMiddle.Y, 0);
        crossPromo.LocalScale = new Vector3(size / crossPromo.Size, 1);
        crossPromo.LocalRotation = area.Rotation;
    }
}
