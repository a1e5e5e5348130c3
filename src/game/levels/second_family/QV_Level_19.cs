/*
 * Starts the neighbour's hammering once, on the first frame, and lets it go on until the phone is
 * given to the woman. MainAI_Auto_IE takes her from soaking to fuming and opens the gate for the
 * phone; BoomIE knocks in a separate endless routine. DeathIE stops the first at once and the
 * second a second later, when the call reaches the neighbour, and then plays the call and the
 * three heavy blows.
 */
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A woman soaks under a heavy cabinet while her neighbour hammers at the wall. She rings him to complain,
/// and he answers with a bigger hammer.
/// </summary>
public sealed class QV_Level_19 : QV_LevelBase_Expand
{
    private const int Phone = 0;
    private const int WomanTarget = 0;
    private const string HeadSlot = "head";
    private enum Woman { Death, Disturbed, Fume, Complain, Soak }
    private enum Boom { Knock, Blow, TakeCall }
    private enum Cabinet { Lurch, Rattle }
    private enum Towel { Sway }
    private enum Sound { Complaint, Crash, Knock, Hum, Scream }

    [SceneData] private QV_Tag womanTag = null!, boomTag = null!, cabinetTag = null!, towelTag = null!;
    [SceneData] private SceneObject bubble = null!, m_bg = null!;

    /// <summary>
    /// All start false: the phone is refused at first, the bubble stays put, and main_bool turns
    /// true when the opening has been started.
    /// </summary>
    private bool couldInter_woman, bubbleFollowBool, main_bool;

    protected override void OnStart()
    {
        base.OnStart();
        womanTag.Loop(Woman.Soak);
        towelTag.Loop(Towel.Sway);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        MainAI();
        BubbleFollow();
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Phone), Target(WomanTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_woman)
        {
            DestroyGuideObj();
            Restart(DeathIE());
        }
        ReturnHeldItem();
    }

    private void MainAI()
    {
        // Asked on each frame but passed once, because nothing sets the flag back.
        if (main_bool) return;
        main_bool = true;
        Restart(MainAI_Auto_IE());
    }

    private void BubbleFollow()
    {
        // Taken from the head slot each frame, so the bubble keeps to her head while the animation
        // moves it.
        if (bubbleFollowBool) bubble.Position = womanTag.Skeleton.SlotPosition(HeadSlot);
    }

    private IEnumerable<Wait> MainAI_Auto_IE()
    {
        Soak();
        yield return Seconds(0.5f);
        // Started apart from this routine, so the knocking outlasts it and can be stopped
        // separately.
        RunByName(BoomIE());
        yield return Seconds(3);
        // The phone is accepted from here, 3.5 s after the start, when she begins to look
        // disturbed.
        couldInter_woman = true;
        womanTag.Play(Woman.Disturbed);
        yield return Seconds(1.5f);
        womanTag.Loop(Woman.Fume);
    }

    private void Soak()
    {
        PlaySoundInvoke(Sound.Hum, volume: 0.5f);
        womanTag.Loop(Woman.Soak);
    }

    /// <summary>
    /// Two knocks 0.2 s apart, then 3 s of quiet, so a pair begins every 3.2 s.
    /// </summary>
    private IEnumerable<Wait> BoomIE()
    {
        while (true)
        {
            HitTheWall(Boom.Knock, Cabinet.Rattle);
            yield return Seconds(0.2f);
            HitTheWall(Boom.Knock, Cabinet.Rattle);
            yield return Seconds(3);
        }
    }

    private void HitTheWall(Boom stroke, Cabinet answer)
    {
        PlaySoundInvoke(Sound.Knock);
        boomTag.Play(stroke);
        cabinetTag.Play(answer);
    }

    private IEnumerable<Wait> DeathIE()
    {
        Item(Phone).Hide();
        // If the phone comes within 1.5 s of the gate opening, the opening routine still has its
        // Fume loop to play, which would cut off her complaint.
        Stop(nameof(MainAI_Auto_IE));
        couldInter_woman = false;
        womanTag.Play(Woman.Complain);
        yield return NextFrame;

        PlaySoundInvoke(Sound.Complaint, 0.6f);
        bubbleFollowBool = true;
        bubble.Show();
        yield return Seconds(1);

        // Has to stop before he takes the call, or the next knock would replace that animation and
        // later mix with the big blows.
        Stop(nameof(BoomIE));
        boomTag.Play(Boom.TakeCall);
        bubbleFollowBool = false;
        bubble.Hide();
        yield return Seconds(2.5f);
        Item(Phone).Show();
        yield return Seconds(1);
        // She settles back for a second, so the blows find her at ease again.
        Soak();
        yield return Seconds(1);

        // Three blows half a second apart. The cabinet comes down 0.5 s after the last, at 1.5 s
        // from the first.
        for (int blow = 0; blow < 3; blow++)
        {
            HitTheWall(Boom.Blow, Cabinet.Lurch);
            m_bg.Shake(1, new Vector2(0.3f), perSecond: 10);
            yield return Seconds(0.5f);
        }

        PlaySoundInvoke(Sound.Crash);
        PlaySoundInvoke(Sound.Scream);
        cabinetTag.Object.Hide();
        womanTag.Play(Woman.Death);
        yield return Seconds(4);
        HandOverSoul(delay: 3.8f);
    }
}
