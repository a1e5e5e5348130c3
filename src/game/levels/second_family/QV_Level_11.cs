/*
 * Plays a repeating cycle of idling, throwing and blasting, which a bomb given to the dog turns
 * into a death. HandleTouchOrMouseOver sends item 0 on the man to Bottle2ManIE, which pauses the
 * cycle for a drink, and a bomb on the dog to Bomb2DogIE, which sets deathAction once the bomb has
 * landed. The death does not start there: ManAI_Auto_IE looks at the flag one second into a throw,
 * and only then hands over to DeathIE.
 */
using Mishap.Game.LevelScene;

namespace Mishap.Game.Levels;

/// <summary>A quarryman lobs bombs at a boulder. Once his dog has taken one for a ball, it fetches the next one back.</summary>
public sealed class QV_Level_11 : QV_LevelBase_Expand
{
    private const int FirstBomb = 1;
    private const int DogTarget = 1;
    /// <summary>
    /// These index boomPoints, so the scene has to supply at least two points, the boulder's first.
    /// The blasts and the dog's runs both use them.
    /// </summary>
    private const int AtBoulder = 0, AtMan = 1;
    private enum Man { Idle, Brace, CoverEars, Drink, Realise, Throw, Death }
    private enum Dog { Idle, Discover, Sleep, Beg, Fetch, Run }
    private enum Boom { Burst }
    private enum Bomb { Fizz }
    private enum Sound { Whistle, Drink, FatalBlast, DogRun, BombLands, Blast }

    [SceneData] private QV_Tag manTag = null!, dogTag = null!, boomTag = null!, bombTag = null!;
    [SceneData] private List<SceneObject> boomPoints = [];
    [SceneData] private SceneObject dropPoint = null!, endPoint = null!;

    private bool couldInter_man = true, couldInter_dog = true;
    private bool deathAction;
    private SceneObject? dogLoopAudio;

    protected override void OnStart()
    {
        base.OnStart();
        manTag.Loop(Man.Idle);
        dogTag.Loop(Dog.Sleep);
        RepeatIdle(ManAI_Auto_IE);
    }

    protected override void DestroyLoopMusic() => dogLoopAudio?.Destroy();

    protected override void HandleShowSuccessfulKeyEvent() => ShowGuide(Item(FirstBomb), Target(DogTarget));

    protected override void HandleTouchOrMouseOver()
    {
        base.HandleTouchOrMouseOver();
        if (BehaviorStr == "0_0" && couldInter_man) Restart(Bottle2ManIE());
        else if (BehaviorStr is "1_1" or "2_1" && couldInter_dog) Bomb2Dog(currentItemHoldOnTrans!);
        HighlightHeldItem();
        ReturnHeldItem();
    }

    protected override IEnumerable<Wait> WaitPlaySkipProcess()
    {
        yield return Seconds(pauseTimeBeforeSkip);
        // Takes the same way as a drop by hand, so here too the death waits for a throw.
        Bomb2Dog(Item(FirstBomb));
    }

    private IEnumerable<Wait> ManAI_Auto_IE()
    {
        PlaySound(Sound.Whistle);
        couldInter_man = true;
        manTag.Loop(Man.Idle);
        yield return Seconds(3);

        // Off from the throw until the cycle next begins, so that a drink cannot cut into a throw
        // or a blast.
        couldInter_man = false;
        manTag.Play(Man.Throw);
        yield return Seconds(1);
        if (deathAction)
        {
            // The dog may still be in its one-second Discover wait. If the bomb landed 0.1 seconds
            // ago, Bomb2DogIE would loop Dog.Beg 0.9 seconds from now, over the run that DeathIE
            // has started.
            Stop(nameof(Bomb2DogIE));
            Restart(DeathIE());
            yield break;
        }

        manTag.Play(Man.CoverEars);
        yield return Seconds(1);
        manTag.Loop(Man.Brace);
        yield return Seconds(0.1f);
        Explode(AtBoulder, Sound.Blast);
        yield return Seconds(1);
        IdleAgain();
    }

    private void Explode(int point, Sound bang)
    {
        PlaySound(bang);
        boomTag.Object.Position = boomPoints[point].Position;
        boomTag.Play(Boom.Burst);
    }

    private IEnumerable<Wait> Bottle2ManIE()
    {
        PlaySound(Sound.Drink);
        PauseIdle();
        yield return manTag.PlayToEnd(Man.Drink);
        IdleAgain();
    }

    private void Bomb2Dog(SceneObject item)
    {
        DestroyGuideObj();
        // The bomb goes in as an argument because the routine clears currentItemHoldOnTrans, and
        // the skip passes a bomb that nobody need be holding.
        Restart(Bomb2DogIE(item));
    }

    private IEnumerable<Wait> Bomb2DogIE(SceneObject item)
    {
        couldInter_dog = false;
        currentItemHoldOnTrans = null;
        item.Position = dropPoint.Position with { Z = 0 };
        item.MoveYTo(endPoint.Position.Y, 0.5f).Linear();
        yield return Seconds(0.5f);

        item.Hide();
        deathAction = true;
        PlaySound(Sound.BombLands);
        dogTag.Play(Dog.Discover);
        yield return Seconds(1);
        dogTag.Loop(Dog.Beg);
    }

    private IEnumerable<Wait> DeathIE()
    {
        var (dog, bomb) = (dogTag.Object, bombTag.Object);
        dogLoopAudio = PlayLoop(Sound.DogRun)?.Object;
        dogTag.Loop(Dog.Run);
        SendDog(AtBoulder, facing: 1);
        // A run takes 1 second, so the waits of 1.2 and 1.1 let each leg finish before the next
        // SendDog turns the dog round.
        yield return Seconds(1.2f);

        dogTag.Loop(Dog.Fetch);
        SendDog(AtMan, facing: -1);
        yield return Seconds(1.1f);

        manTag.Play(Man.Realise);
        bomb.Position = boomPoints[AtMan].Position;
        bomb.MoveYTo(bomb.Position.Y - 1, 0.5f);
        dogTag.Loop(Dog.Run);
        bombTag.Loop(Bomb.Fizz);
        yield return Seconds(0.1f);
        SendDog(AtBoulder, facing: 1);
        yield return Seconds(1.1f);
        dogLoopAudio?.Destroy();
        yield return Seconds(0.5f);

        // The bomb has fizzed for 1.7 seconds (0.1 + 1.1 + 0.5), long enough for the dog to be
        // back at the boulder before the blast.
        bomb.Hide();
        Explode(AtMan, Sound.FatalBlast);
        yield return Seconds(0.1f);
        dog.Hide();
        manTag.Play(Man.Death);
        yield return Seconds(2);
        HandOverSoul(delay: 3.8f);
    }

    private void SendDog(int point, float facing)
    {
        dogTag.Object.LocalScale = new Vector3(facing, 1, 1);
        dogTag.Object.MoveXTo(boomPoints[point].Position.X, 1).Linear();
    }
}
