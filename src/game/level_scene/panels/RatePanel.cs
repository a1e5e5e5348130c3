/*
 * Pops up when started, growing from nothing, and closes with a click sound on either answer. Yes
 * also opens the store page, which happens only on a device; on a desktop the panel just closes.
 */
using Mishap.Game.Core;
using Mishap.Platform.Outside;

namespace Mishap.Game.LevelScene;

/// <summary>Asks the player to rate the game in the store.</summary>
public sealed class RatePanel : UIBase
{
    [SceneData] private SceneObject bgTrans = null!;

    /// <summary>Opens an application's page in a store application. A desktop has neither.</summary>
    public static void RateToOther(string appPkg, string marketPkg)
    {
        var outside = OutsideServices.Current;
        if (outside.IsOnDevice) outside.Host.View($"market://details?id={appPkg}", marketPkg);
    }

    public static void OnRateToAndroidStore() => RateToOther(OutsideServices.Current.Settings.AppIdentifier, "com.android.vending");

    public void OnClickYes()
    {
        Close();
        OnRateToAndroidStore();
    }

    public void OnClickNoBtn() => Close();

    protected override void OnStart()
    {
        base.OnStart();
        // Zero scale comes before the coroutine, so the panel grows from nothing: to 1.05 in 0.2
        // seconds, then back to 1 in 0.1.
        bgTrans.LocalScale = Vector3.Zero;
        Run(WaitShowRatePanel());
    }

    private void Close()
    {
        AudioManager.Instance.PlaySoundEffect_Coomon(SoundEffects.Click);
        Object.Hide();
    }

    private IEnumerable<Wait> WaitShowRatePanel()
    {
        bgTrans.ScaleTo(1.05f, 0.2f);
        yield return Seconds(0.2f);
        bgTrans.ScaleTo(1, 0.1f);
    }
}
