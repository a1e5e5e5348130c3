/*
 * Runs a level as a chain reaction of coroutines joined by a collision. Laying the chicken starts
 * the chase, which sets the dog running and the rope straining; when the rope gives, the table is
 * swapped, the explosion shows and the rocket is launched. The rocket touching the couple,
 * reported to HandleCollision, starts their death. The wine is a side branch that plays one
 * drinking clip and returns the bottle.
 */
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>
/// A couple have eyes only for each other. Their dog, tied to the table, bolts for the chicken and tips the candles into
/// the fireworks; the wine only makes them merrier.
/// </summary>
public sealed class Level_22 : LevelBase
{
    private const int Chicken = 0, Wine = 1;
    private enum Couple { Kiss, Gaze, Drink, [Bloody] Death }
    private enum Dog { Eat, Idle, Run }
    /// <summary>
    /// Drink is set to 2, so the members after it run from 3 to 8. Inserting one in the middle
    /// shifts the numbers of those that follow.
    /// </summary>
    private enum Sound { Kiss, Drink = 2, Admire, HerCry, Hit, Explosion, Dog, HisCry }

    [SceneData] private CollitionAndAni couple_colliAndAni = null!, dog_colliAndAni = null!;
    [SceneData] private SceneObject level_2_stickSp = null!, level_2_ropeSp = null!, level_2_deskSp = null!;
    [SceneData] private SceneObject skeAni_explore = null!, skeAni_desk = null!;

    private readonly ClipNames<Couple> coupleAniArray = new("daiji", "daiji2", "hejiu", "siwang");
    private readonly ClipNames<Dog> dogAniArray = new("chiji", "daiji", "pao");

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(Chicken), Target(Chicken), offsetY: 0);

    protected internal override void HandleCollision(SceneObject reporter, SceneObject touched)
    {
        base.HandleCollision(reporter, touched);
        // Both the wine and the rocket count only when the couple report the contact.
        if (reporter != couple_colliAndAni.Object) return;
        if (touched == Item(Wine))
        {
            if (IsHolding(Wine)) Lift(touched, -HeldLift);
            currentItemHoldOnTrans = null;
            Run(WaitPlayDrinkWineProcess(touched));
        }
        else if (touched == level_2_stickSp)
        {
            touched.Hide();
            Run(PlayCoupleDeathProcess());
        }
    }

    protected internal override void AIChangeAni(string aniName)
    {
        if (aniName == coupleAniArray[Couple.Kiss]) Run(WaitPlayLoopKiss());
    }

    protected override void LaySuccess(int successIndex)
    {
        if (successIndex != Chicken) return;
        // Nothing more can be picked up once the chase is on, so neither wine nor chicken can
        // disturb it.
        foreach (var item in itemTrans_canMove_list) SetTouchable(item, false);
        Run(WaitPlayChaseAni(Target(Chicken)));
        DestroyGuideObj();
    }

    protected override IEnumerable<Wait> WaitPlaySkipProcess()
    {
        foreach (var wait in GlideForSkip(Item(Chicken), Target(Chicken))) yield return wait;
        LaySuccess(Chicken);
        QV_BreatheEffectRemove(Item(Chicken));
    }

    private IEnumerable<Wait> WaitPlayLoopKiss()
    {
        // Five kisses, 0.3 seconds apart, are laid over one showing of the clip, at 0, 0.3, 0.6,
        // 0.9 and 1.2 seconds.
        for (int kiss = 0; kiss < 5; kiss++)
        {
            PlaySound(Sound.Kiss);
            yield return Seconds(0.3f);
        }
    }

    private IEnumerable<Wait> WaitPlayDrinkWineProcess(SceneObject trans)
    {
        // The timer for random clips is held off while they drink, or it could cut the clip short.
        // It is switched on again after 1.773 seconds, once the wine is back.
        couple_colliAndAni.IsNeedCalTimeForRanAni = false;
        trans.Hide();
        couple_colliAndAni.PlayAni(coupleAniArray[Couple.Drink]);
        yield return Seconds(0.4f);
        PlaySound(Sound.Admire);
        yield return Seconds(0.6f);
        PlaySound(Sound.Drink);
        yield return Seconds(0.773f);

        RestoreItem(Wine);
        couple_colliAndAni.StartAIAni_RandAni(CommonAIAniType.Walk);
        couple_colliAndAni.IsNeedCalTimeForRanAni = true;
    }

    private IEnumerable<Wait> WaitPlayChaseAni(SceneObject tarPosTrans)
    {
        yield return Seconds(0.2f);
        TriggerStartPlugRope();
        dog_colliAndAni.PlayAni(dogAniArray[Dog.Run], isLoop: true);
        PlaySound(Sound.Dog);
        yield return Seconds(2);

        // He stops a little left of and below the target: for one at (5, 1) that is (4.2, 0.8).
        // The tween and the wait after it both last 3 seconds and must be changed together, so
        // that he eats on arrival.
        dog_colliAndAni.Object.MoveTo(tarPosTrans.Position.Shifted(-0.8f, -0.2f), 3).Linear();
        yield return Seconds(3);
        dog_colliAndAni.PlayAni(dogAniArray[Dog.Eat], isLoop: true);
    }

    /// <summary>
    /// The couple's random clips are turned off first, so that the looping gaze is not replaced
    /// before the rocket arrives.
    /// </summary>
    private void TriggerStartPlugRope()
    {
        (couple_colliAndAni.AI_RandAniBetweenTwoAni, couple_colliAndAni.IsNeedCalTimeForRanAni) = (false, false);
        couple_colliAndAni.PlayAni(coupleAniArray[Couple.Gaze], isLoop: true);
        Run(WaitPlayRopeChangeAni());
    }

    private IEnumerable<Wait> WaitPlayRopeChangeAni()
    {
        yield return Seconds(0.1f);
        var shake = RocketStunt.Strain(level_2_ropeSp);
        yield return Seconds(2);

        // The straining has to end before the rope is moved, or both would act on it at once.
        shake.Kill();
        level_2_ropeSp.MoveBy(new Vector3(1, -1, 0), 0.3f);
        level_2_ropeSp.SetParent(Object);
        skeAni_desk.Show();
        level_2_deskSp.Hide();
        Item(Wine).Hide();
        yield return Seconds(0.5f);

        skeAni_explore.Show();
        PlaySound(Sound.Explosion);
        // The death is not started here: the rocket is aimed 3 units above the couple's position,
        // and its contact with them triggers it through HandleCollision.
        RocketStunt.Launch(level_2_stickSp, couple_colliAndAni.Object.Position.Shifted(0, 3));
        yield return Seconds(0.5f);
        skeAni_explore.Hide();
    }

    private IEnumerable<Wait> PlayCoupleDeathProcess()
    {
        PlaySound(Sound.Hit);
        couple_colliAndAni.PlayAni(coupleAniArray[Couple.Death]);
        RocketStunt.Lodge(couple_colliAndAni.Object);
        yield return Seconds(0.5f);
        PlaySound(Sound.HerCry);
        PlaySound(Sound.HisCry);
        yield return Seconds(0.5f);

        HandOverSoul(delay: 0.4f);
    }
}
