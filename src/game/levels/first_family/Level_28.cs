/*
 * Cycles a man between the shore and a floating log until a crocodile has taken the log's place.
 * WaitPlayCircleIdle alternates HopOut and HopBack, and it leaves the loop for the fatal ending
 * once isCorcodile_move_complete is set. The bait starts the crocodile, at once or at the next
 * HopOut, depending on which way he faces. The headphones stop the cycle by name, play a dance and
 * start it again from the top, so the crocodile's progress has to live in fields rather than in
 * the coroutine.
 */
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A show-off leaps backwards onto a floating log. The headphones only make him dance; the ham brings up a crocodile,
/// which takes the log's place.
/// </summary>
public sealed class Level_28 : LevelBase
{
    private const int Bait = 0, Headphones = 1;
    private const int OrderOverWater = 3, OrderOnShore = 9;
    [PlayedBy(nameof(man_colliAndAni), nameof(crocodile_colliAndAni), nameof(mood_colliAndAni), nameof(waterflash_colliAndAni))]
    private enum Clip { Limber, CrocodileRises, LogDrifts, [Bloody] Death, Splash, HopOut, Balance, HopBack, Dance, TurnAway }
    private enum Sound { Breathe, Ready, Music, Thump, Splash, Land, Snap }

    [SceneData] private CollitionAndAni man_colliAndAni = null!, crocodile_colliAndAni = null!;
    [SceneData] private CollitionAndAni mood_colliAndAni = null!, waterflash_colliAndAni = null!;
    [SceneData] private SceneObject waterflash_death_trans = null!, mask_water = null!;

    private readonly ClipNames<Clip> allAniArray = new(
        "daiji-ren", "eyu-shangfu", "mutou-yidong", "siwang", "tiao-shuihua", "tiao1", "tiao2", "tiao3", "tiaowu", "daiji-ren2");
    /// <summary>
    /// These go from false to true once, in this order: bait laid, crocodile on its way, crocodile
    /// in place. They outlast a dance, which restarts the cycle.
    /// </summary>
    private bool isAleadySuccess, isCrocodile_moving, isCorcodile_move_complete;
    private bool isManFaingRight = true;

    protected override void OnStart()
    {
        base.OnStart();
        RunByName(WaitPlayCircleIdle());
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Bait), Target(Bait), offsetY: 0);

    protected internal override void HandleCollision(SceneObject reporter, SceneObject touched)
    {
        base.HandleCollision(reporter, touched);
        if (reporter != Item(Headphones) || touched != man_colliAndAni.Object) return;
        LetGo();
        currentItemHoldOnTrans = null;
        reporter.Hide();
        // Works because the cycle was started with RunByName. Left running, it would play its next
        // clip over the dance, and a second cycle would join it when the dance ends.
        Stop(nameof(WaitPlayCircleIdle));
        man_colliAndAni.PlayAni(allAniArray[Clip.Dance]);
        PlaySound(Sound.Music);
        Run(WaitPlayHeadSetProcess());
    }

    protected override void LaySuccess(int successIndex)
    {
        if (successIndex != Bait) return;
        DestroyGuideObj();
        isAleadySuccess = true;
        SetTouchable(Item(Bait), false);
        // If he has turned away, nothing starts yet; HopOut sees isAleadySuccess when he next
        // faces right and brings the crocodile up then. So the log is not swapped while he is
        // jumping or standing on it.
        if (isManFaingRight) Run(WaitPlayCorcodileUpAni());
    }

    private IEnumerable<Wait> WaitPlayHeadSetProcess()
    {
        yield return Seconds(4.667f);
        RunByName(WaitPlayCircleIdle());
        RestoreItem(Headphones);
    }

    private IEnumerable<Wait> WaitPlayCorcodileUpAni()
    {
        isCrocodile_moving = true;
        crocodile_colliAndAni.PlayAni(allAniArray[Clip.CrocodileRises]);
        Item(Bait).Hide();
        yield return Seconds(2.4f);
        mood_colliAndAni.PlayAni(allAniArray[Clip.LogDrifts]);
        yield return Seconds(0.237f);
        isCorcodile_move_complete = true;
    }

    /// <summary>Only the fall ends the cycle, so that it always goes on after a dance.</summary>
    private IEnumerable<Wait> WaitPlayCircleIdle()
    {
        yield return Seconds(0.1f);
        while (true)
        {
            // The hops are stepped through inside this coroutine, so stopping it by name also
            // stops whichever hop is under way.
            foreach (var wait in HopOut()) yield return wait;
            if (isCorcodile_move_complete) break;
            foreach (var wait in HopBack()) yield return wait;
        }

        man_colliAndAni.PlayAni(allAniArray[Clip.Death]);
        crocodile_colliAndAni.Object.Hide();
        waterflash_death_trans.Show();
        PlaySound(Sound.Thump);
        yield return Seconds(1);
        PlaySound(Sound.Snap);
        mask_water.Hide();
        yield return Seconds(2.333f);
        HandOverSoul();
    }

    private IEnumerable<Wait> HopOut()
    {
        isManFaingRight = true;
        // The second test keeps the crocodile from rising twice when a dance restarts the cycle
        // after the bait has been taken.
        if (isAleadySuccess && !isCrocodile_moving) Run(WaitPlayCorcodileUpAni());
        SetTouchable(man_colliAndAni.Object, true);
        man_colliAndAni.PlayAni(allAniArray[Clip.Limber]);
        yield return Seconds(4);
        PlaySound(Sound.Breathe);
        yield return Seconds(2.433f);

        // From here until the next HopOut he is not touchable, which covers the turn, both jumps
        // and his time on the log.
        SetTouchable(man_colliAndAni.Object, false);
        // Gives the crocodile time to arrive. Bait laid at the last moment of the limbering needs
        // 2.4 + 0.237 = 2.637 seconds, and this pause lasts 2.667. No wait separates a failed test
        // from the flag below, so bait laid later is held over to the next round.
        if (isCrocodile_moving)
        {
            man_colliAndAni.PlayAni(allAniArray[Clip.Limber]);
            yield return Seconds(2.667f);
        }
        isManFaingRight = false;
        man_colliAndAni.PlayAni(allAniArray[Clip.TurnAway]);
        yield return Seconds(1.4f);
        PlaySound(Sound.Ready);
        yield return Seconds(2.567f);

        man_colliAndAni.PlayAni(allAniArray[Clip.HopOut]);
        yield return Seconds(0.5f);
        // Switched halfway through the one-second jump, as he passes from shore to water. HopBack
        // restores the shore order; the fatal jump skips HopBack and keeps this one.
        man_colliAndAni.ModifySpineAniOrder(OrderOverWater);
        yield return Seconds(0.5f);
    }

    private IEnumerable<Wait> HopBack()
    {
        man_colliAndAni.PlayAni(allAniArray[Clip.Balance]);
        PlaySound(Sound.Splash);
        waterflash_colliAndAni.Skeleton.Visible = true;
        waterflash_colliAndAni.PlayAni(allAniArray[Clip.Splash]);
        yield return Seconds(0.1f);
        // The log's own skeleton is hidden while he balances and shown again as he jumps back.
        mood_colliAndAni.Skeleton.Visible = false;
        yield return Seconds(2.333f);

        man_colliAndAni.PlayAni(allAniArray[Clip.HopBack]);
        mood_colliAndAni.Skeleton.Visible = true;
        waterflash_colliAndAni.Skeleton.Visible = false;
        yield return Seconds(0.6f);
        man_colliAndAni.ModifySpineAniOrder(OrderOnShore);
        yield return Seconds(0.4f);
        PlaySound(Sound.Land);
        yield return Seconds(0.4f);
    }
}
