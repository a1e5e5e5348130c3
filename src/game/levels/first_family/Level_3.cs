/*
 * Lets the player drag steaks off a barbecue and sends a crow after each one dropped far enough
 * away. HandleTouchOrMouseOver handles the release: it leaves a fresh steak behind, drops the old
 * one and starts the crow's coroutine. A steak within reach of the bird dish also starts the death
 * sequence, once, and the two coroutines then run side by side, tied together only by their waits.
 * The man's own animation reports its clips through AIChangeAni, which adds the kissing sound.
 */
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A man feasts at his barbecue, under a bottle of weedkiller. A crow comes for any steak left lying about; on its way
/// to the bird dish it knocks the bottle over the grill.
/// </summary>
public sealed class Level_3 : LevelBase
{
    private const float LeastDrag = 0.5f;
    private enum Man { [Bloody] Death, Eat, EatPoisoned, Kiss, Jump }
    private enum Bird { Fly, FlyOff, Grab }
    private enum Meat { Roast, Poisoned }
    private enum Sound { Choke, Kiss, Spill, Knock, Fall, Sizzle, BirdComes, BirdLeaves }

    [SceneData] private CollitionAndAni man_colliAndAni = null!, bird_colliAndAni = null!, poison_colliAndAni = null!;
    [SceneData] private CollitionAndAni meat_1_colliAndAni = null!, meat_2_colliAndAni = null!;
    [SceneData] private SceneObject bottle_common = null!, bottle_fallDown = null!;
    [SceneData] private SceneObject birdLeftTrans = null!, birdRightTrans = null!;
    [SceneData] private SceneObject standHorizonForMeat = null!, meat_death_pos = null!;
    [SceneData] private float meat_death_range = 2;

    private readonly ClipNames<Man> manAniArray = new("die", "eat", "eat2", "kiss", "tiao");
    private readonly ClipNames<Bird> birdAniArray = new("fly", "fly2", "zhua");
    private readonly ClipNames<Meat> meatAniArray = new("kao", "kao_d");
    private bool isAleadyDeath;

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(meat_1_colliAndAni.Object, meat_death_pos);

    protected override void HandleTouchOrMouseOver()
    {
        if (LetGo() is not { } meat) return;
        // The local position is the distance dragged from the steak's resting place. Up to and
        // including 0.5 it counts as not taken, and the steak slips back without a crow or a copy.
        if (meat.LocalPosition.Length() <= LeastDrag)
        {
            meat.LocalPosition = Vector3.Zero;
            return;
        }

        // Copied before the steak changes parent and becomes untouchable, so the replacement lies
        // at the old spot and can be dragged in its turn. It takes over the name as well.
        var next = meat.Clone();
        (next.Name, next.LocalPosition) = (meat.Name, Vector3.Zero);
        meat.SetParent(Object);
        SetTouchable(meat, false);

        // A steak exactly at the range still counts and is moved onto the dish; any other falls to
        // the ground line in 0.2 seconds, the same time the crow waits before it looks at the
        // position.
        bool isOnDish = Vector3.Distance(meat.Position, meat_death_pos.Position) <= meat_death_range;
        if (isOnDish) meat.Position = meat_death_pos.Position;
        else meat.MoveYTo(standHorizonForMeat.Position.Y, 0.2f);
        // The death sequence starts once, but the crow below comes for this steak either way.
        if (isOnDish && !isAleadyDeath) Run(WaitPlayDeathProcess());
        Run(WaitPlayBirdEatMeat(meat, isOnDish));
    }

    protected internal override void AIChangeAni(string aniName)
    {
        if (aniName == manAniArray[Man.Kiss]) Run(WaitPlayLoopKiss());
    }

    private IEnumerable<Wait> WaitPlayLoopKiss()
    {
        yield return Seconds(0.8f);
        PlaySound(Sound.Kiss);
    }

    /// <summary>The crow comes from the far side, but always from the left for the dish. Unmirrored, it faces left.</summary>
    private IEnumerable<Wait> WaitPlayBirdEatMeat(SceneObject meatTrans, bool isMusLeft)
    {
        yield return Seconds(0.2f);
        // Measured from the level's own origin, as the steak now hangs under it; an X of exactly 0
        // counts as left. A steak at 3 brings the crow in from the left and sends it out to the
        // right.
        bool liesRight = meatTrans.LocalPosition.X > 0;
        var (entrance, exit) = liesRight || isMusLeft ? (birdLeftTrans, birdRightTrans) : (birdRightTrans, birdLeftTrans);
        // Each steak gets its own copy of the bird, destroyed at the end, so several crows can be
        // out at once.
        var bird = bird_colliAndAni.Object.Clone().Require<CollitionAndAni>();
        bird.Object.Position = entrance.Position;
        bird.Object.Show();
        PlaySound(Sound.BirdComes);
        yield return Seconds(0.3f);

        bird.Object.MoveTo(meatTrans.Position.Shifted(0, 0.8f), 2);
        if (liesRight) yield return Seconds(0.2f);
        if (entrance == birdLeftTrans) bird.SetSkeletonXValue(-1);
        // The flight takes 2 seconds. For a steak on the right the grab starts after 0.2 + 1.7 =
        // 1.9, just before landing; on the left it starts after 2.3.
        yield return Seconds(liesRight ? 1.7f : 2.3f);
        bird.PlayAni(birdAniArray[Bird.Grab]);
        yield return Seconds(0.5f);
        // The steak vanishes half a second into the grab clip, and the crow flies off 1.1 seconds
        // later.
        meatTrans.Destroy();
        yield return Seconds(1.1f);

        bird.PlayAni(birdAniArray[Bird.FlyOff], isLoop: true);
        bird.Object.MoveTo(exit.Position, 2);
        PlaySound(Sound.BirdLeaves);
        yield return Seconds(2);
        bird.Object.Destroy();
    }

    private IEnumerable<Wait> WaitPlayDeathProcess()
    {
        DestroyGuideObj();
        isAleadyDeath = true;
        StopFeasting();
        // The crow sets off half a second after the release, so the bottle is knocked over about
        // half a second into its flight.
        yield return Seconds(1);

        bottle_common.Hide();
        poison_colliAndAni.Object.Show();
        PlaySound(Sound.Knock);
        yield return Seconds(0.4f);
        PlaySound(Sound.Spill);
        bottle_fallDown.Show();
        yield return Seconds(1.4f);

        PlaySound(Sound.Sizzle);
        meat_1_colliAndAni.PlayAni(meatAniArray[Meat.Poisoned], isLoop: true);
        meat_2_colliAndAni.PlayAni(meatAniArray[Meat.Poisoned], isLoop: true);

        // The end of a kiss that was under way has set him going again.
        StopFeasting();
        man_colliAndAni.PlayAni(manAniArray[Man.Jump]);
        yield return Seconds(1.5f);
        man_colliAndAni.PlayAni(manAniArray[Man.EatPoisoned]);
        yield return Seconds(2.6f);

        man_colliAndAni.PlayAni(manAniArray[Man.Death]);
        PlaySound(Sound.Choke);
        PlaySound(Sound.Fall);
        yield return Seconds(1.7f);
        HandOverSoul(delay: 0.2f);
    }

    private void StopFeasting() => (man_colliAndAni.IsNeedCalTimeForRanAni, man_colliAndAni.IsNeedPlayThirdAni) = (false, false);
}
