/*
 * Runs a scene with one repeatable item and one that ends the level. A drop arrives in BehaviorStr
 * as item index, then target index, and starts a timed routine. The routines share couldInter_man,
 * down while he is busy, and deathAction, raised once the coffee is set down; together these
 * decide which routine starts the death. During the death OnFrame keeps the blood effect on his
 * head.
 */
using Mishap.Game.LevelScene;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.Levels;

/// <summary>
/// A sleepy man wanders his attic in his pyjamas. A hot dog he wolfs down on the spot; a coffee set down in the nook
/// under the low beam he has to stoop for, and the first scalding slurp sends him straight up into the beam.
/// </summary>
public sealed class QV_Level_62 : QV_LevelBase_Expand, ISpineAnimationEvent
{
    private const int HotDog = 0, Coffee = 1;
    private const int CoffeePlace = 1;
    private const string HeadSlot = "touxue";
    private static readonly Vector3 CoffeeRest = new(-3.95f, -3.95f, -2);
    private enum Man { Eat, Idle, Death }
    private enum Sound { Bite, Bonk, Yawn, Sigh }

    [SceneData] private QV_Tag manTag = null!;
    [SceneData] private SceneObject bloodEffect = null!;
    [SceneData] private Vector3 offset_follow_blood;

    private bool couldInter_man = true, deathAction, effectFollowBool;
    private Skeleton headBone = null!;

    protected override void OnStart()
    {
        base.OnStart();
        manTag.Loop(Man.Idle);
        headBone = manTag.Object.FirstBelow<Skeleton>()!;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!effectFollowBool) return;
        bloodEffect.Position = headBone.SlotPosition(HeadSlot) + offset_follow_blood;
        bloodEffect.Rotation = headBone.SlotRotation(HeadSlot) - 90;
    }

    /// <summary>
    /// The event's index is ignored: whichever event fires, one of the two sounds is drawn at
    /// random.
    /// </summary>
    public void PlayEvent(int index) => PlaySoundInvoke(Engine.Dice.Range(0, 2) == 0 ? Sound.Yawn : Sound.Sigh);

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Coffee), Target(CoffeePlace));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_man) EatHotDog();
        else if (BehaviorStr == "1_1" && !deathAction)
        {
            DestroyGuideObj();
            PutCoffee();
        }
        else HighlightHeldItem();
        // A placed coffee must not be sent home, since PutCoffeeIE sets its resting position;
        // other drops go back, the eaten hot dog included.
        if (BehaviorStr != "1_1") ReturnHeldItem();
        currentItemHoldOnTrans = null;
    }

    private void EatHotDog() => Restart(EatHotDogIE());

    private void PutCoffee() => Restart(PutCoffeeIE());

    private void Death() => Restart(DeathIE());

    private IEnumerable<Wait> EatHotDogIE()
    {
        PlaySoundInvoke(Sound.Bite, 0.5f);
        couldInter_man = false;
        Item(HotDog).Active = false;
        manTag.Play(Man.Eat);
        yield return Seconds(2.33f);

        // Coffee set down mid-meal found couldInter_man false, so the death was left to this
        // point. Placed 1 s into the meal, it kills him about 1.33 s later, and the hot dog stays
        // hidden.
        if (deathAction)
        {
            Death();
            yield break;
        }
        manTag.Loop(Man.Idle);
        couldInter_man = true;
        Item(HotDog).Active = true;
        yield return NextFrame;
        QV_BreatheEffectAdd(Item(HotDog));
    }

    private IEnumerable<Wait> PutCoffeeIE()
    {
        // Raised before the one-frame wait, so a meal ending meanwhile already sees it.
        deathAction = true;
        Item(Coffee).LocalPosition = CoffeeRest;
        SetTouchable(Item(Coffee), false);
        yield return NextFrame;
        // While he eats, the end of his meal starts the death instead.
        if (couldInter_man) Death();
    }

    private IEnumerable<Wait> DeathIE()
    {
        // Following begins ahead of the 3 s given to blood and bonk, and lasts until 4.5 s.
        effectFollowBool = true;
        ShowBloodEffect(3);
        PlaySoundInvoke(Sound.Bonk, 3);
        couldInter_man = false;
        manTag.Play(Man.Death);
        yield return Seconds(4.5f);

        HandOverSoul(delay: 0.5f);
        effectFollowBool = false;
    }
}
