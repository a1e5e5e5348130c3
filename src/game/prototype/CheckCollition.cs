/*
 * Drives one actor of a prototype level, with roleType deciding which contacts matter. Contacts
 * arrive in OnContact, which plays the couple's reactions and reports the knife's hits to the
 * Director; the public methods start animations directly. Timed parts run as routines that may
 * overlap, so they share isSpent and isNeedKissSound to cut off what is out of date. Once isSpent
 * is set, nothing here clears it.
 */
using Mishap.Game.Core;
using Mishap.Game.Levels;

namespace Mishap.Game.Prototype;

/// <summary>An actor of the prototype's second and third levels: the couple, the dog, the phone man or the knife.</summary>
public sealed class CheckCollition : Walker
{
    private const int KissesInBurst = 5;

    [SceneData] private RoleType roleType;
    [SceneData] private bool isNeedAIWalk;
    [SceneData] private string Idle_1_Name = "";

    /// <summary>
    /// isCharged lasts from touching the charge until the knife hits the phone man; isNeedKissSound
    /// keeps the kissing routine going.
    /// </summary>
    private bool isCharged, isNeedKissSound;

    /// <summary>The couple have been hit, or the knife has struck: nothing that touches it counts any more.</summary>
    private bool isSpent;

    public void PlayCoupleAni(CoupleAni aniType)
    {
        if (isSpent) return;
        // Set ahead of the switch, so any other animation, death included, ends the kissing sounds
        // after the current burst.
        isNeedKissSound = aniType == CoupleAni.Kiss;
        switch (aniType)
        {
            case CoupleAni.Kiss:
                Skeleton.Play("daiji", loop: true);
                Run(WaitPlayLoopKiss());
                break;
            case CoupleAni.Drink:
                Skeleton.Play("hejiu", loop: false);
                Run(WaitPlayDrinkSound());
                break;
            case CoupleAni.Death:
                // From here OnContact and this method both return early, so a delayed change of
                // pose cannot replace the death animation.
                isSpent = true;
                Skeleton.Play("siwang", loop: false);
                RocketStunt.Lodge(Object);
                Run(WaitDeathEnd());
                break;
            case CoupleAni.Gaze:
                Skeleton.Play("daiji2", loop: true);
                break;
        }
    }

    public void PlayDogAni(DogAni aniType) =>
        Skeleton.Play(aniType switch { DogAni.Eat => "chiji", DogAni.Run => "pao", _ => "daiji" }, loop: true);

    public void ChaseChicken(SceneObject tarPosTrans)
    {
        // Any other scale, a plain 1 included, leaves the dog where it is.
        if (Skeleton.ScaleX == -1) Run(WaitPlayChaseAni(tarPosTrans));
    }

    public void PlayPhoneManAni(PhoneManAni aniType)
    {
        // Walking stops first; in this class only the jolt gets a Resume, 1.5 seconds later in
        // WaitResetAIMove.
        Halt();
        Skeleton.Play(aniType switch { PhoneManAni.Jolt => "dianji1", PhoneManAni.Death => "dianji2", _ => "zhanli2" }, loop: false);
        if (aniType == PhoneManAni.Surprise) PrototypeSounds.Instance.PlaySoundEffect_Charge(SoundEffects_Charge.Surprise);
    }

    public void TriggerCollisionChargedKnife()
    {
        PlayPhoneManAni(PhoneManAni.Jolt);
        Run(WaitResetAIMove());
    }

    protected override void OnStart()
    {
        if (isNeedAIWalk) StartPhase(walking: false);
    }

    protected override void PlayPhase(bool walking) => Skeleton.Play(walking ? walkName : Idle_1_Name, loop: true);

    protected override void OnContact(SceneObject other)
    {
        if (isSpent) return;
        switch (roleType, other.Tag)
        {
            case (RoleType.Couple, Tags.Wine):
                Run(WaitResetWinePos(other));
                break;
            case (RoleType.Couple, Tags.Stick):
                PlayCoupleAni(CoupleAni.Death);
                other.Hide();
                Play(SoundEffects_Love.InserStick);
                break;
            case (RoleType.Knife, Tags.Charge):
                isCharged = true;
                Director.TriggerChargedKnife();
                break;
            // An uncharged knife has no effect here, and a hit uses the charge up, so the knife
            // must touch the charge again.
            case (RoleType.Knife, Tags.PhoneMan) when isCharged:
                Director.TriggerKnifeCollisionRole();
                isCharged = false;
                break;
            case (RoleType.Knife, Tags.Hu):
                isSpent = true;
                Director.TriggerKnifeCollisionHu();
                break;
        }
    }

    private static void Play(SoundEffects_Love effect) => PrototypeSounds.Instance.PlaySoundEffect_Love(effect);

    private IEnumerable<Wait> WaitResetWinePos(SceneObject wineTrans)
    {
        wineTrans.Hide();
        PlayCoupleAni(CoupleAni.Drink);
        yield return Seconds(1.8f);

        wineTrans.LocalPosition = Vector3.Zero;
        wineTrans.Show();
        // If the couple died during the 1.8 seconds, isSpent makes this call do nothing.
        PlayCoupleAni(Engine.Dice.Range(0, 2) == 0 ? CoupleAni.Gaze : CoupleAni.Kiss);
    }

    private IEnumerable<Wait> WaitPlayDrinkSound()
    {
        yield return Seconds(0.5f);
        Play(SoundEffects_Love.GirlAdmire);
        yield return Seconds(0.5f);
        Play(SoundEffects_Love.DrinkWine);
    }

    private IEnumerable<Wait> WaitPlayLoopKiss()
    {
        // The flag is read once per burst: five kisses at 0.3 seconds and a rest of 0.6 make 2.1
        // seconds between checks.
        while (isNeedKissSound)
        {
            for (int kiss = 0; kiss < KissesInBurst; kiss++)
            {
                Play(SoundEffects_Love.Kiss);
                yield return Seconds(0.3f);
            }
            yield return Seconds(0.6f);
        }
    }

    private IEnumerable<Wait> WaitDeathEnd()
    {
        // The cries come half a second into the animation, and the Director hears of the end after
        // one second.
        yield return Seconds(0.5f);
        Play(SoundEffects_Love.GirlDeath);
        Play(SoundEffects_Love.BoyDeath);
        yield return Seconds(0.5f);
        Director.TriggerCoupleDeathEnd();
    }

    private IEnumerable<Wait> WaitPlayChaseAni(SceneObject tarPosTrans)
    {
        yield return Seconds(0.2f);
        Director.TriggerStartPlugRope();
        PlayDogAni(DogAni.Run);
        Play(SoundEffects_Love.Dog);
        yield return Seconds(2);

        // Starts 2.2 seconds after the chase is called, aims at x minus 1 from where the target is
        // by then, and takes three seconds; the dog eats only on arrival.
        Object.MoveTo(tarPosTrans.Position.Shifted(-1, 0), 3).Linear().OnComplete(CompleteChase);
    }

    private void CompleteChase() => PlayDogAni(DogAni.Eat);

    private IEnumerable<Wait> WaitResetAIMove()
    {
        yield return Seconds(1.5f);
        Resume();
    }
}
