/*
 * Runs the guard's beat between two ends and the pouring of bottles into his cola, which can
 * happen at the same time. ArriveLeft_FixAI and ArriveRight_FixAI start what he does at each end;
 * from the left he goes on to PlayDrinkCocoa, which picks a routine by currentCocoaType.
 * HandleCollision starts WaitPourCocoa, which changes that type and may call him over to drink
 * early. The harmless routine restores the cola and ends in FinishDrink, back on the beat, while
 * the poison ends the level. The flags keep these routines from steering him at once.
 */
using Mishap.Game.Core;
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A museum guard paces past his cola. Three of the alchemist's bottles turn it a colour that he notices, so he throws
/// it out and fetches another; the poison looks just like cola.
/// </summary>
public sealed class Level_2 : LevelBase
{
    /// <summary>
    /// The item's index, which also picks its frame in pourFrameList and its look in
    /// cocoaRenderList. Every other index counts as harmless.
    /// </summary>
    private const int Poison = 3;
    private const int HallChannel = 0, ClockChannel = 1;
    private const int ThrownLift = 3, BeforePlinth = 2;
    private const float ArmsLength = 1.5f;
    private static readonly Vector3 LiquidLevel = new(0, 0.54f, 0);
    private enum Man { PhoneCall, Stand, Text, Drink, Reach, Puzzled, Throw, [Bloody] Death, Walk, WalkBack }
    private enum Sound { Death, Pour, Typing, Giggle, Gulp, Burp, Throw, Puzzled }
    private enum Loop { Hall, Clock }
    private enum Drink { Cola, Harmless, Poison }

    [SceneData] private CollitionAndAni man_colliAndAni = null!;
    [SceneData] private SceneObject cocoaTrans = null!, pourTrans = null!, cupMaskPosTrans = null!;
    [SceneData] private List<SceneObject> pourFrameList = null!;
    [SceneData] private List<SpriteRenderer> cocoaRenderList = null!;

    /// <summary>
    /// The names stand in the order of the members of Man, which are used to look them up.
    /// </summary>
    private readonly ClipNames<Man> manAniArray = new(
        "daiji-wangshouji2", "daiji-zhanli", "daiji1-wanshouji", "hekele", "nakele", "nakeleyihuo", "renkele", "siwang", "zou",
        "zou2");

    /// <summary>
    /// Starts as Cola, the enum's first member, so his first drink is an ordinary one.
    /// </summary>
    private Drink currentCocoaType;
    private Vector3 cocos_originalPos;
    /// <summary>
    /// These settle who may move the man and the bottle. isNeedCocoaFollow ties the bottle to his
    /// hand; isPourCocoa holds during a pour and delays his reach; isJustPourComplete makes the
    /// routine at the right end give up; isAcingLeftDrink holds from his arrival on the left until
    /// he has finished drinking.
    /// </summary>
    private bool isNeedCocoaFollow, isPourCocoa, isJustPourComplete, isAcingLeftDrink;

    /// <summary>1 while he stands to the left of the cola, -1 to its right.</summary>
    private int dir_throw_cocoa_left = 1;

    protected override void OnWake() => man_colliAndAni.SetLeftAndRightPos(leftAITrans, rightAITrans);

    protected override void OnStart()
    {
        base.OnStart();
        cocos_originalPos = cocoaTrans.Position;
        PlayDrinkCocoa();
    }

    protected override void PlayCircleSoundWaitSomeTime()
    {
        PlaySoundCircle(HallChannel, Loop.Hall);
        PlaySoundCircle(ClockChannel, Loop.Clock);
    }

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Poison), cocoaTrans);

    protected override void OnFrame()
    {
        base.OnFrame();
        // The sideways offset changes sign with his side, so the bottle stays in front of him
        // whichever way he faces.
        if (isNeedCocoaFollow) cocoaTrans.Position = man_colliAndAni.GetSlotPos("youshou").Shifted(0.3f * dir_throw_cocoa_left, 0.7f);
    }

    /// <summary>What is in a bottle rises and sinks with it.</summary>
    protected override void Lift(SceneObject item, int orders)
    {
        base.Lift(item, orders);
        foreach (var liquid in item.Children) base.Lift(liquid, orders);
    }

    protected internal override void HandleCollision(SceneObject reporter, SceneObject touched)
    {
        base.HandleCollision(reporter, touched);
        // A negative index means that what touched the cola is not one of the items.
        if (reporter != cocoaTrans || IndexOf(touched) is not (>= 0 and int index)) return;
        // The bottle is taken from the player: its tweens are stopped, it is put at the pouring
        // point, its lift is undone, and it is no longer held or touchable until the pour is over.
        touched.KillTweens();
        touched.Position = pourTrans.Position;
        Lift(touched, -HeldLift);
        SetTouchable(touched, false);
        currentItemHoldOnTrans = null;
        Run(WaitPourCocoa(touched, index));
    }

    protected internal override void ArriveLeft_FixAI(SceneObject trans) => Run(WaitPlayLeftAniList());

    protected internal override void ArriveRight_FixAI(SceneObject trans) => Run(WaitPlayRightAniList());

    protected override IEnumerable<Wait> WaitPlaySkipProcess()
    {
        yield return Seconds(pauseTimeBeforeSkip);
        // With the poison already poured there is nothing left to show.
        if (currentCocoaType == Drink.Poison) yield break;

        // The cola may be in mid-air; the poison waits for it on the plinth.
        Item(Poison).MoveTo(cocos_originalPos, moveTimeWhenSkip);
        Lift(Item(Poison), HeldLift);
        QV_BreatheEffectRemove(Item(Poison));
    }

    private IEnumerable<Wait> WaitPlayLeftAniList()
    {
        isAcingLeftDrink = true;
        yield return Seconds(0.2f);
        yield return Seconds(UsePhone());
        Play(Man.Stand, isLoop: true);
        yield return Seconds(0.8f);
        man_colliAndAni.SetLeftChangeToRight_FixAI();
        yield return Seconds(0.8f);
        // The type is read at this moment, so a bottle poured while he was on the phone counts for
        // this drink.
        PlayDrinkCocoa();
    }

    private IEnumerable<Wait> WaitPlayRightAniList()
    {
        yield return Seconds(0.2f);
        // Checked after each wait, because a pour that ended meanwhile may have called him to the
        // cola, and going on would send him off again.
        if (isJustPourComplete) yield break;
        yield return Seconds(UsePhone());
        if (isJustPourComplete) yield break;
        Play(Man.Stand, isLoop: true);
        yield return Seconds(0.4f);
        if (isJustPourComplete) yield break;
        man_colliAndAni.SetRightChangeToLeft_FixAI();
        Patrol();
    }

    /// <summary>Starts a call or a text, and gives how long it takes.</summary>
    private float UsePhone()
    {
        bool texts = Engine.Dice.Range(0, 2) == 1;
        Play(texts ? Man.Text : Man.PhoneCall);
        if (texts) PlaySound(Engine.Dice.Range(0, 2) == 0 ? Sound.Typing : Sound.Giggle);
        return texts ? 2 : 2.8f;
    }

    private IEnumerable<Wait> WaitPourCocoa(SceneObject whichTrans, int currentItemIndex)
    {
        var liquid = whichTrans.Children[0];
        isPourCocoa = true;
        // Set as the pour begins, so that a drink started before it ends already follows the new
        // contents.
        currentCocoaType = currentItemIndex == Poison ? Drink.Poison : Drink.Harmless;
        SetTouchable(cocoaTrans, false);
        whichTrans.RotateTo(pourTrans.Rotation, 0.5f);
        liquid.MoveTo(cupMaskPosTrans.Position, 0.5f);
        liquid.RotateTo(cupMaskPosTrans.Rotation, 0.5f);
        yield return Seconds(0.5f);

        PlaySound(Sound.Pour);
        pourFrameList[currentItemIndex].Show();
        PlayPourFadeAni(currentItemIndex, 1.4f);
        yield return Seconds(1.4f);

        (isPourCocoa, isJustPourComplete) = (false, true);
        whichTrans.Rotation = 0;
        (liquid.LocalPosition, liquid.LocalRotation) = (LiquidLevel, 0);
        pourFrameList[currentItemIndex].Hide();
        SetTouchable(whichTrans, true);
        RestoreItem(currentItemIndex);

        // Nothing more can be poured once he has set about drinking this.
        float toCola = cocoaTrans.Position.X - man_colliAndAni.Object.Position.X;
        // On the left he is about to drink anyway, so the cola is opened to another bottle unless
        // he has already begun. Within 0.5 of the cola he is sent on along his beat. Anywhere else
        // he stops, turns to the cola if need be, and drinks now.
        if (isAcingLeftDrink)
        {
            SetTouchable(cocoaTrans, !IsBusy(man_colliAndAni));
        }
        else if (float.Abs(toCola) <= 0.5f)
        {
            SetTouchable(cocoaTrans, true);
            isJustPourComplete = false;
            Patrol();
        }
        else
        {
            man_colliAndAni.StartAIAni_FixCircle(CommonAIAniType.Idle_1);
            yield return Seconds(0.2f);
            // With the cola at 1 and the man at -3, the distance is 4 and the sign 1: he stands on
            // its left. With the man at 5 it is -4, which gives -1. Zero was ruled out by the case
            // above.
            dir_throw_cocoa_left = float.Sign(toCola);
            if (!man_colliAndAni.IsFacingTrans(cocoaTrans)) TurnRound();
            yield return Seconds(0.2f);
            PlayDrinkCocoa();
        }
    }

    private void PlayPourFadeAni(int index, float time)
    {
        // The first child takes over the present look at full strength before the second is given
        // the new one, invisible; the two then cross-fade. In the other order the old look would
        // be lost.
        var (old, fresh) = (cocoaTrans.Children[0].Require<SpriteRenderer>(), cocoaTrans.Children[1].Require<SpriteRenderer>());
        (old.Sprite, old.Alpha) = (fresh.Sprite, 1);
        (fresh.Sprite, fresh.Alpha) = (cocoaRenderList[index].Sprite, 0);
        old.FadeTo(0, time);
        fresh.FadeTo(1, time);
    }

    private void PlayDrinkCocoa()
    {
        // Marked busy before anything else, since a pour that ends later checks this before it
        // makes the cola touchable again.
        Busy(man_colliAndAni);
        SetTouchable(cocoaTrans, false);
        Run(currentCocoaType switch
        {
            Drink.Cola => WaitPlayAllDrinkCocoaSystem_DringReal(),
            Drink.Harmless => WaitPlayAllDrinkCocoaSystem_DringFalse(),
            _ => WaitPlayAllDrinkCocoaSystem_DringPoison(),
        });
        if (currentCocoaType == Drink.Poison) DestroyGuideObj();
    }

    private IEnumerable<Wait> WaitPlayAllDrinkCocoaSystem_DringReal()
    {
        // Both parts are passed on wait by wait, so they run one after the other within this
        // routine.
        foreach (var wait in ReachForCola().Concat(Swig())) yield return wait;
        PlaySound(Sound.Burp);
        man_colliAndAni.StartAIAni_FixCircle(CommonAIAniType.Idle_1);
        cocoaTrans.Show();
        yield return Seconds(0.2f);
        FinishDrink();
    }

    private IEnumerable<Wait> WaitPlayAllDrinkCocoaSystem_DringFalse()
    {
        foreach (var wait in ReachForCola()) yield return wait;
        Play(Man.Puzzled);
        PlaySound(Sound.Puzzled);
        isNeedCocoaFollow = true;
        yield return Seconds(1);
        Play(Man.Throw);
        PlaySound(Sound.Throw);
        yield return Seconds(0.4f);

        // From the left the bottle flies 6 units left and he walks 5 in 2 seconds; from the right
        // it flies 10 to the right and he walks 7 in 3.5 seconds.
        var (flight, walk, walkTime) = dir_throw_cocoa_left == 1 ? (-6, -5, 2) : (10, 7, 3.5f);
        var spin = cocoaTrans.Require<AniCollection>();
        (isNeedCocoaFollow, spin.Enabled) = (false, true);
        Lift(cocoaTrans, ThrownLift);
        cocoaTrans.MoveTo(cocoaTrans.Position.Shifted(flight, 3), 1.5f);
        yield return Seconds(0.5f);
        Play(Man.Stand, isLoop: true);
        yield return Seconds(0.5f);

        var man = man_colliAndAni.Object;
        TurnRound();
        Play(Man.Walk, isLoop: true);
        man.MoveXTo(man.Position.X + walk, walkTime).Linear();
        yield return Seconds(walkTime);

        // Plain cola and the poison share one look.
        PlayPourFadeAni(Poison, 0.5f);
        // He turned once on leaving and turns again here, so he ends facing the cola. The same
        // distance is taken off again: from -1.5 he walks to -6.5 and back to -1.5.
        TurnRound();
        Play(Man.WalkBack, isLoop: true);
        (isNeedCocoaFollow, spin.Enabled, cocoaTrans.Rotation) = (true, false, 0);
        man.MoveXTo(man.Position.X - walk, walkTime).Linear();
        yield return Seconds(walkTime);
        Play(Man.Stand, isLoop: true);
        yield return Seconds(0.5f);

        (currentCocoaType, isNeedCocoaFollow, cocoaTrans.Position) = (Drink.Cola, false, cocos_originalPos);
        foreach (var wait in Swig()) yield return wait;
        cocoaTrans.Show();
        // Undoes the lift given at the throw; without this the bottle would climb three orders
        // with each one.
        Lift(cocoaTrans, -ThrownLift);
        (isJustPourComplete, dir_throw_cocoa_left) = (false, 1);
        FinishDrink();
    }

    /// <summary>
    /// Does not call FinishDrink, so he stays busy, the bottle stays hidden and untouchable, and
    /// the beat does not resume.
    /// </summary>
    private IEnumerable<Wait> WaitPlayAllDrinkCocoaSystem_DringPoison()
    {
        foreach (var wait in ReachForCola().Concat(Swig())) yield return wait;
        PlaySound(Sound.Death);
        Play(Man.Death);
        yield return Seconds(0.56f);
        TurnRound();
        man_colliAndAni.ModifySpineAniOrder(BeforePlinth);
        yield return Seconds(1);
        HandOverSoul();
    }

    private IEnumerable<Wait> ReachForCola()
    {
        // A pour lasts 0.5 + 1.4 = 1.9 seconds, so a wait of 2 outlasts it however late he
        // arrives.
        if (isPourCocoa) yield return Seconds(2);
        yield return Seconds(0.1f);
        Play(Man.Reach);

        // A pour can stop him anywhere on his beat, so he steps to where his hand meets the bottle.
        man_colliAndAni.Object.MoveXTo(cocos_originalPos.X - ArmsLength * dir_throw_cocoa_left, 0.4f);
        yield return Seconds(0.4f);
    }

    private IEnumerable<Wait> Swig()
    {
        // The bottle is still hidden when this ends, so a caller that lets him live has to show it
        // again.
        cocoaTrans.Hide();
        Play(Man.Drink);
        yield return Seconds(1.4f);
        PlaySound(Sound.Gulp);
        yield return Seconds(1.4f);
    }

    private void FinishDrink()
    {
        Free(man_colliAndAni);
        isAcingLeftDrink = false;
        SetTouchable(cocoaTrans, true);
        Patrol();
    }

    private void Patrol() => man_colliAndAni.StartAIAni_FixCircle(CommonAIAniType.Walk);

    /// <summary>
    /// Mirrors the skeleton by changing the sign of its scale, so two calls cancel out.
    /// </summary>
    private void TurnRound() => man_colliAndAni.SetSkeletonXValue(-man_colliAndAni.Skeleton.ScaleX);

    private void Play(Man clip, bool isLoop = false) => man_colliAndAni.PlayAni(manAniArray[clip], isLoop);
}
