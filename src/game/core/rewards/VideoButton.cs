namespace Mishap.Game.Core;

/// <summary>Shows whether a video is ready. The loading icon's <see cref="Services.JudgingVedio"/> asks again every second.</summary>
public sealed class VideoButton : Component
{
    [SceneData] private SceneObject ads_icon = null!, loading_icon = null!;

    public void ShowReady(bool ready) => (ads_icon.Active, loading_icon.Active) = (ready, !ready);
}
