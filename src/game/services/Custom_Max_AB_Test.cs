using Mishap.Game.Core;
using Mishap.Platform.Outside;

namespace Mishap.Game.Services;

/// <summary>
/// Declares the A/B values received once the ad service is up. They come from the profile: nothing is downloaded.
/// </summary>
public sealed class Custom_Max_AB_Test : Service<Custom_Max_AB_Test>
{
    /// <summary>Shown in the testers' view of a level.</summary>
    public string debugLogString { get; set; } = "";

    public bool IsNeedGetValueFromServer { get; set; } = true;

    public void ApplyValues() => GameBridge.Instance.IsAleadyGetABTestValue = true;

    protected override void OnStart() => OutsideServices.Current.Ads.Initialised += _ =>
    {
        if (IsNeedGetValueFromServer) ApplyValues();
    };
}
