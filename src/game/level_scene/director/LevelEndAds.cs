using Mishap.Game.Services;

namespace Mishap.Game.LevelScene;

/// <summary>Holds the flow back while the ad that follows a level plays, and lets it go on however the ad ends.</summary>
public sealed class LevelEndAds
{
    private Action? resume;
    private int completedLevel;

    private static GameBridge Bridge => GameBridge.Instance;

    /// <summary>Plays the video that pays for a skip, or else an interstitial if one is allowed, and then goes on.</summary>
    public void PlayThen(Action next, int level, bool wasSkipped = false)
    {
        (resume, completedLevel) = (next, level);
        if (wasSkipped && Bridge.SureIsCanPlayVedio())
        {
            Bridge.VedioBackType = CallBackType.VedioSkip_Real;
            Bridge.OnClickPlayVedio();
            Report(EventCode.RV_start, Placement.SKipLevel);
        }
        else if (Bridge.SureIsCanPlayInserAds())
        {
            Bridge.InserType = CallBackType.Inser_levelComplete;
            Bridge.OnClickPlayInserAd();
            Report(EventCode.Interstitial_begin, Placement.LevelComplete);
        }
        else Resume();
    }

    public void HandleCallBackEvent(CallBackType type, string para)
    {
        switch (type)
        {
            case CallBackType.VedioSkip_Real:
                Report(EventCode.RV_complete, Placement.SKipLevel);
                break;
            case CallBackType.VedioNoLoaded or CallBackType.VedioClosed when Bridge.VedioBackType == CallBackType.VedioSkip_Real:
                Resume();
                break;
            case CallBackType.Inser_levelComplete:
                Report(EventCode.Interstitial_end, Placement.LevelComplete);
                Resume();
                break;
        }
    }

    private void Resume()
    {
        var next = resume;
        resume = null;
        next?.Invoke();
    }

    private void Report(EventCode what, Placement where) => Bridge.sDK_Event.Mission_Custom(what, completedLevel, where);
}
