using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A man drives his open-top roadster down a country lane, swigging cola, while low branches whip past just over his
/// head. Put the bottle up on the windscreen and he stands up to reach it.
/// </summary>
public sealed class QV_Level_57 : ScrollingLevel
{
    private const int ColaItem = 0;
    private const float RailingFrom = 8, RailingTo = -12, RailingPass = 1, RailingPause = 2.3f;
    private static readonly Vector2 GuideOffset = new(0, -0.5f);
    private enum Man { Ride, Drink, Crawl, Death }
    private enum Cola { Rest, PickedUp }
    private enum Sound { Engine, Bonk, Gulp }

    [SceneData] private SceneObject railing = null!, cola = null!, targetGuideObj = null!;
    [SceneData] private QV_Tag manTag = null!, colaTag = null!;

    private bool couldInter_man = true, deathAction;
    private AudioSource? carLoopAudio;

    protected override int rightMove => 1;

    protected override bool StopsDead => true;

    protected override void OnStart()
    {
        base.OnStart();
        manTag.Loop(Man.Ride);
        colaTag.Loop(Cola.Rest);
        RunByName(RailingMoveIE());
        RunByName(AutoDrinkIE());
        RunByName(InvokeStart());
    }

    protected override void DestroyLoopMusic() => carLoopAudio?.Object.Destroy();

    protected override void HandleShowSuccessfulKeyEvent() =>
        ShowGuide(Item(ColaItem), targetGuideObj, GuideOffset.X, GuideOffset.Y);

    protected override void HandleTouchOrMouseBegin()
    {
        if (!TakesInput || Cast(touchStartPos, Layer.Item) is not { } hit) return;
        if (hit.Object == cola && !couldInter_man) return;
        if (hit.Object == cola) colaTag.Play(Cola.PickedUp);
        PickUp(hit);
    }

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_man) Restart(CrawlIE());
        else if (BehaviorStr == "0_1" && couldInter_man) Restart(DrinkIE());
        else if (BehaviorStr == "0_2" && couldInter_man)
        {
            DestroyGuideObj();
            Restart(DeathIE());
        }
        else if (currentItemHoldOnTrans == cola) colaTag.Loop(Cola.Rest);
        ReturnHeldItem();
    }

    /// <summary>A low branch whips past, just clear of a seated driver.</summary>
    private IEnumerable<Wait> RailingMoveIE()
    {
        while (!deathAction)
        {
            railing.LocalMoveXTo(RailingFrom, 0);
            yield return NextFrame;
            railing.LocalMoveXTo(RailingTo, RailingPass).Linear();
            yield return Seconds(RailingPass);
            yield return Seconds(RailingPause);
        }
    }

    private IEnumerable<Wait> InvokeStart()
    {
        yield return Seconds(0.1f);
        carLoopAudio = PlayLoop(Sound.Engine, 0.1f);
    }

    private IEnumerable<Wait> AutoDrinkIE()
    {
        yield return Seconds(2);
        while (true)
        {
            yield return Seconds(0);
            if (couldInter_man && currentItemHoldOnTrans == null) Restart(DrinkIE());
            yield return Seconds(5);
        }
    }

    /// <summary>The bottle is on the bonnet: he climbs out after it while the car drives itself.</summary>
    private IEnumerable<Wait> CrawlIE()
    {
        couldInter_man = false;
        colaTag.DestroyAllAnimation();
        manTag.Play(Man.Crawl);
        yield return Seconds(4.8f);
        yield return BackToTheWheel();
    }

    private IEnumerable<Wait> DrinkIE()
    {
        PlaySoundInvoke(Sound.Gulp, 0.5f);
        couldInter_man = false;
        colaTag.DestroyAllAnimation();
        manTag.Play(Man.Drink);
        yield return Seconds(3.2f);
        yield return BackToTheWheel();
    }

    private Wait BackToTheWheel()
    {
        manTag.Loop(Man.Ride);
        colaTag.Loop(Cola.Rest);
        couldInter_man = true;
        return NextFrame;
    }

    /// <summary>He stands for the bottle, his foot leaves the pedal, and the next branch takes him off the back.</summary>
    private IEnumerable<Wait> DeathIE()
    {
        Stop(nameof(AutoDrinkIE));
        couldInter_man = false;
        deathAction = true;
        colaTag.DestroyAllAnimation();
        manTag.Play(Man.Death);
        yield return Seconds(1.8f);

        PlaySoundInvoke(Sound.Bonk, 0.5f);
        addSpeed = false;
        ShowBloodEffect(1.5f);
        yield return Seconds(1.5f);

        carLoopAudio?.Object.Destroy();
        yield return Seconds(2.3f);
        HandOverSoul(delay: 1.8f);
    }
}
