using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A night class runs late. A man dozes at his desk, rocking back on two chair legs under the shelf with the marble
/// bust; the woman in front can't wait to go home. Ring the bell and she bolts for the door, clipping his chair on
/// the way.
/// </summary>
public sealed class QV_Level_72 : QV_LevelBase_Expand, ISpineAnimationEvent
{
    private const int Bell = 0, PaperBall = 1;
    private const float DoorX = 10, DashSeconds = 3;
    private enum Woman { Idle, Throw, Dash, LeapUp }
    private enum Man { Stir, Yawn, Doze, Toppled, Startled }
    private enum RecessBell { Rest, Ring }
    private enum Sound { Rush, Flick, Knocked, Step, Bust, Bop, Ring }

    [SceneData] private QV_Tag womanTag = null!, manTag = null!, recessBellTag = null!;

    private bool couldInter_woman = true, deathAction;

    protected override void OnStart()
    {
        base.OnStart();
        womanTag.Loop(Woman.Idle);
        manTag.Loop(Man.Doze);
        recessBellTag.Play(RecessBell.Rest);
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Bell), Item(Bell));

    public void PlayEvent(int index) => PlaySoundInvoke(Sound.Step, volume: 0.7f);

    protected override void HandleTouchOrMouseBegin()
    {
        if (!TakesInput || Cast(touchStartPos, Layer.Item) is not { } hit) return;
        if (hit.Object != Item(Bell))
        {
            PickUp(hit);
            return;
        }
        if (deathAction) return;
        DestroyGuideObj();
        ClickRecessBell();
    }

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "1_0" && couldInter_woman && !deathAction) ThrowPaperBall();
        else HighlightHeldItem();
        ReturnHeldItem();
    }

    private void ThrowPaperBall() => Restart(ThrowPaperBallIE());

    private void ClickRecessBell() => Restart(ClickRecessBellIE());

    /// <summary>She flicks the paper ball at the back of his head; he stirs, looks round, and nods off again.</summary>
    private IEnumerable<Wait> ThrowPaperBallIE()
    {
        PlaySoundInvoke(Sound.Flick);
        PlaySoundInvoke(Sound.Bop, 0.5f);
        couldInter_woman = false;
        Item(PaperBall).Hide();
        womanTag.Play(Woman.Throw);
        yield return Seconds(0.6f);

        manTag.Play(Man.Stir);
        yield return Seconds(1);

        womanTag.Loop(Woman.Idle);
        manTag.Loop(Man.Doze);
        Item(PaperBall).Show();
        couldInter_woman = true;
        QV_BreatheEffectAdd(Item(PaperBall));
    }

    /// <summary>
    /// The bell: he jolts awake and rocks back, she leaps up and dashes for the door past his chair, and the shelf he
    /// tips into lets the bust go.
    /// </summary>
    private IEnumerable<Wait> ClickRecessBellIE()
    {
        PlaySoundInvoke(Sound.Ring);
        PlaySoundInvoke(Sound.Rush, 1.5f);
        PlaySoundInvoke(Sound.Knocked, 3.5f);
        PlaySoundInvoke(Sound.Bust, 5.5f);
        couldInter_woman = false;
        deathAction = true;
        SetTouchable(Item(Bell), false);
        recessBellTag.Loop(RecessBell.Ring);
        yield return Seconds(2);

        Stop(nameof(ThrowPaperBallIE));
        couldInter_woman = false;
        womanTag.Play(Woman.LeapUp);
        manTag.Play(Man.Startled);
        yield return Seconds(1);

        recessBellTag.Play(RecessBell.Rest);
        womanTag.Loop(Woman.Dash);
        womanTag.Object.LocalMoveXTo(DoorX, DashSeconds).Linear();
        manTag.Play(Man.Toppled);
        yield return Seconds(5);

        womanTag.Object.Hide();
        HandOverSoul(delay: 0.5f);
    }
}
