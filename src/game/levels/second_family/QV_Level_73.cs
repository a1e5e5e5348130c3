using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A window cleaner on a cradle hung from two ropes, a storey above the pavement, and a neighbour at her open window who
/// glares at the rope scraping past her flowers. The coffee on a sill is for the cleaner: she takes a sip. Put the
/// scissors to the right-hand rope, and the neighbour snips it through, and the cradle lets the cleaner down the quick
/// way, then follows her.
/// </summary>
public sealed class QV_Level_73 : QV_LevelBase_Expand, ISpineAnimationEvent
{
    private const int Coffee = 0, Scissors = 1;
    private const int RopeTarget = 0;
    private enum Woman { Idle, Drink, Death, Dead, Refuse }
    [PlayedBy(nameof(scissorsTag))]
    private enum ScissorsClip { Snip }
    private enum Neighbour { Watch, OhNo }
    private enum Sound { Snip, Sip, Crash, Creak, Fall }

    [SceneData] private QV_Tag womanTag = null!, scissorsTag = null!, neighbourTag = null!;

    private bool couldInter_woman = true, deathAction;

    protected override void OnStart()
    {
        base.OnStart();
        womanTag.Loop(Woman.Idle);
        neighbourTag.Loop(Neighbour.Watch);
        scissorsTag.DestroyAllAnimation();
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Scissors), Target(RopeTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_1" && couldInter_woman && !deathAction) Drink();
        else if (BehaviorStr == "1_0" && !deathAction)
        {
            DestroyGuideObj();
            Death();
        }
        else
        {
            HighlightHeldItem();
            if (couldInter_woman && !deathAction && WasOffered(currentItemHoldOnTrans)) Restart(RefuseIE());
        }
        ReturnHeldItem();
    }

    /// <summary>A drop that went nowhere, but near her or her rope, where she can see it.</summary>
    private bool WasOffered(SceneObject? item) =>
        item != null && Enumerable.Range(0, 2).Any(target =>
            item.Position.FlatDistanceTo(Target(target).Position) < item_canDown_range[target]);

    /// <summary>Every event of the scene's skeletons is the cradle creaking on its ropes.</summary>
    public void PlayEvent(int index) => PlaySoundInvoke(Sound.Creak);

    private void Drink() => Restart(DrinkIE());

    private void Death() => Restart(DeathIE());

    /// <summary>Not up here, thank you: she shakes her head and goes back to the window.</summary>
    private IEnumerable<Wait> RefuseIE()
    {
        womanTag.Play(Woman.Refuse);
        yield return Seconds(1.3f);
        womanTag.Loop(Woman.Idle);
    }

    private IEnumerable<Wait> DrinkIE()
    {
        Stop(nameof(RefuseIE));
        PlaySoundInvoke(Sound.Sip);
        couldInter_woman = false;
        Item(Coffee).Hide();
        womanTag.Play(Woman.Drink);
        yield return Seconds(1);
        womanTag.Loop(Woman.Idle);
        couldInter_woman = true;
        Item(Coffee).Show();
        QV_BreatheEffectAdd(Item(Coffee));
    }

    /// <summary>
    /// A hand from the open window takes the scissors and cuts the rope through; the cradle swings down on the other,
    /// throws her off, and follows.
    /// </summary>
    private IEnumerable<Wait> DeathIE()
    {
        PlaySoundInvoke(Sound.Snip);
        PlaySoundInvoke(Sound.Fall, 4);
        PlaySoundInvoke(Sound.Crash, 6);
        couldInter_woman = false;
        deathAction = true;
        // A head-shake still running would put her back to work once the rope had gone.
        Stop(nameof(RefuseIE));
        Item(Scissors).Hide();
        scissorsTag.Loop(ScissorsClip.Snip);
        yield return Seconds(1);
        Stop(nameof(DrinkIE));
        couldInter_woman = false;
        scissorsTag.DestroyAllAnimation();
        womanTag.Play(Woman.Death);
        neighbourTag.Play(Neighbour.OhNo);
        yield return Seconds(6.1f);
        womanTag.Loop(Woman.Dead);
        HandOverSoul(delay: 0.5f);
    }
}
