using Mishap.Game.Core;

namespace Mishap.Game.MainScene;

/// <summary>Brings a full box to the middle of the screen and pays it out: as it is, or threefold for a video.</summary>
public sealed class OpenBoxPopup : Behaviour
{
    private const int VedioScaleNum = 3;

    [SceneData] private HangPanel panel = null!;
    [SceneData] private AdOffer offer = null!;
    [SceneData] private CoinBurst coins = null!;
    [SceneData] private SceneObject title = null!, ligth_trans = null!, reward = null!, btn_claim = null!, openBtnTrans = null!;
    [SceneData] private SceneObject tar_box_fly_trans = null!, boxMouth = null!;
    [SceneData] private Label coin_openBox_Text = null!;

    /// <summary>The layer whose box is here.</summary>
    private HangItem? layer;

    public void Open(HangItem full)
    {
        layer = full;
        Object.Show();
        offer.JudgeIsCanPlayVedio();
        full.HideOpenMarker();
        RunByName(WaitPlayPopOpenBoxPanelAni(full));
    }

    public void OnClickVedioOpenBox() => offer.Watch(() => Pay(isVedio: true));

    public void OnClickOpenDirectBtn() => offer.Decline(() => Pay(isVedio: false));

    /// <summary>
    /// If the view closes over the pop-up, the layer gets its box back, and finds out on its next showing what is in it.
    /// </summary>
    protected override void OnDisable()
    {
        if (layer is { Box.Object.IsDestroyed: false }) layer.Box.GoHome(seconds: 0);
        layer = null;
        Object.Hide();
    }

    private IEnumerable<Wait> WaitPlayPopOpenBoxPanelAni(HangItem full)
    {
        foreach (var part in new[] { title, ligth_trans, reward, btn_claim, openBtnTrans }) part.Hide();
        full.Box.Object.KillTweens();
        full.Box.Object.SetParent(tar_box_fly_trans);
        yield return Seconds(0.1f);

        full.Box.MoveTo(tar_box_fly_trans, Vector3.Zero, 0.5f);
        yield return Seconds(0.3f);

        title.FadeIn(0.2f);
        yield return Seconds(0.2f);

        ligth_trans.PopIn();
        reward.PopIn();
        coin_openBox_Text.Text = $"{full.BoxMaxCoinNum_BaseLevel}";
        yield return Seconds(0.2f);

        btn_claim.PopInPulsing();
        yield return Seconds(3);

        openBtnTrans.PopIn();
    }

    /// <summary>The box is emptied and its coins are owed in one step, so that no interruption loses or repeats them.</summary>
    private void Pay(bool isVedio)
    {
        if (layer is not { } full) return;
        Stop(nameof(WaitPlayPopOpenBoxPanelAni));
        btn_claim.PopOut();
        openBtnTrans.PopOut();

        int getDiaNum = full.BoxMaxCoinNum_BaseLevel * (isVedio ? VedioScaleNum : 1);
        float delay = isVedio ? 0.5f : 0;
        full.EmptyBox();
        panel.StoreProgress();
        coins.Pay(getDiaNum, boxMouth, delay);
        Run(OpenBoxProgress(full, getDiaNum, delay));
    }

    private IEnumerable<Wait> OpenBoxProgress(HangItem full, int getDiaNum, float delay)
    {
        if (delay > 0) yield return Seconds(delay);
        coin_openBox_Text.Text = $"{getDiaNum}";
        reward.Bump();
        full.Box.BoxAniControl(BoxState.Opening);
        yield return Seconds(0.5f);

        layer = null;
        full.AfterBoxOpened();
        Object.Hide();
    }
}
