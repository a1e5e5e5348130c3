using Mishap.Game.Core;
using Mishap.Platform.Outside;
using Mishap.Platform.Routines;
using Mishap.Platform.Scene;

namespace Mishap.Game.Services;

/// <summary>
/// The one door from the game to ads and sharing. A caller leaves the kind of result it wants, asks for the ad,
/// and hears that kind on <see cref="CallBackEvent"/>: at once off the device, later on it.
/// </summary>
public sealed class GameBridge : Service<GameBridge>
{
    /// <summary>What the ad adapter reports.</summary>
    public const string Earned = "0", Closed = "1", Failed = "2";

    /// <summary>A video pays after two reports, its reward and its close, which come in either order.</summary>
    private const int ReportsOfWatchedVedio = 2;

    private static readonly string[] GDPR_array =
    [
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE",
        "IT", "LV", "LT", "LU", "MT", "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE",
    ];

    [SceneData] public SDK_Event sDK_Event = null!;
    [SceneData] public AdReady adReady = null!;

    /// <summary>Marks the screen of a debug build.</summary>
    [SceneData] private Template? orvelDebugProfileTrans;

    private int vedioJudgeNum;

    public delegate void CallBackHandle(CallBackType type, string info);

    public delegate void VedioReadyHandle();

    public event CallBackHandle? CallBackEvent;
    public event VedioReadyHandle? VedioReadyEvent;

    public CallBackType VedioBackType { get; set; } = CallBackType.None;
    public CallBackType InserType { get; set; } = CallBackType.InserCallBack;
    public CallBackType ShareBackType { get; set; } = CallBackType.None;

    /// <summary>The menu has its shop or its house open.</summary>
    public bool IsCurrentPopPanel { get; set; }

    /// <summary>The country check is over.</summary>
    public bool IsAleadyEndJudgeIP { get; private set; }

    public bool IsAleadyGetABTestValue
    {
        get;
        set
        {
            field = value;
            if (value) LoadPanel.Instance?.JudgeISAleadyGetABTestValue();
        }
    }

    private static GameData Data => GameData.Instance;
    private static OutsideServices Outside => OutsideServices.Current;
    private bool ShowsRealAds => Outside.IsOnDevice && !Data.isDebugVersion && !isTest;

    public static bool JugdeIsGDPRUser(string? str) => GDPR_array.Contains(str);

    public bool IsAndroidOS() => Outside.Settings.Device == DeviceKind.Android;

    public bool SureIsCanPlayVedio() => !ShowsRealAds || adReady.IsCanPlayVedio();

    public bool SureIsCanPlayInserAds() => !Data.isDebugVersion
        && (!ShowsRealAds
            || (Data.IsMinLevelInserOk() && Data.IsCanPlayInserAds && Data.IsCanPlayRVAds && adReady.IsCanPlayInter()));

    /// <summary>Plays a video for the reward in <see cref="VedioBackType"/>.</summary>
    public void OnClickPlayVedio()
    {
        vedioJudgeNum = 0;
        if (ShowsRealAds)
        {
            Raise(CallBackType.ShowADS);
            adReady.showAd();
            return;
        }
        VedioComplete(Earned);
        VedioComplete(Closed);
    }

    public void VedioComplete(string vedioInfo)
    {
        if (CallBackEvent == null) return;
        switch (vedioInfo)
        {
            case Earned:
                vedioJudgeNum++;
                GrantIfWatched();
                break;
            case Closed:
                Raise(CallBackType.ClothADS);
                vedioJudgeNum++;
                Raise(CallBackType.VedioClosed);
                GrantIfWatched();
                break;
            case Failed:
                Raise(CallBackType.ClothADS);
                Raise(CallBackType.VedioNoLoaded);
                break;
        }
    }

    /// <summary>Plays an interstitial. <see cref="InserType"/> comes back whether it was shown or not.</summary>
    public void OnClickPlayInserAd()
    {
        if (ShowsRealAds)
        {
            Raise(CallBackType.ShowADS);
            adReady.showInterstitial();
            return;
        }
        if (!Data.isDebugVersion && !isTest) Engine.Log.Info("play Inser");
        InserComplete(Closed);
    }

    public void InserComplete(string inserInfo)
    {
        if (CallBackEvent == null || inserInfo is not (Earned or Closed or Failed)) return;
        if (inserInfo == Closed) Data.IsCanPlayInserAds = false;
        Raise(InserType);
        Raise(CallBackType.ClothADS);
    }

    public void TriVedioReadyEvent() => VedioReadyEvent?.Invoke();

    public void OnClickShowBanner()
    {
        if (isTest || Data.isForVedio_Chinese) return;
        if (Outside.IsOnDevice) adReady.showBanner();
        else Engine.Log.Info("show banner");
    }

    public void OnClickHideBanner()
    {
        if (Outside.IsOnDevice) adReady.HideBanner();
        else Engine.Log.Info("hide bannaer");
    }

    /// <summary>Shows the cross-promotion rectangle.</summary>
    public void ShowMERC()
    {
        if (!Data.isForVedio_Chinese) adReady.ShowCross();
    }

    public void HideMERC()
    {
        if (!Data.isForVedio_Chinese) adReady.HideCross();
    }

    /// <summary>Asks the host to share the game's link; the host answers through <see cref="ShareSuccess"/>.</summary>
    public void OnClickShare()
    {
        if (!Outside.IsOnDevice) Engine.Log.Info("FBShare");
        if (isTest || !Outside.IsOnDevice) ShareSuccess();
        else if (IsAndroidOS()) Outside.Host.Call("FBShare", Outside.Settings.ShareUrl);
    }

    public void ShareSuccess() => Raise(ShareBackType);

    public void OnClickMissionFailure(string eventName, string failCause)
    {
        if (!Outside.IsOnDevice && !isTest) Engine.Log.Info("任务失败");
    }

    public void OnClickMissionSuccess(string eventName)
    {
        if (!Outside.IsOnDevice && !isTest) Engine.Log.Info("任务成功");
    }

    public void OnClickTriggerEvent(string eventName, string paraName)
    {
        if (!Outside.IsOnDevice || isTest) Engine.Log.Info($"{eventName} {paraName}");
    }

    public void ClearAdjustFlag() => Outside.Attribution.ForgetMe();

    /// <summary>Finds out from the player's address whether the consent rules apply.</summary>
    public Routine ExecuteAsync() => Run(WaitForCountry(GetLocationByIPAddress.GetCountryCodeAsync()));

    protected override void OnStart()
    {
        if (Data.isDebugVersion) orvelDebugProfileTrans?.Instantiate(Object);
        if (Data.IsChineseVersion) (Data.IsGDPRUser, IsAleadyEndJudgeIP) = (false, true);
    }

    private IEnumerable<Wait> WaitForCountry(Task<string?> lookup)
    {
        // Polled, so that the answer is handled on the game's thread.
        while (!lookup.IsCompleted) yield return NextFrame;
        (Data.IsGDPRUser, IsAleadyEndJudgeIP) = (JugdeIsGDPRUser(lookup.Result), true);
    }

    private void GrantIfWatched()
    {
        if (vedioJudgeNum != ReportsOfWatchedVedio) return;
        Data.IsCanPlayRVAds = false;
        Raise(VedioBackType);
    }

    private void Raise(CallBackType type) => CallBackEvent?.Invoke(type, "");
}
