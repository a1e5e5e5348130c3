using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A gardener hoses her seedlings in the greenhouse, beside the tower of paving blocks she has stacked too high. Hand
/// her the shop's balloon and it slips from her fingers into the cactus hanging overhead: the bang makes her jump
/// back into the tower.
/// </summary>
public sealed class QV_Level_71 : QV_LevelBase_Expand, ISpineAnimationEvent
{
    private const int BalloonItem = 0, Blocks = 1;
    private const int WomanTarget = 0, SprayTarget = 1;
    // Both measured from the balloon's own parent: where it leaves her hand, and where the spray catches it.
    private static readonly Vector3 SlipsAt = new(-5, 0.61f, 0), SprayedAt = new(-0.75f, 0.63f, 0);
    private const float SprayedX = 0.5f, SprayedXTime = 0.3f, FloatHomeTime = 1;
    private enum Woman { Idle, MoveBlocks, Spray, Death }
    private enum Balloon { Float, Bob, Burst }
    private enum Sound { Knock, Heave, Scream, Collapse, Pop, Groan }

    [SceneData] private QV_Tag womanTag = null!, balloonTag = null!;

    private bool couldInter_woman = true;

    /// <summary>The balloon is the first item, and an actor of its own.</summary>
    private SceneObject balloon => balloonTag.Object;

    protected override void OnStart()
    {
        base.OnStart();
        womanTag.Loop(Woman.Idle);
        balloonTag.Loop(Balloon.Bob);
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(BalloonItem), Target(WomanTarget));

    public void PlayEvent(int index) => PlaySoundInvoke(Sound.Knock);

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_woman)
        {
            DestroyGuideObj();
            Death();
        }
        else if (BehaviorStr == "0_1" && couldInter_woman) ShootBalloon();
        else if (BehaviorStr == "1_0" && couldInter_woman) MovingBlocks();
        else if (currentItemHoldOnTrans is { } held)
        {
            ReturnHeldItem();
            QV_BreatheEffectAdd(held);
        }
        currentItemHoldOnTrans = null;
    }

    private void Death() => Restart(DeathIE());

    private void ShootBalloon() => Restart(ShootBalloonIE());

    private void MovingBlocks() => Restart(MovingBlocksIE());

    /// <summary>She turns the hose on the balloon, and the jet sends it bobbing back where it came from.</summary>
    private IEnumerable<Wait> ShootBalloonIE()
    {
        couldInter_woman = false;
        womanTag.Play(Woman.Spray);
        SetTouchable(balloon, false);
        balloon.LocalPosition = SprayedAt;
        yield return Seconds(0.5f);

        RunByName(BalloonMoveIE());
        yield return Seconds(2.16f);

        womanTag.Loop(Woman.Idle);
        couldInter_woman = true;
    }

    /// <summary>
    /// The jet's sideways shove and the drift home start together; the drift is the newer of the two and has the last
    /// word on the position, so the balloon floats straight home.
    /// </summary>
    private IEnumerable<Wait> BalloonMoveIE()
    {
        balloon.LocalMoveXTo(SprayedX, SprayedXTime).Linear();
        balloon.MoveTo(Home(BalloonItem), FloatHomeTime).Linear();
        yield return Seconds(FloatHomeTime);

        // Still wet: it breathes again only after a drop that goes nowhere.
        SetTouchable(balloon, true);
    }

    /// <summary>One more block for the tower: she tries it on top, thinks better of it and sets it back by her feet.</summary>
    private IEnumerable<Wait> MovingBlocksIE()
    {
        PlaySoundInvoke(Sound.Heave);
        couldInter_woman = false;
        Item(Blocks).Hide();
        womanTag.Loop(Woman.MoveBlocks);
        yield return Seconds(2);

        womanTag.Loop(Woman.Idle);
        Item(Blocks).Position = Home(Blocks);
        Item(Blocks).Show();
        couldInter_woman = true;
        QV_BreatheEffectAdd(Item(Blocks));
    }

    /// <summary>The balloon rises out of her hand onto the cactus; she leaps back from the bang, and the tower comes down.</summary>
    private IEnumerable<Wait> DeathIE()
    {
        PlaySoundInvoke(Sound.Pop, 0.5f);
        PlaySoundInvoke(Sound.Scream, 1);
        PlaySoundInvoke(Sound.Collapse, 2.5f);
        PlaySoundInvoke(Sound.Groan, 3);
        couldInter_woman = false;
        balloon.LocalPosition = SlipsAt;
        SetTouchable(balloon, false);
        balloonTag.Play(Balloon.Burst);
        yield return Seconds(0.5f);

        womanTag.Play(Woman.Death);
        yield return Seconds(4);

        HandOverSoul(delay: 0.5f);
    }
}
